using System.Runtime.InteropServices;
using Raylib_cs;

namespace TrainGame.Engine.Desktop.Rendering;

/// <summary>Uploads a <see cref="GeometryBuffer"/> to the GPU straight from its managed lists:
/// raylib reads the vertex pointers only while it fills the GL buffers, so the vertices are
/// never copied into raylib's own memory, and drawing needs only the GPU buffers. The indices are
/// copied and stay, since raylib draws indexed only while it has them;
/// <see cref="Raylib.UnloadMesh"/> frees them with the GPU buffers.</summary>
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
        if (indexed)
        {
            mesh.AllocIndices();
            CollectionsMarshal.AsSpan(g.Indices).CopyTo(new Span<ushort>(mesh.Indices, g.Indices.Count));
        }
        fixed (float* positions = CollectionsMarshal.AsSpan(g.Positions))
        fixed (float* normals = CollectionsMarshal.AsSpan(g.Normals))
        fixed (byte* colors = CollectionsMarshal.AsSpan(g.Colors))
        {
            mesh.Vertices = positions;
            mesh.Normals = normals;
            mesh.Colors = colors;
            Raylib.UploadMesh(ref mesh, false);
        }
        mesh.Vertices = null;
        mesh.Normals = null;
        mesh.Colors = null;
        return mesh;
    }
}
