/*
 * Checks the levels of detail that TerrainRings.Tile yields for a tile of one hilly model: which
 * level shows at a distance, how light the far ones are, whether edges of different levels leave
 * cracks, and which level carries trackside colours. The tests rely on the order of the list, with
 * index 0 the most detailed. Edge and HeightOn serve the crack test, the first by extracting a
 * border from a mesh and the second by reading heights along it.
 */
using System.Numerics;
using TrainGame.Engine.Rendering;
using TrainGame.Game.Content.Prefabs.Terrain;

namespace TrainGame.Game.Tests.Content;

public sealed class TerrainRingsTests
{
    /// <summary>Rolling hills (the most relief any level has) round a straight kilometre of line.</summary>
    static readonly TerrainModel Hills = new(
        Enumerable.Range(0, 250).Select(k => new Vector3(0, 0, k * 4f)).ToList(), [], [], seed: 7, relief: 22f);

    static readonly Color Grass = new(0.3f, 0.6f, 0.2f);

    /// <summary>
    /// Tile indexes are scaled to cell indexes, so tile (1, 1) starts one full tile of cells along
    /// both axes.
    /// </summary>
    static List<(Mesh Mesh, DetailBand Band)> TileAt(int ti, int tj) =>
        TerrainRings.Tile(Hills, ti * TerrainMesh.TileCells, tj * TerrainMesh.TileCells, (_, _, _) => Grass).ToList();

    [Fact]
    public void Exactly_one_level_of_a_tile_shows_wherever_the_camera_is_and_far_levels_are_much_lighter()
    {
        var levels = TileAt(0, 0);
        var anchor = levels[0].Band.Anchor;
        foreach (float distance in new[] { 0f, 300f, 599.9f, 600f, 1000f, 1300f, 5000f })
            foreach (float scale in new[] { 0.6f, 1f })
            {
                // The factors 0.6 and 0.8 form a unit vector, so the eye lies exactly the given
                // distance from the anchor on the ground: 1000 gives 600 along x and 800 along z.
                // The anchor is two-dimensional, and its Y is the world's z.
                var eye = new Vector3(anchor.X + distance * 0.6f, 40f, anchor.Y + distance * 0.8f);
                // A count of zero would leave a hole in the ground and two would draw the tile
                // twice.
                Assert.Equal(1, levels.Count(l => l.Band.Contains(eye, scale)));
            }
        Assert.True(levels[1].Mesh.TriangleCount * 3 < levels[0].Mesh.TriangleCount);
        Assert.True(levels[2].Mesh.TriangleCount * 20 < levels[0].Mesh.TriangleCount);
    }

    [Fact]
    public void Where_neighbouring_tiles_of_any_two_levels_meet_the_higher_edge_hangs_its_skirt_below_the_lower()
    {
        var left = TileAt(0, 1);
        var right = TileAt(1, 1);
        float seamX = Hills.Origin.X + TerrainMesh.TileCells * TerrainModel.Spacing;
        foreach (var a in left)
            foreach (var b in right)
            {
                var (edgeA, skirtA) = Edge(a.Mesh, seamX);
                var (edgeB, skirtB) = Edge(b.Mesh, seamX);
                // The fixed step ignores either mesh's vertices, because cracks open between them,
                // where a coarse straight edge passes a bend in the finer one.
                for (float z = edgeA[0].X; z <= edgeA[^1].X; z += 2.5f)
                {
                    float ha = HeightOn(edgeA, z), hb = HeightOn(edgeB, z);
                    float skirtOfHigher = ha >= hb ? skirtA : skirtB;
                    // With edges at 5.0 and 4.2 the higher side needs a skirt of at least 0.8 to
                    // cover the gap.
                    Assert.True(MathF.Max(ha, hb) - skirtOfHigher <= MathF.Min(ha, hb) + 1e-3f, $"a crack at z {z}: {ha} against {hb}");
                }
            }
    }

    /// <summary>The surface's points on the line x = <paramref name="x"/> ordered by z, and how deep the skirt hangs.</summary>
    static (List<Vector2> Edge, float Skirt) Edge(Mesh mesh, float x)
    {
        var onLine = mesh.Positions.Where(p => MathF.Abs(p.X - x) < 1e-3f).ToList();
        var byZ = onLine.GroupBy(p => p.Z).OrderBy(g => g.Key).ToList();
        // Skirt vertices share the z of the surface vertex above them, so the highest point of a
        // group is the surface and its spread is the skirt's depth; heights of 3 and 1 give 2.
        float skirt = byZ.Max(g => g.Max(p => p.Y) - g.Min(p => p.Y));
        return (byZ.Select(g => new Vector2(g.Key, g.Max(p => p.Y))).ToList(), skirt);
    }

    [Fact]
    public void Only_the_full_detail_level_paints_the_ballast_shoulder_and_verge_beside_the_line()
    {
        var colours = new TerrainMesh.Colours(Grass, new Color(0.45f, 0.35f, 0.25f), new Color(0.7f, 0.65f, 0.4f));
        var tone = new Noise(3);
        var levels = TerrainRings.Tile(Hills, 0, 0, (gi, gj, trackside) => TerrainMesh.PointColour(Hills, gi, gj, colours, tone, trackside)).ToList();
        for (int level = 0; level < levels.Count; level++)
        {
            var mesh = levels[level].Mesh;
            int beside = 0;
            for (int k = 0; k < mesh.Positions.Length; k++)
            {
                // Turns a vertex position back into its grid index; rounding absorbs float error,
                // which a plain cast would turn into the wrong neighbour.
                int gi = (int)MathF.Round((mesh.Positions[k].X - Hills.Origin.X) / TerrainModel.Spacing);
                int gj = (int)MathF.Round((mesh.Positions[k].Z - Hills.Origin.Y) / TerrainModel.Spacing);
                if (Hills.PointTrackDistance(gi, gj) > 3f) continue;
                beside++;
                // The same point painted without trackside colours is the reference: the full
                // level must differ from it and the coarser ones must equal it. Both sides use the
                // same noise and palette, so exact comparison works.
                var plain = VertexColor.From(TerrainMesh.PointColour(Hills, gi, gj, colours, tone, trackside: false));
                if (level == 0) Assert.NotEqual(plain, mesh.Colors![k]);
                else Assert.Equal(plain, mesh.Colors![k]);
            }
            // Stops levels 0 and 1 from passing with nothing compared; level 2 is allowed to have
            // no vertex that close.
            Assert.True(level == 2 || beside > 0, $"level {level} has no point beside the line to check");
        }
    }

    /// <summary>
    /// Interpolates linearly on an edge whose X holds z and whose Y holds height, and which must be
    /// sorted by z. Points (0, 2) and (4, 6) give 3 at z = 1; beyond the last point its height is
    /// returned.
    /// </summary>
    static float HeightOn(List<Vector2> edge, float z)
    {
        for (int k = 0; k < edge.Count - 1; k++)
            if (z <= edge[k + 1].X)
                return edge[k].Y + (edge[k + 1].Y - edge[k].Y) * (z - edge[k].X) / (edge[k + 1].X - edge[k].X);
        return edge[^1].Y;
    }
}
