using System.Numerics;
using TrainGame.Engine.Input;
using TrainGame.Engine.UI;
using TrainGame.Game.Menus;
using TrainGame.Game.Settings;
using TrainGame.Game.Settings.Controls;
using TrainGame.Game.State;

namespace TrainGame.Game.Tests.Menus;

[Collection(MenuCollection.Name)]
public sealed class GamepadMenuTests
{
    static MenuTween Menu => MenuTween.instance ?? throw new InvalidOperationException("no menu");

    static void Tap(MenuWorld game, GamepadButtons button)
    {
        game.Input.State.Gamepad |= button;
        game.Frames(1);
        game.Input.State.Gamepad &= ~button;
        game.Frames(1);
    }

    static void Tap(MenuWorld game, Key key)
    {
        game.Input.Hold(key);
        game.Frames(1);
        game.Input.Release(key);
        game.Frames(1);
    }

    static UiFocus Focus(MenuWorld game) => game.World.RequireSystem<UiEventSystem>().Focus;

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void A_key_on_the_privacy_notice_never_presses_the_play_button_waiting_off_screen(Key key)
    {
        using var game = new MenuWorld().Open(SceneNames.Menu);
        game.Seconds(1);

        Tap(game, key);
        game.Seconds(2);

        Assert.Equal(SceneNames.Menu, game.World.Scenes.ActiveSceneName);
        if (key == Key.Enter)
        {
            Assert.Equal(1, game.Prefs.GetInt("Accepted"));
            Assert.False(Menu.Privacypolicy.ActiveSelf);
        }
        else Assert.True(Menu.Privacypolicy.ActiveSelf);
    }

    [Fact]
    public void The_pad_shows_its_focus_first_then_moves_it_presses_with_south_and_goes_back_with_east()
    {
        using var game = new MenuWorld().Open(SceneNames.Menu);
        game.Seconds(1);

        Tap(game, GamepadButtons.South);
        Assert.True(Focus(game).ShowsRing);
        Assert.Equal("Accept_Btn", Focus(game).Focused!.Name);
        Assert.True(Menu.Privacypolicy.ActiveSelf);

        Tap(game, GamepadButtons.South);
        Assert.Equal(1, game.Prefs.GetInt("Accepted"));
        game.Seconds(2);

        // Once the intro is in, the focus falls on the play button; down reaches the button bar.
        Assert.Equal("playclick", Focus(game).Focused!.Name);
        Tap(game, GamepadButtons.DPadDown);
        Assert.Equal("T_p3", Focus(game).Focused!.Transform.Parent!.SceneObject.Name);

        Menu.SettingPopUp.SetActive(true);
        game.Frames(1);
        Assert.True(Focus(game).Focused!.Transform.IsChildOf(Menu.SettingPopUp.Transform));
        Tap(game, GamepadButtons.East);
        Assert.False(Menu.SettingPopUp.ActiveSelf);

        // A key or the mouse hides the ring again.
        Tap(game, Key.A);
        Assert.False(Focus(game).ShowsRing);
    }

    [Fact]
    public void The_controls_page_binds_the_next_key_and_swaps_a_clash()
    {
        using var game = new MenuWorld().Open(SceneNames.Menu);
        game.Click("Accept_Btn");
        game.Click("setclick");
        game.Click("ControlsBtn");
        game.Frames(1);

        game.Click("HornKey");
        Assert.True(game.Object("Listening").ActiveSelf);
        Tap(game, Key.L);

        var controls = PlayerSettingsStore.Of(game.World).Current.Controls;
        Assert.Equal(Key.L, controls[ControlAction.Horn].Key);
        Assert.Equal(Key.H, controls[ControlAction.Light].Key);
        Assert.Contains("swapped", game.Object("Message").GetComponent<Text>()!.Value);
        Assert.Equal("L", game.Object("HornKey").GetComponentInChildren<Text>()!.Value);
        Assert.False(game.Object("Listening").ActiveSelf);

        // A pad button is taken the same way, and Escape leaves a binding as it was.
        game.Click("BrakePad");
        Tap(game, GamepadButtons.North);
        game.Click("DoorsKey");
        Tap(game, Key.Escape);
        controls = PlayerSettingsStore.Of(game.World).Current.Controls;
        Assert.Equal(GamepadButtons.North, controls[ControlAction.Brake].Pad);
        Assert.Equal(GamepadButtons.South, controls[ControlAction.Horn].Pad);
        Assert.Equal(Key.O, controls[ControlAction.Doors].Key);
        Assert.True(game.Object("ControlsPopUp").ActiveSelf);

        game.Click("ResetControls");
        Assert.Equal(ControlBindings.Defaults, PlayerSettingsStore.Of(game.World).Current.Controls);
    }

    [Fact]
    public void Above_full_size_the_menu_keeps_its_layout_and_the_ui_size_arrows_stay_under_the_pointer()
    {
        using var game = new MenuWorld().Open(SceneNames.Menu);
        game.Click("Accept_Btn");
        game.Seconds(2);
        var screen = new Vector2(1280, 720);
        UiScaleSetting.Of(game.World).Scale = 1.5f;
        var layout = new UiLayout();
        layout.Build(game.World, screen);
        var play = Rect(layout, "playclick");
        var bar = Rect(layout, "T_p3");
        Assert.True(play.Max.Y <= bar.Min.Y, $"the play button ({play}) reaches into the button bar ({bar})");
        Assert.All(layout.Nodes.Where(n => n.Element.GetComponent<Button>() is not null), n =>
            Assert.InRange(n.ScreenCentre.X, 0, screen.X));

        game.Click("setclick");
        game.Frames(1);
        layout.Build(game.World, screen);
        var arrow = layout.Find(game.Object("UiScaleDown"))!.Value.ScreenCentre;
        game.Click("UiScaleDown");
        game.Frames(1);
        Assert.Equal(0.9f, PlayerSettingsStore.Of(game.World).Current.UiScale);
        layout.Build(game.World, screen);
        Assert.True(Vector2.Distance(arrow, layout.Find(game.Object("UiScaleDown"))!.Value.ScreenCentre) < 0.5f);
    }

    static (Vector2 Min, Vector2 Max) Rect(UiLayout layout, string name)
    {
        var node = layout.Nodes.First(n => n.Element.Name == name);
        var half = node.ScreenSize / 2;
        return (node.ScreenCentre - half, node.ScreenCentre + half);
    }
}
