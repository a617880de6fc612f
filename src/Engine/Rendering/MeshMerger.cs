using System.Numerics;

namespace TrainGame.Engine.Rendering;

/// <summary>One mesh placed in the world for merging, its vertex colours multiplied by
/// <see cref="Tint"/>.</summary>
public readonly record struct MeshPart(Mesh Mesh, Matrix4x4 World, Color Tint)
{
    public MeshPart(Mesh mesh, Matrix4x4 world) : this(mesh, world, Color.White) { }
}

/// <summary>
/// Bakes many placed meshes into few: positions and normals are moved into world space and the
/// indices renumbered. A merged mesh stays at or below <see cref="MaxVertices"/> vertices, since
/// the backend indexes vertices with 16 bits; parts go whole into a mesh while they fit, and a
/// part larger than the limit is cut between triangles.
/// </summary>
public static class MeshMerger
{
    public const int MaxVertices = 65000;

    public static List<Mesh> Merge(string name, IEnumerable<MeshPart> parts, int maxVertices = MaxVertices)
    {
        if (maxVertices < 3) throw new ArgumentOutOfRangeException(nameof(maxVertices), "a mesh needs room for one triangle");
        var output = new List<Mesh>();
        var chunk = new Chunk();
        foreach (var part in parts)
        {
            int count = part.Mesh.Positions.Length;
            if (count == 0) continue;
            if (chunk.VertexCount + count > maxVertices) chunk.FlushInto(output, name);
            if (count <= maxVertices) chunk.AppendWhole(part);
            else chunk.AppendByTriangles(part, maxVertices, output, name);
        }
        chunk.FlushInto(output, name);
        return output;
    }

    sealed class Chunk
    {
        readonly List<Vector3> positions = [];
        readonly List<PackedNormal> normals = [];
        readonly List<VertexColor> colors = [];
        readonly List<int> indices = [];

        public int VertexCount => positions.Count;

        public void AppendWhole(MeshPart part)
        {
            var placing = new Placing(part);
            int offset = positions.Count;
            for (int i = 0; i < part.Mesh.Positions.Length; i++) AddVertex(placing, i);
            var src = part.Mesh.Indices;
            for (int t = 0; t < src.Length; t += 3) AddTriangle(placing, offset + src[t], offset + src[t + 1], offset + src[t + 2]);
        }

        /// <summary>Copies a part too big for one mesh, starting a new mesh whenever the next
        /// triangle's new vertices would not fit.</summary>
        public void AppendByTriangles(MeshPart part, int maxVertices, List<Mesh> output, string name)
        {
            var placing = new Placing(part);
            var src = part.Mesh.Indices;
            var map = new int[part.Mesh.Positions.Length];
            var mapChunk = new int[map.Length];
            int chunkId = 1;
            for (int t = 0; t < src.Length; t += 3)
            {
                int fresh = 0;
                for (int k = 0; k < 3; k++)
                    if (mapChunk[src[t + k]] != chunkId) fresh++;
                if (positions.Count + fresh > maxVertices)
                {
                    FlushInto(output, name);
                    chunkId++;
                }
                int a = Renumber(src[t]), b = Renumber(src[t + 1]), c = Renumber(src[t + 2]);
                AddTriangle(placing, a, b, c);
            }

            int Renumber(int v)
            {
                if (mapChunk[v] != chunkId)
                {
                    mapChunk[v] = chunkId;
                    map[v] = positions.Count;
                    AddVertex(placing, v);
                }
                return map[v];
            }
        }

        void AddVertex(in Placing placing, int i)
        {
            var mesh = placing.Part.Mesh;
            positions.Add(Vector3.Transform(mesh.Positions[i], placing.Part.World));
            var normal = mesh.Normals[i];
            normals.Add(placing.TurnsNormals ? PackedNormal.From(Vector3.TransformNormal(normal.ToVector3(), placing.NormalMatrix)) : normal);
            colors.Add((mesh.Colors?[i] ?? VertexColor.White).Tinted(placing.Part.Tint));
        }

        /// <summary>A mirroring matrix turns the winding inside out, so its triangles are reversed.</summary>
        void AddTriangle(in Placing placing, int a, int b, int c)
        {
            indices.Add(a);
            if (placing.Mirrors) { indices.Add(c); indices.Add(b); }
            else { indices.Add(b); indices.Add(c); }
        }

        public void FlushInto(List<Mesh> output, string name)
        {
            if (positions.Count == 0) return;
            output.Add(new Mesh($"{name}#{output.Count}", [.. positions], [.. normals], [.. indices], [.. colors]));
            positions.Clear();
            normals.Clear();
            colors.Clear();
            indices.Clear();
        }
    }

    readonly struct Placing
    {
        public readonly MeshPart Part;
        public readonly Matrix4x4 NormalMatrix;
        public readonly bool Mirrors;
        public readonly bool TurnsNormals;

        public Placing(MeshPart part)
        {
            Part = part;
            Mirrors = part.World.GetDeterminant() < 0;
            TurnsNormals = PackedNormal.ChangedBy(part.World);
            // Normals follow the inverse transpose, so non-uniform scale keeps them perpendicular.
            NormalMatrix = Matrix4x4.Invert(part.World, out var inverse) ? Matrix4x4.Transpose(inverse) : part.World;
        }
    }
}
