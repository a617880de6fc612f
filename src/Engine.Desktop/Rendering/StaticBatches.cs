using System.Numerics;
using Raylib_cs;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using EMaterial = TrainGame.Engine.Rendering.Material;

namespace TrainGame.Engine.Desktop.Rendering;

/// <summary>One uploaded merged chunk with the sphere that culls it.</summary>
readonly record struct StaticBatch(EMaterial Material, Raylib_cs.Mesh Gpu, Vector3 Center, float Radius, float CullDistance, DetailBand? Band = null,
    ShadowRole Shadow = ShadowRole.None);

/// <summary>
/// The GPU side of merged static scenery. Rebuilt only when the frame's static version changes;
/// the old meshes are freed first.
/// </summary>
sealed class StaticBatches : IDisposable
{
    readonly List<StaticBatch> batches = [];
    int? builtVersion;

    public ListView<StaticBatch> Batches => new(batches);

    public void Update(RenderFrame frame)
    {
        if (builtVersion == frame.StaticVersion) return;
        Release();
        foreach (var chunk in StaticMerge.Merge(frame.Static))
        {
            var g = chunk.Geometry;
            var center = (g.BoundsMin + g.BoundsMax) * 0.5f;
            batches.Add(new StaticBatch(chunk.Material, MeshUpload.Upload(g), center, Vector3.Distance(center, g.BoundsMax), chunk.CullDistance, chunk.Band, chunk.Shadow));
        }
        builtVersion = frame.StaticVersion;
    }

    void Release()
    {
        foreach (var b in batches) Raylib.UnloadMesh(b.Gpu);
        batches.Clear();
    }

    public void Dispose() => Release();
}
