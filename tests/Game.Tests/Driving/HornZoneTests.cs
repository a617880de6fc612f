/*
 * Checks the horn window that a HornSignal trigger opens for about four seconds: a press inside it
 * earns a bonus, silence costs experience, and a press outside it does nothing. EnterHornZone
 * stores a known experience value and opens the window, and each test then times its presses
 * against that moment. The bonus is counted on the HUD, while the penalty goes to the stored XP
 * preference and the profile.
 */
using TrainGame.Engine.Rendering;
using TrainGame.Engine.UI;
using TrainGame.Game.Tests.Fixtures;

namespace TrainGame.Game.Tests.Driving;

public class HornZoneTests
{
    static GameRun EnterHornZone(float xp)
    {
        var run = GameRun.StartIn("Level3");
        // Written before the trigger fires, so the balance the penalty works on is known.
        run.Prefs.SetFloat("XP", xp);
        run.Level.Trigger("HornSignal", "Untagged", LevelScene.TrainStartZ - 10f);
        run.Frames(2);
        return run;
    }

    static Text XpLabel(GameRun run) => run.Level.Hud.Xp_text!.GetComponent<Text>()!;

    [Fact]
    public void The_horn_blown_in_the_window_earns_ten_xp_and_no_penalty()
    {
        using var run = EnterHornZone(0.5f);
        Assert.True(run.Level.Train.SignalHorn);

        run.Seconds(1f);
        run.Level.Hud.horn();
        Assert.Equal(1, run.Level.Hud.Xp);
        Assert.Equal("+ 10Xp", XpLabel(run).Value);
        Assert.Equal(Color.Green, XpLabel(run).Color);
        Assert.True(run.Sounds.HornSource.IsPlaying);

        // By now about 4.5 seconds have passed, beyond the moment a penalty would fall, and the
        // stored value must be untouched.
        run.Seconds(3.5f);
        Assert.Equal(0.5f, run.Prefs.GetFloat("XP"));
        Assert.Null(run.World.Find("HornSignal"));
        run.Seconds(1f);
        Assert.False(run.Level.Hud.Xp_text!.ActiveSelf);
        Assert.False(run.Level.Hud.Horned);
    }

    [Fact]
    public void Every_press_inside_the_window_earns_the_bonus_again()
    {
        using var run = EnterHornZone(0.5f);

        run.Level.Hud.horn();
        run.Seconds(0.5f);
        run.Level.Hud.horn();

        Assert.Equal(2, run.Level.Hud.Xp);
    }

    [Fact]
    public void No_horn_in_the_window_costs_ten_xp_four_seconds_after_entering()
    {
        using var run = EnterHornZone(0.5f);

        // The waits of 3.9 and 0.2 seconds bracket the four-second deadline, so a penalty that
        // comes early or late fails the test.
        run.Seconds(3.9f);
        Assert.False(run.Level.Hud.Xp_text!.ActiveSelf);
        run.Seconds(0.2f);

        Assert.False(run.Level.Train.SignalHorn);
        Assert.Equal("- 10Xp", XpLabel(run).Value);
        Assert.Equal(Color.Red, XpLabel(run).Color);
        // The ten points on the label are 0.1 in storage, so 0.5 becomes 0.4; the tolerance covers
        // float subtraction.
        Assert.Equal(0.4f, run.Prefs.GetFloat("XP"), 1e-6f);
        Assert.Equal(0.4f, run.Profile.GmXp, 1e-6f);
        run.Seconds(4f);
        Assert.False(run.Level.Hud.Xp_text.ActiveSelf);
        Assert.Equal(0f, run.Level.Hud.Xp_text.Transform.LocalPosition.Y);
    }

    /// <summary>
    /// The sign is tested before subtracting and the result is not clamped: 0.05 drops to -0.05,
    /// while 0 and -0.15 stay as they are.
    /// </summary>
    [Theory]
    [InlineData(0.05f, -0.05f)]
    [InlineData(0f, 0f)]
    [InlineData(-0.15f, -0.15f)]
    public void The_penalty_applies_only_while_experience_is_above_zero(float before, float after)
    {
        using var run = EnterHornZone(before);

        run.Seconds(4.2f);

        Assert.Equal(after, run.Prefs.GetFloat("XP"), 1e-6f);
    }

    [Fact]
    public void The_horn_outside_a_window_earns_nothing()
    {
        using var run = GameRun.StartIn("Level3");

        run.Level.Hud.horn();

        Assert.Equal(0, run.Level.Hud.Xp);
        Assert.False(run.Level.Hud.Xp_text!.ActiveSelf);
    }
}
