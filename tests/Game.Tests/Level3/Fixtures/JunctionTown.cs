using TrainGame.Engine.Audio;
using TrainGame.Engine.Diagnostics;
using TrainGame.Engine.Input;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.Storage;
using TrainGame.Engine.UI;
using TrainGame.Game.Content.Levels;
using TrainGame.Game.Content.Plans;
using TrainGame.Game.State;
using TrackPiece = TrainGame.Engine.Physics.TrackPiece;

namespace TrainGame.Game.Tests.Level3.Fixtures;

/// <summary>
/// Level 3 built headless from its shipped plan, or from a changed copy of it handed straight to
/// the builder (so the builder's own checks are reached without the loader's). Frames are 1/60 s.
/// The player's train can be put anywhere on the line and pushed along it.
/// </summary>
sealed class JunctionTown : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("traingame-level3-").FullName;

    public JunctionTown(Func<LevelPlan, LevelPlan>? change = null)
    {
        GameStatics.Reset();
        var plan = LevelPlanLoader.Load(Path.Combine(LevelScenes.PlanFolder, "level03.json"));
        if (change is not null) plan = change(plan);
        Log = new Log();
        World = new World(Log);
        World.AddSystem(new PhysicsWorld());
        World.AddSystem(new PreferenceStore(Path.Combine(folder, PreferenceStore.FileName), Log));
        World.AddSystem(new InputSystem(new ScriptedInputSource()));
        World.AddSystem(new UiEventSystem());
        World.AddSystem(new AudioSystem(new NullAudioDevice(Log)));
        World.Scenes.Register("Level3", 3, w => Built = LevelBuilder.Build(w, plan));
        World.Scenes.LoadImmediately("Level3");
        Run(0.1f);
    }

    public World World { get; }
    public Log Log { get; }
    public BuiltLevel Built { get; private set; } = null!;
    public LevelContext Context => Built.Context;
    public RailVehicle Player => Built.Train.Vehicle;

    public SceneObject Named(string name) => Context.Named(name) ?? throw new InvalidOperationException($"nothing built is named {name}");

    /// <summary>Puts the player's locomotive front on <paramref name="piece"/>, <paramref name="along"/> units in.</summary>
    public void PutPlayer(TrackPiece piece, float along) => Player.Place(piece, along);

    /// <summary>Puts the player's locomotive front <paramref name="at"/> units along the main line.</summary>
    public void PutPlayerOnMain(float at)
    {
        var (piece, along) = Context.Track.At("main", at)!.Value;
        PutPlayer(piece, along);
    }

    /// <summary>Runs frames; while <paramref name="push"/> is given, the player's train is kept at
    /// that speed (units per second) as if the driver held it there.</summary>
    public void Run(float seconds, float? push = null)
    {
        for (int i = 0; i < (int)MathF.Round(seconds * 60f); i++)
        {
            if (push is { } speed) Player.Speed = speed;
            World.Frame(1f / 60f);
        }
    }

    /// <summary>Runs until <paramref name="done"/> holds or <paramref name="seconds"/> have passed; true when it held.</summary>
    public bool RunUntil(Func<bool> done, float seconds)
    {
        for (int i = 0; i < seconds * 60f; i++)
        {
            if (done()) return true;
            World.Frame(1f / 60f);
        }
        return done();
    }

    public void Dispose()
    {
        GameStatics.Reset();
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }
}
