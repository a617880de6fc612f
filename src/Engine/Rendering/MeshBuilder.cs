using System.Numerics;

namespace TrainGame.Engine.Rendering;

/// <summary>
/// Collects vertices and triangles for a procedural mesh. Triangles are turned to the engine's
/// winding (clockwise seen from the side the vertex normals face) as they are added, so shape
/// code only has to give outward normals; this is the one place that knows the convention.
/// Every vertex carries a colour, <see cref="Color"/> at the time it is added.
/// </summary>
public sealed class MeshBuilder
{
    readonly List<Vector3> positions = [];
    readonly List<Vector3> normals = [];
    readonly List<VertexColor> colors = [];
    readonly List<int> indices = [];

    Color color = Color.White;
    VertexColor vertexColor = VertexColor.White;

    /// <summary>Colour given to the vertices added from now on (kept as a <see cref="VertexColor"/>).</summary>
    public Color Color { get => color; set { color = value; vertexColor = VertexColor.From(value); } }

    public int VertexCount => positions.Count;

    public int AddVertex(Vector3 position, Vector3 normal)
    {
        positions.Add(position);
        normals.Add(normal);
        colors.Add(vertexColor);
        return positions.Count - 1;
    }

    /// <summary>Adds a triangle, reversing it when its face would point against its normals.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        var normal = normals[a] + normals[b] + normals[c];
        if (Vector3.Dot(face, normal) < 0) (b, c) = (c, b);
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>Adds the quad a-b-c-d (corners in order around it) as two triangles.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    public Mesh Build(string name)
    {
        var packed = new PackedNormal[normals.Count];
        for (int i = 0; i < packed.Length; i++) packed[i] = PackedNormal.From(normals[i]);
        return new(name, [.. positions], packed, [.. indices], [.. colors]);
    }
}
