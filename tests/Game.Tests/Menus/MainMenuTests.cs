/*
 * Tests the main menu from first start to quitting: privacy notice, intro animation, gift offer,
 * settings, links and exit question. Buttons are pressed through MenuWorld.Click, or their names
 * are passed straight to MenuTween.OnClickAnim; effects are then read from the scene, the
 * preferences and the recording fakes. Tests of remembered choices call Restart, which saves the
 * preferences and builds a second world on the same folder. The static Menu getter follows the
 * newest run, so after a restart it no longer refers to the first one.
 */
using TrainGame.Engine.Input;
using TrainGame.Engine.Platform;
using TrainGame.Game.Menus;
using TrainGame.Game.Settings;
using TrainGame.Game.State;

namespace TrainGame.Game.Tests.Menus;

[Collection(MenuCollection.Name)]
public sealed class MainMenuTests
{
    static MenuTween Menu => MenuTween.instance ?? throw new InvalidOperationException("no menu");

    /// <summary>
    /// Uses the state in the hierarchy, so an object under a hidden parent counts as not shown even
    /// if its own flag is on.
    /// </summary>
    static bool Shown(MenuWorld game, string name) => game.Object(name).ActiveInHierarchy;

    [Fact]
    public void First_start_shows_the_privacy_notice_and_the_gift_offer_and_leaves_panels_and_sound_alone()
    {
        using var game = new MenuWorld().Open(SceneNames.Menu);
        // Longer than the two seconds the intro gets in the next test, so panels still at their
        // starting positions mean that it has not begun.
        game.Seconds(3);

        Assert.True(Menu.Privacypolicy.ActiveSelf);
        Assert.True(Menu.ThankYou.ActiveSelf);
        Assert.Equal(-340f, Menu.T_p1.Transform.LocalPosition.X);
        Assert.Equal(1000f, Menu.T_p2.Transform.LocalPosition.X);
        Assert.Equal(-150f, Menu.T_p3.Transform.LocalPosition.Y);
        Assert.False(Menu.partSys.ActiveSelf);
        // Children 2 and 3 of the settings pop-up are the pictures for sound on and sound off; one
        // of them is active at a time.
        Assert.True(Menu.SettingPopUp.Transform.GetChild(2).SceneObject.ActiveSelf);
        Assert.False(Menu.SettingPopUp.Transform.GetChild(3).SceneObject.ActiveSelf);
        Assert.Empty(game.SoundCalls);
        Assert.Equal("1000", Menu.TotalCoinsText.Value);
        Assert.Same(game.World.FindWithTag("LvlText"), game.Profile.lvlText);
    }

    [Fact]
    public void Accepting_plays_the_intro_and_the_next_start_plays_it_at_once_without_the_notice()
    {
        using var first = new MenuWorld().Open(SceneNames.Menu);
        first.Click("Accept_Btn");
        Assert.Equal(1, first.Prefs.GetInt("Accepted"));
        Assert.False(Menu.Privacypolicy.ActiveSelf);
        Assert.True(Menu.partSys.ActiveSelf);
        first.Seconds(2);
        AssertPanelsInPlace();

        // Both runs share one folder. Using declarations are disposed in reverse order, so the
        // second run, which does not own the folder, ends before the first deletes it.
        using var second = first.Restart().Open(SceneNames.Menu);
        Assert.False(Menu.Privacypolicy.ActiveSelf);
        Assert.True(Menu.partSys.ActiveSelf);
        // The first panel is still at its starting X of -340 at this point; one more second brings
        // all three into place.
        second.Seconds(0.9f);
        Assert.Equal(-340f, Menu.T_p1.Transform.LocalPosition.X);
        second.Seconds(1);
        AssertPanelsInPlace();
    }

    /// <summary>
    /// The end positions of the intro: the first two panels slide along X, from -340 to 300 and
    /// from 1000 to 320, and the third along Y, from -150 to 136.
    /// </summary>
    static void AssertPanelsInPlace()
    {
        Assert.Equal(300f, Menu.T_p1.Transform.LocalPosition.X);
        Assert.Equal(320f, Menu.T_p2.Transform.LocalPosition.X);
        Assert.Equal(136f, Menu.T_p3.Transform.LocalPosition.Y);
    }

    [Fact]
    public void The_gift_voucher_hides_the_offer_for_good_and_pays_nothing()
    {
        using var first = new MenuWorld().Open(SceneNames.Menu);
        first.Click("Accept_Btn");
        first.Click("Gift_Btn");
        Assert.True(Menu.GiftPopUp.ActiveSelf);
        first.Click("Gift_Voucher");

        Assert.Equal(1, first.Prefs.GetInt("GiftTaken"));
        Assert.False(Menu.ThankYou.ActiveSelf);
        // The balance is checked in the store and on the screen, since either could change without
        // the other.
        Assert.Equal(1000, first.Prefs.GetInt(GameEnums.TotalCoins));
        Assert.Equal("1000", Menu.TotalCoinsText.Value);

        // The offer must stay hidden even when the gift button is pressed again in a new run,
        // which has just the stored GiftTaken value to go by.
        using var second = first.Restart().Open(SceneNames.Menu);
        second.Click("Gift_Btn");
        Assert.False(Menu.ThankYou.ActiveSelf);
    }

    /// <summary>
    /// The preference key is "OFF" for both states: 2 means sound off and 1 means sound on.
    /// </summary>
    [Theory]
    [InlineData("SoundOff", 2, false, "OFF")]
    [InlineData("SoundOn", 1, true, "ON")]
    public void The_sound_setting_survives_a_restart(string button, int stored, bool onPicture, string call)
    {
        using var first = new MenuWorld().Open(SceneNames.Menu);
        first.Click("Accept_Btn");
        first.Click("setclick");
        first.Click(button);
        Assert.Equal(stored, first.Prefs.GetInt("OFF"));
        Assert.Equal([call], first.SoundCalls);

        using var second = first.Restart().Open(SceneNames.Menu);
        // The new run starts with an empty call list, so this single call comes from the menu
        // applying the stored setting while it opens.
        Assert.Equal([call], second.SoundCalls);
        Assert.Equal(onPicture, Menu.SettingPopUp.Transform.GetChild(2).SceneObject.ActiveSelf);
        Assert.Equal(!onPicture, Menu.SettingPopUp.Transform.GetChild(3).SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Matching is case-sensitive: "playClick" and "EXITyes" differ from the working names
    /// "playclick" and "EXITYES" by case alone.
    /// </summary>
    [Theory]
    [InlineData("Leaderboard_Btn")]
    [InlineData("playClick")]
    [InlineData("Play")]
    [InlineData("EXITyes")]
    [InlineData("")]
    public void Names_outside_the_table_do_nothing_at_all(string name)
    {
        using var game = new MenuWorld().Open(SceneNames.Menu);
        // The preferences and the click count are recorded first because an unknown name must not
        // even make the click sound, unlike a link whose page is missing.
        var before = game.Prefs.Snapshot();
        int clicks = game.Clicks;

        Menu.OnClickAnim(name);
        game.Seconds(2);

        Assert.Equal(SceneNames.Menu, game.World.Scenes.ActiveSceneName);
        Assert.Equal(clicks, game.Clicks);
        Assert.Equal(before, game.Prefs.Snapshot());
        Assert.Empty(game.Web.Requested);
        Assert.False(((QuitFlag)game.World.Platform.Quitter).IsRequested);
        Assert.False(Menu.SettingPopUp.ActiveSelf);
        Assert.False(Menu.GiftPopUp.ActiveSelf);
    }

    [Fact]
    public void Play_clicks_and_loads_the_garage_a_second_later()
    {
        using var game = new MenuWorld().Open(SceneNames.Menu);
        game.Click("Accept_Btn");
        int clicks = game.Clicks;
        game.Click("playclick");
        Assert.Equal(clicks + 1, game.Clicks);
        // The two waits bracket the delay: still the menu after 0.9 seconds, the garage after
        // about 1.1.
        game.Seconds(0.9f);
        Assert.Equal(SceneNames.Menu, game.World.Scenes.ActiveSceneName);
        game.Seconds(0.2f);
        Assert.Equal(SceneNames.Upgrade, game.World.Scenes.ActiveSceneName);
        Assert.Equal(SceneNames.Upgrade, GlobalVariables.sSceneToBeLoaded);
    }

    /// <summary>
    /// The addresses are those of MenuStatics.TestConfig. They all differ, so a button wired to the
    /// wrong page would be noticed.
    /// </summary>
    [Theory]
    [InlineData("MGclick", "https://www.traingame.example/developer?hl=en")]
    [InlineData("setMGclick", "https://www.traingame.example/developer")]
    [InlineData("RUclick", "https://www.traingame.example/game")]
    [InlineData("policlick", "https://www.traingame.example/privacy")]
    [InlineData("T&Cclick", "https://www.traingame.example/terms")]
    public void Each_link_opens_its_configured_page_then_clicks(string name, string address)
    {
        using var game = new MenuWorld().Open(SceneNames.Menu);
        int clicks = game.Clicks;
        Menu.OnClickAnim(name);
        Assert.Equal([address], game.Web.Requested);
        Assert.Equal(clicks + 1, game.Clicks);
    }

    [Fact]
    public void A_link_refused_by_the_configuration_opens_nothing()
    {
        using var game = new MenuWorld();
        // Must come after the constructor, which puts TestConfig back, and before the menu opens.
        // The with expression makes a changed copy and leaves the shared TestConfig as it was.
        GameConfig.Current = MenuStatics.TestConfig with { PrivacyPolicy = null };
        game.Open(SceneNames.Menu);
        int clicks = game.Clicks;
        Menu.OnClickAnim("policlick");
        Assert.Empty(game.Web.Requested);
        Assert.Equal(clicks + 1, game.Clicks);
    }

    [Fact]
    public void Escape_opens_the_exit_question_and_closes_it_again_and_yes_quits()
    {
        using var game = new MenuWorld().Open(SceneNames.Menu);
        game.Click("Accept_Btn");
        game.Seconds(2);
        Tap(game, Key.Escape);
        Assert.True(Shown(game, "ExitPopUp"));
        Tap(game, Key.Escape);
        Assert.False(Shown(game, "ExitPopUp"));

        Tap(game, Key.Escape);
        // A third press proves that the question can be reopened after closing; the message tells
        // this check from the first one.
        Assert.True(Shown(game, "ExitPopUp"), "third");
        game.Click("EXITYES");
        Assert.True(((QuitFlag)game.World.Platform.Quitter).IsRequested);
    }

    /// <summary>
    /// The frame after the release lets the game see the key up, so that the next tap counts as a
    /// new press.
    /// </summary>
    static void Tap(MenuWorld game, Key key)
    {
        game.Input.Hold(key);
        game.Frames(1);
        game.Input.Release(key);
        game.Frames(1);
    }
}
