using TrainGame.Engine.Scenes;
using TrainGame.Game.Driving;

namespace TrainGame.Game.Tutorial;

// The first run's hints. Each step addresses the HUD root's children by index as they stand after
// the steps before it (see HudOrder); the HUD is laid out so that, in the order the overlay leads
// the player through, every index lands on the control its hint is about.
public sealed partial class StartTween
{
    /// <summary>The speed, in km/h, at which the speed hint comes.</summary>
    const int SpeedHintSpeed = 31;

    /// <summary>The time scales of the speed, horn and brake hints.</summary>
    const float SpeedHintScale = 0.3f, HornHintScale = 0.2f, BrakeHintScale = 0.4f;

    static SceneObject? GameUI => TrainController.instance?.GameUI;

    bool camTutDone;

    protected override void FixedUpdate()
    {
        if (speedtut || !TutorialRunning || TrainManager.instance is not { speed: >= SpeedHintSpeed }) return;
        TutorialImage?.SetActive(true);
        speedtut = true;
        if (!once) ShowSpeedTutorial();
    }

    /// <summary>First time over the hint speed: the game slows while the speed, the limit signs
    /// and the warnings show above the overlay, for 2 s of game time.</summary>
    void ShowSpeedTutorial()
    {
        if (!TutorialRunning) return;
        once = true;
        TrainManager.instance?.OverSpeeding_TEXT?.SetActive(true);
        Time.TimeScale = SpeedHintScale;
        HudOrder.Raise(GameUI, 1);
        HudOrder.Raise(GameUI, 21);
        HudOrder.Raise(GameUI, 23);
        Hints?.WarningText?.SetActive(true);
        Invoke(nameof(CamTutorial), 2f);
    }

    void CamTutorial()
    {
        if (!TutorialRunning) return;
        Time.TimeScale = 1f;
        TrainManager.instance?.OverSpeeding_TEXT?.SetActive(false);
        HudOrder.Lower(GameUI, 30);
        HudOrder.Lower(GameUI, 29);
        TrainController.instance?.scrollbar.Transform.SetAsFirstSibling();
        Hints?.WarningText?.SetActive(false);
        TutorialImage?.SetActive(false);
    }

    /// <summary>The views have been cycled round: the camera button goes back under the overlay
    /// and the throttle comes up with the speed hint.</summary>
    public void CamTut()
    {
        // Once a level: cycling the views round again before the throttle is touched would repeat
        // the index moves on the already reordered HUD and hide whatever stands at 26 by then.
        if (!TutorialRunning || camTutDone) return;
        camTutDone = true;
        HudOrder.Raise(GameUI, 2);
        Hints?.cam?.SetActive(false);
        if (!TutOnce) Hints?.speed?.SetActive(true);
        HudOrder.Lower(Game_UI, 31);
        TrainController.instance?.scrollbar.Transform.SetAsLastSibling();
        HudOrder.Hide(GameUI, 26);
    }

    /// <summary>The throttle was used: the speed hint is dismissed, once.</summary>
    public void Check()
    {
        if (TutOnce) return;
        TutorialImage?.SetActive(false);
        Hints?.speed?.SetActive(false);
        TutOnce = true;
    }

    /// <summary>A horn zone on the first run: the game slows to a crawl until the horn is blown.</summary>
    public void horntut()
    {
        if (!TutorialRunning) return;
        TutorialImage?.SetActive(true);
        HudOrder.Raise(Game_UI, 4);
        Hints?.horn?.SetActive(true);
        Time.TimeScale = HornHintScale;
    }

    /// <summary>A brake prompt on the first run: the game slows until the brake is pressed.</summary>
    public void BrakeTut()
    {
        if (!TutorialRunning) return;
        HudOrder.Raise(GameUI, 8);
        Hints?.brake?.SetActive(true);
        TutorialImage?.SetActive(true);
        Time.TimeScale = BrakeHintScale;
    }
}
