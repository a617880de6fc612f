/*
 * Ends a level by calling OnLevelComplete or OnLevelFail directly and checks the payout, the
 * pop-ups and the saved preferences. Coins reach the profile and preferences at once, while the
 * totals on the pop-ups count up over later frames, so tests run some seconds before reading those
 * texts. The expected sums start from a balance of 1000, and distance pays one coin per 50 units,
 * fractions dropped.
 */
using TrainGame.Engine.Animation;
using TrainGame.Engine.UI;
using TrainGame.Game.State;
using TrainGame.Game.Tests.Fixtures;

namespace TrainGame.Game.Tests.Level;

public class LevelEndingTests
{
    /// <summary>A level of 90 s completed at once: 1 min 30 s left on the clock.</summary>
    static GameRun CompleteWith(float dist, int xp = 0)
    {
        var run = GameRun.StartIn("Level3", l => l.Level.LevelTime = 90);
        run.Level.Train.dist = dist;
        run.Level.Hud.Xp = xp;
        run.Level.Level.OnLevelComplete();
        return run;
    }

    [Fact]
    public void Completion_pays_the_time_bonus_the_level_bonus_and_the_distance()
    {
        using var run = CompleteWith(2600f);
        var hud = run.Level.Hud;

        // The 90 s left pay 10 coins each.
        Assert.Equal(900, run.Level.Train.Time_Bonus);
        // 900 for time, 500 for the level and 2600 / 50 = 52 for distance make 1452.
        Assert.Equal(1452, run.Level.Level.InLevel_TC);
        Assert.Equal(1000 + 1452, run.Profile.totalCoins);
        Assert.Equal(1000 + 1452, run.Prefs.GetInt("TotalCoins"));
        // The display counts two metres to a unit: 2600 units read as 5.20 Km.
        Assert.Equal("5.20 Km", hud.LC_Distance!.Value);
        Assert.True(hud.LC_PopUp!.ActiveSelf);
        Assert.Equal(1, run.Prefs.GetInt("CurrentLevelComplete"));

        run.Seconds(5f);
        Assert.Equal("1452", hud.LC_TotalScore!.Value);
        Assert.Equal("900", hud.tween_TimeBonusText!.Value);
        Assert.Equal("500", hud.tween_LevelBonus_Text!.Value);
        Assert.Equal(0f, hud.lctb1!.Transform.LocalPosition.X);
        Assert.Equal(1.2f, hud.Nav_LC!.Transform.LocalScale.Y, 1e-5f);
        // The two ending sounds are counted over both sources together, so the test does not fix
        // which source plays which.
        Assert.Equal(2, run.Sounds.GameOverSource.OneShotCount + run.Sounds.TrainCrashSource.OneShotCount);
        Assert.True(run.Sounds.TrainSource.Mute);
    }

    [Fact]
    public void Failure_pays_only_the_distance_coins()
    {
        using var run = GameRun.StartIn("Level3");
        run.Level.Train.dist = 1234f;

        run.Level.Level.OnLevelFail();

        // 1234 / 50 = 24.68 pays 24, with no time or level bonus; the distance, 2.468 km, is
        // rounded to 2.47 instead.
        Assert.Equal(24, run.Level.Level.InLevel_TC);
        Assert.Equal(1024, run.Prefs.GetInt("TotalCoins"));
        Assert.Equal("2.47 Km", run.Level.Hud.LF_Distance!.Value);
        Assert.True(run.Level.Hud.LF_PopUp!.ActiveSelf);
        Assert.Equal(1, run.Prefs.GetInt("CurrentLevelFailed"));
        run.Seconds(3f);
        Assert.Equal("24", run.Level.Hud.LF_TotalScore!.Value);
    }

    [Fact]
    public void A_second_failure_only_brakes_and_pays_nothing_more()
    {
        using var run = GameRun.StartIn("Level3");
        run.Level.Train.dist = 1234f;
        run.Level.Level.OnLevelFail();
        // Cleared after the first failure, so finding it set again proves that the second call
        // braked.
        run.Level.Hud.isBraking = false;

        run.Level.Level.OnLevelFail();

        Assert.True(run.Level.Hud.isBraking);
        Assert.Equal(1024, run.Profile.totalCoins);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Horn_bonuses_raise_the_experience_at_either_ending(bool complete)
    {
        using var run = GameRun.StartIn("Level3");
        run.Prefs.SetFloat("XP", 0.2f);
        run.Frames(1);
        run.Level.Hud.Xp = 3;

        if (complete) run.Level.Level.OnLevelComplete();
        else run.Level.Level.OnLevelFail();

        // Each horn bonus adds 0.1 to the stored value: 0.2 + 3 * 0.1 = 0.5.
        Assert.Equal(0.5f, run.Prefs.GetFloat("XP"), 1e-6f);
        Assert.Equal(0.5f, run.Profile.GmXp, 1e-6f);
    }

    [Fact]
    public void Triple_coins_pays_three_rewards_more_and_counts_the_total_to_all_the_level_paid()
    {
        using var run = CompleteWith(2600f);
        var button = run.Level.Level.Get3xLC!;

        run.Level.Level.get3xCoins();

        // The reward is three times 1452, or 4356, on top of the 1452 already paid, so the level
        // total becomes four times the first payout: 5808.
        Assert.Equal(1000 + 1452 + 4356, run.Prefs.GetInt("TotalCoins"));
        Assert.Equal(5808, run.Level.Level.InLevel_TC);
        // Both the button and its animation are switched off, so the reward cannot be claimed
        // again by pressing it.
        Assert.False(button.GetComponent<Button>()!.Interactable);
        Assert.False(button.GetComponent<Animator>()!.Enabled);
        run.Frames(2);
        // Two frames in, the counter must have set out from the 1452 already shown, not from zero.
        Assert.InRange(int.Parse(run.Level.Hud.LC_TotalScore!.Value), 1452, 1700);
        run.Seconds(5f);
        Assert.Equal("5808", run.Level.Hud.LC_TotalScore.Value);
    }

    [Fact]
    public void Triple_coins_on_the_fail_pop_up_counts_its_own_total()
    {
        using var run = GameRun.StartIn("Level3");
        run.Level.Train.dist = 1234f;
        run.Level.Level.OnLevelFail();
        // Lets the first count to 24 finish, so that the final 96 (24 + 72) comes from the second
        // count.
        run.Seconds(3f);

        run.Level.Level.get3xCoinsLF();
        run.Seconds(2.5f);

        Assert.Equal(1000 + 24 + 72, run.Prefs.GetInt("TotalCoins"));
        Assert.Equal("96", run.Level.Hud.LF_TotalScore!.Value);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 0)]
    public void Completing_while_level_one_is_the_highest_unlocked_ends_the_tutorial(int unlocked, int tutorialDone)
    {
        using var run = GameRun.StartIn("Level1");
        // Level 1 is completed in both cases; only the highest unlocked level differs. With 1 the
        // tutorial is marked done, with 3 the preference still reads 0.
        GameEnums.iCurrentLevel = unlocked;

        run.Level.Level.OnLevelComplete();

        Assert.Equal(tutorialDone, run.Prefs.GetInt("TutorialDone"));
    }
}
