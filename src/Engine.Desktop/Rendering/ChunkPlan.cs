using TrainGame.Engine.Rendering;

namespace TrainGame.Engine.Desktop.Rendering;

/// <summary>What one merged chunk will hold: its draws (or ranges of triangles of a draw too
/// large for one buffer) and the size they add up to, known before any geometry is copied.</summary>
sealed class ChunkPlan(Material material, float cullDistance, DetailBand? band, ShadowRole shadow)
{
    readonly List<(MeshDraw Draw, int First, int Count)> placements = [];

    public Material Material { get; } = material;
    public float CullDistance { get; } = cullDistance;
    public DetailBand? Band { get; } = band;
    public ShadowRole Shadow { get; } = shadow;
    public int Vertices { get; private set; }
    public int Indices { get; private set; }

    /// <summary>Adds a whole draw (<paramref name="count"/> below 0) or its triangles
    /// <paramref name="first"/>.. <paramref name="first"/> + <paramref name="count"/>.</summary>
    public void Add(MeshDraw draw, int first, int count, int vertices, int indices)
    {
        placements.Add((draw, first, count));
        Vertices += vertices;
        Indices += indices;
    }

    /// <summary>Appends the chunk's geometry, in world space, to <paramref name="target"/>.</summary>
    public void FillInto(GeometryBuffer target)
    {
        foreach (var (draw, first, count) in placements)
        {
            if (count < 0) target.Append(draw.Mesh, draw.World);
            else target.AppendTriangles(draw.Mesh, draw.World, first, count);
        }
    }
}
