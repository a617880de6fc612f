using System.Numerics;
using TrainGame.Engine.Rendering;

namespace TrainGame.Engine.Desktop.Rendering;

/// <summary>One merged piece of static scenery: the geometry of many draws that share a
/// material and a ground cell, already in world space.</summary>
sealed record MergedChunk(Material Material, GeometryBuffer Geometry, float CullDistance = float.PositiveInfinity);

/// <summary>
/// Merges static draws by material and by a square ground cell, so a scene of thousands of
/// props becomes a few hundred draw calls, and whole cells far from the camera can be culled.
/// Draws with different cull distances never share a chunk, and neither do draws bigger than a
/// cell and the small ones of their cell: one huge mesh would otherwise keep the small ones in
/// sight from anywhere.
/// </summary>
static class StaticMerge
{
    /// <summary>Side of a ground cell in scene units: big enough to keep draw calls few, small
    /// enough that distance and view culling still discard most of a long line.</summary>
    public const float DefaultCellSize = 160f;

    public static List<MergedChunk> Merge(IReadOnlyList<MeshDraw> draws, float cellSize = DefaultCellSize)
    {
        var chunks = new List<MergedChunk>();
        var open = new Dictionary<(Material, int, int, float, bool), MergedChunk>();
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
            var key = (draw.Material, (int)MathF.Floor(center.X / cellSize), (int)MathF.Floor(center.Z / cellSize), draw.CullDistance, oversized);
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

        MergedChunk Target((Material, int, int, float, bool) key, int vertices)
        {
            if (open.TryGetValue(key, out var chunk) && chunk.Geometry.HasRoomFor(vertices)) return chunk;
            chunk = new MergedChunk(key.Item1, new GeometryBuffer(), key.Item4);
            open[key] = chunk;
            chunks.Add(chunk);
            return chunk;
        }
    }
}
