using System.Numerics;
using TrainGame.Engine.Audio;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.UI;
using TrainGame.Game.State;
using TrainGame.Game.Tutorial;
using TrainGame.Game.Settings.Controls;
using static TrainGame.Game.Content.Hud.UiKit;

namespace TrainGame.Game.Content.Hud;

/// <summary>The hints the HUD carries: the help object with its <see cref="HelpManager"/> (disabled
/// until the level enables it) and door chime, the tutorial overlay (the driving HUD's last child),
/// and the pause card's button that puts the hint canvas away and back.</summary>
public sealed record BuiltHints(SceneObject Help, HelpManager Manager, SceneObject TutorialImage, Button HintsButton);

// The hint panels: call-outs beside the control each is about, with an arrow at it. They sit on
// their own canvas just above the driving HUD, so they draw over the tutorial overlay and under
// the pop-ups, and they never take the pointer.
public sealed partial class HudBuilder
{
    static readonly Color HintColor = new(0.05f, 0.07f, 0.11f, 0.94f);

    /// <summary>The dim over the HUD while a first-run hint waits. It lets the pointer through, so
    /// a hint that lands on another control than the player expected never locks the controls.</summary>
    static readonly Color OverlayColor = new(0.01f, 0.02f, 0.05f, 0.62f);

    SceneObject? tutorialImage;
    Button? hintsButton;

    void TutorialOverlay(SceneObject root)
    {
        var overlay = ui.Fill(root, "TutorialImage");
        Paint(overlay, OverlayColor).RaycastTarget = false;
        overlay.SetActive(false);
        tutorialImage = overlay;
    }

    /// <summary>The hint canvas, just above the driving HUD; it waits hidden.</summary>
    SceneObject HintBoard(SceneObject canvas, SceneObject gameUi)
    {
        var board = ui.Fill(canvas, "HelpCanvas");
        board.AddComponent<Canvas>();
        board.Transform.SetSiblingIndex(gameUi.Transform.GetSiblingIndex() + 1);
        board.SetActive(false);
        return board;
    }

    BuiltHints BuildHints(SceneObject board)
    {
        var help = ui.World.Create("Help");
        var chime = help.AddComponent<AudioSource>();
        chime.Clip = ui.World.FindFirst<SoundManager>()?.LEV_TRAIN;
        chime.PlayOnAwake = true;
        chime.Enabled = false;
        var hints = help.AddComponent<HelpManager>();
        hints.Enabled = false;

        hints.HelpCanvas = board;

        // Below the camera button's row and left of the centre, where the over-speed and slow-down
        // banners never come; the arrow beside the button points at it.
        hints.cam = Callout(board, "cam", "CHANGE THE VIEW", "Press the camera button ({Camera}) to look at\nthe train from the cab, the side and above.",
            Left, new Vector2(330, 14), new Vector2(320, 96), "arrow_up", new Vector2(-136, 62));
        hints.cam2 = Callout(board, "cam2", "KEEP PRESSING", "Four views in turn: chase, cab, side, top.",
            Left, new Vector2(330, 22), new Vector2(320, 80), "arrow_up", new Vector2(-136, 54));
        hints.speed = Callout(board, "speed", "PUSH THE THROTTLE", "Slide the lever up ({ThrottleUp}) to pull away.\nThe further up, the faster.",
            Right, new Vector2(-330, -40), new Vector2(320, 104), "arrow_right", new Vector2(184, 0));
        // Below the limit sign it is about, its arrow under the sign, right of the left-hand
        // buttons and left of the banners at the centre. It tells what the over-speed banner means
        // rather than raising the banner itself, which would read as a real warning.
        hints.WarningText = Callout(board, "WarningText", "MIND THE LIMIT",
            "Keep under the speed on the limit sign\nat the top, and slow down for stations.\nOver it, an OVERSPEED banner warns.",
            TopLeft, new Vector2(270, -346), new Vector2(300, 110), "arrow_up", new Vector2(80, 94));
        hints.horn = Callout(board, "horn", "SOUND THE HORN", "A crossing ahead: blow the horn ({Horn})\nbefore the train reaches it.",
            BottomLeft, new Vector2(360, 262), new Vector2(270, 100), "arrow_down", new Vector2(12, -72));
        hints.brake = Callout(board, "brake", "BRAKE!", "Hold the brake ({Brake}) to slow down\nor stop.",
            BottomRight, new Vector2(-480, 92), new Vector2(300, 100), "arrow_right", new Vector2(172, 0));
        hints.reverse = Callout(board, "reverse", "REVERSE", "Flip the reverse toggle ({Reverse})\nto drive backwards.",
            BottomRight, new Vector2(-480, 228), new Vector2(300, 96), "arrow_right", new Vector2(172, 0));
        // Under the signal panel's side of the screen, below the banners and left of the throttle.
        hints.SignalHelp = Callout(board, "SignalHelp", "SIGNAL AHEAD", "The panel shows the next signal:\nstop at red, go on at green.",
            Centre, new Vector2(375, 82), new Vector2(290, 96), "arrow_up", new Vector2(-40, 66));
        hints.turn = Callout(board, "turn", "JUNCTION AHEAD", "Hold a turn button ({TurnLeft} / {TurnRight}) to choose\nthe line at the points.",
            BottomLeft, new Vector2(155, 264), new Vector2(300, 100), "arrow_down", new Vector2(0, -70));

        return new BuiltHints(help, hints, tutorialImage!, hintsButton!);
    }

    /// <summary>The pause card's hints switch; it shows only where a level's opening is wired to it.</summary>
    void HintsSwitch(SceneObject card)
    {
        hintsButton = ui.TextButton(card, "HintsBtn", "HINTS ON / OFF", BottomCentre, new Vector2(0, 34), new Vector2(220, 40), new Color(1, 1, 1, 0.12f), fontSize: 16);
        hintsButton.SceneObject.SetActive(false);
    }

    /// <summary>A hidden call-out of <paramref name="size"/> at <paramref name="at"/> from
    /// <paramref name="anchor"/>, with an arrow icon at <paramref name="arrowAt"/> from its centre.</summary>
    SceneObject Callout(SceneObject board, string name, string title, string body, Vector2 anchor, Vector2 at, Vector2 size,
        string? arrow, Vector2 arrowAt)
    {
        var panel = ui.Panel(board, name, anchor, at, size, HintColor, 16);
        panel.RaycastTarget = false;
        var o = panel.SceneObject;
        ui.Panel(o, "Edge", Left, new Vector2(7, 0), new Vector2(6, size.Y - 22), Accent, 3).RaycastTarget = false;
        float textWidth = size.X - 40;
        ui.Label(o, "Title", title, TopLeft, new Vector2(24 + textWidth / 2, -22), new Vector2(textWidth, 24), 19, Accent, TextAlign.Left, bold: true);
        var text = ui.Label(o, "Body", body, TopLeft, new Vector2(24 + textWidth / 2, -(38 + (size.Y - 46) / 2)), new Vector2(textWidth, size.Y - 46), 15, Color.White, TextAlign.Left);
        text.VerticalAlign = VerticalAlign.Top;
        PromptText.On(text);
        if (arrow is not null) ui.Icon(o, "Arrow", arrow, Centre, arrowAt, new Vector2(40, 40), Accent);
        o.SetActive(false);
        return o;
    }
}
