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
/// the old meshes are freed first. Chunks are filled and uploaded one at a time through one
/// buffer of the largest chunk's size: the driver keeps its own copy of every vertex (llvmpipe in
/// system memory), so a CPU copy of the whole merged scene beside it would only raise the peak.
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
        var plans = StaticMerge.Plan(frame.Static);
        int vertices = 0, indices = 0;
        foreach (var plan in plans) (vertices, indices) = (Math.Max(vertices, plan.Vertices), Math.Max(indices, plan.Indices));
        var g = new GeometryBuffer(vertices, indices);
        foreach (var plan in plans)
        {
            g.Clear();
            plan.FillInto(g);
            var center = (g.BoundsMin + g.BoundsMax) * 0.5f;
            batches.Add(new StaticBatch(plan.Material, MeshUpload.Upload(g), center, Vector3.Distance(center, g.BoundsMax), plan.CullDistance, plan.Band, plan.Shadow));
        }
        builtVersion = frame.StaticVersion;
    }

    void Release()
    {
        foreach (var b in batches) MeshUpload.Unload(b.Gpu);
        batches.Clear();
    }

    public void Dispose() => Release();
}
