using Raylib_cs;
using EMesh = TrainGame.Engine.Rendering.Mesh;

namespace TrainGame.Engine.Desktop.Rendering;

/// <summary>
/// GPU copies of the meshes that dynamic draws use, keyed by the mesh object. A mesh whose
/// <see cref="EMesh.Version"/> moved on is uploaded again; one that no frame has drawn for
/// <see cref="IdleFramesBeforeUnload"/> frames is unloaded, so a renderer hidden for a moment
/// does not pay for a fresh upload.
/// </summary>
sealed class MeshCache : IDisposable
{
    /// <summary>Frames a mesh may go undrawn before its GPU copy is freed (about two seconds).</summary>
    public const int IdleFramesBeforeUnload = 120;

    sealed class Entry
    {
        public Raylib_cs.Mesh Gpu;
        public int Version;
        public long LastUsedFrame;
    }

    readonly Dictionary<EMesh, Entry> entries = new(ReferenceEqualityComparer.Instance);
    readonly List<EMesh> idle = [];
    long frame;

    public int Count => entries.Count;

    /// <summary>The GPU mesh for <paramref name="mesh"/>, uploading it if needed; false for a mesh
    /// with no triangles.</summary>
    public bool TryGet(EMesh mesh, out Raylib_cs.Mesh gpu)
    {
        gpu = default;
        if (mesh.TriangleCount == 0) return false;
        if (!entries.TryGetValue(mesh, out var entry))
        {
            entry = new Entry { Gpu = MeshUpload.Upload(GeometryBuffer.FromLocal(mesh)), Version = mesh.Version };
            entries[mesh] = entry;
        }
        else if (entry.Version != mesh.Version)
        {
            MeshUpload.Unload(entry.Gpu);
            entry.Gpu = MeshUpload.Upload(GeometryBuffer.FromLocal(mesh));
            entry.Version = mesh.Version;
        }
        entry.LastUsedFrame = frame;
        gpu = entry.Gpu;
        return true;
    }

    /// <summary>Ends a frame: frees meshes that have gone unused too long.</summary>
    public void EndFrame()
    {
        foreach (var (mesh, entry) in entries)
            if (frame - entry.LastUsedFrame > IdleFramesBeforeUnload) idle.Add(mesh);
        foreach (var mesh in idle)
        {
            MeshUpload.Unload(entries[mesh].Gpu);
            entries.Remove(mesh);
        }
        idle.Clear();
        frame++;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) MeshUpload.Unload(entry.Gpu);
        entries.Clear();
    }
}
