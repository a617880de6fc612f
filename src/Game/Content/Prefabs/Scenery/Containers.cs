/*
 * Stack draws a column count, then for each column a height and a colour per container, from a
 * Random seeded by the variant, so the same variant repeats the same yard.
 */
using System.Numerics;
using TrainGame.Engine.Rendering;

namespace TrainGame.Game.Content.Prefabs.Scenery;

/// <summary>A stack of shipping containers in a yard.</summary>
public static class Containers
{
    static readonly Color[] Colours = [Paint.Hex("#1E6FB8"), Paint.Hex("#C23B22"), Paint.Hex("#2E8B57"), Paint.Hex("#E0A526"), Paint.Hex("#6C4BA3"), Paint.Hex("#7F8C8D")];

    public static ModelBuilder Stack(int variant)
    {
        var random = new Random(variant * 13 + 2);
        var m = new ModelBuilder();
        // The upper bound of Next is exclusive: 2 to 4 columns, each 1 to 3 high.
        int columns = 2 + random.Next(3);
        for (int x = 0; x < columns; x++)
        {
            int height = 1 + random.Next(3);
            for (int y = 0; y < height; y++)
            {
                var c = Colours[random.Next(Colours.Length)];
                // Columns grow towards +x from the origin, not centred on it. The pitches of 2.7
                // and 2.65 leave gaps of 0.2 sideways and 0.05 upwards.
                m.Box(new Vector3(2.5f, 2.6f, 12f), new Vector3(x * 2.7f, 1.3f + y * 2.65f, 0), c);
                m.Box(new Vector3(2.3f, 2.3f, 0.05f), new Vector3(x * 2.7f, 1.3f + y * 2.65f, -6.02f), Paint.Shade(c, -0.2f));
            }
        }
        return m;
    }
}
