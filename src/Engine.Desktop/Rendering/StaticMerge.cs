using System.Numerics;
using TrainGame.Engine.Rendering;

namespace TrainGame.Engine.Desktop.Rendering;

/// <summary>
/// Merges static draws by material and by a square ground cell, so a scene of thousands of
/// props becomes a few hundred draw calls, and whole cells far from the camera can be culled.
/// Draws with different cull distances, detail bands or shadow roles never share a chunk, and neither do draws bigger than a
/// cell and the small ones of their cell: one huge mesh would otherwise keep the small ones in
/// sight from anywhere.
/// </summary>
static class StaticMerge
{
    /// <summary>Side of a ground cell in scene units: big enough to keep draw calls few, small
    /// enough that distance and view culling still discard most of a long line.</summary>
    public const float DefaultCellSize = 160f;

    /// <summary>Decides which draws (or which triangles of a draw too large for one buffer) go
    /// into which chunk, without copying any geometry: a caller that uploads chunk by chunk can
    /// then fill one buffer at a time, so the merged scenery never sits in memory whole.</summary>
    public static List<ChunkPlan> Plan(IReadOnlyList<MeshDraw> draws, float cellSize = DefaultCellSize)
    {
        var plans = new List<ChunkPlan>();
        var open = new Dictionary<(Material, int, int, float, bool, DetailBand?, ShadowRole), ChunkPlan>();
        foreach (var draw in draws)
        {
            var mesh = draw.Mesh;
            if (mesh.TriangleCount == 0) continue;
            var center = Vector3.Transform((mesh.BoundsMin + mesh.BoundsMax) * 0.5f, draw.World);
            var size = mesh.BoundsMax - mesh.BoundsMin;
            var w = draw.World;
            float sizeX = MathF.Abs(w.M11) * size.X + MathF.Abs(w.M21) * size.Y + MathF.Abs(w.M31) * size.Z;
            float sizeZ = MathF.Abs(w.M13) * size.X + MathF.Abs(w.M23) * size.Y + MathF.Abs(w.M33) * size.Z;
            bool oversized = MathF.Max(sizeX, sizeZ) > cellSize;
            var key = (draw.Material, (int)MathF.Floor(center.X / cellSize), (int)MathF.Floor(center.Z / cellSize), draw.CullDistance, oversized, draw.Band, draw.Shadow);
            if (mesh.Positions.Length <= GeometryBuffer.MaxVertices)
            {
                Target(key, mesh.Positions.Length).Add(draw, 0, -1, mesh.Positions.Length, mesh.Indices.Length);
                continue;
            }
            const int trianglesPerBuffer = GeometryBuffer.MaxVertices / 3;
            for (int first = 0; first < mesh.TriangleCount; first += trianglesPerBuffer)
            {
                int count = Math.Min(trianglesPerBuffer, mesh.TriangleCount - first);
                Target(key, count * 3).Add(draw, first, count, count * 3, count * 3);
            }
        }
        return plans;

        ChunkPlan Target((Material, int, int, float, bool, DetailBand?, ShadowRole) key, int vertices)
        {
            if (!open.TryGetValue(key, out var plan) || plan.Vertices + vertices > GeometryBuffer.MaxVertices)
            {
                plan = new ChunkPlan(key.Item1, key.Item4, key.Item6, key.Item7);
                plans.Add(plan);
                open[key] = plan;
            }
            return plan;
        }
    }
}
