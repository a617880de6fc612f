using System.Numerics;
using TrainGame.Engine.Rendering;

namespace TrainGame.Game.Content.Prefabs.Stations;

/// <summary>
/// Raised capital letters on a station's name board, built from a 5×7 block font: each row's run
/// of filled cells is one thin box, so a name costs a few hundred triangles and merges with the
/// board. Letters the font lacks are left as spaces.
/// </summary>
public static class BoardLettering
{
    const int Columns = 5, Rows = 7;

    /// <summary>Width of a letter and the gap after it, in cells.</summary>
    public const int Advance = Columns + 1;

    static readonly Dictionary<char, string[]> Glyphs = new()
    {
        ['A'] = [".###.", "#...#", "#...#", "#####", "#...#", "#...#", "#...#"],
        ['B'] = ["####.", "#...#", "#...#", "####.", "#...#", "#...#", "####."],
        ['C'] = [".###.", "#...#", "#....", "#....", "#....", "#...#", ".###."],
        ['D'] = ["####.", "#...#", "#...#", "#...#", "#...#", "#...#", "####."],
        ['E'] = ["#####", "#....", "#....", "####.", "#....", "#....", "#####"],
        ['F'] = ["#####", "#....", "#....", "####.", "#....", "#....", "#...."],
        ['G'] = [".###.", "#...#", "#....", "#.###", "#...#", "#...#", ".####"],
        ['H'] = ["#...#", "#...#", "#...#", "#####", "#...#", "#...#", "#...#"],
        ['I'] = [".###.", "..#..", "..#..", "..#..", "..#..", "..#..", ".###."],
        ['J'] = ["..###", "...#.", "...#.", "...#.", "...#.", "#..#.", ".##.."],
        ['K'] = ["#...#", "#..#.", "#.#..", "##...", "#.#..", "#..#.", "#...#"],
        ['L'] = ["#....", "#....", "#....", "#....", "#....", "#....", "#####"],
        ['M'] = ["#...#", "##.##", "#.#.#", "#.#.#", "#...#", "#...#", "#...#"],
        ['N'] = ["#...#", "##..#", "#.#.#", "#..##", "#...#", "#...#", "#...#"],
        ['O'] = [".###.", "#...#", "#...#", "#...#", "#...#", "#...#", ".###."],
        ['P'] = ["####.", "#...#", "#...#", "####.", "#....", "#....", "#...."],
        ['Q'] = [".###.", "#...#", "#...#", "#...#", "#.#.#", "#..#.", ".##.#"],
        ['R'] = ["####.", "#...#", "#...#", "####.", "#.#..", "#..#.", "#...#"],
        ['S'] = [".####", "#....", "#....", ".###.", "....#", "....#", "####."],
        ['T'] = ["#####", "..#..", "..#..", "..#..", "..#..", "..#..", "..#.."],
        ['U'] = ["#...#", "#...#", "#...#", "#...#", "#...#", "#...#", ".###."],
        ['V'] = ["#...#", "#...#", "#...#", "#...#", "#...#", ".#.#.", "..#.."],
        ['W'] = ["#...#", "#...#", "#...#", "#.#.#", "#.#.#", "##.##", "#...#"],
        ['X'] = ["#...#", "#...#", ".#.#.", "..#..", ".#.#.", "#...#", "#...#"],
        ['Y'] = ["#...#", "#...#", ".#.#.", "..#..", "..#..", "..#..", "..#.."],
        ['Z'] = ["#####", "....#", "...#.", "..#..", ".#...", "#....", "#####"],
        ['\''] = ["..#..", "..#..", ".#...", ".....", ".....", ".....", "....."],
        ['-'] = [".....", ".....", ".....", "#####", ".....", ".....", "....."],
    };

    /// <summary>True when the font has a glyph for <paramref name="letter"/> (a capital).</summary>
    public static bool CanSpell(char letter) => Glyphs.ContainsKey(letter);

    /// <summary>Width of <paramref name="text"/> in cells.</summary>
    public static int WidthInCells(string text) => Math.Max(0, text.Length * Advance - 1);

    /// <summary>
    /// Adds <paramref name="text"/> in capitals, centred at <paramref name="center"/> on a board
    /// that faces −x·<paramref name="side"/> (towards the track), letters <paramref name="cell"/>
    /// units to a cell, reading left to right as seen from the track.
    /// </summary>
    public static void Add(ModelBuilder m, string text, Vector3 center, float side, float cell, Color ink)
    {
        var upper = text.ToUpperInvariant();
        float width = WidthInCells(upper) * cell;
        // Looking across to a board on the right (+x), the reader's right is −z.
        float along = -side;
        float start = -width / 2;
        for (int i = 0; i < upper.Length; i++)
        {
            if (!Glyphs.TryGetValue(upper[i], out var glyph)) continue;
            for (int row = 0; row < Rows; row++)
            {
                var line = glyph[row];
                int col = 0;
                while (col < Columns)
                {
                    if (line[col] != '#') { col++; continue; }
                    int end = col;
                    while (end < Columns && line[end] == '#') end++;
                    float u = start + (i * Advance + (col + end) / 2f) * cell;
                    float v = (Rows / 2f - row - 0.5f) * cell;
                    m.Box(new Vector3(0.04f, cell, (end - col) * cell), center + new Vector3(0, v, along * u), ink);
                    col = end;
                }
            }
        }
    }
}
