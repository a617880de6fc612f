using System.Numerics;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Driving;
using TrainGame.Game.Driving.Signals;
using TrainGame.Game.Tests.Junctions.Fixtures;

namespace TrainGame.Game.Tests.Signals.Fixtures;

/// <summary>
/// A signal at z = 200 with its lamps, boards and barriers, its clearing trigger at z = 150 and
/// the HUD panel; the train's body stands off the rails at the origin. <see cref="Frames"/> runs
/// the panel step every frame while the panel is shown, as the train's frame step does.
/// </summary>
sealed class SignalSite
{
    public const float SignalZ = 200f;
    public static readonly Vector3 ClearingPoint = new(0, 0, 150);

    public SignalSite(string sceneName = "Level4", Action<SignalSite>? extra = null)
    {
        Scene = new LineScene(sceneName);
        Scene.Build(() =>
        {
            Hud = Scene.Hud();
            Train = Scene.TrainBody(Vector3.Zero);
            Train.slowText = Scene.Object("SlowText");
            Scene.Object("PanelFrames").AddComponent<SignalPanelFrames>();
            Signal = SignalModel("Signal", SignalZ);
            Train.Signal = Signal.SceneObject;
            Announcer = Scene.Object("SignalShow", new Vector3(0, 0, 50));
            Announcer.Tag = "SignalShow";
            Enabler = Scene.Trigger<GreenSignalEnabler>("SignalClear", ClearingPoint);
            Enabler._signal = Signal;
            Enabler.CrossingSignalCollider = Scene.Object("Blocker", new Vector3(0, 0, 195));
            Enabler.Gate = Scene.Object("CrossingGate");
            extra?.Invoke(this);
        });
    }

    public LineScene Scene { get; }
    public TrainController Hud { get; private set; } = null!;
    public TrainManager Train { get; private set; } = null!;
    public SignalManager Signal { get; private set; } = null!;
    public SceneObject Announcer { get; private set; } = null!;
    public GreenSignalEnabler Enabler { get; private set; } = null!;

    public float PanelY => Hud.SignalMain!.Transform.LocalPosition.Y;

    /// <summary>The lamps of the HUD panel that are lit, in the order yellow, red, green.</summary>
    public string LitLamps => string.Join(' ', new[] { Hud.YELLOW!, Hud.RED!, Hud.GREEN! }.Where(l => l.ActiveSelf).Select(l => l.Name));

    public SignalManager SignalModel(string name, float z)
    {
        var model = Scene.Object(name, new Vector3(4, 0, z));
        var signal = model.AddComponent<SignalManager>();
        signal.Green = Scene.Object("GreenLamp", parent: model);
        signal.Red = Scene.Object("RedLamp", parent: model);
        signal.Green.SetActive(true); // lamps as modelled; the signal sets them at start
        signal.board1 = Scene.Object("Board1", parent: model);
        signal.board2 = Scene.Object("Board2", parent: model);
        signal.board3 = Scene.Object("Board3", parent: model);
        signal.board4 = Scene.Object("Board4", parent: model);
        signal.board3.SetActive(false);
        signal.board4.SetActive(false);
        signal.Gate = Scene.Object("SignalGate", parent: model);
        return signal;
    }

    /// <summary>Puts the train's body <paramref name="distance"/> units before the signal.</summary>
    public void TrainAt(float distance) => Train.Transform.Position = new Vector3(4, 0, SignalZ - distance);

    /// <summary>What the train does on entering the announcing trigger.</summary>
    public void Announce() => Train.AnnounceSignal(Announcer);

    /// <summary>Moves a box tagged <paramref name="tag"/> into the clearing trigger.</summary>
    public void EnterClearingTrigger(string tag)
    {
        var probe = Scene.Object("Probe", new Vector3(50, 0, 0));
        probe.Tag = tag;
        probe.AddComponent<BoxCollider>().Size = new Vector3(2, 2, 2);
        Scene.Run(LineScene.Step);
        probe.Transform.Position = ClearingPoint;
        Scene.Run(LineScene.Step);
    }
}

/// <summary>The train's frame step for the panel: the step runs every frame while it is shown.</summary>
sealed class SignalPanelFrames : Engine.Scenes.Component
{
    protected override void Update()
    {
        if (TrainManager.instance is { ShowSignal: true } train) train.SignalPanelStep();
    }
}
