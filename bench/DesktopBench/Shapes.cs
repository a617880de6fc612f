/*
 * Generates small meshes face by face, with flat arrays of positions, normals and indices gathered
 * in a Builder. Box lists its six sides directly, while Cylinder and Cone both go through Lathe,
 * which sweeps a straight profile around the Y axis. Boxes are centred on the origin; lathed
 * shapes stand on y = 0 and rise to their height.
 */
using System.Numerics;
using TrainGame.Engine.Rendering;

namespace TrainGame.Bench.Desktop;

/// <summary>Box, cylinder and cone meshes, wound clockwise seen from outside.</summary>
static class Shapes
{
    sealed class Builder
    {
        readonly List<Vector3> positions = [], normals = [];
        readonly List<int> indices = [];

        /// <summary>
        /// Splits a convex, flat polygon into a fan from its first corner, so four corners give
        /// triangles 0-1-2 and 0-2-3. Vertices are added anew for each face, which lets
        /// neighbouring faces keep different normals along a shared edge.
        /// </summary>
        public void Face(Vector3 outward, params ReadOnlySpan<(Vector3 P, Vector3 N)> corners)
        {
            int first = positions.Count;
            foreach (var (p, n) in corners) { positions.Add(p); normals.Add(n); }
            for (int i = 1; i + 1 < corners.Length; i++)
            {
                int a = first, b = first + i, c = first + i + 1;
                // Only the sign of the dot product matters, so outward need not be unit length.
                // Swapping two corners here frees callers from listing them in a particular
                // direction.
                if (Vector3.Dot(Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]), outward) < 0) (b, c) = (c, b);
                indices.Add(a); indices.Add(b); indices.Add(c);
            }
        }

        public Mesh Build(string name) => new(name, positions.ToArray(), normals.ToArray(), indices.ToArray());
    }

    public static Mesh Box(Vector3 size)
    {
        var b = new Builder();
        var h = size / 2;
        Vector3[] axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        for (int i = 0; i < 3; i++)
            foreach (float sign in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var n = axes[i] * sign;
                var u = axes[(i + 1) % 3];
                var v = axes[(i + 2) % 3];
                // Multiplying by h works per axis: for size 2 and n = +X the corners are (1, -1,
                // -1), (1, 1, -1), (1, 1, 1) and (1, -1, 1).
                b.Face(n, ((n - u - v) * h, n), ((n + u - v) * h, n), ((n + u + v) * h, n), ((n - u + v) * h, n));
            }
        return b.Build("box");
    }

    public static Mesh Cylinder(float radius, float height, int segments) => Lathe(radius, radius, height, segments, "cylinder");

    /// <summary>
    /// The 0.01 tip radius keeps both triangles of each side quad from collapsing, as one would at
    /// radius zero.
    /// </summary>
    public static Mesh Cone(float radius, float height, int segments) => Lathe(radius, 0.01f, height, segments, "cone");

    static Mesh Lathe(float bottom, float top, float height, int segments, string name)
    {
        var b = new Builder();
        // Tilts side normals upwards as the shape narrows: 0 for a cylinder, (1.5 - 0.01) / 4 =
        // 0.3725 for a cone of radius 1.5 and height 4. The height must not be zero.
        float slope = (bottom - top) / height;
        var up = Vector3.UnitY * height;
        for (int i = 0; i < segments; i++)
        {
            float a0 = i * MathF.Tau / segments, a1 = (i + 1) * MathF.Tau / segments;
            var d0 = new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0));
            var d1 = new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1));
            var n0 = Vector3.Normalize(d0 + Vector3.UnitY * slope);
            var n1 = Vector3.Normalize(d1 + Vector3.UnitY * slope);
            // Normals n0 and n1 belong to the edges rather than the quad, so adjoining segments
            // agree and the side shades smoothly. The caps below use straight normals and
            // therefore a hard rim.
            b.Face(d0 + d1, (d0 * bottom, n0), (d1 * bottom, n1), (d1 * top + up, n1), (d0 * top + up, n0));
            b.Face(-Vector3.UnitY, (Vector3.Zero, -Vector3.UnitY), (d0 * bottom, -Vector3.UnitY), (d1 * bottom, -Vector3.UnitY));
            b.Face(Vector3.UnitY, (up, Vector3.UnitY), (d0 * top + up, Vector3.UnitY), (d1 * top + up, Vector3.UnitY));
        }
        return b.Build(name);
    }
}
