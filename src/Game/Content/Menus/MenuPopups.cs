/*
 * Creates the main menu's four pop-ups on the canvas and stores their roots in MenuTween, which
 * can then show and hide them. Each comes from UiKit.Popup as a root, which is switched on and off
 * as a whole, and a card that holds the content. Closing deactivates the root and keeps the
 * object, so a pop-up can be opened again. Some buttons close their pop-up directly, while others
 * only report a name to MenuTween.OnClickAnim and leave the rest to it. CloseButton is shared with
 * the settings pop-up.
 */
using System.Numerics;
using TrainGame.Engine.Input;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Menus;
using static TrainGame.Game.Content.Menus.UiKit;

namespace TrainGame.Game.Content.Menus;

/// <summary>
/// The main menu's pop-ups, each over a dimmed screen: the gift (its voucher offer covers the
/// thank-you note until taken), the settings, the exit confirmation and, topmost, the privacy
/// notice shown until it is accepted. Escape closes the one on top.
/// </summary>
static class MenuPopups
{
    public static void Build(SceneObject canvas, MenuTween menu)
    {
        (menu.GiftPopUp, menu.ThankYou) = Gift(canvas, menu);
        menu.SettingPopUp = SettingsPopup.Build(canvas, menu);
        menu.ExitPopUp = Exit(canvas, menu);
        // Later pop-ups lie over earlier ones, so this call stays last to keep the notice on top.
        menu.Privacypolicy = Privacy(canvas, menu);
    }

    /// <summary>
    /// The returned offer becomes the menu's ThankYou, so that field holds the covering voucher
    /// panel and not the note beneath it.
    /// </summary>
    static (SceneObject Popup, SceneObject Offer) Gift(SceneObject canvas, MenuTween menu)
    {
        var (root, card) = Popup(canvas, "GiftPopUp", new Vector2(560, 400), "A GIFT FOR YOU");
        Icon(card, "Thanks", "check", Centre, 90, new Vector2(0, 40), MenuPalette.Go);
        Label(card, "Claimed", "Voucher claimed.\nThank you for playing!", Centre, new Vector2(460, 90), new Vector2(0, -60), 26);
        // Opacity is raised from 0.98 to 1 so the note cannot shine through. The panel covers y
        // from -185 to 105 on the card, enough to hide the check mark and the text, which lie
        // between -105 and 85.
        var offer = Panel(card, "ThankYou", Centre, new Vector2(520, 290), new Vector2(0, -40), MenuPalette.InkSolid with { A = 1 }, 16).SceneObject;
        Icon(offer, "Gift", "gift", Top, 100, new Vector2(0, -62), MenuPalette.Gold);
        Label(offer, "Offer", "Thanks for playing! A gift voucher is waiting for you.", Centre, new Vector2(440, 70), new Vector2(0, -20), 24);
        Button(offer, "Gift_Voucher", Bottom, new Vector2(240, 64), new Vector2(0, 50), MenuPalette.Go, "CLAIM", "check")
            .OnClick(() => menu.OnClickAnim("Gift_Voucher"));
        // The × reaches only 66 units below the card's top, which is above the offer's upper edge,
        // so it can be clicked while the offer is showing.
        CloseButton(card, root, menu);
        return (root, offer);
    }

    static SceneObject Exit(SceneObject canvas, MenuTween menu)
    {
        var (root, card) = Popup(canvas, "ExitPopUp", new Vector2(520, 300), "LEAVE THE GAME?");
        Label(card, "Saved", "Your progress is saved.", Centre, new Vector2(440, 40), new Vector2(0, 20), 24, MenuPalette.TextMuted);
        Button(card, "EXITYES", Bottom, new Vector2(190, 64), new Vector2(-110, 60), MenuPalette.Stop, "YES")
            .OnClick(() => menu.OnClickAnim("EXITYES"));
        // Escape and the first focus both belong to NO, so a hasty key press keeps the player in
        // the game. It reports the same string as the × buttons, not its own name, and takes the
        // place of a × on this card.
        Button(card, "EXITNO", Bottom, new Vector2(190, 64), new Vector2(110, 60), MenuPalette.Blue, "NO")
            .OnClick(() => menu.OnClickAnim("BKclick"))
            .OnClick(() => root.SetActive(false))
            .WithKeys(Key.Escape)
            .FocusedFirst();
        return root;
    }

    static SceneObject Privacy(SceneObject canvas, MenuTween menu)
    {
        // This card gets neither a × nor an Escape key, because the notice has to be accepted.
        var (root, card) = Popup(canvas, "Privacypolicy", new Vector2(680, 430), "YOUR PRIVACY");
        Label(card, "Notice", "Your progress stays on this computer. Please read our privacy policy and terms of use, then accept to start playing.",
            Centre, new Vector2(580, 120), new Vector2(0, 56), 24);
        // Both links reuse the names of the privacy and terms buttons in the main bar, so
        // MenuTween receives the same strings from either place.
        Button(card, "policlick", Centre, new Vector2(250, 56), new Vector2(-135, -40), MenuPalette.InkLight, "PRIVACY POLICY", fontSize: 20)
            .OnClick(() => menu.OnClickAnim("policlick"));
        Button(card, "T&Cclick", Centre, new Vector2(250, 56), new Vector2(135, -40), MenuPalette.InkLight, "TERMS OF USE", fontSize: 20)
            .OnClick(() => menu.OnClickAnim("T&Cclick"));
        Button(card, "Accept_Btn", Bottom, new Vector2(300, 72), new Vector2(0, 64), MenuPalette.Go, "ACCEPT", "check", 30)
            .OnClick(() => menu.OnClickAnim("Accept_Btn"))
            .WithKeys(Key.Enter, Key.KeypadEnter)
            .FocusedFirst();
        return root;
    }

    /// <summary>The round × at a card's top right: the click sound, then the pop-up closes.</summary>
    public static void CloseButton(SceneObject card, SceneObject popup, MenuTween menu) =>
        RoundButton(card, popup.Name + "Close", "close", TopRight, 52, new Vector2(-40, -40), MenuPalette.InkLight)
            .OnClick(() => menu.OnClickAnim("BKclick"))
            .OnClick(() => popup.SetActive(false))
            .WithKeys(Key.Escape);
}
