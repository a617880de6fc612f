/*
 * Checks the tutorial hints by loading the test level with them added, driving the train or
 * working the doors, and reading the clock's time scale and which panels are active. Each test
 * begins with Start, which sets the saved TutorialDone flag, loads the level and fills the shared
 * tutorial object through its Build callback. Waits are in run seconds, or in game seconds through
 * GameSeconds where a hint has slowed the clock.
 */
using TrainGame.Game.Tests.Fixtures;

namespace TrainGame.Game.Tests.Tutorial;

/// <summary>The first run's hints on the test level: the opening's hand-over, the slow-downs and
/// what ends them, and the timed hints that every run gets.</summary>
public class TutorialTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so these objects are not carried
    /// from one case to the next. Its fields stay null until Start has loaded the level.
    /// </summary>
    readonly TutorialSetUp tutorial = new();

    GameRun Start(bool tutorialDone, bool withOpening = false)
    {
        // The callback and the saved flag must both be in place before the load below, which
        // builds the level.
        var run = new GameRun { SetUpLevel = l => tutorial.Build(l, withOpening) };
        if (tutorialDone) run.Prefs.SetInt("TutorialDone", 1);
        run.World.Scenes.LoadImmediately("Level1");
        run.Frames(1);
        return run;
    }

    float Scale(GameRun run) => run.World.Clock.TimeScale;

    /// <summary>Runs <paramref name="seconds"/> of game time at the present time scale.</summary>
    static void GameSeconds(GameRun run, float seconds) => run.Seconds(seconds / run.World.Clock.TimeScale);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_doors_hand_over_to_driving_and_only_a_first_run_shows_the_camera_hint(bool tutorialDone)
    {
        using var run = Start(tutorialDone, withOpening: true);
        var opening = tutorial.Opening;
        Assert.False(run.Level.Hud.GameUI!.ActiveSelf);
        // Hints are off at this point, because Build enables them at once only without the
        // opening.
        run.Seconds(5f);
        Assert.True(opening.DoorBtnHelp!.ActiveSelf && opening.UI_DoorText!.ActiveSelf);

        opening.Play();
        Assert.False(opening.DoorBtnHelp.GetComponent<Engine.UI.Button>()!.Interactable);
        run.Seconds(5.1f);
        Assert.True(opening.DoorBtn2!.ActiveSelf);
        Assert.False(opening.DoorBtnHelp.ActiveSelf);

        // The stopper is checked with no frame run in between, so CloseDoor itself must switch it
        // off; the rest of the hand-over gets 2.1 s.
        opening.CloseDoor();
        Assert.False(tutorial.Stopper.ActiveSelf);
        run.Seconds(2.1f);
        Assert.True(run.Level.Hud.GameUI.ActiveSelf);
        Assert.False(tutorial.IntroCamera.Enabled || opening.DoorBtn2.ActiveSelf || opening.UI_DoorText.ActiveSelf);
        Assert.True(tutorial.Hints.Enabled);
        Assert.Equal(!tutorialDone, tutorial.Overlay.ActiveSelf);
        Assert.Equal(!tutorialDone, tutorial.Hints.cam!.ActiveSelf);
        run.Seconds(2.1f);
        Assert.True(tutorial.Hints.HelpCanvas!.ActiveSelf);
    }

    [Fact]
    public void Once_the_tutorial_is_done_nothing_slows_but_the_timed_hints_still_show()
    {
        using var run = Start(tutorialDone: true);
        var l = run.Level;
        l.Trigger("HornSignal", "Untagged", 110f);
        l.Trigger("BT_Stop", "Untagged", 130f);
        l.Trigger("SignalShow", "SignalShow", 150f);
        l.Trigger("BrakeTrigger", "Untagged", 170f);
        // 40 km/h is above the 32 that brings up the speed hint on a first run, so that hint is
        // covered here along with the four triggers.
        l.HoldKmh(40);
        run.Seconds(5f);
        Assert.Equal(1f, Scale(run));
        Assert.False(tutorial.Overlay.ActiveSelf);
        Assert.True(tutorial.Hints.brake!.ActiveSelf);
    }

    [Fact]
    public void The_speed_hint_slows_the_game_to_0_3_for_2_s_of_game_time_once()
    {
        using var run = Start(tutorialDone: false);
        var l = run.Level;
        l.HoldKmh(32);
        run.Frames(10);
        Assert.Equal(0.3f, Scale(run));
        Assert.True(tutorial.Overlay.ActiveSelf && tutorial.Hints.WarningText!.ActiveSelf);
        Assert.False(l.Train.OverSpeeding_TEXT!.ActiveSelf, "32 km/h is under every limit");
        // At scale 0.3 this runs 1.8 / 0.3 = 6 s, still inside the hint's 2 s of game time; the
        // next 0.3 brings the total to 2.1 and past its end.
        GameSeconds(run, 1.8f);
        Assert.Equal(0.3f, Scale(run));
        GameSeconds(run, 0.3f);
        Assert.Equal(1f, Scale(run));
        Assert.False(tutorial.Overlay.ActiveSelf || tutorial.Hints.WarningText.ActiveSelf);

        // Slower and faster again: the hint has had its turn.
        l.HoldKmh(10);
        run.Seconds(1f);
        l.HoldKmh(40);
        run.Seconds(1f);
        Assert.Equal(1f, Scale(run));
        Assert.False(tutorial.Overlay.ActiveSelf);
    }

    [Theory]
    [InlineData("HornSignal", 0.2f, "horn")]
    [InlineData("BT_Station", 0.4f, "brake")]
    public void A_prompt_trigger_slows_the_game_until_its_control_is_pressed(string trigger, float scale, string control)
    {
        using var run = Start(tutorialDone: false);
        var l = run.Level;
        l.Trigger(trigger, "Untagged", 112f);
        l.HoldKmh(20);
        run.Seconds(2f);
        var panel = control == "horn" ? tutorial.Hints.horn! : tutorial.Hints.brake!;
        Assert.Equal(scale, Scale(run));
        Assert.True(tutorial.Overlay.ActiveSelf && panel.ActiveSelf);
        // Runs 3 / 0.2 = 15 s for the horn and 3 / 0.4 = 7.5 s for the brake, to show that the
        // slow-down does not time out as the speed hint does.
        GameSeconds(run, 3f);
        Assert.Equal(scale, Scale(run));

        // No frame runs between the press and the checks, so the control's handler must restore
        // the scale and hide the panels itself.
        if (control == "horn") l.Hud.horn();
        else l.Hud.BrakePressed();
        Assert.Equal(1f, Scale(run));
        Assert.False(tutorial.Overlay.ActiveSelf || panel.ActiveSelf);
    }

    [Fact]
    public void An_announced_signal_shows_its_hint_for_a_second_of_game_time()
    {
        using var run = Start(tutorialDone: false);
        var l = run.Level;
        l.Trigger("SignalAnnouncement", "SignalShow", 112f);
        l.HoldKmh(20);
        run.Seconds(2f);
        Assert.Equal(0.2f, Scale(run));
        Assert.True(tutorial.Overlay.ActiveSelf && tutorial.Hints.SignalHelp!.ActiveSelf);
        // 1.1 / 0.2 = 5.5 run seconds, just past the hint's one second; no control is pressed.
        GameSeconds(run, 1.1f);
        Assert.Equal(1f, Scale(run));
        Assert.False(tutorial.Overlay.ActiveSelf || tutorial.Hints.SignalHelp.ActiveSelf);
    }
}
