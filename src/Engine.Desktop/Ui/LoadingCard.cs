using System.Numerics;
using TrainGame.Engine.Rendering;

namespace TrainGame.Engine.Desktop.Ui;

/// <summary>
/// The card shown while a scene builds: the scene's name and a bar filling with the build's
/// progress, in the middle of a dark screen. Laid out in window pixels, scaled with the window's
/// height like the game's UI.
/// </summary>
public static class LoadingCard
{
    static readonly Color Backdrop = new(0.06f, 0.09f, 0.14f), Card = new(0.12f, 0.17f, 0.25f);
    static readonly Color Track = new(0.22f, 0.28f, 0.38f), Bar = new(0.98f, 0.78f, 0.25f), Ink = new(0.93f, 0.95f, 0.98f);

    /// <summary>The card for <paramref name="title"/> at <paramref name="progress"/> (0..1) on a
    /// <paramref name="screen"/> of window pixels.</summary>
    public static UiDrawCommand[] Commands(string title, float progress, Vector2 screen)
    {
        float k = screen.Y / 720f;
        var cardSize = new Vector2(520, 150) * k;
        var cardAt = (screen - cardSize) * 0.5f;
        var barSize = new Vector2(440, 16) * k;
        var barAt = cardAt + new Vector2((cardSize.X - barSize.X) * 0.5f, 98 * k);
        return
        [
            new() { Kind = UiDrawKind.Panel, Position = Vector2.Zero, Size = screen, Color = Backdrop },
            new() { Kind = UiDrawKind.Panel, Position = cardAt, Size = cardSize, Color = Card, CornerRadius = 18 * k },
            new()
            {
                Kind = UiDrawKind.Text, Position = cardAt + new Vector2(0, 30 * k), Size = new Vector2(cardSize.X, 44 * k), Color = Ink,
                Runs = [new TextRun($"Loading {title}…", 34 * k, Ink, true)], Align = TextAlign.Center,
            },
            new() { Kind = UiDrawKind.Panel, Position = barAt, Size = barSize, Color = Track, CornerRadius = 8 * k },
            new()
            {
                Kind = UiDrawKind.Panel, Position = barAt, Size = barSize, Color = Bar, CornerRadius = 8 * k,
                Fill = Math.Clamp(progress, 0.02f, 1f), FillMethod = FillMethod.Horizontal,
            },
        ];
    }
}
