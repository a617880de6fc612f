/*
 * Lays out the main menu's flat screen on a canvas and hands MenuTween the parts it has to move or
 * fill: three panels, the experience bar and the coin text. The panels are created at positions
 * beyond the screen's edges, and nothing here moves them in. Buttons report to
 * MenuTween.OnClickAnim with a string, usually their own object name, so these strings are keys
 * and not captions. A few buttons carry a second handler for work of their own. Build returns the
 * daily panel so that its caller can put the chest inside it.
 */
using System.Numerics;
using TrainGame.Engine.Input;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Menus;
using TrainGame.Game.State;
using static TrainGame.Game.Content.Menus.UiKit;

namespace TrainGame.Game.Content.Menus;

/// <summary>
/// The main menu's screen: the top bar (level, experience, coins) and the three panels that
/// slide in with the intro: the title with the play button from the left, the daily bonus card
/// from the right and the bar of round buttons from below. They start off screen.
/// </summary>
static class MenuHud
{
    /// <summary>Builds the screen; returns the daily bonus card, where the chest goes.</summary>
    public static SceneObject Build(SceneObject canvas, MenuTween menu)
    {
        TopBar(canvas, menu);
        menu.T_p1 = TitlePanel(canvas, menu);
        menu.T_p2 = DailyPanel(canvas, menu);
        menu.T_p3 = ButtonBar(canvas, menu);
        return menu.T_p2;
    }

    static void TopBar(SceneObject canvas, MenuTween menu)
    {
        var level = Panel(canvas, "LevelPanel", TopLeft, new Vector2(330, 72), new Vector2(185, -52), MenuPalette.Ink, 36).SceneObject;
        Icon(level, "Star", "star", Left, 84, new Vector2(40, 2), MenuPalette.Gold);
        // The level is read once, when the screen is built; the tag lets the text be found later
        // without a reference. The experience bar and the coin text below start at 0 and are
        // reached through the menu's fields instead.
        var label = Label(level, "LvlText", GameEnums.iCurrentLevel.ToString(), Left, new Vector2(60, 40), new Vector2(40, -1), 26, new(0.35f, 0.2f, 0.02f), bold: true);
        label.SceneObject.Tag = "LvlText";
        Label(level, "LevelCaption", "LEVEL", Left, new Vector2(200, 24), new Vector2(190, 14), 17, MenuPalette.TextMuted, bold: true, align: Engine.Rendering.TextAlign.Left);
        menu.Xp_Bar = Bar(level, "Xp_Bar", Left, new Vector2(200, 14), new Vector2(190, -12), new(0.36f, 0.78f, 1f), 0f);

        var coins = Panel(canvas, "CoinsPanel", TopRight, new Vector2(230, 60), new Vector2(-145, -52), MenuPalette.Ink, 30).SceneObject;
        Icon(coins, "Coin", "coin", Left, 46, new Vector2(34, 0), MenuPalette.Gold);
        menu.TotalCoinsText = Label(coins, "TotalCoinsText", "0", Centre, new Vector2(150, 44), new Vector2(22, 0), 30, bold: true);
    }

    static SceneObject TitlePanel(SceneObject canvas, MenuTween menu)
    {
        // Positions give a panel's centre relative to its anchor: 520 wide at x = -340 spans -600
        // to -80, so the panel rests 80 units beyond the left edge.
        var panel = Element(canvas, "T_p1", Left, new Vector2(520, 400), new Vector2(-340, 60));
        Label(panel, "Title", "TRAIN\n<color=#FFCC33>GAME</color>", Top, new Vector2(520, 180), new Vector2(0, -90), 80, bold: true).LineSpacing = 1f;
        Label(panel, "Tagline", "Twenty lines to drive.\nNine locomotives to own.", Top, new Vector2(480, 64), new Vector2(0, -216), 23, MenuPalette.Text);
        Button(panel, "playclick", Bottom, new Vector2(320, 92), new Vector2(0, 56), MenuPalette.Accent, "PLAY", "play", 42)
            .OnClick(() => menu.OnClickAnim("playclick"))
            .WithKeys(Key.Enter, Key.KeypadEnter, Key.Space)
            .FocusedFirst();
        return panel;
    }

    static SceneObject DailyPanel(SceneObject canvas, MenuTween menu)
    {
        // Measured from the centre, the panel's left edge is at 1000 - 150 = 850, so it is out of
        // sight while the canvas is narrower than 1700 units.
        var panel = Element(canvas, "T_p2", Centre, new Vector2(300, 410), new Vector2(1000, 58));
        // The card is only a background, so it is kept from catching the pointer.
        Panel(panel, "Card", Centre, new Vector2(300, 410), Vector2.Zero, MenuPalette.Ink, 26).RaycastTarget = false;
        Label(panel, "Heading", "DAILY BONUS", Top, new Vector2(260, 36), new Vector2(0, -30), 23, MenuPalette.Gold, bold: true);
        // Heading and hint leave the stretch from 48 to 216 below the panel's top empty; the chest
        // goes there, so moving either one narrows its room.
        Label(panel, "WatchHint", "Watch a short video", Top, new Vector2(260, 24), new Vector2(0, -228), 17, MenuPalette.TextMuted);
        Button(panel, "WatchAndEarn", Top, new Vector2(250, 58), new Vector2(0, -266), MenuPalette.Go, "+1000", "video", 26)
            .OnClick(() => menu.OnClickAnim("WatchAndEarn"))
            .OnClick(menu.WatchVideoEarnCoins);
        // The gift pop-up is not opened here: the click only passes the name on, and MenuTween
        // holds the pop-up.
        Button(panel, "Gift_Btn", Top, new Vector2(250, 58), new Vector2(0, -346), MenuPalette.Blue, "GIFT", "gift", 26)
            .OnClick(() => menu.OnClickAnim("Gift_Btn"));
        return panel;
    }

    static SceneObject ButtonBar(SceneObject canvas, MenuTween menu)
    {
        // With a height of 124 and its centre 150 below the screen's bottom edge, the bar's top
        // rests 88 units out of sight.
        var bar = Element(canvas, "T_p3", Bottom, new Vector2(780, 124), new Vector2(0, -150));
        Panel(bar, "Back", Centre, new Vector2(780, 124), Vector2.Zero, MenuPalette.Ink, 40).RaycastTarget = false;
        (string Name, string Icon, string Caption)[] buttons =
        [
            ("setclick", "settings", "SETTINGS"), ("MGclick", "garage", "MORE GAMES"), ("RUclick", "star", "RATE US"),
            ("policlick", "lock", "PRIVACY"), ("T&Cclick", "check", "TERMS"),
        ];
        for (int i = 0; i < buttons.Length; i++)
        {
            // These variables are declared inside the loop, so each click handler captures its own
            // name; one shared variable would make every button report the last.
            var (name, icon, caption) = buttons[i];
            // Buttons sit 124 apart, from -310 to 186 for the fifth. The exit button at 310 takes
            // the next step, so a sixth entry in the array would land on top of it.
            var button = RoundButton(bar, name, icon, Centre, 70, new Vector2(-310 + i * 124, 12), MenuPalette.InkLight, caption)
                .OnClick(() => menu.OnClickAnim(name));
            if (name == "setclick") button.OnClick(menu.SoundDelay);
        }
        // Unlike its neighbours, this button passes a string other than its name and opens the
        // pop-up itself. ExitPopUp is read at the click because MenuPopups assigns it only after
        // this screen is built; while it is null, nothing opens.
        RoundButton(bar, "ExitButton", "close", Centre, 70, new Vector2(310, 12), MenuPalette.Stop, "EXIT")
            .OnClick(() => menu.OnClickAnim("PLAYSOUND"))
            .OnClick(() => menu.ExitPopUp?.SetActive(true))
            .WithKeys(Key.Escape);
        return bar;
    }
}
