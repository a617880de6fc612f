using System.Numerics;
using Raylib_cs;
using TrainGame.Engine.Desktop.Rendering;
using TrainGame.Engine.Desktop.Ui;
using TrainGame.Engine.Diagnostics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using UiCollector = TrainGame.Engine.UI.UiCollector;

namespace TrainGame.Bench.ContactSheet;

/// <summary>One picture of the sheet: its caption and the frame scaled down to a tile.</summary>
sealed record Shot(string Label, Image Tile);

/// <summary>
/// Draws a world's current frame as the program does (scene and UI collectors, renderer, UI
/// painter) at the game's reference size, reads it back and scales it to a tile. Worlds are only
/// drawn when a picture is taken; in between they run frames without drawing.
/// </summary>
sealed class Photographer(Log log, string? framesFolder, RenderQuality quality) : IDisposable
{
    public const int Width = 1280, Height = 720;
    public const int TileWidth = 384, TileHeight = 216;

    readonly RaylibRenderer renderer = new(log) { Quality = quality };
    readonly RaylibUiPainter painter = new(log);
    World? world;
    SceneCollector? scene;
    UiCollector? ui;
    readonly RenderFrame frame = new();

    /// <summary>Draws <paramref name="current"/> twice (the first fills the mesh caches after a
    /// change of scene) and keeps the second as a tile.</summary>
    public Shot Take(World current, string label)
    {
        if (!ReferenceEquals(world, current))
        {
            world = current;
            scene = new SceneCollector(current, () => Camera.Main(current)?.ToView());
            ui = new UiCollector(painter.Measurer);
        }
        Image image = default;
        for (int pass = 0; pass < 2; pass++)
        {
            Raylib.BeginDrawing();
            scene!.Collect(frame);
            ui!.Collect(current, new Vector2(Width, Height), frame);
            renderer.Draw(frame, Width, Height);
            painter.Paint(frame.Ui);
            Rlgl.DrawRenderBatchActive();
            if (pass == 1) image = Raylib.LoadImageFromScreen();
            Raylib.EndDrawing();
        }
        if (framesFolder is not null)
        {
            Directory.CreateDirectory(framesFolder);
            string file = string.Concat(label.Select(ch => char.IsLetterOrDigit(ch) ? ch : '_')) + ".png";
            Raylib.ExportImage(image, Path.Combine(framesFolder, file));
        }
        Raylib.ImageResize(ref image, TileWidth, TileHeight);
        return new Shot(label, image);
    }

    public void Dispose()
    {
        renderer.Dispose();
        painter.Dispose();
    }
}
