using System.Numerics;

namespace TrainGame.Engine.Rendering;

/// <summary>
/// Triangle geometry in the object's local space: positions, normals (<see cref="PackedNormal"/>),
/// optional per-vertex colours (<see cref="VertexColor"/>), and indices in threes. Winding is clockwise seen from the outside with +x right,
/// +y up, +z forward. Meshes are data: the desktop backend uploads them, headless runs ignore
/// them. Bump <see cref="Version"/> after changing the arrays in place.
/// </summary>
public sealed class Mesh
{
    public Mesh(string name, Vector3[] positions, PackedNormal[] normals, int[] indices, VertexColor[]? colors = null)
    {
        if (normals.Length != positions.Length) throw new ArgumentException("one normal per position", nameof(normals));
        if (colors is not null && colors.Length != positions.Length) throw new ArgumentException("one colour per position", nameof(colors));
        if (indices.Length % 3 != 0) throw new ArgumentException("indices come in threes", nameof(indices));
        Name = name;
        Positions = positions;
        Normals = normals;
        Indices = indices;
        Colors = colors;
        RecalculateBounds();
    }

    public string Name { get; }
    public Vector3[] Positions { get; }
    public PackedNormal[] Normals { get; }
    public VertexColor[]? Colors { get; }
    public int[] Indices { get; }
    public int Version { get; private set; }

    /// <summary>Local-space axis-aligned bounds.</summary>
    public Vector3 BoundsMin { get; private set; }
    public Vector3 BoundsMax { get; private set; }

    public int TriangleCount => Indices.Length / 3;

    public void MarkChanged()
    {
        RecalculateBounds();
        Version++;
    }

    void RecalculateBounds()
    {
        if (Positions.Length == 0) { BoundsMin = BoundsMax = Vector3.Zero; return; }
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in Positions) { min = Vector3.Min(min, p); max = Vector3.Max(max, p); }
        BoundsMin = min;
        BoundsMax = max;
    }
}
