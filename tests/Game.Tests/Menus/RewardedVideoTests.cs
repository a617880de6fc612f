/*
 * Follows rewarded videos from service start to paid coins, inside a real menu world.
 * RewardedVideo.Sdk is static and holds the service in use: most tests put a RecordingVideoSdk
 * there and inspect its calls, while the last two leave the local provider in place and let game
 * time play its clip. Opening the menu starts the service, so the service and configuration must
 * be set before Open. The static state is also why the class belongs to the menu collection.
 */
using TrainGame.Game.Menus;
using TrainGame.Game.Rewards;
using TrainGame.Game.Settings;
using TrainGame.Game.State;

namespace TrainGame.Game.Tests.Menus;

[Collection(MenuCollection.Name)]
public sealed class RewardedVideoTests
{
    static MenuWorld WithSdk(RecordingVideoSdk sdk)
    {
        var game = new MenuWorld();
        // Assigned between creating the world and opening the menu, as the menu's opening already
        // makes the start-up calls on whatever Sdk holds.
        RewardedVideo.Sdk = sdk;
        return game.Open(SceneNames.Menu);
    }

    [Fact]
    public void The_service_is_started_once_with_the_configured_key_however_often_the_menu_opens()
    {
        var sdk = new RecordingVideoSdk();
        using var game = WithSdk(sdk);
        // The whole list is compared, so the order counts as well: callbacks and validation come
        // before init.
        Assert.Equal(["callbacks True", "advertiser id", "validate", "init 0123abcd"], sdk.Calls);
        Assert.True(MyAppStart.isInit);

        for (int i = 0; i < 3; i++) game.Goto(SceneNames.Upgrade).Goto(SceneNames.Menu);
        // A second MyAppStart in the same scene must not start the service again either.
        game.World.Create("AnotherStart").AddComponent<MyAppStart>();
        game.Frames(1);
        Assert.Single(sdk.Calls, c => c.StartsWith("init", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each key departs from the accepted form of 0123abcd in one way: capital letters, seven
    /// characters, nine characters, and a letter beyond f.
    /// </summary>
    [Theory]
    [InlineData("0123ABCD")]
    [InlineData("0123abc")]
    [InlineData("0123abcde")]
    [InlineData("0123abcg")]
    public void A_key_that_fails_its_check_leaves_the_service_off(string key)
    {
        var sdk = new RecordingVideoSdk();
        using var game = new MenuWorld();
        GameConfig.Current = MenuStatics.TestConfig with { RewardedVideoAppKey = key };
        RewardedVideo.Sdk = sdk;
        game.Open(SceneNames.Menu);
        Assert.DoesNotContain(sdk.Calls, c => c.StartsWith("init", StringComparison.Ordinal));
        Assert.False(MyAppStart.isInit);
        Assert.True(game.Log.Contains("Rewarded videos are off"));
    }

    [Fact]
    public void A_missing_key_leaves_the_service_off_without_blaming_the_key()
    {
        var sdk = new RecordingVideoSdk();
        using var game = new MenuWorld();
        GameConfig.Current = MenuStatics.TestConfig with { RewardedVideoAppKey = null };
        RewardedVideo.Sdk = sdk;
        game.Open(SceneNames.Menu);
        Assert.False(MyAppStart.isInit);
        // No key at all is a different case from a malformed one, so the log must not complain
        // about the key's form.
        Assert.False(game.Log.Contains("application key is not"));
    }

    [Fact]
    public void Pause_and_resume_are_forwarded_in_every_scene()
    {
        var sdk = new RecordingVideoSdk();
        using var game = WithSdk(sdk);
        game.Goto(SceneNames.LevelSelection);
        game.World.ApplicationPause(true);
        game.World.ApplicationPause(false);
        Assert.Equal(["pause True", "pause False"], sdk.Calls.Where(c => c.StartsWith("pause", StringComparison.Ordinal)));
    }

    [Fact]
    public void Watch_and_earn_shows_a_video_only_when_one_is_ready()
    {
        var sdk = new RecordingVideoSdk();
        using var game = WithSdk(sdk);
        game.Click("Accept_Btn");
        int clicks = game.Clicks;
        game.Click("WatchAndEarn");
        Assert.DoesNotContain("show", sdk.Calls);
        // A press that finds no video must leave the click count unchanged too.
        Assert.Equal(clicks, game.Clicks);
        sdk.Available = true;
        game.Click("WatchAndEarn");
        Assert.Contains("show", sdk.Calls);
    }

    [Fact]
    public void Each_reward_pays_1000_once_after_the_menu_was_entered_several_times()
    {
        var sdk = new RecordingVideoSdk();
        using var game = WithSdk(sdk);
        // Every return to the menu subscribes again, so a handler left behind on leaving would
        // show up as a count above 1.
        for (int i = 0; i < 3; i++) game.Goto(SceneNames.Upgrade).Goto(SceneNames.Menu);
        Assert.Equal(1, sdk.RewardHandlers);

        sdk.Reward();

        // The player starts with 1000 coins and gains 1000. The 7 that the service reports plays
        // no part.
        Assert.Equal(2000, game.Prefs.GetInt(GameEnums.TotalCoins));
        Assert.Equal(2000, game.Profile.totalCoins);
        Assert.Equal("2000", MenuTween.instance!.TotalCoinsText.Value);
        game.Goto(SceneNames.Upgrade);
        Assert.Equal(0, sdk.RewardHandlers);
    }

    [Fact]
    public void The_local_provider_plays_a_clip_whose_end_pays_and_whose_early_close_does_not()
    {
        using var game = new MenuWorld().Open(SceneNames.Menu);
        var provider = Assert.IsType<LocalRewardedVideo>(RewardedVideo.Sdk);
        game.Click("Accept_Btn");
        game.Click("WatchAndEarn");
        // Right after the start no clip is ready, so the press does nothing until
        // FirstVideoAfterSeconds has passed.
        Assert.Null(provider.Playing);
        game.Seconds(LocalRewardedVideo.FirstVideoAfterSeconds + 0.1f);

        game.Click("WatchAndEarn");
        var clip = Assert.IsType<LocalVideoClip>(provider.Playing);
        // One second before the end nothing is paid yet. The next 1.2 s pass the end by 0.2 s, and
        // the coins arrive while the clip is still lingering on screen.
        game.Seconds(LocalRewardedVideo.ClipSeconds - 1);
        Assert.Equal(1000, game.Prefs.GetInt(GameEnums.TotalCoins));
        game.Seconds(1.2f);
        Assert.True(clip.IsWatched);
        Assert.Equal(2000, game.Prefs.GetInt(GameEnums.TotalCoins));
        Assert.Equal("2000", MenuTween.instance!.TotalCoinsText.Value);
        game.Seconds(LocalVideoClip.LingerSeconds + 0.1f);
        Assert.Null(provider.Playing);
        Assert.False(provider.IsRewardedVideoAvailable());

        game.Seconds(LocalRewardedVideo.NextVideoAfterSeconds + 0.1f);
        game.Click("WatchAndEarn");
        // Closing after 3 s forfeits the reward. A full clip length then passes to show that no
        // late payment follows.
        game.Seconds(3);
        game.Click("CloseVideo");
        game.Seconds(LocalRewardedVideo.ClipSeconds);
        Assert.Equal(2000, game.Prefs.GetInt(GameEnums.TotalCoins));
        Assert.Equal(1, provider.InitCalls);
    }

    [Fact]
    public void The_local_clip_holds_while_the_app_is_in_the_background()
    {
        using var game = new MenuWorld().Open(SceneNames.Menu);
        var provider = (LocalRewardedVideo)RewardedVideo.Sdk!;
        game.Seconds(LocalRewardedVideo.FirstVideoAfterSeconds + 0.1f);
        provider.ShowRewardedVideo();
        game.Seconds(2);
        game.World.ApplicationPause(true);
        // These 20 s of frames must not count as watched: Played stays near 2, and the 9 s after
        // resuming bring the clip to its end.
        game.Seconds(20);
        Assert.InRange(provider.Playing!.Played, 1.9f, 2.1f);
        game.World.ApplicationPause(false);
        game.Seconds(9);
        Assert.Equal(2000, game.Prefs.GetInt(GameEnums.TotalCoins));
    }
}
