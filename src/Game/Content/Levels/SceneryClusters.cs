using TrainGame.Game.Content.Plans;

namespace TrainGame.Game.Content.Levels;

/// <summary>
/// Where a scenery group's items stand, as distances along the route and out from the track: trees
/// gather in woods and copses, bushes in hedgerow runs along the line, houses in small street
/// grids, rocks in outcrops; big landforms and water keep the even scatter they need.
/// </summary>
public static class SceneryClusters
{
    /// <summary>Items per cluster and how far they spread from its middle, in scene units.</summary>
    static (int Size, float Along, float Across) Shape(SceneryKind kind) => kind switch
    {
        SceneryKind.Forest => (9, 30f, 16f),
        SceneryKind.Trees or SceneryKind.Palms => (5, 18f, 10f),
        SceneryKind.Bushes => (6, 40f, 2.5f),
        SceneryKind.Cacti or SceneryKind.Rocks => (4, 10f, 7f),
        SceneryKind.Houses or SceneryKind.Village => (6, 0f, 0f),
        _ => (1, 0f, 0f),
    };

    /// <summary>Spacing of a village's street grid: between houses along a street, and between streets.</summary>
    const float HouseSpacing = 15f, StreetSpacing = 17f;

    public static List<(float Along, float Lateral)> Places(SceneryKind kind, int count, float from, float to, float offset, float depth, Random random)
    {
        var (size, spreadAlong, spreadAcross) = Shape(kind);
        var places = new List<(float, float)>(count);
        while (places.Count < count)
        {
            float along = from + (float)random.NextDouble() * (to - from);
            float lateral = offset + (float)random.NextDouble() * depth;
            if (size == 1) { places.Add((along, lateral)); continue; }
            int n = Math.Min(size, count - places.Count);
            for (int k = 0; k < n; k++)
            {
                if (kind is SceneryKind.Houses or SceneryKind.Village)
                {
                    // Two or three houses a street, streets one behind the other away from the line.
                    places.Add((along + (k % 3 - 1) * HouseSpacing, offset + (k / 3) * StreetSpacing + (lateral - offset) * 0.3f));
                    continue;
                }
                places.Add((along + Gauss(random) * spreadAlong, Math.Max(offset, lateral + Gauss(random) * spreadAcross)));
            }
        }
        return places;
    }

    /// <summary>A normally distributed number, mean 0 and deviation 1 (Box–Muller).</summary>
    static float Gauss(Random random)
    {
        double u = 1.0 - random.NextDouble(), v = random.NextDouble();
        return (float)(Math.Sqrt(-2.0 * Math.Log(u)) * Math.Cos(2 * Math.PI * v));
    }
}
