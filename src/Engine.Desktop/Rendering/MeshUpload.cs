using System.Runtime.InteropServices;
using Raylib_cs;
using TrainGame.Engine.Rendering;

namespace TrainGame.Engine.Desktop.Rendering;

/// <summary>
/// Uploads a <see cref="GeometryBuffer"/> to the GPU straight from its managed lists and frees
/// what it made. raylib's own upload always adds a buffer of texture coordinates and takes
/// normals as three floats; the scene shader reads no texture coordinates, so this builds the
/// vertex array itself with only the attributes the shaders read, at raylib's attribute
/// locations: positions as floats, normals packed in four bytes (<see cref="PackedNormal"/>),
/// colours as bytes. That is 20 bytes a vertex in the driver's copy instead of 36. raylib's
/// <see cref="Raylib.DrawMesh"/> draws through the vertex array, and decides to draw indexed by
/// whether the mesh has an index pointer, not by what it points to, so an indexed mesh keeps a
/// one-element stand-in. Free meshes made here with <see cref="Unload"/>, not raylib's
/// UnloadMesh, which expects its own buffer table.
/// </summary>
static class MeshUpload
{
    const int GlUnsignedByte = 0x1401, GlFloat = 0x1406, GlInt2101010Rev = 0x8D9F;
    const uint PositionLocation = 0, NormalLocation = 2, ColorLocation = 3;

    /// <summary>Vertex buffers a mesh made here owns: positions, normals, colours, indices.</summary>
    const int BufferCount = 4;

    public static unsafe Raylib_cs.Mesh Upload(GeometryBuffer g)
    {
        bool indexed = g.Indices.Count > 0;
        var mesh = new Raylib_cs.Mesh
        {
            VertexCount = g.VertexCount,
            TriangleCount = indexed ? g.Indices.Count / 3 : g.VertexCount / 3,
            VaoId = Rlgl.LoadVertexArray(),
            VboId = (uint*)Raylib.MemAlloc(BufferCount * sizeof(uint)),
        };
        Rlgl.EnableVertexArray(mesh.VaoId);
        fixed (float* positions = CollectionsMarshal.AsSpan(g.Positions))
        fixed (PackedNormal* normals = CollectionsMarshal.AsSpan(g.Normals))
        fixed (byte* colors = CollectionsMarshal.AsSpan(g.Colors))
        fixed (ushort* indices = CollectionsMarshal.AsSpan(g.Indices))
        {
            mesh.VboId[0] = Attribute(PositionLocation, positions, g.Positions.Count * sizeof(float), 3, GlFloat, normalized: false);
            mesh.VboId[1] = Attribute(NormalLocation, normals, g.Normals.Count * sizeof(PackedNormal), 4, GlInt2101010Rev, normalized: true);
            mesh.VboId[2] = Attribute(ColorLocation, colors, g.Colors.Count, 4, GlUnsignedByte, normalized: true);
            if (indexed) mesh.VboId[3] = Rlgl.LoadVertexBufferElement(indices, g.Indices.Count * sizeof(ushort), false);
        }
        Rlgl.DisableVertexArray();
        mesh.Indices = indexed ? (ushort*)Raylib.MemAlloc(sizeof(ushort)) : null;
        return mesh;
    }

    public static unsafe void Unload(Raylib_cs.Mesh mesh)
    {
        Rlgl.UnloadVertexArray(mesh.VaoId);
        for (int i = 0; i < BufferCount; i++)
            if (mesh.VboId[i] != 0) Rlgl.UnloadVertexBuffer(mesh.VboId[i]);
        Raylib.MemFree(mesh.VboId);
        if (mesh.Indices != null) Raylib.MemFree(mesh.Indices);
    }

    static unsafe uint Attribute(uint location, void* data, int bytes, int components, int type, bool normalized)
    {
        uint id = Rlgl.LoadVertexBuffer(data, bytes, false);
        Rlgl.SetVertexAttribute(location, components, type, normalized, 0, 0);
        Rlgl.EnableVertexAttribute(location);
        return id;
    }
}
