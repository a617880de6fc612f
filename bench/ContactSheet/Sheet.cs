/*
 * Collects captioned tiles in one flat list, where a tile's index alone fixes its column and line,
 * then paints them into a single image and exports it. Rows are added first and Save comes once at
 * the end, because it frees the tiles as it draws them.
 */
using Raylib_cs;

namespace TrainGame.Bench.ContactSheet;

/// <summary>Tiles in rows under their captions, on a dark ground; saved as one PNG.</summary>
sealed class Sheet
{
    const int Columns = 8, Gap = 4, Caption = 22, FontSize = 20;
    static readonly Color Ground = new(24, 26, 30, 255);
    static readonly Color Ink = new(235, 235, 235, 255);

    readonly List<Shot> shots = [];

    /// <summary>Adds <paramref name="row"/>'s shots after the last, starting a new line when the
    /// current one could not hold them all.</summary>
    public void AddRow(IReadOnlyList<Shot> row)
    {
        int used = shots.Count % Columns;
        // With 4 cells used, a row of 9 adds 4 blanks, then fills the next line and wraps one tile
        // onto another.
        if (used > 0 && used + row.Count > Columns)
            while (shots.Count % Columns != 0) shots.Add(new Shot("", default));
        shots.AddRange(row);
    }

    public bool Save(string path)
    {
        // Rounds up, so 9 shots give (9 + 7) / 8 = 2 lines.
        int rows = (shots.Count + Columns - 1) / Columns;
        int cellW = Photographer.TileWidth + Gap, cellH = Photographer.TileHeight + Caption + Gap;
        var sheet = Raylib.GenImageColor(Columns * cellW + Gap, rows * cellH + Gap, Ground);
        for (int i = 0; i < shots.Count; i++)
        {
            var shot = shots[i];
            // An empty label marks a padding cell, which has no image to draw or unload.
            if (shot.Label.Length == 0) continue;
            int x = Gap + i % Columns * cellW, y = Gap + i / Columns * cellH;
            Raylib.ImageDrawText(ref sheet, shot.Label, x + 2, y + 1, FontSize, Ink);
            var area = new System.Numerics.Vector2(x, y + Caption);
            Raylib.ImageDraw(ref sheet, shot.Tile, new Rectangle(0, 0, shot.Tile.Width, shot.Tile.Height),
                new Rectangle(area.X, area.Y, shot.Tile.Width, shot.Tile.Height), Color.White);
            Raylib.UnloadImage(shot.Tile);
        }
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        bool saved = Raylib.ExportImage(sheet, path);
        Raylib.UnloadImage(sheet);
        return saved;
    }
}
