/*
 * Builds the pause, level-complete and level-fail pop-ups, each a dimming overlay with a focus
 * scope and a card, and leaves them hidden. The two ending cards are put together from the same
 * helpers for ribbon, badge, score rows, button bar, replay button and coin button. The pieces
 * that are animated or filled in later are stored in hud fields, and the coin buttons in level
 * fields. Buttons act through Dispatch, a method bound by name, or a direct listener. The cards'
 * heights and the helpers' offsets depend on each other, so a moved row or button must be checked
 * against its neighbours.
 */
using System.Numerics;
using TrainGame.Engine.Animation;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.UI;
using static TrainGame.Game.Content.Hud.UiKit;

namespace TrainGame.Game.Content.Hud;

// The pause, level-complete and level-fail pop-ups. The ending pop-ups are laid out in the pose the
// level manager animates them from: rows off to the left, the button bar squashed flat, the strip
// and the thumb turned, so they slide, grow and spring into place.
public sealed partial class HudBuilder
{
    /// <summary>Where the score rows wait before they slide in, in reference pixels.</summary>
    const float RowStartX = -1100f;

    /// <summary>
    /// Lays out the pause card. It has no starting pose to animate from, unlike the ending cards.
    /// </summary>
    void BuildPausePopUp(SceneObject canvas)
    {
        var popUp = Overlay(canvas, "PausePopUp");
        popUp.AddComponent<FocusScope>();
        var card = ui.Panel(popUp, "Card", Centre, Vector2.Zero, new Vector2(640, 470), new Color(0.09f, 0.11f, 0.15f, 0.96f), 26).SceneObject;
        ui.Label(card, "Title", "PAUSED", TopCentre, new Vector2(0, -46), new Vector2(400, 50), 40, Accent, bold: true);
        string[] names = ["pResume", "pRestart", "pHome", "pSound"];
        string[] icons = ["play", "retry", "home", "sound_on"];
        string[] captions = ["RESUME", "RESTART", "HOME", "SOUND"];
        // The three arrays are read by the same index, so they must keep equal length and order.
        // The centres fall at -210, -70, 70 and 210, which keeps the row centred on the card. Only
        // the first button, RESUME, gets the green colour and the first focus.
        for (int i = 0; i < names.Length; i++)
            Dispatch(ui.IconButton(card, names[i], icons[i], TopCentre, new Vector2(-210 + i * 140, -140), new Vector2(110, 110),
                i == 0 ? Go : new Color(1, 1, 1, 0.12f), captions[i])).FocusFirst = i == 0;
        // This looks up the button made in the loop by its name, so it must come after the loop
        // and "pSound" must match the array. If either lookup finds nothing, SoundIcon becomes
        // null without an error.
        hud.SoundIcon = card.Transform.Find("pSound")?.Find("Icon")?.SceneObject.GetComponent<Image>();
        var list = card.AddComponent<ControlsList>();
        list.Title = ui.Label(card, "ControlsTitle", "KEYBOARD", TopCentre, new Vector2(0, -222), new Vector2(400, 24), 16, Muted, bold: true);
        // The columns are 290 wide around x 170 and 470, so they cover 25 to 315 and 325 to 615 of
        // the 640-pixel card, leaving 10 pixels between them.
        list.Left = ui.Label(card, "ControlsLeft", "", TopLeft, new Vector2(170, -320), new Vector2(290, 170), 16, Color.White, TextAlign.Left);
        list.Right = ui.Label(card, "ControlsRight", "", TopLeft, new Vector2(470, -320), new Vector2(290, 170), 16, Color.White, TextAlign.Left);
        // Aligning both to the top makes the columns start on the same line even when one holds
        // fewer rows.
        list.Left.VerticalAlign = list.Right.VerticalAlign = VerticalAlign.Top;
        // This sets hintsButton, which BuildHints later returns as non-null, so the pause pop-up
        // has to be built before the hints.
        HintsSwitch(card);
        hud.PausePopUp = popUp;
        popUp.SetActive(false);
    }

    void BuildCompletePopUp(SceneObject canvas)
    {
        var popUp = Overlay(canvas, "LC_PopUp");
        popUp.AddComponent<FocusScope>();
        var card = ui.Panel(popUp, "Card", Centre, new Vector2(0, -20), new Vector2(620, 640), new Color(0.09f, 0.11f, 0.15f, 0.96f), 28).SceneObject;
        hud.striplc = Strip(card, "striplc", "LEVEL COMPLETE", Go, 8);
        hud.ThumbsUp = Badge(card, "ThumbsUp", "star", Accent, -30);
        // Each row call gives two things: the row object, which is slid in, and through the out
        // parameter the number text, which is stored separately below.
        hud.lctb1 = ScoreRow(card, "lctb1", "DISTANCE", 0, out var distance);
        hud.lctb2 = ScoreRow(card, "lctb2", "TIME BONUS", 1, out var timeBonus);
        hud.lctb3 = ScoreRow(card, "lctb3", "LEVEL BONUS", 2, out var levelBonus);
        hud.lctb4 = ScoreRow(card, "lctb4", "TOTAL COINS", 3, out var total);
        hud.LC_Distance = distance;
        hud.tween_TimeBonusText = timeBonus;
        hud.tween_LevelBonus_Text = levelBonus;
        hud.LC_TotalScore = total;
        hud.LC_Score = ui.Label(card, "LC_Score", "Well driven!", TopCentre, new Vector2(0, -112), new Vector2(400, 24), 18, Muted);
        // The record line takes the same place as LC_Score and starts hidden; the two would
        // overlap if both were shown.
        hud.LC_Record = ui.Label(card, "LC_Record", "", TopCentre, new Vector2(0, -112), new Vector2(560, 24), 18, Accent, bold: true);
        hud.LC_Record.SceneObject.SetActive(false);
        var nav = NavBar(card, "Nav_LC");
        Dispatch(ui.TextButton(nav, "RetryLC", "RETRY", Centre, new Vector2(-200, 0), new Vector2(170, 64), new Color(1, 1, 1, 0.14f), "retry", 20));
        Dispatch(ui.TextButton(nav, "LC_Home", "HOME", Centre, new Vector2(0, 0), new Vector2(170, 64), new Color(1, 1, 1, 0.14f), "home", 20));
        // NEXT takes the first focus here, as RETRY does on the fail card.
        Dispatch(ui.TextButton(nav, "Next", "NEXT", Centre, new Vector2(200, 0), new Vector2(170, 64), Go, "next", 22)).FocusFirst = true;
        hud.Nav_LC = nav;
        // The last score row ends 259 pixels above the card's foot and the button bar reaches up
        // to 175. At 217 the 42-pixel button covers 196 to 238, between them.
        WatchReplay(card, "WatchReplayLC", 217);
        level.Get3xLC = TripleCoins(card, "Get3xLC", "get3xCoins");
        hud.LC_PopUp = popUp;
        popUp.SetActive(false);
    }

    void BuildFailPopUp(SceneObject canvas)
    {
        var popUp = Overlay(canvas, "LF_PopUp");
        popUp.AddComponent<FocusScope>();
        var card = ui.Panel(popUp, "Card", Centre, new Vector2(0, -20), new Vector2(620, 600), new Color(0.12f, 0.09f, 0.1f, 0.96f), 28).SceneObject;
        // The ribbon and the badge are turned the opposite way from those of the complete card.
        hud.striplf = Strip(card, "striplf", "LEVEL FAILED", Danger, -8);
        hud.ThumbsDown = Badge(card, "ThumbsDown", "close", Danger, 30);
        hud.Whyfailed = ui.Label(card, "Whyfailed", "", TopCentre, new Vector2(0, -120), new Vector2(560, 40), 26, Prefabs.Paint.Hex("#FF8A80"), bold: true);
        // The rows start at slot 1 because the reason and the LF_Score line fill the space of slot
        // 0. LF_Score ends at -169, and the first row begins at -203.
        hud.lftb1 = ScoreRow(card, "lftb1", "DISTANCE", 1, out var distance);
        hud.lftb2 = ScoreRow(card, "lftb2", "COINS", 2, out var total);
        hud.LF_Distance = distance;
        hud.LF_TotalScore = total;
        hud.LF_Score = ui.Label(card, "LF_Score", "Try again, gently on the limits", TopCentre, new Vector2(0, -158), new Vector2(500, 22), 16, Muted);
        var nav = NavBar(card, "Nav_LF");
        Dispatch(ui.TextButton(nav, "LF_Home", "HOME", Centre, new Vector2(-200, 0), new Vector2(170, 64), new Color(1, 1, 1, 0.14f), "home", 20));
        Dispatch(ui.TextButton(nav, "Upgrade", "GARAGE", Centre, new Vector2(0, 0), new Vector2(170, 64), new Color(1, 1, 1, 0.14f), "garage", 20));
        Dispatch(ui.TextButton(nav, "Retry", "RETRY", Centre, new Vector2(200, 0), new Vector2(170, 64), Go, "retry", 22)).FocusFirst = true;
        hud.Nav_LF = nav;
        // This card is 40 pixels shorter and has two rows instead of four, so the height differs
        // from the complete card's: the button covers 207 to 249, under rows that end 281 above
        // the foot.
        WatchReplay(card, "WatchReplayLF", 228);
        level.Get3xLF = TripleCoins(card, "Get3xLF", "get3xCoinsLF");
        hud.LF_PopUp = popUp;
        popUp.SetActive(false);
    }

    /// <summary>"Watch replay", between the scores and the buttons, <paramref name="height"/>
    /// reference pixels above the card's foot; its note takes its place when there is nothing to play.</summary>
    void WatchReplay(SceneObject card, string name, float height)
    {
        var button = ui.TextButton(card, name, "WATCH REPLAY", BottomCentre, new Vector2(0, height), new Vector2(250, 42), Cool, "play", 18);
        var watch = button.SceneObject.AddComponent<Game.Replays.WatchReplayButton>();
        // The note is a child of the card, not of the button, so it can still be seen when the
        // button is hidden.
        watch.Note = ui.Label(card, name + "Note", "", BottomCentre, new Vector2(0, height), new Vector2(580, 42), 15, Muted);
        watch.Note.SceneObject.SetActive(false);
        button.OnClick.AddListener(watch.Watch);
    }

    /// <summary>A full-screen dimmer that also keeps the pointer off the HUD below it.</summary>
    SceneObject Overlay(SceneObject canvas, string name)
    {
        var overlay = ui.Fill(canvas, name);
        // The raycast target stays on here, while the tutorial overlay turns it off. Without it,
        // clicks beside the card would reach the driving controls.
        Paint(overlay, new Color(0, 0, 0, 0.55f));
        return overlay;
    }

    /// <summary>The ribbon across the card's top, tilted until it springs upright.</summary>
    SceneObject Strip(SceneObject card, string name, string text, Color color, float tilt)
    {
        // The ribbon's centre is 6 pixels below the card's top edge, so with a height of 76 it
        // stands 32 pixels above the card.
        var strip = ui.Panel(card, name, TopCentre, new Vector2(0, -6), new Vector2(520, 76), color, 16).SceneObject;
        ui.Caption(strip, "Label", text, 38, Color.White, bold: true);
        strip.Transform.LocalEulerAngles = new Vector3(0, 0, tilt);
        return strip;
    }

    /// <summary>The round badge on the card's corner, turned until it springs upright.</summary>
    SceneObject Badge(SceneObject card, string name, string icon, Color color, float turn)
    {
        // A radius of half the 104-pixel size makes the panel round. It reaches 32 pixels past the
        // card's right edge and 62 above its top.
        var badge = ui.Panel(card, name, TopRight, new Vector2(-20, 10), new Vector2(104, 104), color, 52).SceneObject;
        ui.Icon(badge, "Icon", icon, Centre, Vector2.Zero, new Vector2(64, 64), Color.White);
        badge.Transform.LocalEulerAngles = new Vector3(0, 0, turn);
        return badge;
    }

    /// <summary>A score row of the card, waiting off to the left; <paramref name="value"/> is its number.</summary>
    SceneObject ScoreRow(SceneObject card, string name, string caption, int slot, out Text value)
    {
        // Slots are 62 pixels apart for 54-pixel rows: slot 0 lies at -168 and slot 3 at -354. The
        // height is already final, so the slide only has to change x. At -1100 the row's right
        // edge is 840 pixels left of the card's centre, well outside the card.
        var row = ui.Panel(card, name, TopCentre, new Vector2(RowStartX, -168 - slot * 62), new Vector2(520, 54), new Color(1, 1, 1, 0.07f), 14).SceneObject;
        ui.Label(row, "Caption", caption, Left, new Vector2(130, 0), new Vector2(230, 30), 20, Muted, TextAlign.Left, bold: true);
        // Distance is not a sum of coins, so it gets no coin picture. On the complete card it is
        // in slot 0, but on the fail card it is in slot 1, where only the caption test keeps the
        // coin away.
        if (slot > 0 && caption != "DISTANCE") ui.Icon(row, "Coin", "coin", Right, new Vector2(-30, 0), new Vector2(28, 28), Prefabs.Paint.Gold);
        value = ui.Label(row, "Value", "0", Right, new Vector2(-170, 0), new Vector2(230, 40), 28, Color.White, TextAlign.Right, bold: true);
        return row;
    }

    /// <summary>The button bar, squashed flat until the level manager grows it.</summary>
    SceneObject NavBar(SceneObject card, string name)
    {
        var nav = ui.Element(card, name, BottomCentre, new Vector2(0, 140), new Vector2(600, 70));
        // Only the height is zero, so growing y back to 1 restores the bar. The buttons added to
        // it later are its children and are squashed and grown with it.
        nav.Transform.LocalScale = new Vector3(1, 0, 1);
        return nav;
    }

    /// <summary>The pulsing "3× coins" button; the level manager stops its pulse once used.</summary>
    SceneObject TripleCoins(SceneObject card, string name, string operation)
    {
        var button = ui.TextButton(card, name, "3× COINS", BottomCentre, new Vector2(0, 56), new Vector2(260, 58), Prefabs.Paint.Hex("#8E44AD"), "video", 22);
        // The operation is looked up on level by name, and each card passes its own: get3xCoins on
        // complete, get3xCoinsLF on fail.
        button.OnClick.AddListener(MethodBinding.Call(level, operation, ui.World.Log));
        var controller = new AnimatorController("Pulse");
        // The controller holds this single state and no transition is added here, so nothing in it
        // ends the pulse.
        controller.AddState("Pulse", ProceduralClips.Pulse("", 1.08f, 1.2f));
        button.SceneObject.AddComponent<Animator>().Controller = controller;
        return button.SceneObject;
    }
}
