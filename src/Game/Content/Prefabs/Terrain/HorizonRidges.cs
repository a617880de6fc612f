using System.Numerics;
using TrainGame.Engine.Rendering;

namespace TrainGame.Game.Content.Prefabs.Terrain;

/// <summary>The outline a level's horizon shows, far beyond its ground.</summary>
public enum RidgeShape
{
    /// <summary>Jagged peaks, snow-capped in the high country.</summary>
    Peaks,
    /// <summary>Rolling hills.</summary>
    Hills,
    /// <summary>Flat-topped mesas with steep sides, between low dunes.</summary>
    Mesas,
    /// <summary>A low, barely broken line.</summary>
    Low,
}

/// <summary>
/// A band of silhouettes around the whole level, out beyond the height field where the haze turns
/// it into a pale outline of the country: one strip of upright faces on a rounded rectangle round
/// the field, each face seen from inside, tinted by height (snow caps on peaks). A few thousand
/// triangles in one static draw.
/// </summary>
public static class HorizonRidges
{
    /// <summary>How far beyond the field's edge the band stands, in scene units.</summary>
    public const float Beyond = 40f;

    /// <summary>Spacing of the band's profile points, in scene units.</summary>
    const float Step = 45f;

    static readonly Color Snow = Paint.Hex("#F2F5F8");

    public static Mesh Build(TerrainModel t, RidgeShape shape, Color body, bool snowCaps, int seed)
    {
        var noise = new Noise(seed);
        var min = t.Origin - new Vector2(Beyond);
        var max = t.Origin + new Vector2((t.CountX - 1) * TerrainModel.Spacing, (t.CountZ - 1) * TerrainModel.Spacing) + new Vector2(Beyond);
        var centre = (min + max) / 2;
        float corner = MathF.Min(600f, MathF.Min(max.X - min.X, max.Y - min.Y) / 2);
        var outline = RoundedRectangle(min, max, corner);
        var b = new MeshBuilder();
        float ground = t.OuterHeight - 4f;
        float top = Top(shape);
        float travelled = 0;
        int previousLow = -1, previousHigh = -1;
        for (int i = 0; i <= outline.Count; i++)
        {
            var p = outline[i % outline.Count];
            if (i > 0) travelled += Vector2.Distance(p, outline[(i - 1) % outline.Count]);
            float h = Height(shape, noise, travelled) * top;
            var inward = Vector2.Normalize(centre - p);
            var normal = Vector3.Normalize(new Vector3(inward.X, 1.6f, inward.Y));
            b.Color = body;
            int low = b.AddVertex(new Vector3(p.X, ground, p.Y), normal);
            b.Color = snowCaps && h > top * 0.62f ? Snow : Paint.Shade(body, Math.Clamp(h / top, 0f, 1f) * 0.12f);
            int high = b.AddVertex(new Vector3(p.X, ground + 4f + h, p.Y), normal);
            if (previousLow >= 0)
            {
                // Both windings, so the band shows from inside whichever way the outline runs.
                b.AddQuad(previousLow, low, high, previousHigh);
                b.AddQuad(previousLow, previousHigh, high, low);
            }
            previousLow = low;
            previousHigh = high;
        }
        return b.Build("HorizonRidges");
    }

    /// <summary>Tallest point of a shape, in scene units.</summary>
    static float Top(RidgeShape shape) => shape switch
    {
        RidgeShape.Peaks => 420f,
        RidgeShape.Hills => 150f,
        RidgeShape.Mesas => 160f,
        _ => 55f,
    };

    /// <summary>The profile's height at <paramref name="s"/> units round the band, as a share of the top.</summary>
    static float Height(RidgeShape shape, Noise noise, float s)
    {
        float broad = noise.Fractal(s / 900f, 3.7f) * 0.5f + 0.5f;
        switch (shape)
        {
            case RidgeShape.Peaks:
                // Sharp summits: the folded noise makes a crest wherever it crosses zero.
                float crest = 1f - MathF.Abs(noise.At(s / 260f, 11.3f));
                return Math.Clamp(0.25f + 0.75f * crest * crest * (0.45f + 0.75f * broad), 0.08f, 1f);
            case RidgeShape.Hills:
                return Math.Clamp(0.2f + 0.8f * broad * (0.7f + 0.3f * noise.At(s / 240f, 5.1f)), 0.1f, 1f);
            case RidgeShape.Mesas:
                float mesa = TerrainModel.SmoothStep(0.15f, 0.3f, noise.At(s / 700f, 8.9f));
                return 0.12f + 0.08f * broad + 0.8f * mesa;
            default:
                return 0.25f + 0.75f * broad;
        }
    }

    /// <summary>Points every <see cref="Step"/> units round a rectangle with rounded corners.</summary>
    static List<Vector2> RoundedRectangle(Vector2 min, Vector2 max, float r)
    {
        var points = new List<Vector2>();
        void Side(Vector2 from, Vector2 to)
        {
            int n = Math.Max(1, (int)(Vector2.Distance(from, to) / Step));
            for (int i = 0; i < n; i++) points.Add(Vector2.Lerp(from, to, (float)i / n));
        }
        void Arc(Vector2 centre, float start)
        {
            int n = Math.Max(2, (int)(MathF.PI / 2 * r / Step));
            for (int i = 0; i < n; i++)
            {
                float a = start + MathF.PI / 2 * i / n;
                points.Add(centre + r * new Vector2(MathF.Cos(a), MathF.Sin(a)));
            }
        }
        Side(new(min.X + r, min.Y), new(max.X - r, min.Y));
        Arc(new(max.X - r, min.Y + r), -MathF.PI / 2);
        Side(new(max.X, min.Y + r), new(max.X, max.Y - r));
        Arc(new(max.X - r, max.Y - r), 0);
        Side(new(max.X - r, max.Y), new(min.X + r, max.Y));
        Arc(new(min.X + r, max.Y - r), MathF.PI / 2);
        Side(new(min.X, max.Y - r), new(min.X, min.Y + r));
        Arc(new(min.X + r, min.Y + r), MathF.PI);
        return points;
    }
}
