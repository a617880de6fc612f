using System.Numerics;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.Tweening;
using TrainGame.Game.Driving.Signals;

namespace TrainGame.Game.Driving;

// The HUD's upcoming-signal panel: announced yellow, red within reach of the signal; the
// signal's clearing trigger turns it green and slides it away.
public sealed partial class TrainManager
{
    /// <summary>Distance to <see cref="Signal"/>, in scene units, below which the panel turns red.</summary>
    const float SignalRedDistance = 40f;
    /// <summary>Local y of the shown panel, in reference pixels.</summary>
    const float SignalPanelShownY = 340f;
    const float SignalPanelSlideSeconds = 1f;

    /// <summary>The panel has turned red; stays set for the level.</summary>
    bool active;
    Tween? signalPanelSlide;

    /// <summary>
    /// A signal trigger was entered: its <see cref="SignalAnnouncement"/>, if any, names the
    /// signal; the panel step runs; then the trigger goes and the yellow lamp lights even after
    /// an earlier signal turned the panel red. The tutorial's slow-down prompt is the caller's.
    /// </summary>
    internal void AnnounceSignal(SceneObject trigger)
    {
        if (trigger.GetComponent<SignalAnnouncement>() is { Signal: { } announced }) Signal = announced;
        SignalPanelStep();
        trigger.SetActive(false);
        TrainController.instance!.YELLOW?.SetActive(true);
    }

    /// <summary>The panel step, run on an announcement and on every frame while
    /// <see cref="ShowSignal"/> holds.</summary>
    internal void SignalPanelStep()
    {
        var hud = TrainController.instance!;
        ShowSignal = true;
        if (!active) hud.YELLOW?.SetActive(true);
        if (hud.SignalMain is { } panel) SlideSignalPanelIn(panel);
        if (Signal is not null && Vector3.Distance(Transform.Position, Signal.Transform.Position) < SignalRedDistance) ActiveRed();
    }

    void ActiveRed()
    {
        var hud = TrainController.instance!;
        active = true;
        hud.YELLOW?.SetActive(false);
        hud.RED?.SetActive(true);
    }

    /// <summary>Keeps a slide to the shown place under way. A slide still running is left alone:
    /// replacing it on every frame would hold the panel still, since a tween starts counting on
    /// the frame after it was made. A fresh slide cancels the slide-away of a signal cleared
    /// just before.</summary>
    void SlideSignalPanelIn(SceneObject panel)
    {
        if (signalPanelSlide is { IsDone: false }) return;
        Tweens.Kill(panel);
        signalPanelSlide = Tweens.MoveLocal(panel, Axes.Y, SignalPanelShownY, SignalPanelSlideSeconds);
    }
}
