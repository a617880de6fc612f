/*
 * Merges placed mesh parts with MeshMerger and checks what comes out: world-space positions,
 * normals, tints, names and the split into several meshes at a vertex limit. Most cases use one
 * shared unit box of 24 vertices and 12 triangles, which makes the expected totals easy to work
 * out. MeshChecks judges winding and bounds, and a small helper isolates one part's vertices where
 * the merged whole is not convex.
 */
using System.Numerics;
using TrainGame.Engine.Rendering;

namespace TrainGame.Engine.Tests.Rendering;

public class MeshMergerTests
{
    static readonly Mesh UnitBox = MeshFactory.Box(Vector3.One, Color.White);

    [Fact]
    public void Placed_parts_are_baked_into_world_space_with_their_normals_and_tints()
    {
        // The rotation comes first in the product, so the box turns about its own centre and then
        // moves to x = 10; the other order would swing it around the origin.
        var turned = Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(10, 0, 0);
        var merged = MeshMerger.Merge("props", [new MeshPart(UnitBox, Matrix4x4.Identity), new MeshPart(UnitBox, turned, Color.Red)]);
        var mesh = Assert.Single(merged);
        Assert.Equal(48, mesh.Positions.Length);
        Assert.Equal(24, mesh.TriangleCount);
        MeshChecks.AssertBounds(mesh, new Vector3(-0.5f), new Vector3(10.5f, 0.5f, 0.5f));
        MeshChecks.AssertWindingMatchesNormals(mesh);
        // Parts keep their order, so the second box starts at vertex 24. It is checked alone
        // around its own centre because two separate boxes have no common point that all normals
        // face away from.
        MeshChecks.AssertNormalsPointOutward(VerticesFrom(mesh, 24), new Vector3(10, 0, 0));
        Assert.All(mesh.Colors![24..], c => Assert.Equal(VertexColor.From(Color.Red), c));
    }

    [Fact]
    public void Squashed_and_mirrored_parts_keep_outward_normals_and_matching_winding()
    {
        // Uneven scaling tilts surfaces, so normals transformed like positions would no longer be
        // perpendicular to them. The mirror has a negative determinant and turns triangles inside
        // out unless their index order is reversed.
        var squashed = Matrix4x4.CreateScale(4, 0.25f, 1) * Matrix4x4.CreateRotationZ(0.3f);
        var mirrored = Matrix4x4.CreateScale(-1, 1, 1) * Matrix4x4.CreateTranslation(0, 5, 0);
        foreach (var matrix in new[] { squashed, mirrored })
        {
            var mesh = Assert.Single(MeshMerger.Merge("odd", [new MeshPart(MeshFactory.Sphere(1, 8, 6), matrix)]));
            MeshChecks.AssertWindingMatchesNormals(mesh);
            MeshChecks.AssertNormalsPointOutward(mesh, matrix.Translation);
        }
    }

    [Fact]
    public void Merged_meshes_stay_under_the_vertex_limit_and_keep_every_triangle()
    {
        var parts = Enumerable.Range(0, 100).Select(i => new MeshPart(UnitBox, Matrix4x4.CreateTranslation(i * 2, 0, 0))).ToList();
        // A twenty-first box would bring a mesh to 504 vertices, so each takes 20 boxes (480
        // vertices) and 100 boxes need five.
        var merged = MeshMerger.Merge("fence", parts, maxVertices: 500);
        Assert.Equal(5, merged.Count); // 20 boxes of 24 vertices fit in 500
        Assert.All(merged, m => Assert.InRange(m.Positions.Length, 1, 500));
        Assert.Equal(100 * 12, merged.Sum(m => m.TriangleCount));
        Assert.Equal(["fence#0", "fence#1", "fence#2", "fence#3", "fence#4"], merged.Select(m => m.Name));
    }

    [Fact]
    public void A_part_larger_than_the_limit_is_cut_between_triangles()
    {
        var field = MeshFactory.Plane(100, 100, cellsX: 40, cellsZ: 40); // 1681 vertices, 3200 triangles
        var merged = MeshMerger.Merge("field", [new MeshPart(UnitBox, Matrix4x4.Identity), new MeshPart(field, Matrix4x4.Identity)], maxVertices: 600);
        // Only a lower bound: 24 + 1681 vertices need three meshes of 600, and vertices shared
        // across a cut have to be repeated.
        Assert.True(merged.Count >= 3);
        Assert.All(merged, m => Assert.InRange(m.Positions.Length, 3, 600));
        Assert.Equal(12 + 3200, merged.Sum(m => m.TriangleCount));
        Assert.All(merged, m => Assert.All(m.Indices, i => Assert.InRange(i, 0, m.Positions.Length - 1)));
        Assert.All(merged, MeshChecks.AssertWindingMatchesNormals);
        // Half the cross product is a triangle's area. The sum must equal the field plus six unit
        // faces, which catches triangles that were joined to wrong vertices though their count is
        // right.
        var area = merged.Sum(m => Enumerable.Range(0, m.TriangleCount).Sum(t =>
            Vector3.Cross(m.Positions[m.Indices[t * 3 + 1]] - m.Positions[m.Indices[t * 3]], m.Positions[m.Indices[t * 3 + 2]] - m.Positions[m.Indices[t * 3]]).Length() / 2));
        Assert.Equal(100 * 100 + 6, area, 1);
    }

    /// <summary>The vertices of a merged mesh from <paramref name="first"/> on, without triangles.</summary>
    static Mesh VerticesFrom(Mesh mesh, int first) => new("part", mesh.Positions[first..], mesh.Normals[first..], []);
}
