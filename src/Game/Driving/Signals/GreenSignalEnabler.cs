using TrainGame.Engine.Physics;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.Tweening;
using TrainGame.Game.Driving.Junctions;

namespace TrainGame.Game.Driving.Signals;

/// <summary>
/// The trigger that clears a signal when the locomotive or an obstacle reaches it: the signal and
/// the HUD panel turn green, the panel slides away, the blocker in front of the signal goes, the
/// track behind it is switched and its barrier opens. Each entering locomotive or obstacle runs
/// the whole sequence again.
/// </summary>
public sealed class GreenSignalEnabler : GameBehaviour
{
    public SignalManager _signal = null!;
    /// <summary>Object that blocks the line while the signal is red, removed on green.</summary>
    public SceneObject? CrossingSignalCollider;
    /// <summary>Stretch of track opened on green.</summary>
    public SceneObject? TRACK_MAIN_OBJ;
    /// <summary>Stretch of track closed on green.</summary>
    public SceneObject? TRACK_OTHER;
    /// <summary>Barrier swung open on green, or none.</summary>
    public SceneObject? Gate;
    /// <summary>"Level3": obstacle whose collider is enabled on green.</summary>
    public SceneObject? l3Obs;
    /// <summary>"Level3": junction zones activated on green.</summary>
    public SceneObject? TRACKCHANGER1, TRACKCHANGER2;
    /// <summary>"Level3": stretches of track opened and closed on green.</summary>
    public SceneObject? col_before_sig, col_before_sig2;

    /// <summary>Local y of the HUD panel once it has slid away, in reference pixels.</summary>
    const float PanelHiddenY = 500f;
    /// <summary>Seconds the green panel stays before sliding away.</summary>
    const float PanelHideDelay = 4f;
    /// <summary>Seconds from green until the panel's green lamp goes out.</summary>
    const float GreenLampTime = 5f;
    /// <summary>Angle about z, in degrees, of the open barrier.</summary>
    const float GateOpenAngle = -56f;
    const float SlideSeconds = 1f;
    const string JunctionLevel = "Level3";

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(LineTags.Obstacle) && !other.CompareTag(LineTags.Engine)) return;
        ShowGreenOnPanel();
        var train = TrainManager.instance!;
        train.ShowSignal = false;
        train.slowText?.SetActive(false);
        _signal.ShowGreen();
        // A level without the flag is the single-track variant.
        if (IsMultiplayerCheck.instance is not { IsMulti: true }) CrossingSignalCollider?.SetActive(false);
        TrackGates.SetOpen(TRACK_MAIN_OBJ, true);
        TrackGates.SetOpen(TRACK_OTHER, false);
        if (Gate is not null) Tweens.Rotate(Gate, Axes.Z, GateOpenAngle, SlideSeconds);
        if (ActiveSceneName == JunctionLevel) OpenJunctions();
    }

    void ShowGreenOnPanel()
    {
        var hud = TrainController.instance!;
        hud.RED?.SetActive(false);
        hud.GREEN?.SetActive(true);
        if (hud.SignalMain is { } panel) Tweens.MoveLocal(panel, Axes.Y, PanelHiddenY, SlideSeconds).SetDelay(PanelHideDelay);
        Invoke(nameof(greenfalse), GreenLampTime);
    }

    void OpenJunctions()
    {
        TRACKCHANGER1?.SetActive(true);
        TRACKCHANGER2?.SetActive(true);
        TrackGates.SetOpen(col_before_sig, true);
        TrackGates.SetOpen(col_before_sig2, false);
        l3Obs?.GetComponent<Collider>()?.Enabled = true;
    }

    void greenfalse() => TrainController.instance?.GREEN?.SetActive(false);
}
