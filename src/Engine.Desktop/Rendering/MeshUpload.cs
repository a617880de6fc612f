using System.Runtime.InteropServices;
using Raylib_cs;

namespace TrainGame.Engine.Desktop.Rendering;

/// <summary>Uploads a <see cref="GeometryBuffer"/> to the GPU straight from its managed lists:
/// raylib reads the array pointers only while it fills the GL buffers, so nothing is copied into
/// raylib's own memory, and drawing needs only the GPU buffers. raylib decides to draw indexed by
/// whether the mesh has an index pointer, not by what it points to, so an indexed mesh keeps a
/// one-element stand-in that <see cref="Raylib.UnloadMesh"/> frees with the GPU buffers.</summary>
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
        fixed (float* positions = CollectionsMarshal.AsSpan(g.Positions))
        fixed (float* normals = CollectionsMarshal.AsSpan(g.Normals))
        fixed (byte* colors = CollectionsMarshal.AsSpan(g.Colors))
        fixed (ushort* indices = CollectionsMarshal.AsSpan(g.Indices))
        {
            mesh.Vertices = positions;
            mesh.Normals = normals;
            mesh.Colors = colors;
            mesh.Indices = indexed ? indices : null;
            Raylib.UploadMesh(ref mesh, false);
        }
        mesh.Vertices = null;
        mesh.Normals = null;
        mesh.Colors = null;
        mesh.Indices = indexed ? (ushort*)Raylib.MemAlloc(sizeof(ushort)) : null;
        return mesh;
    }
}
