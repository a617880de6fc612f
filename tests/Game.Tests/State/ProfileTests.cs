/*
 * Checks how the player's profile is loaded from the preference store, mended, changed and written
 * back. Tests either start a fresh GameRun or use StartWith to fill the store before the game
 * starts, then compare the profile in memory, the static counters in GameEnums and the stored
 * values. Some values follow time: the level counter is taken from the store about one second
 * after the start, so those tests run the clock before they look.
 */
using TrainGame.Engine.UI;
using TrainGame.Game.State;
using TrainGame.Game.Tests.Fixtures;

namespace TrainGame.Game.Tests.State;

public class ProfileTests
{
    /// <summary>A run whose store already holds <paramref name="stored"/> when the game starts.</summary>
    static GameRun StartWith(string scene, Action<Engine.Storage.PreferenceStore> stored)
    {
        // Two runs share this data folder: the first one writes and saves the values, then Restart
        // opens the scene that has to load them. Without the Save, the values might not reach the
        // second run. The caller disposes the run it gets back.
        var data = new TempDataDir();
        var seed = new GameRun(data);
        stored(seed.Prefs);
        seed.Prefs.Save();
        return seed.Restart(scene);
    }

    [Fact]
    public void A_fresh_install_starts_with_a_thousand_coins_the_first_locomotive_and_level_one()
    {
        using var run = GameRun.StartIn("Menu");

        Assert.Equal(1000, run.Prefs.GetInt("TotalCoins"));
        Assert.Equal(1, run.Prefs.GetInt("Train1"));
        // The owned list is one flag per locomotive, joined by '#', and the position is the
        // locomotive's index: here only index 0 is owned.
        Assert.Equal("1#0#0#0#0#0#0#0#0", run.Prefs.GetString("TRAINS"));
        Assert.Equal(9, run.Profile.TRAINS.Count);
        Assert.Equal(1000, run.Profile.totalCoins);
        Assert.Equal(0f, run.Profile.GmXp);
        Assert.Equal(1, GameEnums.iCurrentLevel);
        Assert.Equal(0, run.Prefs.GetInt("TutorialDone"));
        Assert.True(run.World.Platform.KeepAwake.KeepScreenAwake);
    }

    [Fact]
    public void A_stored_owned_list_is_loaded_as_it_is()
    {
        using var run = StartWith("Menu", p => p.SetString("TRAINS", "1#0#1#0#0#0#0#0#0"));

        // Flags 0 and 2 are set in the stored list, so these indexes and no others may count as
        // owned.
        Assert.Equal([0, 2], Enumerable.Range(0, 9).Where(run.Profile.Owns));
        Assert.Equal(1000, run.Profile.totalCoins); // no coins stored: the first-start balance
        Assert.Equal("1#0#1#0#0#0#0#0#0", run.Prefs.GetString("TRAINS"));
    }

    /// <summary>
    /// "1#0#1" has three flags and gets six zeros to make nine; the second row has eleven and must
    /// not be cut.
    /// </summary>
    [Theory]
    [InlineData("1#0#1", new[] { "1", "0", "1", "0", "0", "0", "0", "0", "0" })]
    [InlineData("1#1#1#1#1#1#1#1#1#1#0", new[] { "1", "1", "1", "1", "1", "1", "1", "1", "1", "1", "0" })]
    public void A_short_owned_list_counts_the_missing_locomotives_as_not_owned_and_a_long_one_is_kept(string stored, string[] flags)
    {
        using var run = StartWith("Upgrade", p => p.SetString("TRAINS", stored));

        Assert.Equal(flags, run.Profile.TRAINS);
        // Nine flags with eight separators take 17 characters, so a shorter text has no flag for
        // index 8 and must not own it. The long row has 21 characters and passes whatever the flag
        // says.
        Assert.False(run.Profile.Owns(8) && stored.Length < 17);
    }

    [Fact]
    public void Hand_edited_values_out_of_range_are_mended_on_load_with_one_log_line()
    {
        using var run = StartWith("Menu", p =>
        {
            p.SetInt("TotalCoins", -2_147_483_244);
            // NaN fails every ordinary comparison, so a plain range check of the "below or above"
            // kind would let it through.
            p.SetFloat("XP", float.NaN);
            p.SetString("TRAINS", "");
        });

        Assert.Equal(0, run.Profile.totalCoins);
        // The mended values must also be written back, not just corrected in memory.
        Assert.Equal(0, run.Prefs.GetInt("TotalCoins"));
        Assert.Equal(0f, run.Prefs.GetFloat("XP"));
        Assert.Equal(0f, run.Profile.GmXp);
        Assert.Equal("1#0#0#0#0#0#0#0#0", run.Prefs.GetString("TRAINS"));
        Assert.True(run.Profile.Owns(0));
        // Three bad values still give a single line.
        Assert.Equal(1, run.World.Log.Tail.Count(e => e.Text.StartsWith("profile: out-of-range values mended", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Positive infinity is not capped at some largest value: like the negative one, it counts as
    /// no experience.
    /// </summary>
    [Theory]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void Infinite_experience_loads_as_none(float stored)
    {
        using var run = StartWith("Menu", p => p.SetFloat("XP", stored));
        Assert.Equal(0f, run.Prefs.GetFloat("XP"));
    }

    /// <summary>
    /// With 500 coins, a cost of 500 is accepted and leaves 0, while 501 is refused and leaves
    /// coins and owned list as they were.
    /// </summary>
    [Theory]
    [InlineData(500, true, 0)]
    [InlineData(501, false, 500)]
    public void Buying_succeeds_up_to_the_balance_exactly(int cost, bool bought, int coinsAfter)
    {
        using var run = StartWith("Upgrade", p => p.SetInt("TotalCoins", 500));

        run.Profile.RequestToBuyTrain(cost, 3, GAME_STATE.TRAIN_SELECTION);

        Assert.Equal(coinsAfter, run.Profile.totalCoins);
        Assert.Equal(coinsAfter, run.Prefs.GetInt("TotalCoins"));
        Assert.Equal(bought ? "1#0#0#1#0#0#0#0#0" : "1#0#0#0#0#0#0#0#0", run.Prefs.GetString("TRAINS"));
        Assert.Equal(bought, run.Profile.Owns(3));
        // The click sounds on success only, so it doubles as a sign of which branch ran.
        Assert.Equal(bought ? 1 : 0, run.Sounds.BTN_CLICKSRC.OneShotCount);
        Assert.True(run.World.Log.Contains(bought ? "Train buy Successful" : "Sorry you dont have enough coins"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    [InlineData(21)]
    [InlineData(25)]
    public void A_stored_counter_outside_two_to_twenty_leaves_level_one_open(int stored)
    {
        using var run = StartWith("Menu", p => p.SetInt("ICurrentLevel", stored));

        // The wait goes past the one-second mark, when the stored counter would be taken; an
        // earlier check would pass without testing anything.
        run.Seconds(1.5f);

        Assert.Equal(1, GameEnums.iCurrentLevel);
    }

    [Fact]
    public void The_stored_counter_is_taken_one_second_after_start_and_nothing_is_written_before()
    {
        using var run = StartWith("Menu", p => p.SetInt("ICurrentLevel", 7));

        run.Seconds(0.9f);
        Assert.Equal(1, GameEnums.iCurrentLevel);
        // Until the counter is loaded, memory holds 1. Writing that to the store now would wipe
        // out the player's progress.
        Assert.Equal(7, run.Prefs.GetInt("ICurrentLevel"));
        run.Seconds(0.2f);

        Assert.Equal(7, GameEnums.iCurrentLevel);
        // The unlocked total follows the loaded counter.
        Assert.Equal(7, GameEnums.itotalLevelUnlocked);
    }

    [Fact]
    public void Quitting_during_level_two_keeps_its_unlock()
    {
        using var first = GameRun.StartIn("Level1");
        first.Level.Level.OnLevelComplete();
        first.Level.Hud.OnClick("Next");
        first.Frames(2);
        Assert.Equal("Level2", first.World.Scenes.ActiveSceneName);
        // The unlock is already stored while level two is being played, so leaving without
        // finishing it loses nothing.
        Assert.Equal(2, first.Prefs.GetInt("ICurrentLevel"));

        using var second = first.Restart("Menu");
        // Just over a second, so that the restarted game has taken the stored counter.
        second.Seconds(1.1f);

        Assert.Equal(2, GameEnums.iCurrentLevel);
    }

    [Fact]
    public void After_the_last_level_the_counter_reads_21_in_memory_and_20_in_the_store()
    {
        using var run = GameRun.StartIn("Level20");
        // The counter is set by hand so that the step home raises it from 20 to 21.
        GameEnums.iCurrentLevel = 20;
        run.Frames(1);

        run.Level.Hud.OnClick("LC_Home");
        run.Frames(2);

        Assert.Equal(21, GameEnums.iCurrentLevel);
        // The store stops at 20 because a stored 21 is outside the range accepted on load and
        // would bring the player back to level one.
        Assert.Equal(20, run.Prefs.GetInt("ICurrentLevel"));
    }

    [Fact]
    public void The_menu_level_label_shows_the_counter_while_it_exists()
    {
        using var run = GameRun.StartIn("Menu");
        var label = run.World.Create("LevelLabel");
        label.AddComponent<Text>();
        run.Profile.lvlText = label;
        GameEnums.iCurrentLevel = 4;

        run.Frames(1);
        Assert.Equal("4", label.GetComponent<Text>()!.Value);

        run.World.Scenes.LoadScene("Upgrade");
        // The profile still refers to the destroyed label; these frames fail the test if updating
        // it throws.
        run.Frames(2); // the label is gone with the menu; the profile goes on
        Assert.True(label.IsDestroyed);
    }

    [Fact]
    public void Experience_follows_the_store_every_frame()
    {
        using var run = GameRun.StartIn("Menu");

        // Only the store is changed, so the profile has to pick the value up by itself in the next
        // frame.
        run.Prefs.SetFloat("XP", 0.3f);
        run.Frames(1);

        Assert.Equal(0.3f, run.Profile.GmXp);
    }

    [Fact]
    public void A_second_profile_in_a_later_scene_removes_itself()
    {
        using var run = GameRun.StartIn("Menu");
        var first = run.Profile;
        // The balance differs from the starting 1000, so a profile that was replaced or loaded
        // afresh would be noticed.
        first.totalCoins = 1234;

        run.World.Create("GameManager").AddComponent<GameManager>();
        run.Frames(1);

        // The earlier profile must stay the shared instance, since it carries the state from scene
        // to scene.
        Assert.Same(first, GameManager.instance);
        Assert.Single(run.World.FindAll<GameManager>());
        Assert.Equal(1234, first.totalCoins);
    }
}
