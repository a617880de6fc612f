/*
 * Assembles a minimal playable level in a given World and exposes its parts for tests to adjust.
 * The constructor lays the track, builds the locomotive and its wheels on it, then the HUD, the
 * level manager, the camera and a speed holder. The builder methods read the World and Engine
 * properties, so those are set before the first of them runs. Afterwards a test adds volumes with
 * Trigger and steers the train's speed with HoldKmh and Release, which both act through the
 * SpeedHolder.
 */
using System.Numerics;
using TrainGame.Engine.Animation;
using TrainGame.Engine.Audio;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.UI;
using TrainGame.Game.Cameras;
using TrainGame.Game.Driving;
using TrainGame.Game.Level;

namespace TrainGame.Game.Tests.Fixtures;

/// <summary>
/// The smallest level the driving rules run in: a straight track along +z, the locomotive body
/// with two wheels standing on it at z = 100 with its camera anchors, the HUD with the labels and
/// pop-ups the game writes, the level manager with nine locomotive models, and the follow camera.
/// </summary>
sealed class LevelScene
{
    /// <summary>
    /// Serves as the engine's z and as its distance along the track. The two agree because the
    /// track is straight and starts at the origin; a bent or shifted track would need separate
    /// values.
    /// </summary>
    public const float TrainStartZ = 100f;

    public World World { get; }
    public TrackPiece Track { get; }
    public SceneObject Engine { get; }
    public RailVehicle Vehicle { get; }
    public RailBody Body { get; }
    public RailBody[] Wheels { get; }
    public TrainManager Train { get; }
    public TrainController Hud { get; }
    public LevelManager Level { get; }
    public Orbit Rig { get; }
    /// <summary>
    /// Has no effect while its Speed is null, as it is at first. HoldKmh(60) stores 60 / 2 + 0.25 =
    /// 30.25, and the quarter keeps the value clear of the exact half-step.
    /// </summary>
    public SpeedHolder Speed { get; }

    public LevelScene(World world)
    {
        World = world;
        Track = world.Create("Track").AddComponent<TrackPiece>();
        Track.Curve = TrackCurve.Straight(Vector3.Zero, new Vector3(0, 0, 5000));

        Engine = world.Create("Engine", new Vector3(0, 0, TrainStartZ));
        Engine.Tag = "Engine";
        Vehicle = Engine.AddComponent<RailVehicle>();
        Body = Engine.AddComponent<RailBody>();
        Body.Mass = 1000f;
        var hull = Engine.AddComponent<BoxCollider>();
        hull.Size = new Vector3(3, 3, 10);
        // Wheel parents each wheel to Engine, so the engine object must exist by now. The offsets
        // 2 and 6 set the wheels 4 units apart.
        Wheels = [Wheel("Wheel0", 2f), Wheel("Wheel1", 6f)];
        Train = Engine.AddComponent<TrainManager>();
        // The train manager gets the same array that Wheels exposes, so a test that changes a
        // wheel changes the one the train uses.
        Train.wheelBody = Wheels;
        foreach (var (name, at) in new[] { ("CamPos", new Vector3(0, 2, -6)), ("DriverPos", new Vector3(0, 2, 3)), ("SidePos", new Vector3(4, 2, 0)), ("TopPos", new Vector3(0, 12, 0)) })
            world.Create(name, at, Engine.Transform);
        Train.EndCam = Hidden("EndCam", Engine.Transform);
        Train.Light = Hidden("Light", Engine.Transform);
        Train.RevCam = Hidden("RevCam", Engine.Transform);
        // A null parent puts the object at the root of the scene, so it does not move or switch
        // off with the engine. The camera, light and collider objects above and below that belong
        // to the train are its children instead.
        Train.OverSpeeding_TEXT = Hidden("OverSpeeding_TEXT", null);
        Train.OverSpeedColider = Hidden("OverSpeedColider", Engine.Transform);
        Train.l4Camera_Station = Hidden("l4Camera_Station", null);
        Train.l4Camera_Station2 = Hidden("l4Camera_Station2", null);
        Train.l4Door_Btn = Hidden("l4Door_Btn", null);
        Train.l4Door_Btn2 = Hidden("l4Door_Btn2", null);
        Train.exitpublic = Hidden("exitpublic", null);
        Train.exitpublic2 = Hidden("exitpublic2", null);
        Train.ExitPath = Hidden("ExitPath", null);
        // Puts the vehicle on the track at the distance where the engine object already stands;
        // this comes after the body and wheels have been added.
        Vehicle.Place(Track, TrainStartZ);

        Hud = BuildHud();
        Level = BuildLevelManager();

        var camera = world.Create("Main Camera", new Vector3(0, 5, 80));
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>();
        camera.AddComponent<AudioListener>();
        Rig = camera.AddComponent<Orbit>();
        // Assigned this late because the camera is created after the train; until this line
        // maincam has not been set here.
        Train.maincam = camera;

        Speed = world.Create("SpeedHolder").AddComponent<SpeedHolder>();
        Speed.Vehicle = Vehicle;
    }

    /// <summary>
    /// Makes one wheel as a child of the engine, with its own rail body and WheelManager. With a
    /// radius of 1 a wheel turns one radian per unit travelled when it rolls without slipping.
    /// </summary>
    RailBody Wheel(string name, float offset)
    {
        var o = World.Create(name, Engine.Transform);
        var wheel = o.AddComponent<RailBody>();
        wheel.Mass = 100f;
        wheel.WheelRadius = 1f;
        wheel.Offset = offset;
        o.AddComponent<WheelManager>();
        return wheel;
    }

    /// <summary>
    /// Builds the canvas from the top down, because each child needs its parent's transform: GameUI
    /// comes before the controls in it, and the pop-ups before their labels.
    /// </summary>
    TrainController BuildHud()
    {
        var canvas = World.Create("Canvas");
        canvas.AddComponent<Canvas>();
        var hud = canvas.AddComponent<TrainController>();
        var gameUi = World.Create("GameUI", canvas.Transform);
        hud.GameUI = gameUi;
        hud.scrollbar = World.Create("Throttle", gameUi.Transform).AddComponent<Scrollbar>();
        hud.Dashboard_Scrollbar = World.Create("DashboardThrottle", gameUi.Transform).AddComponent<Scrollbar>();
        hud.ScrollFill = World.Create("ScrollFill", gameUi.Transform);
        // Starts empty, so a fill above zero later in a test was put there by the game.
        hud.ScrollFill.AddComponent<Image>().FillAmount = 0f;
        hud.Speed_text = Label("Speed_text", gameUi);
        hud.Time_text = Label("Time_text", gameUi);
        hud.DistanceToNextStation = Label("DistanceToNextStation", gameUi);
        hud.Dashboard = Hidden("Dashboard", gameUi.Transform);
        hud.GroupBtns = Hidden("GroupBtns", gameUi.Transform);
        hud.glowleft = Hidden("glowleft", gameUi.Transform);
        hud.glowright = Hidden("glowright", gameUi.Transform);
        hud.s65 = Hidden("s65", gameUi.Transform);
        hud.s80 = Hidden("s80", gameUi.Transform);
        hud.s130 = Hidden("s130", gameUi.Transform);
        hud.revknob = World.Create("revknob", gameUi.Transform);
        hud.Rev_DriveBtn = Toggle("Rev_DriveBtn", gameUi);
        hud.Rev_DriveDashboardBtn = Toggle("Rev_DriveDashboardBtn", gameUi);
        // The field holds the object rather than its text, so the Text is added separately and the
        // object starts hidden, which Label would not do.
        hud.Xp_text = Hidden("Xp_text", gameUi.Transform);
        hud.Xp_text.AddComponent<Text>();

        // The pop-ups hang from the canvas and not from GameUI, so switching GameUI off leaves
        // them able to show.
        hud.PausePopUp = Hidden("PausePopUp", canvas.Transform);
        hud.LC_PopUp = Hidden("LC_PopUp", canvas.Transform);
        hud.LF_PopUp = Hidden("LF_PopUp", canvas.Transform);
        hud.LC_Distance = Label("LC_Distance", hud.LC_PopUp);
        hud.LC_TotalScore = Label("LC_TotalScore", hud.LC_PopUp);
        hud.tween_TimeBonusText = Label("tween_TimeBonusText", hud.LC_PopUp);
        hud.tween_LevelBonus_Text = Label("tween_LevelBonus_Text", hud.LC_PopUp);
        hud.LF_Distance = Label("LF_Distance", hud.LF_PopUp);
        hud.LF_TotalScore = Label("LF_TotalScore", hud.LF_PopUp);
        hud.Whyfailed = Label("Whyfailed", hud.LF_PopUp);
        hud.lctb1 = World.Create("lctb1", new Vector3(-600, 0, 0), hud.LC_PopUp.Transform);
        hud.Nav_LC = World.Create("Nav_LC", hud.LC_PopUp.Transform);
        // A y scale of 0 starts the panel flat, with no visible height until something scales it
        // up.
        hud.Nav_LC.Transform.LocalScale = new Vector3(1, 0, 1);
        return hud;
    }

    LevelManager BuildLevelManager()
    {
        var o = World.Create("LevelManager");
        var level = o.AddComponent<LevelManager>();
        level.Players = World.Create("Players", o.Transform);
        // Nine models, Locomotive0 to Locomotive8, are added in order, so a child's position under
        // Players equals its number. They start hidden, so the one found active later was chosen
        // by the game.
        for (int i = 0; i < 9; i++) Hidden($"Locomotive{i}", level.Players.Transform);
        level.Get3xLC = TripleButton("Get3xLC");
        level.Get3xLF = TripleButton("Get3xLF");
        level.CameraEffect = Hidden("CameraEffect", null);
        return level;
    }

    /// <summary>
    /// Leaves the button active, unlike the objects made by Hidden, and its Animator has no
    /// controller assigned.
    /// </summary>
    SceneObject TripleButton(string name)
    {
        var o = World.Create(name);
        o.AddComponent<Image>();
        o.AddComponent<Button>();
        o.AddComponent<Animator>();
        return o;
    }

    /// <summary>
    /// The label itself stays switched on, so under a hidden pop-up it becomes visible as soon as
    /// the pop-up does.
    /// </summary>
    Text Label(string name, SceneObject parent) => World.Create(name, parent.Transform).AddComponent<Text>();

    Toggle Toggle(string name, SceneObject parent)
    {
        var o = World.Create(name, parent.Transform);
        o.AddComponent<Image>();
        return o.AddComponent<Toggle>();
    }

    /// <summary>
    /// Switches the object off right after creating it; components added later by the caller
    /// therefore join an inactive object.
    /// </summary>
    SceneObject Hidden(string name, Transform? parent)
    {
        var o = World.Create(name, parent);
        o.SetActive(false);
        return o;
    }

    /// <summary>A trigger volume across the track, <paramref name="length"/> long from
    /// <paramref name="fromZ"/>, with the name and tag the game recognises.</summary>
    public SceneObject Trigger(string name, string tag, float fromZ, float length = 20f)
    {
        // A box is centred on its object, so the centre lies half a length past fromZ: with fromZ
        // = 200 and length 20 it stands at 210 and covers 200 to 220.
        var o = World.Create(name, new Vector3(0, 0, fromZ + length / 2f));
        o.Tag = tag;
        var box = o.AddComponent<BoxCollider>();
        box.Size = new Vector3(10, 10, length);
        box.IsTrigger = true;
        return o;
    }

    /// <summary>Holds the train at a speed that the readout shows as <paramref name="kmh"/>.</summary>
    public void HoldKmh(int kmh) => Speed.Speed = kmh / 2f + 0.25f;

    /// <summary>
    /// With Speed null, SpeedHolder.Update stops writing, so the vehicle goes on from the last held
    /// speed under the normal driving rules.
    /// </summary>
    public void Release() => Speed.Speed = null;
}
