using System.Numerics;
using TrainGame.Engine.Input;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Content.Levels;
using TrainGame.Game.Menus;
using static TrainGame.Game.Content.Menus.UiKit;

namespace TrainGame.Game.Content.Menus;

/// <summary>
/// The map's "More lines" page: the player's own lines after the twenty, each with its title, its
/// file and a play button, and every plan the game refused with the checker's
/// <c>file: field: message</c> lines, so a mistake in a plan is seen where the line would be.
/// The button that opens it shows only when the data folder's levels/ holds a plan.
/// </summary>
static class MoreLinesPage
{
    public const string OpenButton = "MoreLines", PageName = "MoreLinesPage";

    /// <summary>Rows the page has room for; the rest are counted in a last line.</summary>
    const int MaxRows = 6;

    /// <summary>Lines of a refused plan shown; the rest are counted.</summary>
    const int MaxErrorLines = 3;

    static readonly Color Refusal = new(1f, 0.55f, 0.5f);

    public static void Build(SceneObject canvas, Level_Selection selection, PlayerLines? lines)
    {
        if (lines is null || lines.Lines.Count + lines.Refusals.Count == 0) return;
        var (root, card) = Popup(canvas, PageName, new Vector2(860, 580), "MORE LINES");
        Label(card, "Where", "Your own lines, from the levels folder of the game's data", Top, new Vector2(760, 24), new Vector2(0, -84), 17, MenuPalette.TextMuted);
        float y = -128;
        int shown = 0;
        foreach (var line in lines.Lines.Take(MaxRows))
        {
            var row = Row(card, $"Row{shown++}", y, 64);
            Label(row, "Title", line.Plan.Title.ToUpperInvariant(), Left, new Vector2(520, 28), new Vector2(290, 11), 22, bold: true, align: TextAlign.Left);
            Label(row, "File", line.File, Left, new Vector2(520, 20), new Vector2(290, -15), 15, MenuPalette.TextMuted, align: TextAlign.Left);
            string scene = line.Scene;
            Button(row, "Play" + scene, Right, new Vector2(150, 48), new Vector2(-95, 0), MenuPalette.Accent, "PLAY", "play", 22)
                .OnClick(selection.PlaySound)
                .OnClick(() => selection.PlayLine(scene));
            y -= 74;
        }
        foreach (var refused in lines.Refusals.Take(MaxRows - shown))
        {
            var errors = refused.Errors.Take(MaxErrorLines).Select(e => e.ToString()).ToList();
            if (refused.Errors.Count > MaxErrorLines) errors.Add($"… and {refused.Errors.Count - MaxErrorLines} more (--check-levels lists them all)");
            float height = 34 + 19 * errors.Count;
            var row = Row(card, $"Row{shown++}", y, height);
            Label(row, "Title", $"{refused.File}: refused", TopLeft, new Vector2(780, 24), new Vector2(410, -16), 18, Refusal, bold: true, align: TextAlign.Left);
            Label(row, "Errors", string.Join('\n', errors), TopLeft, new Vector2(780, 19 * errors.Count), new Vector2(410, -30 - 9.5f * errors.Count), 14, MenuPalette.Text, align: TextAlign.Left);
            y -= height + 10;
        }
        int left = lines.Lines.Count + lines.Refusals.Count - shown;
        if (left > 0) Label(card, "More", $"and {left} more plans in the folder", Bottom, new Vector2(600, 22), new Vector2(0, 92), 16, MenuPalette.TextMuted);
        Button(card, PageName + "Close", Bottom, new Vector2(180, 56), new Vector2(0, 48), MenuPalette.InkLight, "CLOSE", fontSize: 22)
            .OnClick(selection.PlaySound)
            .OnClick(() => root.SetActive(false))
            .WithKeys(Key.Escape, Key.Enter);
        Button(canvas, OpenButton, BottomRight, new Vector2(230, 56), new Vector2(-135, 40), MenuPalette.Accent, "MORE LINES", "map", 22)
            .OnClick(selection.PlaySound)
            .OnClick(() => root.SetActive(true))
            .WithKeys(Key.M);
    }

    static SceneObject Row(SceneObject card, string name, float top, float height) =>
        Panel(card, name, Top, new Vector2(800, height), new Vector2(0, top - height / 2), MenuPalette.Ink, 14).SceneObject;
}
