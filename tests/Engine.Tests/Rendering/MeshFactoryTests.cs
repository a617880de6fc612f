/*
 * Generates meshes through MeshFactory and hands them to the shared MeshChecks helpers, which
 * compare winding, normals and bounds. Solids are checked around the origin from a table of rows,
 * while planes and swept profiles also have their vertex layout counted by hand. The road sweep
 * goes further and relies on the order of the vertices to test each cross-section against the
 * path.
 */
using System.Numerics;
using TrainGame.Engine.Rendering;

namespace TrainGame.Engine.Tests.Rendering;

public class MeshFactoryTests
{
    /// <summary>
    /// Each row holds the start of the mesh name, the mesh and half its extents, so the 2×4×6 box
    /// expects (1, 2, 3). Twelve segments put vertices on both horizontal axes and eight rings put
    /// one on the equator; a count that missed an axis would leave the bounds short of the full
    /// radius.
    /// </summary>
    public static TheoryData<string, Mesh, Vector3> Solids => new()
    {
        { "box", MeshFactory.Box(new Vector3(2, 4, 6)), new Vector3(1, 2, 3) },
        { "cylinder", MeshFactory.Cylinder(0.5f, 3, 12), new Vector3(0.5f, 1.5f, 0.5f) },
        { "cone", MeshFactory.Cone(1, 2, 12), new Vector3(1, 1, 1) },
        { "sphere", MeshFactory.Sphere(2, 12, 8), new Vector3(2, 2, 2) },
    };

    [Theory]
    [MemberData(nameof(Solids))]
    public void Solids_wind_with_their_outward_normals_and_fill_their_bounds(string name, Mesh mesh, Vector3 halfSize)
    {
        Assert.StartsWith(name, mesh.Name);
        MeshChecks.AssertWindingMatchesNormals(mesh);
        MeshChecks.AssertNormalsPointOutward(mesh, Vector3.Zero);
        MeshChecks.AssertBounds(mesh, -halfSize, halfSize);
        Assert.NotNull(mesh.Colors);
    }

    [Fact]
    public void A_plane_faces_up_and_its_cells_share_vertices()
    {
        var plane = MeshFactory.Plane(10, 4, Color.Green, cellsX: 5, cellsZ: 2);
        MeshChecks.AssertWindingMatchesNormals(plane);
        Assert.All(plane.Normals, n => Assert.Equal(PackedNormal.Up, n));
        // Five by two cells have (5 + 1) × (2 + 1) = 18 grid points, whereas separate corners for
        // each cell would give 40.
        Assert.Equal(6 * 3, plane.Positions.Length);
        Assert.Equal(5 * 2 * 2, plane.TriangleCount);
        Assert.All(plane.Colors!, c => Assert.Equal(VertexColor.From(Color.Green), c));
        MeshChecks.AssertBounds(plane, new Vector3(-5, 0, -2), new Vector3(5, 0, 2));
    }

    /// <summary>
    /// Runs up the left side, across the top and down the right, which is clockwise with x to the
    /// right and y up; the bar is 0.1 wide and 0.15 high.
    /// </summary>
    static readonly Vector2[] RailClockwise = [new(-0.05f, 0), new(-0.05f, 0.15f), new(0.05f, 0.15f), new(0.05f, 0)];

    [Fact]
    public void A_closed_profile_faces_outward_whichever_way_it_is_listed()
    {
        Vector3[] path = [new(0, 0, 0), new(0, 0, 5), new(0, 0, 10)];
        foreach (var profile in new[] { RailClockwise, RailClockwise.Reverse().ToArray() })
        {
            var rail = MeshFactory.Sweep(profile, path, closedProfile: true, capEnds: true);
            MeshChecks.AssertWindingMatchesNormals(rail);
            // The middle of the bar, because the outward check only holds for a point inside a
            // convex shape.
            MeshChecks.AssertNormalsPointOutward(rail, new Vector3(0, 0.075f, 5));
            MeshChecks.AssertBounds(rail, new Vector3(-0.05f, 0, 0), new Vector3(0.05f, 0.15f, 10));
            // Four flat sides, two vertices a side at each of three path points, and two caps of four.
            Assert.Equal(4 * 2 * 3 + 2 * 4, rail.Positions.Length);
        }
    }

    [Fact]
    public void An_open_profile_listed_left_to_right_faces_up_and_follows_a_bend()
    {
        // A quarter circle of road, radius 20, turning right from +z towards +x.
        var path = Enumerable.Range(0, 9).Select(i =>
        {
            // Eight equal steps of 11.25° lead from the origin to (20, 0, 20), around a centre at
            // (20, 0, 0).
            float a = i / 8f * MathF.PI / 2;
            return new Vector3(20 - 20 * MathF.Cos(a), 0, 20 * MathF.Sin(a));
        }).ToArray();
        var road = MeshFactory.Sweep([new Vector2(-3, 0), new Vector2(3, 0)], path, closedProfile: false);
        MeshChecks.AssertWindingMatchesNormals(road);
        Assert.All(road.Normals, n => Assert.True(n.ToVector3().Y > 0.999f));
        // Each cross-section is centred on its path point, keeps the road's width and lies square
        // to the path there; the last one, heading along +x, runs along z.
        for (int i = 0; i < path.Length; i++)
        {
            // The profile lists its left point first, so cross-section i owns vertices 2i and 2i +
            // 1.
            var left = road.Positions[2 * i];
            var right = road.Positions[2 * i + 1];
            Assert.Equal(6f, Vector3.Distance(left, right), 3);
            Assert.True(Vector3.Distance((left + right) / 2, path[i]) < 1e-3f);
            // Between two equally spaced neighbours the chord is parallel to the circle's tangent
            // at the middle point. At the ends the clamped indices leave just the first or last
            // segment.
            var chord = path[Math.Min(i + 1, path.Length - 1)] - path[Math.Max(i - 1, 0)];
            Assert.Equal(0f, Vector3.Dot(Vector3.Normalize(right - left), Vector3.Normalize(chord)), 3);
        }
        // The last segment is half a step, about 5.6°, off the +x heading, so Z comes to about
        // -0.995 and not exactly -1.
        Assert.True(Vector3.Normalize(road.Positions[^1] - road.Positions[^2]).Z < -0.98f);
    }

    [Fact]
    public void A_sweep_needs_two_path_points_and_two_profile_points()
    {
        Assert.Throws<ArgumentException>(() => MeshFactory.Sweep(RailClockwise, [Vector3.Zero], closedProfile: true));
        Assert.Throws<ArgumentException>(() => MeshFactory.Sweep([Vector2.Zero], [Vector3.Zero, Vector3.UnitZ], closedProfile: false));
    }
}
