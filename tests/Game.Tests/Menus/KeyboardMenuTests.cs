using TrainGame.Engine.Input;
using TrainGame.Engine.UI;
using TrainGame.Game.Settings;
using TrainGame.Game.Settings.Controls;
using TrainGame.Game.State;

namespace TrainGame.Game.Tests.Menus;

[Collection(MenuCollection.Name)]
public sealed class KeyboardMenuTests
{
    static void Tap(MenuWorld game, Key key)
    {
        game.Input.Hold(key);
        game.Frames(1);
        game.Input.Release(key);
        game.Frames(1);
    }

    /// <summary>With the keyboard's ring up, Enter opens a key's rebinding without being taken as
    /// the new key, and the card that waits (no control of its own to focus) gets the next key,
    /// Space and Tab included.</summary>
    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.Tab)]
    public void The_controls_page_rebinds_by_keyboard_focus_and_takes_the_keys_the_focus_uses(Key newKey)
    {
        using var game = new MenuWorld().Open(SceneNames.Menu);
        game.Click("Accept_Btn");
        game.Click("setclick");
        game.Click("ControlsBtn");
        game.Frames(1);
        var focus = game.World.RequireSystem<UiEventSystem>().Focus;

        Tap(game, Key.Tab);
        for (int i = 0; i < 40 && focus.Focused?.Name != "HornKey"; i++) Tap(game, Key.Tab);
        Assert.Equal("HornKey", focus.Focused?.Name);
        Tap(game, Key.Enter);
        Assert.True(game.Object("Listening").ActiveSelf);
        Assert.Equal(Key.H, PlayerSettingsStore.Of(game.World).Current.Controls[ControlAction.Horn].Key);

        Tap(game, newKey);
        Assert.Equal(newKey, PlayerSettingsStore.Of(game.World).Current.Controls[ControlAction.Horn].Key);
        Assert.False(game.Object("Listening").ActiveSelf);
    }
}
