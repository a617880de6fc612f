/*
 * Checks how speed zones arm a limit on the train and what follows when the train exceeds it. A
 * test holds a speed, drops a zone trigger onto the train and lets time pass. The expected path is
 * a warning text, then the over-speed collider, then braking, and at last the failure pop-up. The
 * waits are chosen to fall just before and just after each delay, so changing a delay in the game
 * means changing the sums here.
 */
using TrainGame.Game.Tests.Fixtures;

namespace TrainGame.Game.Tests.Driving;

public class SpeedLimitTests
{
    /// <summary>
    /// Zones are placed here, at the standing train, so that two frames are enough for the train to
    /// enter them.
    /// </summary>
    const float AtTrain = LevelScene.TrainStartZ - 10f;

    /// <summary>
    /// The caller owns the returned run and must dispose it, which the tests do with `using`.
    /// </summary>
    static GameRun RunAt(int kmh)
    {
        var run = GameRun.StartIn("Level3");
        run.Level.HoldKmh(kmh);
        return run;
    }

    [Fact]
    public void The_first_eighty_zone_of_a_level_is_armed_at_once_and_shows_its_sign()
    {
        using var run = RunAt(40);
        var train = run.Level.Train;

        run.Level.Trigger("Zone80", "80", AtTrain);
        run.Frames(2);

        Assert.True(train.SPEED_TRIGGER2);
        Assert.False(train.SPEED_TRIGGER || train.SPEED_TRIGGER3);
        // The limit and the previous limit are both 80, while FallSpeed lies ten above, at 90.
        Assert.Equal((80, 80, 90), (train.CurrentSL, train.Tprev, train.FallSpeed));
        Assert.True(run.Level.Hud.s80!.ActiveSelf);
        Assert.False(run.Level.Hud.s65!.ActiveSelf || run.Level.Hud.s130!.ActiveSelf);
    }

    [Fact]
    public void An_eighty_zone_entered_while_eighty_is_armed_arms_nothing_again()
    {
        using var run = RunAt(40);
        var train = run.Level.Train;
        run.Level.Trigger("Zone80", "80", AtTrain);
        run.Frames(2);

        run.Level.Trigger("Zone80b", "80", AtTrain);
        run.Frames(2);

        // Delay80 is a call scheduled by name, so a pending one would mean that the second zone
        // had begun arming the limit afresh.
        Assert.False(train.IsInvoking("Delay80"));
        Assert.True(train.SPEED_TRIGGER2);
    }

    [Fact]
    public void A_sixty_five_zone_after_an_eighty_zone_keeps_the_eighty_check_for_six_seconds()
    {
        // 78 lies between the two limits: legal under 80 and too fast under 65. The warning can
        // therefore appear just when the check changes over.
        using var run = RunAt(78);
        var train = run.Level.Train;
        run.Level.Trigger("Zone80", "80", AtTrain);
        run.Frames(2);

        run.Level.Trigger("Zone65", "65", AtTrain);
        run.Frames(2);
        Assert.True(run.Level.Hud.s65!.ActiveSelf);
        Assert.Equal(65, train.CurrentSL);

        run.Seconds(5.8f);
        Assert.True(train.SPEED_TRIGGER2);
        Assert.False(run.Level.Train.OverSpeeding_TEXT!.ActiveSelf); // 78 is under the armed 80

        // 5.8 + 0.3 = 6.1 s after the second zone, just past the six-second changeover.
        run.Seconds(0.3f);
        Assert.True(train.SPEED_TRIGGER);
        Assert.Equal(65, train.Tprev);
        Assert.True(train.OverSpeeding_TEXT!.ActiveSelf); // above 64 warns

        run.Seconds(8.2f);
        Assert.True(train.OverSpeedColider!.ActiveSelf); // still at 70 or more 8 s later
        // The confirmation comes about 14 s after the 65 zone, and this wait ends at about 19.5 s,
        // which leaves room for the half second before braking and the five seconds before
        // failure.
        run.Seconds(5.2f);
        Assert.Equal("OVERSPEED ACCIDENT !", run.Level.Hud.Whyfailed!.Value);
        Assert.True(run.Level.Hud.LF_PopUp!.ActiveSelf);
        Assert.False(run.Level.Hud.GameUI!.ActiveSelf);
    }

    [Fact]
    public void Over_speeding_in_an_eighty_zone_brakes_after_half_a_second_more_and_fails_five_seconds_later()
    {
        // 92 is above the 90 that an eighty zone puts in FallSpeed, not merely above the limit.
        using var run = RunAt(92);
        run.Level.Trigger("Zone80", "80", AtTrain);
        run.Frames(2);

        run.Seconds(4.9f);
        Assert.False(run.Level.Train.OverSpeedColider!.ActiveSelf);
        run.Seconds(0.2f);
        Assert.True(run.Level.Train.OverSpeedColider.ActiveSelf);
        Assert.False(run.Level.Hud.isBraking);
        run.Seconds(0.5f);
        Assert.True(run.Level.Hud.isBraking);
        Assert.Equal(0f, run.Level.Hud.Throttle);
        // The waits add up to 4.9 + 0.2 + 0.5 + 4.6 = 10.2 s, by which time the failure must be
        // showing and stored in the prefs.
        run.Seconds(4.6f);

        Assert.True(run.Level.Train.onlyonce);
        Assert.True(run.Level.Hud.LF_PopUp!.ActiveSelf);
        Assert.Equal(1, run.Prefs.GetInt("CurrentLevelFailed"));
    }

    [Fact]
    public void Slowing_down_within_the_grace_time_clears_the_warning_and_keeps_the_level()
    {
        using var run = RunAt(84);
        run.Level.Trigger("Zone80", "80", AtTrain);
        run.Frames(3);
        Assert.True(run.Level.Train.OverSpeeding_TEXT!.ActiveSelf);

        run.Level.HoldKmh(60);
        // 11 s outlasts the 10.2 s within which the test above reaches failure, so a sequence
        // still running would show here.
        run.Seconds(11f);

        Assert.False(run.Level.Train.OverSpeeding_TEXT.ActiveSelf);
        Assert.False(run.Level.Train.OverSpeedColider!.ActiveSelf);
        Assert.False(run.Level.Hud.LF_PopUp!.ActiveSelf);
    }

    [Fact]
    public void Once_the_latch_is_set_a_confirmed_over_speed_only_brakes()
    {
        using var run = RunAt(140);
        run.Level.Train.onlyonce = true;
        run.Level.Trigger("Zone130", "130", AtTrain);
        run.Frames(2);

        run.Seconds(12f);

        Assert.True(run.Level.Train.OverSpeedColider!.ActiveSelf);
        Assert.True(run.Level.Hud.isBraking);
        Assert.False(run.Level.Hud.LF_PopUp!.ActiveSelf);
    }

    [Fact]
    public void Before_any_zone_is_armed_no_speed_is_checked()
    {
        // 150 exceeds the limits of all the zones used in this class, so a check without an armed
        // zone would show up.
        using var run = RunAt(150);

        run.Seconds(12f);

        Assert.False(run.Level.Train.OverSpeeding_TEXT!.ActiveSelf);
        Assert.False(run.Level.Train.OverSpeedColider!.ActiveSelf);
    }
}
