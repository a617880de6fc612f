/*
 * Builds the garage screen's widgets on a canvas and ties them both ways to one UpgradeTweening
 * object. Widgets whose look changes later are stored in that object's fields, while button
 * clicks, keys and pad bumpers call its methods. Build lays out the top row, the arrows and the
 * bottom panel, using Rating for the bars, then hands over to Questions for the two pop-ups. The
 * name, bars and price are first filled in for locomotive 0.
 */
using System.Numerics;
using TrainGame.Engine.Input;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Menus;
using static TrainGame.Game.Content.Menus.UiKit;

namespace TrainGame.Game.Content.Menus;

/// <summary>
/// The garage's panel: back and coins at the top, the browse arrows at the sides (previous
/// starts hidden at the first locomotive), and at the bottom the name, the three rating bars, the
/// price with the buy button, and the play button, and the two questions around buying. Arrow
/// keys or the pad's bumpers browse, Enter plays or asks before buying, Escape goes back.
/// </summary>
static class GarageHud
{
    /// <summary>The bars shown for locomotive 0 when the garage opens.</summary>
    static readonly RatingBars FirstBars = GarageRows.ByPrevious(0);

    public static void Build(SceneObject canvas, UpgradeTweening garage)
    {
        Label(canvas, "Title", "GARAGE", Top, new Vector2(400, 60), new Vector2(0, -52), 40, bold: true);
        // The two handlers send different names to the same method: one for the click sound, one
        // for the action itself. The play button follows the same pattern.
        Button(canvas, "BKclick", TopLeft, new Vector2(170, 60), new Vector2(115, -52), MenuPalette.InkLight, "BACK", "arrow_left", 24)
            .OnClick(() => garage.OnClickAnim("PLAYSOUND"))
            .OnClick(() => garage.OnClickAnim("BKclick"))
            .WithKeys(Key.Escape, Key.Backspace);
        var coins = Panel(canvas, "CoinsPanel", TopRight, new Vector2(230, 60), new Vector2(-145, -52), MenuPalette.Ink, 30).SceneObject;
        Icon(coins, "Coin", "coin", Left, 46, new Vector2(34, 0), MenuPalette.Gold);
        // Build does not read the player's total; the 0 stands until something writes through this
        // field.
        garage.totalCoinText = Label(coins, "totalCoinText", "0", Centre, new Vector2(150, 44), new Vector2(22, 0), 30, bold: true);

        garage.PREV_BTN = RoundButton(canvas, "PREV_BTN", "arrow_left", Left, 92, new Vector2(90, 40), MenuPalette.Ink)
            .OnClick(garage.Prev).WithKeys(Key.Left, Key.A).WithPad(GamepadButtons.LeftBumper).SceneObject;
        garage.PREV_BTN.SetActive(false);
        garage.NEXT_BTN = RoundButton(canvas, "NEXT_BTN", "arrow_right", Right, 92, new Vector2(-90, 40), MenuPalette.Ink)
            .OnClick(garage.NextTrain).WithKeys(Key.Right, Key.D).WithPad(GamepadButtons.RightBumper).SceneObject;

        var panel = Panel(canvas, "InfoPanel", Bottom, new Vector2(960, 190), new Vector2(0, 115), MenuPalette.Ink, 28).SceneObject;
        // The left edge falls at 230 - 400 / 2 = 30, in line with the captions of the bars below.
        garage.Train_name = Label(panel, "Train_name", GarageRows.NameOf(0), TopLeft, new Vector2(400, 50), new Vector2(230, -40), 34, bold: true, align: TextAlign.Left);
        garage.Acc = Rating(panel, "Acc", "ACCELERATION", 0, FirstBars.Acceleration);
        garage.pow = Rating(panel, "pow", "POWER", 1, FirstBars.Power);
        garage.handl = Rating(panel, "handl", "HANDLING", 2, FirstBars.Handling);

        // The coin and the price text are built under this object, so the one reference covers the
        // whole price group. It ends 240 from the panel's right edge: the buy button starts at 220
        // and clears it, but the wider play button starts at 260 and would overlap it by 20.
        garage.PriceDisplay = Panel(panel, "PriceDisplay", Right, new Vector2(200, 56), new Vector2(-340, 0), MenuPalette.InkLight, 28).SceneObject;
        Icon(garage.PriceDisplay, "Coin", "coin", Left, 40, new Vector2(32, 0), MenuPalette.Gold);
        // The price is read while building, so TrainCost must already hold at least one entry.
        garage.Price_Text = Label(garage.PriceDisplay, "Price_Text", garage.TrainCost[0].ToString(), Centre, new Vector2(130, 44), new Vector2(18, 0), 28, bold: true);
        // Buy and play both end 30 from the panel's right edge and both bind Enter, so showing
        // them together would overlap them and give the key two targets.
        var buy = Button(panel, "Buy_Btn", Right, new Vector2(190, 76), new Vector2(-125, 0), MenuPalette.Go, "BUY", "coin", 32)
            .OnClick(() => garage.OnClickAnim("PLAYSOUND"))
            .OnClick(garage.Buy_Train)
            .WithKeys(Key.Enter, Key.KeypadEnter)
            .FocusedFirst();
        // A click runs Buy_Train directly, whereas the keys go to AskToBuy. This has to follow
        // WithKeys, since the KeyShortcut component must exist by now.
        buy.GetComponent<KeyShortcut>()!.Instead = garage.AskToBuy;
        garage.Buy_Btn = buy.SceneObject;
        garage.PlayBtn = Button(panel, "playclick", Right, new Vector2(230, 84), new Vector2(-145, 0), MenuPalette.Accent, "PLAY", "play", 36)
            .OnClick(() => garage.OnClickAnim("PLAYSOUND"))
            .OnClick(() => garage.OnClickAnim("playclick"))
            .WithKeys(Key.Enter, Key.KeypadEnter)
            .FocusedFirst().SceneObject;
        // Comes last so that the pop-ups follow the panel and arrows among the canvas's children
        // and are drawn over them.
        Questions(canvas, garage);
    }

    /// <summary>"Buy this locomotive?" (Enter answers yes, Escape no) and "Not enough coins".</summary>
    static void Questions(SceneObject canvas, UpgradeTweening garage)
    {
        // The first value is the object switched on and off as a whole; the second is the card
        // that holds the content.
        var (ask, askCard) = Popup(canvas, "BuyQuestion", new Vector2(560, 300), "BUY THIS LOCOMOTIVE?");
        garage.BuyQuestion = ask;
        garage.BuyQuestionText = Label(askCard, "Question", "", Centre, new Vector2(480, 60), new Vector2(0, 20), 26);
        // Unlike NO, this button does not hide the question itself; it only passes the answer to
        // ConfirmBuy.
        Button(askCard, "BuyYes", Bottom, new Vector2(190, 64), new Vector2(-110, 56), MenuPalette.Go, "BUY", "coin")
            .OnClick(() => garage.OnClickAnim("PLAYSOUND"))
            .OnClick(garage.ConfirmBuy)
            .WithKeys(Key.Enter, Key.KeypadEnter)
            .FocusedFirst();
        Button(askCard, "BuyNo", Bottom, new Vector2(190, 64), new Vector2(110, 56), MenuPalette.InkLight, "NO")
            .OnClick(() => garage.OnClickAnim("PLAYSOUND"))
            .OnClick(() => ask.SetActive(false))
            .WithKeys(Key.Escape, Key.Backspace);

        var (poor, poorCard) = Popup(canvas, "NotEnoughCoins", new Vector2(600, 300), "NOT ENOUGH COINS");
        garage.NotEnoughCoins = poor;
        garage.NotEnoughText = Label(poorCard, "Why", "", Centre, new Vector2(540, 80), new Vector2(0, 16), 21, MenuPalette.TextMuted);
        // There is nothing to decide here, so Enter and Escape both just close the message.
        Button(poorCard, "NotEnoughOk", Bottom, new Vector2(180, 60), new Vector2(0, 54), MenuPalette.InkLight, "OK", fontSize: 24)
            .OnClick(() => garage.OnClickAnim("PLAYSOUND"))
            .OnClick(() => poor.SetActive(false))
            .WithKeys(Key.Enter, Key.KeypadEnter, Key.Escape)
            .FocusedFirst();
    }

    /// <summary>
    /// Adds a caption and its bar on one line and returns the bar's image, which the caller keeps
    /// so the rating can change with the locomotive.
    /// </summary>
    static Engine.UI.Image Rating(SceneObject panel, string name, string caption, int row, float amount)
    {
        // Rows run downwards 30 apart: rows 0, 1 and 2 give -92, -122 and -152. In a panel 190
        // high the last sits 38 above the bottom edge, so a fourth row would leave only 8.
        float y = -92 - row * 30;
        Label(panel, name + "Label", caption, TopLeft, new Vector2(170, 26), new Vector2(115, y), 17, MenuPalette.TextMuted, bold: true, align: TextAlign.Left);
        return Bar(panel, name, TopLeft, new Vector2(240, 14), new Vector2(330, y), MenuPalette.Accent, amount);
    }
}
