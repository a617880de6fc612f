using System.Numerics;
using TrainGame.Engine.Rendering;

namespace TrainGame.Engine.Desktop.Rendering;

/// <summary>One merged piece of static scenery: the geometry of many draws that share a
/// material and a ground cell, already in world space.</summary>
sealed record MergedChunk(Material Material, GeometryBuffer Geometry, float CullDistance = float.PositiveInfinity, DetailBand? Band = null,
    ShadowRole Shadow = ShadowRole.None);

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

    /// <summary>Merges <paramref name="draws"/>. The chunks are planned first and filled second,
    /// so each buffer is allocated once at its final size: merged scenery is large, and buffers
    /// grown by doubling would leave as much again behind as garbage at the moment memory peaks.</summary>
    public static List<MergedChunk> Merge(IReadOnlyList<MeshDraw> draws, float cellSize = DefaultCellSize)
    {
        var plans = new List<(Material Material, float CullDistance, DetailBand? Band, ShadowRole Shadow, int Vertices, int Indices)>();
        var placements = new List<(int Chunk, MeshDraw Draw, int First, int Count)>();
        var open = new Dictionary<(Material, int, int, float, bool, DetailBand?, ShadowRole), int>();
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
                placements.Add((Target(key, mesh.Positions.Length, mesh.Indices.Length), draw, 0, -1));
                continue;
            }
            const int trianglesPerBuffer = GeometryBuffer.MaxVertices / 3;
            for (int first = 0; first < mesh.TriangleCount; first += trianglesPerBuffer)
            {
                int count = Math.Min(trianglesPerBuffer, mesh.TriangleCount - first);
                placements.Add((Target(key, count * 3, count * 3), draw, first, count));
            }
        }

        var chunks = plans.Select(p => new MergedChunk(p.Material, new GeometryBuffer(p.Vertices, p.Indices), p.CullDistance, p.Band, p.Shadow)).ToList();
        foreach (var (chunk, draw, first, count) in placements)
        {
            var geometry = chunks[chunk].Geometry;
            if (count < 0) geometry.Append(draw.Mesh, draw.World);
            else geometry.AppendTriangles(draw.Mesh, draw.World, first, count);
        }
        return chunks;

        int Target((Material, int, int, float, bool, DetailBand?, ShadowRole) key, int vertices, int indices)
        {
            if (!open.TryGetValue(key, out int chunk) || plans[chunk].Vertices + vertices > GeometryBuffer.MaxVertices)
            {
                chunk = plans.Count;
                plans.Add((key.Item1, key.Item4, key.Item6, key.Item7, 0, 0));
                open[key] = chunk;
            }
            var plan = plans[chunk];
            plans[chunk] = plan with { Vertices = plan.Vertices + vertices, Indices = plan.Indices + indices };
            return chunk;
        }
    }
}
