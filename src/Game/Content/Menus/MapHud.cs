using System.Numerics;
using TrainGame.Engine.Input;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Menus;
using TrainGame.Game.State;
using static TrainGame.Game.Content.Menus.UiKit;

namespace TrainGame.Game.Content.Menus;

/// <summary>
/// The level map's screen furniture: the way back to the garage, the title, the coins, a hint,
/// and the two pop-ups that ask for the right kind of locomotive, each shown with the big
/// "to the garage" button under it.
/// </summary>
static class MapHud
{
    public static void Build(SceneObject canvas, Level_Selection selection)
    {
        Button(canvas, "BacktoUpgrade", TopLeft, new Vector2(190, 60), new Vector2(125, -52), MenuPalette.InkLight, "GARAGE", "arrow_left", 22)
            .OnClick(selection.PlaySound)
            .OnClick(selection.BacktoUpgrade)
            .WithKeys(Key.Escape, Key.Backspace);
        Label(canvas, "Title", "CHOOSE A LEVEL", Top, new Vector2(500, 60), new Vector2(0, -52), 36, bold: true);
        var coins = Panel(canvas, "CoinsPanel", TopRight, new Vector2(230, 60), new Vector2(-145, -52), MenuPalette.Ink, 30).SceneObject;
        Icon(coins, "Coin", "coin", Left, 46, new Vector2(34, 0), MenuPalette.Gold);
        // The profile may wake after this is built (a run that opens on the map), so the label follows it.
        Label(coins, "Coins", (GameManager.Instance?.totalCoins ?? 0).ToString(), Centre, new Vector2(150, 44), new Vector2(22, 0), 30, bold: true)
            .SceneObject.AddComponent<Hud.CoinsLabel>();
        var hint = Panel(canvas, "Hint", Bottom, new Vector2(560, 44), new Vector2(0, 40), MenuPalette.Ink, 22).SceneObject;
        hint.GetComponent<Engine.UI.Image>()!.RaycastTarget = false;
        Settings.Controls.PromptText.On(
            Label(hint, "Text", "Drag to move the map  ·  click a station", Centre, new Vector2(540, 40), Vector2.Zero, 19, MenuPalette.TextMuted),
            "Stick moves the map  ·  {pad:LeftBumper} / {pad:RightBumper} step between stations");

        selection.SelectTrain = KindPopup(canvas, selection, "SelectTrain", "FREIGHT LINE",
            "This line carries freight. Choose a carrier locomotive in the garage: No. 4, 6 or 7.");
        selection.SelectTrain2 = KindPopup(canvas, selection, "SelectTrain2", "PASSENGER LINE",
            "This line carries passengers. Choose a passenger locomotive in the garage.");
        // One button serves both cards: it sits in their bottom row, beside OK, drawn over them.
        selection.BackBtn = Button(canvas, "BackBtn", Centre, new Vector2(300, 60), new Vector2(108, -96), MenuPalette.Accent, "TO THE GARAGE", "garage", 24)
            .OnClick(selection.PlaySound)
            .OnClick(selection.BacktoUpgrade).SceneObject;
        selection.BackBtn.SetActive(false);
    }

    static SceneObject KindPopup(SceneObject canvas, Level_Selection selection, string name, string title, string message)
    {
        var (root, card) = Popup(canvas, name, new Vector2(600, 300), title);
        Label(card, "Message", message, Centre, new Vector2(520, 90), new Vector2(0, 10), 24);
        Button(card, name + "Ok", Bottom, new Vector2(180, 60), new Vector2(-167, 54), MenuPalette.InkLight, "OK", fontSize: 24)
            .OnClick(selection.PlaySound)
            .OnClick(() => root.SetActive(false))
            .OnClick(() => selection.BackBtn.SetActive(false))
            .WithKeys(Key.Enter, Key.KeypadEnter)
            .FocusedFirst();
        return root;
    }
}
