using System.Numerics;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Driving;
using TrainGame.Game.Driving.Signals;

namespace TrainGame.Game.Tests.Junctions.Fixtures;

/// <summary>
/// A level scene of a given name with physics, built in code: track pieces, trigger volumes, the
/// player's train on the rails and the HUD's signal panel. One frame is one physics step
/// (0.02 s). The train's and the HUD's own components are kept disabled after they publish
/// themselves, so these tests see only the line's components.
/// </summary>
sealed class LineScene
{
    public const float Step = 0.02f;

    readonly List<Action> afterBuild = [];

    public LineScene(string sceneName = "Level4")
    {
        TrainManager.instance = null;
        TrainController.instance = null;
        IsMultiplayerCheck.instance = null;
        World = new World();
        World.AddSystem(new PhysicsWorld());
        World.Scenes.Register(sceneName, 4, static _ => { });
        World.Scenes.LoadImmediately(sceneName);
    }

    public World World { get; }

    /// <summary>Builds with awakening held back, as a level builder does, then places trains.</summary>
    public void Build(Action build)
    {
        World.Build(build);
        foreach (var action in afterBuild) action();
        afterBuild.Clear();
    }

    public void Run(float seconds)
    {
        int frames = (int)MathF.Round(seconds / Step);
        for (int i = 0; i < frames; i++) World.Frame(Step);
    }

    /// <summary>Runs frames until <paramref name="done"/> holds; false if it never did within <paramref name="maxSeconds"/>.</summary>
    public bool RunUntil(Func<bool> done, float maxSeconds = 60f)
    {
        for (float t = 0; t < maxSeconds; t += Step)
        {
            if (done()) return true;
            World.Frame(Step);
        }
        return done();
    }

    public SceneObject Object(string name, Vector3 position = default, SceneObject? parent = null) =>
        World.Create(name, position, parent?.Transform);

    /// <summary>A straight piece of track, with a track collider when <paramref name="gated"/>.</summary>
    public TrackPiece Straight(string name, Vector3 from, Vector3 to, bool gated = false)
    {
        var piece = Object(name, from).AddComponent<TrackPiece>();
        piece.Curve = TrackCurve.Straight(from, to);
        if (gated) piece.SceneObject.AddComponent<TrackCollider>();
        return piece;
    }

    /// <summary>A gated curve starting at <paramref name="from"/> heading +z; positive degrees turn right.</summary>
    public TrackPiece Arc(string name, Vector3 from, float radius, float degrees)
    {
        var piece = Object(name, from).AddComponent<TrackPiece>();
        piece.Curve = TrackCurve.Arc(from, Vector3.UnitZ, radius, degrees);
        piece.SceneObject.AddComponent<TrackCollider>();
        return piece;
    }

    /// <summary>A trigger volume 8 wide and 4 high, <paramref name="length"/> long along z, centred at <paramref name="position"/>.</summary>
    public T Trigger<T>(string name, Vector3 position, float length = 4f) where T : Component, new()
    {
        var zone = Object(name, position);
        var box = zone.AddComponent<BoxCollider>();
        box.Size = new Vector3(8, 4, length);
        box.IsTrigger = true;
        return zone.AddComponent<T>();
    }

    /// <summary>
    /// The player's train: a body tagged "Engine" carrying the <see cref="TrainManager"/> and a
    /// 2×2×4 box, one wheel of radius 1, and a carriage named "Bogi" with its own box 10 units
    /// behind. It is placed <paramref name="distance"/> along <paramref name="piece"/> running at
    /// <paramref name="speed"/> units per second (no drag, so the speed holds).
    /// </summary>
    public RailTrain Train(TrackPiece piece, float distance, float speed)
    {
        var body = Object("Engine");
        body.Tag = "Engine";
        var vehicle = body.AddComponent<RailVehicle>();
        body.AddComponent<RailBody>().Mass = 1000f;
        body.AddComponent<BoxCollider>().Size = new Vector3(2, 2, 4);
        var manager = body.AddComponent<TrainManager>();
        manager.Enabled = false;
        var wheel = Object("Wheel", parent: body).AddComponent<RailBody>();
        wheel.Mass = 100f;
        wheel.WheelRadius = 1f;
        wheel.MaxAngularVelocity = 80f;
        var carriage = Object("Bogi1", parent: body);
        var carriageBody = carriage.AddComponent<RailBody>();
        carriageBody.Mass = 500f;
        carriageBody.Offset = 10f;
        carriage.AddComponent<BoxCollider>().Size = new Vector3(2, 2, 4);
        afterBuild.Add(() =>
        {
            vehicle.Place(piece, distance);
            vehicle.Speed = speed;
        });
        return new RailTrain(vehicle, manager);
    }

    /// <summary>The player's train standing in for the body alone: a <see cref="TrainManager"/> on
    /// an object at <paramref name="position"/>, off the rails.</summary>
    public TrainManager TrainBody(Vector3 position)
    {
        var manager = Object("Engine", position).AddComponent<TrainManager>();
        manager.Enabled = false;
        return manager;
    }

    /// <summary>The HUD with the signal panel at local y 700 and its three lamps off.</summary>
    public TrainController Hud()
    {
        var root = Object("GameUI");
        var hud = root.AddComponent<TrainController>();
        hud.Enabled = false;
        hud.SignalMain = Object("SignalMain", new Vector3(0, 700, 0), root);
        hud.YELLOW = Lamp("YELLOW", hud.SignalMain);
        hud.RED = Lamp("RED", hud.SignalMain);
        hud.GREEN = Lamp("GREEN", hud.SignalMain);
        return hud;
    }

    SceneObject Lamp(string name, SceneObject panel)
    {
        var lamp = Object(name, parent: panel);
        lamp.SetActive(false);
        return lamp;
    }
}

sealed record RailTrain(RailVehicle Vehicle, TrainManager Manager)
{
    public string PieceName => Vehicle.CurrentPiece?.Name ?? "";
}

/// <summary>Stands in for the component that moves a scripted train or a tractor: counts its enables.</summary>
sealed class RecordingMover : Component
{
    public int Starts { get; private set; }

    protected override void OnEnable() => Starts++;
}
