using TrainGame.Engine.Imaging;
using TrainGame.Engine.Rendering;
using static TrainGame.Engine.Imaging.Shapes;

namespace TrainGame.Game.Content.Branding;

/// <summary>
/// The game's icon: a red steam locomotive seen from the side on its rail, under a blue sky over a
/// green hill, on a rounded square. Bold shapes only, so it still reads at 16 pixels. The window
/// sets it at start-up; the release's icon files are made from it too.
/// </summary>
public static class GameIcon
{
    /// <summary>Sizes of the icon files a release carries, in pixels.</summary>
    public static readonly int[] FileSizes = [16, 32, 48, 64, 128, 256, 512];

    /// <summary>The size the window is given.</summary>
    public const int WindowSize = 64;

    static readonly Color SkyTop = new(0.20f, 0.47f, 0.85f), SkyLow = new(0.62f, 0.82f, 0.98f);
    static readonly Color Hill = new(0.30f, 0.66f, 0.30f), Ballast = new(0.42f, 0.36f, 0.30f);
    static readonly Color Rail = new(0.80f, 0.80f, 0.84f), Body = new(0.82f, 0.14f, 0.12f);
    static readonly Color Trim = new(0.98f, 0.80f, 0.20f), Iron = new(0.12f, 0.12f, 0.14f);
    static readonly Color Window = new(0.98f, 0.92f, 0.62f), Steam = new(1f, 1f, 1f, 0.92f);

    public static PixelCanvas Draw(int size)
    {
        var canvas = new PixelCanvas(size, size);
        var tile = RoundedRect(new(0.02f, 0.02f), new(0.98f, 0.98f), 0.2f);
        canvas.Fill(tile, p => Color.Lerp(SkyTop, SkyLow, p.Y / 0.7f));
        canvas.Fill(Both(tile, Circle(new(0.25f, 1.45f), 0.85f)), Hill);
        canvas.Fill(Both(tile, Rect(new(0, 0.83f), new(1, 1))), Ballast);
        canvas.Fill(Both(tile, Rect(new(0, 0.80f), new(1, 0.85f))), Rail);

        canvas.Fill(Circle(new(0.33f, 0.13f), 0.075f), Steam);
        canvas.Fill(Circle(new(0.21f, 0.19f), 0.06f), Steam);
        canvas.Fill(Rect(new(0.29f, 0.24f), new(0.39f, 0.46f)), Iron);
        canvas.Fill(RoundedRect(new(0.14f, 0.42f), new(0.66f, 0.66f), 0.1f), Body);
        canvas.Fill(Rect(new(0.58f, 0.26f), new(0.88f, 0.70f)), Body);
        canvas.Fill(Rect(new(0.54f, 0.20f), new(0.92f, 0.27f)), Iron);
        canvas.Fill(Rect(new(0.64f, 0.32f), new(0.82f, 0.46f)), Window);
        canvas.Fill(Rect(new(0.12f, 0.62f), new(0.90f, 0.70f)), Trim);
        canvas.Fill(Polygon(new(0.14f, 0.70f), new(0.04f, 0.80f), new(0.14f, 0.80f)), Iron);
        foreach (float x in (ReadOnlySpan<float>)[0.28f, 0.50f, 0.74f])
        {
            canvas.Fill(Circle(new(x, 0.73f), 0.09f), Iron);
            canvas.Fill(Circle(new(x, 0.73f), 0.035f), Trim);
        }
        return canvas;
    }

    /// <summary>Every file size, drawn.</summary>
    public static IEnumerable<PixelCanvas> DrawFileSizes() => FileSizes.Select(Draw);
}
