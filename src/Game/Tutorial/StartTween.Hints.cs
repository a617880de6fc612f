using TrainGame.Game.Driving;

namespace TrainGame.Game.Tutorial;

// The first run's hints. Each lights the HUD parts it is about by name (HintSpotlight), so the
// order in which the player meets them, or what the player pressed before, never changes what
// is lit; one hint panel shows at a time (HelpManager.Show).
public sealed partial class StartTween
{
    /// <summary>The speed, in km/h, at which the speed hint comes.</summary>
    const int SpeedHintSpeed = 31;

    /// <summary>The time scales of the speed, horn and brake hints.</summary>
    const float SpeedHintScale = 0.3f, HornHintScale = 0.2f, BrakeHintScale = 0.4f;

    bool camTutDone;

    /// <summary>The overlay's spotlight; none without an overlay.</summary>
    public HintSpotlight? Spotlight => HintSpotlight.Of(TutorialImage);

    /// <summary>The camera lesson of the hand-over is over: the views went round, or the player
    /// drove off first.</summary>
    public bool CameraLessonDone => camTutDone || TutOnce;

    protected override void FixedUpdate()
    {
        if (speedtut || !TutorialRunning || TrainManager.instance is not { speed: >= SpeedHintSpeed }) return;
        TutorialImage?.SetActive(true);
        speedtut = true;
        if (!once) ShowSpeedTutorial();
    }

    /// <summary>The hand-over's hint: the camera button and its arrow, lit.</summary>
    void ShowCameraLesson()
    {
        Spotlight?.Light(HudParts.CameraButton, HudParts.CameraArrow);
        Hints?.Show(Hints.cam);
    }

    /// <summary>First time over the hint speed: the game slows while the speed and the limit
    /// signs with their captions show above the overlay, for 2 s of game time. The over-speed
    /// warning is left to the limit checks: the train is well under any limit here, and a banner
    /// that cried "OVERSPEED" now would teach the player to ignore it; the hint's panel says what
    /// the banner means instead.</summary>
    void ShowSpeedTutorial()
    {
        if (!TutorialRunning) return;
        once = true;
        Time.TimeScale = SpeedHintScale;
        Spotlight?.Light(HudParts.SpeedPanel, HudParts.LimitSigns, HudParts.LimitPlate);
        Hints?.Show(Hints.WarningText);
        Invoke(nameof(CamTutorial), 2f);
    }

    void CamTutorial()
    {
        if (!TutorialRunning) return;
        Hints?.WarningText?.SetActive(false);
        // A hint that came meanwhile (the brake before a station) keeps its overlay and its pace.
        if (Spotlight is { } spot && spot.Lit.Any() && !spot.Lit.Contains(HudParts.SpeedPanel)) return;
        Time.TimeScale = 1f;
        TutorialImage?.SetActive(false);
    }

    /// <summary>The views have been cycled round: the camera lesson is put away and the throttle
    /// is lit with the speed hint.</summary>
    public void CamTut()
    {
        if (!TutorialRunning || camTutDone) return;
        camTutDone = true;
        EndCameraLesson();
        if (TutOnce) return;
        Spotlight?.Light(HudParts.Throttle);
        Hints?.Show(Hints.speed);
    }

    /// <summary>The throttle was used: the speed hint is dismissed, once. A player who drives off
    /// before the views have gone round is done with the camera lesson too.</summary>
    public void Check()
    {
        if (TutOnce) return;
        TutOnce = true;
        Hints?.speed?.SetActive(false);
        if (!camTutDone) EndCameraLesson();
        // Only the opening's lessons wait for the throttle; a later hint keeps its overlay.
        if (Spotlight is { } spot && spot.Lit.All(p => p is HudParts.Throttle or HudParts.CameraButton or HudParts.CameraArrow))
            TutorialImage?.SetActive(false);
    }

    void EndCameraLesson()
    {
        Hints?.cam?.SetActive(false);
        Hints?.cam2?.SetActive(false);
        TrainController.instance?.GameUI?.Transform.Find(HudParts.CameraArrow)?.SceneObject.SetActive(false);
    }

    /// <summary>A horn zone on the first run: the game slows to a crawl until the horn is blown.</summary>
    public void horntut()
    {
        if (!TutorialRunning) return;
        Spotlight?.Light(HudParts.Horn);
        Hints?.Show(Hints.horn);
        Time.TimeScale = HornHintScale;
    }

    /// <summary>A brake prompt on the first run: the game slows until the brake is pressed.</summary>
    public void BrakeTut()
    {
        if (!TutorialRunning) return;
        Spotlight?.Light(HudParts.Brake);
        Hints?.Show(Hints.brake);
        Time.TimeScale = BrakeHintScale;
    }
}
