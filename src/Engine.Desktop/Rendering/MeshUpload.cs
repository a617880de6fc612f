using System.Runtime.InteropServices;
using Raylib_cs;

namespace TrainGame.Engine.Desktop.Rendering;

/// <summary>Copies a <see cref="GeometryBuffer"/> into raylib-owned memory and uploads it to the
/// GPU. <see cref="Raylib.UnloadMesh"/> frees both copies.</summary>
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
        return mesh;
    }
}
