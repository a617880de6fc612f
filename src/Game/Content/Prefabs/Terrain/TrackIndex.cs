using System.Numerics;

namespace TrainGame.Game.Content.Prefabs.Terrain;

/// <summary>
/// Track points in buckets of a grid, for "how far is the nearest track, and how high are its
/// rails there" asked at every point of the ground; and a coarse grid of nearest rail heights that
/// blends smoothly, for ground far from any track.
/// </summary>
sealed class TrackIndex
{
    readonly List<Vector3>[] buckets;
    readonly Vector2 origin;
    readonly float size;
    readonly int countX, countZ;
    readonly float[] coarse;
    readonly int coarseX, coarseZ;
    readonly float coarseSpacing;

    public TrackIndex(IReadOnlyList<Vector3> points, Vector2 min, Vector2 max, float bucketSize, float coarseSpacing, float fallback)
    {
        origin = min;
        size = bucketSize;
        countX = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / size) + 1);
        countZ = Math.Max(1, (int)MathF.Ceiling((max.Y - min.Y) / size) + 1);
        buckets = new List<Vector3>[countX * countZ];
        foreach (var p in points)
        {
            int i = Math.Clamp((int)((p.X - origin.X) / size), 0, countX - 1), j = Math.Clamp((int)((p.Z - origin.Y) / size), 0, countZ - 1);
            (buckets[j * countX + i] ??= []).Add(p);
        }
        this.coarseSpacing = coarseSpacing;
        coarseX = (int)MathF.Ceiling((max.X - min.X) / coarseSpacing) + 2;
        coarseZ = (int)MathF.Ceiling((max.Y - min.Y) / coarseSpacing) + 2;
        coarse = new float[coarseX * coarseZ];
        var thinned = points.Where((_, k) => k % 4 == 0).ToArray();
        // Each coarse point searches every thinned point: rows go side by side.
        Parallel.For(0, coarseZ, j =>
        {
            for (int i = 0; i < coarseX; i++)
            {
                float x = origin.X + i * coarseSpacing, z = origin.Y + j * coarseSpacing, best = float.MaxValue, height = fallback;
                foreach (var p in thinned)
                {
                    float d = (p.X - x) * (p.X - x) + (p.Z - z) * (p.Z - z);
                    if (d < best) { best = d; height = p.Y; }
                }
                coarse[j * coarseX + i] = height;
            }
        });
    }

    /// <summary>Horizontal distance to the nearest point within <paramref name="reach"/> and its
    /// height; infinity when there is none that near.</summary>
    public float Nearest(float x, float z, float reach, out float height)
    {
        height = 0;
        int ci = (int)MathF.Floor((x - origin.X) / size), cj = (int)MathF.Floor((z - origin.Y) / size);
        int rings = (int)MathF.Ceiling(reach / size);
        float best = float.MaxValue;
        for (int r = 0; r <= rings; r++)
        {
            for (int j = cj - r; j <= cj + r; j++)
            {
                if (j < 0 || j >= countZ) continue;
                bool edgeRow = j == cj - r || j == cj + r;
                for (int i = ci - r; i <= ci + r; i += edgeRow ? 1 : 2 * r)
                {
                    if (i >= 0 && i < countX && buckets[j * countX + i] is { } list)
                        foreach (var p in list)
                        {
                            float d = (p.X - x) * (p.X - x) + (p.Z - z) * (p.Z - z);
                            if (d < best) { best = d; height = p.Y; }
                        }
                    if (r == 0) break;
                }
            }
            // Points in rings not yet searched are at least r bucket sizes away.
            if (best <= r * size * (r * size)) break;
        }
        float distance = MathF.Sqrt(best);
        return distance <= reach ? distance : float.PositiveInfinity;
    }

    /// <summary>The rail height of the nearest track, smoothed over the coarse grid.</summary>
    public float SmoothRail(float x, float z)
    {
        float fx = Math.Clamp((x - origin.X) / coarseSpacing, 0, coarseX - 1.001f), fz = Math.Clamp((z - origin.Y) / coarseSpacing, 0, coarseZ - 1.001f);
        int i = (int)fx, j = (int)fz;
        float tx = fx - i, tz = fz - j;
        float a = coarse[j * coarseX + i], b = coarse[j * coarseX + i + 1], c = coarse[(j + 1) * coarseX + i], d = coarse[(j + 1) * coarseX + i + 1];
        return (a + (b - a) * tx) * (1 - tz) + (c + (d - c) * tx) * tz;
    }
}
