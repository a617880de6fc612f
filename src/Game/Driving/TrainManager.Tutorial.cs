using TrainGame.Game.Tutorial;

namespace TrainGame.Game.Driving;

// The first run's signal hint: announced signals slow the game for a moment while the signal
// panel is lit above the tutorial overlay.
public sealed partial class TrainManager
{
    /// <summary>Seconds after a signal announcement before its hint, and the hint's time scale.</summary>
    const float SignalHintDelay = 0.5f, SignalHintScale = 0.2f;

    bool TutorialRunning => Prefs.GetInt("TutorialDone") == 0;

    void SlowDelay()
    {
        StartTween.instance?.Spotlight?.Light(HudParts.SignalPanel);
        if (HelpManager.instance is { } hints) hints.Show(hints.SignalHelp);
        Time.TimeScale = SignalHintScale;
        Invoke(nameof(TutFalse), 1f);
    }

    /// <summary>Ends the signal hint: full speed, overlay and hint put away.</summary>
    public void TutFalse()
    {
        Time.TimeScale = 1f;
        StartTween.instance?.TutorialImage?.SetActive(false);
        HelpManager.instance?.SignalHelp?.SetActive(false);
    }
}
