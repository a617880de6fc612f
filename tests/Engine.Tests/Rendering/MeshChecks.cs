using System.Numerics;
using TrainGame.Engine.Rendering;

namespace TrainGame.Engine.Tests.Rendering;

/// <summary>Geometry checks shared by the mesh tests.</summary>
internal static class MeshChecks
{
    /// <summary>Every non-degenerate triangle winds so that its face normal
    /// (Cross(b − a, c − a)) agrees with its vertex normals, and every normal is of unit length (within
    /// what four bytes hold).</summary>
    public static void AssertWindingMatchesNormals(Mesh mesh)
    {
        Assert.All(mesh.Normals, n => Assert.InRange(n.ToVector3().Length(), 0.995f, 1.005f));
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            int a = mesh.Indices[t], b = mesh.Indices[t + 1], c = mesh.Indices[t + 2];
            var face = Vector3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]);
            if (face.LengthSquared() < 1e-12f) continue;
            var normal = mesh.Normals[a].ToVector3() + mesh.Normals[b].ToVector3() + mesh.Normals[c].ToVector3();
            Assert.True(Vector3.Dot(face, normal) > 0, $"{mesh.Name}: triangle {t / 3} winds against its normals");
        }
    }

    /// <summary>For a convex shape around <paramref name="centre"/>: every normal points away from it.</summary>
    public static void AssertNormalsPointOutward(Mesh mesh, Vector3 centre)
    {
        for (int i = 0; i < mesh.Positions.Length; i++)
        {
            var outward = mesh.Positions[i] - centre;
            if (outward.LengthSquared() < 1e-8f) continue;
            Assert.True(Vector3.Dot(outward, mesh.Normals[i].ToVector3()) > -1e-4f, $"{mesh.Name}: normal {i} points inward");
        }
    }

    public static void AssertBounds(Mesh mesh, Vector3 min, Vector3 max)
    {
        Assert.True(Vector3.Distance(mesh.BoundsMin, min) < 1e-3f, $"{mesh.Name}: min {mesh.BoundsMin}, expected {min}");
        Assert.True(Vector3.Distance(mesh.BoundsMax, max) < 1e-3f, $"{mesh.Name}: max {mesh.BoundsMax}, expected {max}");
    }
}
