using System.Numerics;
using TrainGame.Engine.Rendering;

namespace TrainGame.Game.Content.Prefabs.Terrain;

/// <summary>The drawn ground's look: grass that varies in tone, a ballast shoulder and a mown
/// verge along the track, and a flat apron beyond the field out to the horizon.
/// <see cref="TerrainRings"/> lays the field out in tiles with levels of detail.</summary>
public static class TerrainMesh
{
    /// <summary>Cells along a tile's side: a tile is 500 units across and one draw.</summary>
    public const int TileCells = 50;

    /// <summary>How far the apron reaches beyond the field, in scene units.</summary>
    public const float ApronReach = 4000f;

    public sealed record Colours(Color Grass, Color Earth, Color Dry);

    /// <summary>The ground's colour at field point (<paramref name="gi"/>, <paramref name="gj"/>),
    /// with the ballast shoulder and verge beside the line when <paramref name="trackside"/> is set.</summary>
    public static Color PointColour(TerrainModel t, int gi, int gj, Colours colours, Noise tone, bool trackside)
    {
        float x = t.Origin.X + gi * TerrainModel.Spacing, z = t.Origin.Y + gj * TerrainModel.Spacing, h = t.Point(gi, gj);
        var normal = Vector3.Normalize(new Vector3(t.Point(gi - 1, gj) - t.Point(gi + 1, gj), 2 * TerrainModel.Spacing, t.Point(gi, gj - 1) - t.Point(gi, gj + 1)));
        return Tint(colours, tone, x, z, h - t.BaseHeight, trackside ? t.PointTrackDistance(gi, gj) : float.PositiveInfinity, normal.Y);
    }

    static Color Tint(Colours c, Noise tone, float x, float z, float height, float trackDistance, float upness)
    {
        // Broad meadows of darker and drier grass, broken by smaller patches.
        float meadow = tone.Fractal(x / 260f, z / 260f) * 0.5f + 0.5f;
        float patch = tone.Fractal(x / 55f + 40f, z / 55f - 12f) * 0.5f + 0.5f;
        var grass = Color.Lerp(Paint.Shade(c.Grass, -0.2f), Color.Lerp(c.Grass, c.Dry, 0.45f), meadow);
        grass = Paint.Shade(grass, (patch - 0.5f) * 0.22f);
        grass = Paint.Shade(grass, Math.Clamp(height / 40f, -0.15f, 0.12f));
        // Steep banks show a little earth.
        grass = Color.Lerp(grass, c.Earth, Math.Clamp((0.93f - upness) * 3f, 0, 0.45f));
        // Beside the line: a shoulder of spilt ballast under the bed, then a verge of paler,
        // mown grass before the country's own.
        var verge = Paint.Shade(Color.Lerp(grass, c.Dry, 0.3f), 0.06f);
        grass = Color.Lerp(grass, verge, TerrainModel.SmoothStep(11f, 6f, trackDistance));
        var shoulder = Color.Lerp(Paint.Shade(Paint.Ballast, -0.12f), c.Earth, 0.25f);
        return Color.Lerp(grass, shoulder, TerrainModel.SmoothStep(5.2f, 3.4f, trackDistance));
    }

    /// <summary>Four flat quads framing the field out to the horizon, at the field's border height.</summary>
    public static Mesh Apron(TerrainModel t, Color grass)
    {
        var b = new MeshBuilder { Color = Paint.Shade(grass, -0.06f) };
        float x0 = t.Origin.X, z0 = t.Origin.Y;
        float x1 = x0 + (t.CountX - 1) * TerrainModel.Spacing, z1 = z0 + (t.CountZ - 1) * TerrainModel.Spacing, y = t.OuterHeight;
        float r = ApronReach;
        Quad(b, new(x0 - r, z0 - r), new(x1 + r, z0), y);
        Quad(b, new(x0 - r, z1), new(x1 + r, z1 + r), y);
        Quad(b, new(x0 - r, z0), new(x0, z1), y);
        Quad(b, new(x1, z0), new(x1 + r, z1), y);
        return b.Build("Apron");
    }

    static void Quad(MeshBuilder b, Vector2 min, Vector2 max, float y)
    {
        int a = b.AddVertex(new Vector3(min.X, y, min.Y), Vector3.UnitY);
        int c = b.AddVertex(new Vector3(max.X, y, min.Y), Vector3.UnitY);
        int d = b.AddVertex(new Vector3(max.X, y, max.Y), Vector3.UnitY);
        int e = b.AddVertex(new Vector3(min.X, y, max.Y), Vector3.UnitY);
        b.AddQuad(a, c, d, e);
    }
}
