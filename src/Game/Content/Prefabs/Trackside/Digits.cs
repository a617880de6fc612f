using System.Numerics;
using TrainGame.Engine.Rendering;

namespace TrainGame.Game.Content.Prefabs.Trackside;

/// <summary>Numbers drawn with seven bars each, the way a board painter would block them in: the
/// boards beside the line need no fonts.</summary>
public static class Digits
{
    // Segments a to g: top, top right, bottom right, bottom, bottom left, top left, middle.
    static readonly string[] Lit = ["abcdef", "bc", "abdeg", "abcdg", "bcfg", "acdfg", "acdefg", "abc", "abcdefg", "abcdfg"];

    /// <summary>Adds <paramref name="number"/> centred at <paramref name="centre"/> on a board facing −z,
    /// each digit <paramref name="height"/> tall.</summary>
    public static void Number(ModelBuilder m, string number, Vector3 centre, float height, Color color)
    {
        float w = height * 0.55f, gap = height * 0.2f, bar = height * 0.13f;
        float total = number.Length * w + (number.Length - 1) * gap;
        for (int i = 0; i < number.Length; i++)
        {
            if (number[i] is < '0' or > '9') continue;
            float x = centre.X - total / 2 + w / 2 + i * (w + gap);
            foreach (char s in Lit[number[i] - '0']) Segment(m, s, new Vector3(x, centre.Y, centre.Z), w, height, bar, color);
        }
    }

    static void Segment(ModelBuilder m, char s, Vector3 c, float w, float h, float bar, Color color)
    {
        float hx = w / 2 - bar / 2, hy = h / 2 - bar / 2;
        var (at, size) = s switch
        {
            'a' => (new Vector3(0, hy, 0), new Vector3(w, bar, bar)),
            'd' => (new Vector3(0, -hy, 0), new Vector3(w, bar, bar)),
            'g' => (Vector3.Zero, new Vector3(w, bar, bar)),
            'b' => (new Vector3(hx, h / 4, 0), new Vector3(bar, h / 2, bar)),
            'c' => (new Vector3(hx, -h / 4, 0), new Vector3(bar, h / 2, bar)),
            'e' => (new Vector3(-hx, -h / 4, 0), new Vector3(bar, h / 2, bar)),
            _ => (new Vector3(-hx, h / 4, 0), new Vector3(bar, h / 2, bar)),
        };
        m.Box(size, c + at, color);
    }
}
