using System.Runtime.InteropServices;
using Raylib_cs;

namespace TrainGame.Engine.Desktop.Rendering;

/// <summary>Copies a <see cref="GeometryBuffer"/> into raylib-owned memory, uploads it to the GPU
/// and frees the CPU copy of the vertices: drawing needs only the GPU buffers, and merged
/// scenery is large. The indices stay, since raylib draws indexed only while it has them.
/// <see cref="Raylib.UnloadMesh"/> frees the rest.</summary>
static class MeshUpload
{
    public static unsafe Raylib_cs.Mesh Upload(GeometryBuffer g)
    {
        bool indexed = g.Indices.Count > 0;
        var mesh = new Raylib_cs.Mesh
        {
            VertexCount = g.VertexCount,
            TriangleCount = indexed ? g.Indices.Count / 3 : g.VertexCount / 3,
        };
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocColors();
        CollectionsMarshal.AsSpan(g.Positions).CopyTo(new Span<float>(mesh.Vertices, g.Positions.Count));
        CollectionsMarshal.AsSpan(g.Normals).CopyTo(new Span<float>(mesh.Normals, g.Normals.Count));
        CollectionsMarshal.AsSpan(g.Colors).CopyTo(new Span<byte>(mesh.Colors, g.Colors.Count));
        if (indexed)
        {
            mesh.AllocIndices();
            CollectionsMarshal.AsSpan(g.Indices).CopyTo(new Span<ushort>(mesh.Indices, g.Indices.Count));
        }
        Raylib.UploadMesh(ref mesh, false);
        Raylib.MemFree(mesh.Vertices);
        Raylib.MemFree(mesh.Normals);
        Raylib.MemFree(mesh.Colors);
        mesh.Vertices = null;
        mesh.Normals = null;
        mesh.Colors = null;
        return mesh;
    }
}
