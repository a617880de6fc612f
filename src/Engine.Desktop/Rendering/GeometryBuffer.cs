using System.Numerics;
using TrainGame.Engine.Rendering;

namespace TrainGame.Engine.Desktop.Rendering;

/// <summary>
/// Triangle geometry on the CPU in the layout <see cref="MeshUpload"/> sends to the driver: xyz
/// positions, normals packed in four bytes (<see cref="PackedNormal"/>), RGBA byte colours and
/// 16-bit indices. Raylib's meshes index with 16 bits, so one buffer holds at
/// most <see cref="MaxVertices"/> vertices; callers start a new buffer when one is full.
/// </summary>
sealed class GeometryBuffer
{
    public const int MaxVertices = ushort.MaxValue;

    public readonly List<float> Positions;
    public readonly List<PackedNormal> Normals;
    public readonly List<byte> Colors;
    public readonly List<ushort> Indices;

    /// <summary>An empty buffer with room for <paramref name="vertices"/> and <paramref name="indices"/>
    /// reserved, for callers that know its final size.</summary>
    public GeometryBuffer(int vertices = 0, int indices = 0)
    {
        Positions = new List<float>(vertices * 3);
        Normals = new List<PackedNormal>(vertices);
        Colors = new List<byte>(vertices * 4);
        Indices = new List<ushort>(indices);
    }

    public int VertexCount => Positions.Count / 3;

    /// <summary>Empties the buffer and keeps its memory, so one buffer can hold chunk after chunk.</summary>
    public void Clear()
    {
        Positions.Clear();
        Normals.Clear();
        Colors.Clear();
        Indices.Clear();
        BoundsMin = new Vector3(float.MaxValue);
        BoundsMax = new Vector3(float.MinValue);
    }

    /// <summary>World-space bounds of what was added.</summary>
    public Vector3 BoundsMin { get; private set; } = new(float.MaxValue);
    public Vector3 BoundsMax { get; private set; } = new(float.MinValue);

    /// <summary>Appends <paramref name="mesh"/> transformed by <paramref name="world"/>. A mirroring
    /// transform reverses the winding so the faces stay front faces.</summary>
    public void Append(Mesh mesh, Matrix4x4 world)
    {
        int baseIndex = VertexCount;
        Matrix4x4.Invert(world, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        bool mirrored = world.GetDeterminant() < 0;
        bool turned = PackedNormal.ChangedBy(world);
        var min = BoundsMin;
        var max = BoundsMax;
        for (int i = 0; i < mesh.Positions.Length; i++)
        {
            var p = Vector3.Transform(mesh.Positions[i], world);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
            AddVertex(p, turned ? PackedNormal.From(Vector3.TransformNormal(mesh.Normals[i].ToVector3(), normalMatrix)) : mesh.Normals[i],
                mesh.Colors?[i] ?? VertexColor.White);
        }
        BoundsMin = min;
        BoundsMax = max;
        var idx = mesh.Indices;
        for (int t = 0; t + 2 < idx.Length; t += 3)
        {
            Indices.Add((ushort)(baseIndex + idx[t]));
            Indices.Add((ushort)(baseIndex + idx[mirrored ? t + 2 : t + 1]));
            Indices.Add((ushort)(baseIndex + idx[mirrored ? t + 1 : t + 2]));
        }
    }

    /// <summary>Appends triangles <paramref name="first"/>.. of a mesh too large to index with 16
    /// bits, three vertices each, so any mesh can be merged in pieces.</summary>
    public void AppendTriangles(Mesh mesh, Matrix4x4 world, int first, int count)
    {
        Matrix4x4.Invert(world, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        bool mirrored = world.GetDeterminant() < 0;
        bool turned = PackedNormal.ChangedBy(world);
        var min = BoundsMin;
        var max = BoundsMax;
        for (int t = first; t < first + count; t++)
        {
            for (int corner = 0; corner < 3; corner++)
            {
                int source = mesh.Indices[t * 3 + (mirrored && corner > 0 ? 3 - corner : corner)];
                var p = Vector3.Transform(mesh.Positions[source], world);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
                Indices.Add((ushort)VertexCount);
                AddVertex(p, turned ? PackedNormal.From(Vector3.TransformNormal(mesh.Normals[source].ToVector3(), normalMatrix)) : mesh.Normals[source],
                    mesh.Colors?[source] ?? VertexColor.White);
            }
        }
        BoundsMin = min;
        BoundsMax = max;
    }

    /// <summary>Copies a local-space mesh as it is; meshes above the index limit are expanded to
    /// three vertices per triangle and drawn without indices.</summary>
    public static GeometryBuffer FromLocal(Mesh mesh)
    {
        var buffer = new GeometryBuffer();
        if (mesh.Positions.Length <= MaxVertices)
        {
            for (int i = 0; i < mesh.Positions.Length; i++)
                buffer.AddVertex(mesh.Positions[i], mesh.Normals[i], mesh.Colors?[i] ?? VertexColor.White);
            foreach (int i in mesh.Indices) buffer.Indices.Add((ushort)i);
        }
        else
        {
            foreach (int i in mesh.Indices)
                buffer.AddVertex(mesh.Positions[i], mesh.Normals[i], mesh.Colors?[i] ?? VertexColor.White);
        }
        buffer.BoundsMin = mesh.BoundsMin;
        buffer.BoundsMax = mesh.BoundsMax;
        return buffer;
    }

    void AddVertex(Vector3 p, PackedNormal n, VertexColor c)
    {
        Positions.Add(p.X); Positions.Add(p.Y); Positions.Add(p.Z);
        Normals.Add(n);
        Colors.Add(c.R); Colors.Add(c.G); Colors.Add(c.B); Colors.Add(c.A);
    }
}
