using System.Numerics;

namespace TrainGame.Engine.Rendering;

/// <summary>
/// Procedural meshes, centred on the origin unless told otherwise, with outward normals and
/// per-vertex colours (white by default). Flat faces get their own vertices so edges stay sharp;
/// round sides share normals so they shade smoothly.
/// </summary>
public static partial class MeshFactory
{
    /// <summary>A box of <paramref name="size"/> (x, y, z) in scene units.</summary>
    public static Mesh Box(Vector3 size, Color? color = null) => Box(size, BoxFaces.All, color);

    /// <summary>A box of <paramref name="size"/> with only the sides in <paramref name="faces"/>:
    /// for parts whose other sides are always hidden (a post's foot in the ground, a bar's ends
    /// inside the posts it joins), so no triangle is spent where none can be seen.</summary>
    public static Mesh Box(Vector3 size, BoxFaces faces, Color? color = null)
    {
        var b = new MeshBuilder { Color = color ?? Color.White };
        var h = size / 2;
        ReadOnlySpan<BoxFaces> sides = [BoxFaces.PositiveX, BoxFaces.NegativeX, BoxFaces.Top, BoxFaces.Bottom, BoxFaces.PositiveZ, BoxFaces.NegativeZ];
        ReadOnlySpan<Vector3> normals = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        for (int side = 0; side < sides.Length; side++)
        {
            if (!faces.HasFlag(sides[side])) continue;
            var n = normals[side];
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var c = n * h;
            int i0 = b.AddVertex(c + (-u - v) * h, n);
            int i1 = b.AddVertex(c + (u - v) * h, n);
            int i2 = b.AddVertex(c + (u + v) * h, n);
            int i3 = b.AddVertex(c + (-u + v) * h, n);
            b.AddQuad(i0, i1, i2, i3);
        }
        return b.Build("box");
    }

    /// <summary>A flat rectangle in the x-z plane facing +y, <paramref name="width"/> along x and
    /// <paramref name="depth"/> along z, split into cells so vertex colours and fog vary across it.</summary>
    public static Mesh Plane(float width, float depth, Color? color = null, int cellsX = 1, int cellsZ = 1)
    {
        cellsX = Math.Max(1, cellsX);
        cellsZ = Math.Max(1, cellsZ);
        var b = new MeshBuilder { Color = color ?? Color.White };
        for (int z = 0; z <= cellsZ; z++)
            for (int x = 0; x <= cellsX; x++)
                b.AddVertex(new Vector3(width * (x / (float)cellsX - 0.5f), 0, depth * (z / (float)cellsZ - 0.5f)), Vector3.UnitY);
        int row = cellsX + 1;
        for (int z = 0; z < cellsZ; z++)
            for (int x = 0; x < cellsX; x++)
                b.AddQuad(z * row + x, z * row + x + 1, (z + 1) * row + x + 1, (z + 1) * row + x);
        return b.Build("plane");
    }

    /// <summary>An upright cylinder of <paramref name="height"/> along y with capped ends.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 16, Color? color = null) =>
        Frustum("cylinder", radius, radius, height, segments, color);

    /// <summary>An upright cone: the base of <paramref name="radius"/> at −height/2, the tip at +height/2.</summary>
    public static Mesh Cone(float radius, float height, int segments = 16, Color? color = null) =>
        Frustum("cone", radius, 0, height, segments, color);

    /// <summary>A sphere of <paramref name="segments"/> around and <paramref name="rings"/> from pole to pole.</summary>
    public static Mesh Sphere(float radius, int segments = 16, int rings = 12, Color? color = null)
    {
        segments = Math.Max(3, segments);
        rings = Math.Max(2, rings);
        var b = new MeshBuilder { Color = color ?? Color.White };
        for (int r = 0; r <= rings; r++)
        {
            float polar = MathF.PI * r / rings;
            for (int s = 0; s <= segments; s++)
            {
                float around = 2 * MathF.PI * s / segments;
                var n = new Vector3(MathF.Sin(polar) * MathF.Cos(around), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(around));
                b.AddVertex(n * radius, n);
            }
        }
        int row = segments + 1;
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < segments; s++)
            {
                int a = r * row + s, c = (r + 1) * row + s;
                if (r > 0) b.AddTriangle(a, a + 1, c + 1);
                if (r < rings - 1) b.AddTriangle(a, c + 1, c);
            }
        return b.Build("sphere");
    }

    /// <summary>A cylinder whose top radius may differ from its bottom one (0 makes a cone).</summary>
    static Mesh Frustum(string name, float bottomRadius, float topRadius, float height, int segments, Color? color)
    {
        segments = Math.Max(3, segments);
        var b = new MeshBuilder { Color = color ?? Color.White };
        float y0 = -height / 2, y1 = height / 2;
        // The side normal leans up by the slope of the side.
        float slope = (bottomRadius - topRadius) / Math.Max(height, 1e-6f);
        for (int s = 0; s <= segments; s++)
        {
            float around = 2 * MathF.PI * s / segments;
            var radial = new Vector3(MathF.Cos(around), 0, MathF.Sin(around));
            var n = Vector3.Normalize(radial + new Vector3(0, slope, 0));
            b.AddVertex(radial * bottomRadius + new Vector3(0, y0, 0), n);
            b.AddVertex(radial * topRadius + new Vector3(0, y1, 0), n);
        }
        for (int s = 0; s < segments; s++)
        {
            int i = s * 2;
            if (topRadius > 0) b.AddQuad(i, i + 2, i + 3, i + 1);
            else b.AddTriangle(i, i + 2, i + 1);
        }
        Cap(b, bottomRadius, y0, -Vector3.UnitY, segments);
        if (topRadius > 0) Cap(b, topRadius, y1, Vector3.UnitY, segments);
        return b.Build(name);
    }

    static void Cap(MeshBuilder b, float radius, float y, Vector3 normal, int segments)
    {
        int centre = b.AddVertex(new Vector3(0, y, 0), normal);
        int first = b.VertexCount;
        for (int s = 0; s <= segments; s++)
        {
            float around = 2 * MathF.PI * s / segments;
            b.AddVertex(new Vector3(MathF.Cos(around) * radius, y, MathF.Sin(around) * radius), normal);
        }
        for (int s = 0; s < segments; s++) b.AddTriangle(centre, first + s, first + s + 1);
    }
}
