using System.Numerics;
using TrainGame.Engine.Rendering;

namespace TrainGame.Game.Content.Prefabs.Terrain;

/// <summary>
/// The ground's tiles in levels of detail, so far ground costs few triangles: each tile is built
/// at every spacing in <see cref="Levels"/>, each level shown in its ring of distances from the
/// tile's centre (<see cref="DetailBand"/>), so near the camera the ground has every cell of the
/// height field and beyond a few hundred units coarser ones. Heights, normals and colours are
/// read from the full field at each vertex kept; the coarse levels ask for the plain ground's
/// colour, because a verge a few units wide spread over their wide cells smears along the line. Where a tile meets a neighbour of another level
/// their edges differ by at most the coarser one's error, so every tile hangs a skirt that deep
/// below its border: the gap at a seam shows the skirt, never the sky.
/// </summary>
public static class TerrainRings
{
    /// <summary>One level: every <paramref name="Step"/>th field point, shown from
    /// <paramref name="From"/> to <paramref name="To"/> scene units from the tile's centre.</summary>
    public readonly record struct Level(int Step, float From, float To);

    /// <summary>Full detail within 600 units of a tile's centre (the tiles round the camera), a
    /// quarter of the triangles to 1,300, and a hundredth beyond.</summary>
    public static readonly IReadOnlyList<Level> Levels =
    [
        new(1, 0f, 600f),
        new(2, 600f, 1300f),
        new(10, 1300f, float.PositiveInfinity),
    ];

    /// <summary>Extra depth of every skirt below the measured error, in scene units.</summary>
    const float SkirtMargin = 0.5f;

    /// <summary>The levels of the tile whose first cell is (<paramref name="i0"/>, <paramref name="j0"/>),
    /// with the band each is shown in. <paramref name="colourAt"/> gives a field point's colour,
    /// with the trackside shoulder and verge when its third argument is true (full detail only).</summary>
    public static IEnumerable<(Mesh Mesh, DetailBand Band)> Tile(TerrainModel t, int i0, int j0, Func<int, int, bool, Color> colourAt)
    {
        int nx = Math.Min(TerrainMesh.TileCells, t.CountX - 1 - i0), nz = Math.Min(TerrainMesh.TileCells, t.CountZ - 1 - j0);
        var anchor = new Vector2(t.Origin.X + (i0 + nx * 0.5f) * TerrainModel.Spacing, t.Origin.Y + (j0 + nz * 0.5f) * TerrainModel.Spacing);
        float skirt = BorderError(t, i0, j0, nx, nz, Levels[^1].Step) * 2f + SkirtMargin;
        foreach (var level in Levels)
            yield return (Build(t, i0, j0, nx, nz, level.Step, skirt, (gi, gj) => colourAt(gi, gj, level.Step == 1)), new DetailBand(anchor, level.From, level.To));
    }

    /// <summary>Offsets 0, step, 2·step … along a side of <paramref name="cells"/> cells, always
    /// ending on the last point, so every level of a tile shares its corners.</summary>
    static int[] Samples(int cells, int step)
    {
        var list = new List<int>();
        for (int k = 0; k < cells; k += step) list.Add(k);
        list.Add(cells);
        return [.. list];
    }

    static Mesh Build(TerrainModel t, int i0, int j0, int nx, int nz, int step, float skirt, Func<int, int, Color> colourAt)
    {
        var xs = Samples(nx, step);
        var zs = Samples(nz, step);
        var b = new MeshBuilder();
        foreach (int j in zs)
            foreach (int i in xs)
            {
                int gi = i0 + i, gj = j0 + j;
                b.Color = colourAt(gi, gj);
                b.AddVertex(Position(t, gi, gj), Normal(t, gi, gj));
            }
        int row = xs.Length;
        for (int j = 0; j < zs.Length - 1; j++)
            for (int i = 0; i < row - 1; i++)
                b.AddQuad(j * row + i, j * row + i + 1, (j + 1) * row + i + 1, (j + 1) * row + i);

        // The skirt: the border's points walked round the tile, each with a copy hanging below it.
        var border = new List<int>();
        for (int i = 0; i < row; i++) border.Add(i);
        for (int j = 1; j < zs.Length; j++) border.Add(j * row + row - 1);
        for (int i = row - 2; i >= 0; i--) border.Add((zs.Length - 1) * row + i);
        for (int j = zs.Length - 2; j >= 1; j--) border.Add(j * row);
        var centre = new Vector3(t.Origin.X + (i0 + nx * 0.5f) * TerrainModel.Spacing, 0, t.Origin.Y + (j0 + nz * 0.5f) * TerrainModel.Spacing);
        var built = b.Build("Ground");
        var top = new int[border.Count];
        var bottom = new int[border.Count];
        for (int k = 0; k < border.Count; k++)
        {
            var p = built.Positions[border[k]];
            var outward = new Vector3(p.X - centre.X, 0, p.Z - centre.Z);
            // Leaning the normal outward makes the skirt face out of the tile, where a gap is seen from.
            var normal = Vector3.Normalize(built.Normals[border[k]].ToVector3() * 2f + Vector3.Normalize(outward));
            b.Color = built.Colors![border[k]].ToColor();
            top[k] = b.AddVertex(p, normal);
            bottom[k] = b.AddVertex(p - new Vector3(0, skirt, 0), normal);
        }
        for (int k = 0; k < border.Count; k++)
        {
            int n = (k + 1) % border.Count;
            b.AddQuad(top[k], top[n], bottom[n], bottom[k]);
        }
        return b.Build("Ground");
    }

    static Vector3 Position(TerrainModel t, int gi, int gj) =>
        new(t.Origin.X + gi * TerrainModel.Spacing, t.Point(gi, gj), t.Origin.Y + gj * TerrainModel.Spacing);

    static Vector3 Normal(TerrainModel t, int gi, int gj) =>
        Vector3.Normalize(new Vector3(t.Point(gi - 1, gj) - t.Point(gi + 1, gj), 2 * TerrainModel.Spacing, t.Point(gi, gj - 1) - t.Point(gi, gj + 1)));

    /// <summary>Largest height difference, along the tile's border, between the full field and
    /// the straight edges of the level that keeps every <paramref name="step"/>th point.</summary>
    public static float BorderError(TerrainModel t, int i0, int j0, int nx, int nz, int step)
    {
        float worst = 0;
        void Edge(int cells, Func<int, float> height)
        {
            var samples = Samples(cells, step);
            for (int s = 0; s < samples.Length - 1; s++)
            {
                int a = samples[s], c = samples[s + 1];
                for (int k = a + 1; k < c; k++)
                {
                    float line = height(a) + (height(c) - height(a)) * (k - a) / (c - a);
                    worst = MathF.Max(worst, MathF.Abs(height(k) - line));
                }
            }
        }
        Edge(nx, i => t.Point(i0 + i, j0));
        Edge(nx, i => t.Point(i0 + i, j0 + nz));
        Edge(nz, j => t.Point(i0, j0 + j));
        Edge(nz, j => t.Point(i0 + nx, j0 + j));
        return worst;
    }
}
