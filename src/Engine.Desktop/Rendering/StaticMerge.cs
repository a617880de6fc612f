using System.Numerics;
using TrainGame.Engine.Rendering;

namespace TrainGame.Engine.Desktop.Rendering;

/// <summary>One merged piece of static scenery: the geometry of many draws that share a
/// material and a ground cell, already in world space.</summary>
sealed record MergedChunk(Material Material, GeometryBuffer Geometry);

/// <summary>
/// Merges static draws by material and by a square ground cell, so a scene of thousands of
/// props becomes a few hundred draw calls, and whole cells far from the camera can be culled.
/// </summary>
static class StaticMerge
{
    /// <summary>Side of a ground cell in scene units: big enough to keep draw calls few, small
    /// enough that distance and view culling still discard most of a long line.</summary>
    public const float DefaultCellSize = 160f;

    public static List<MergedChunk> Merge(IReadOnlyList<MeshDraw> draws, float cellSize = DefaultCellSize)
    {
        var chunks = new List<MergedChunk>();
        var open = new Dictionary<(Material, int, int), MergedChunk>();
        foreach (var draw in draws)
        {
            var mesh = draw.Mesh;
            if (mesh.TriangleCount == 0) continue;
            var center = Vector3.Transform((mesh.BoundsMin + mesh.BoundsMax) * 0.5f, draw.World);
            var key = (draw.Material, (int)MathF.Floor(center.X / cellSize), (int)MathF.Floor(center.Z / cellSize));
            if (mesh.Positions.Length <= GeometryBuffer.MaxVertices)
            {
                Target(key, mesh.Positions.Length).Geometry.Append(mesh, draw.World);
                continue;
            }
            const int trianglesPerBuffer = GeometryBuffer.MaxVertices / 3;
            for (int first = 0; first < mesh.TriangleCount; first += trianglesPerBuffer)
            {
                int count = Math.Min(trianglesPerBuffer, mesh.TriangleCount - first);
                Target(key, count * 3).Geometry.AppendTriangles(mesh, draw.World, first, count);
            }
        }
        return chunks;

        MergedChunk Target((Material, int, int) key, int vertices)
        {
            if (open.TryGetValue(key, out var chunk) && chunk.Geometry.HasRoomFor(vertices)) return chunk;
            chunk = new MergedChunk(key.Item1, new GeometryBuffer());
            open[key] = chunk;
            chunks.Add(chunk);
            return chunk;
        }
    }
}
