using System.Numerics;

namespace TrainGame.Game.Content.Prefabs.Terrain;

/// <summary>A river or a gorge crossing the line under a bridge: a band of <see cref="Width"/>
/// across the track at <see cref="Centre"/>, whose bed lies <see cref="BedDepth"/> below the
/// rails and whose water lies <see cref="SurfaceDepth"/> below them (no water in a dry valley).</summary>
public readonly record struct RiverCut(Vector3 Centre, Vector3 Across, float Width, float BedDepth, float? SurfaceDepth = null);

/// <summary>A tunnel under a hill from <see cref="From"/> to <see cref="To"/> (its portals), the hill
/// rising <see cref="Rise"/> above the rails.</summary>
public readonly record struct TunnelHill(Vector3 From, Vector3 To, float Rise);

/// <summary>
/// The shape of a level's ground as a height field over the line and a margin around it. Near the
/// track it lies level just under the ballast, so the line runs on a bed; further out it rolls more
/// and more, into banks and hollows; rivers under bridges cut their beds, and tunnels raise hills
/// with a slot for the bore. Heights follow the nearest track, so the ground follows the grades.
/// Ponds and the sea sink their basins into it once it is shaped (<see cref="Sink"/>).
/// </summary>
public sealed class TerrainModel
{
    /// <summary>Ground under the ballast, below the rail top, in scene units.</summary>
    public const float BedDrop = 1.0f;

    /// <summary>Distance from the track where the ground starts to roll, and where it rolls fully.</summary>
    public const float FlatBand = 12f, RollFrom = 160f;

    /// <summary>Spacing of the height field's points, in scene units.</summary>
    public const float Spacing = 10f;

    /// <summary>How far the ground reaches beyond the track's box, in scene units.</summary>
    public const float Margin = 460f;

    const float BucketSize = 32f;
    const float CoarseSpacing = 80f;

    readonly TrackIndex index;
    readonly float[] heights;
    readonly float[] distances;
    readonly Noise noise;
    readonly List<RiverCut> rivers;
    readonly List<TunnelHill> tunnels;
    readonly List<WaterOutline> basins = [];

    public TerrainModel(IReadOnlyList<Vector3> trackPoints, IEnumerable<RiverCut> rivers, IEnumerable<TunnelHill> tunnels, int seed, float relief = 13f, float dunes = 0f)
    {
        Dunes = dunes;
        this.rivers = [.. rivers];
        this.tunnels = [.. tunnels];
        noise = new Noise(seed);
        Relief = relief;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in trackPoints)
        {
            min = Vector2.Min(min, new Vector2(p.X, p.Z));
            max = Vector2.Max(max, new Vector2(p.X, p.Z));
        }
        if (trackPoints.Count == 0) min = max = Vector2.Zero;
        Origin = new Vector2(MathF.Floor((min.X - Margin) / Spacing) * Spacing, MathF.Floor((min.Y - Margin) / Spacing) * Spacing);
        CountX = (int)MathF.Ceiling((max.X + Margin - Origin.X) / Spacing) + 1;
        CountZ = (int)MathF.Ceiling((max.Y + Margin - Origin.Y) / Spacing) + 1;
        BaseHeight = (trackPoints.Count > 0 ? trackPoints.Average(p => p.Y) : 0f) - BedDrop;
        index = new TrackIndex(trackPoints, Origin, new Vector2(Origin.X + (CountX - 1) * Spacing, Origin.Y + (CountZ - 1) * Spacing), BucketSize, CoarseSpacing, BaseHeight + BedDrop);
        heights = new float[CountX * CountZ];
        distances = new float[CountX * CountZ];
        // Every point depends on the track and the noise alone, so rows are shaped side by side:
        // the field is the largest single part of a level's build.
        Parallel.For(0, CountZ, ShapeRow);
    }

    void ShapeRow(int j)
    {
        for (int i = 0; i < CountX; i++)
        {
            float x = Origin.X + i * Spacing, z = Origin.Y + j * Spacing;
            float h = Shape(x, z, out distances[j * CountX + i]);
            // The field's border settles to the outer ground's level, so the two meet.
            int fromEdge = Math.Min(Math.Min(i, CountX - 1 - i), Math.Min(j, CountZ - 1 - j));
            heights[j * CountX + i] = Lerp(OuterHeight, h, SmoothStep(0f, EdgeBlend / Spacing, fromEdge));
        }
    }

    /// <summary>Largest rise or fall of the rolling ground, in scene units.</summary>
    public float Relief { get; }

    /// <summary>Height of the sand dunes' crests above their troughs (none outside the desert), in scene units.</summary>
    public float Dunes { get; }

    /// <summary>World x and z of the height field's first point.</summary>
    public Vector2 Origin { get; }

    public int CountX { get; }
    public int CountZ { get; }

    /// <summary>The ground's mean height far from the line.</summary>
    public float BaseHeight { get; }

    /// <summary>Height of the flat ground beyond the field, which the field's border meets.</summary>
    public float OuterHeight => BaseHeight - 2f;

    /// <summary>Width of the field's border that settles to the outer ground, in scene units.</summary>
    const float EdgeBlend = 90f;

    /// <summary>Height of point (<paramref name="i"/>, <paramref name="j"/>) of the field.</summary>
    public float Point(int i, int j) => heights[Math.Clamp(j, 0, CountZ - 1) * CountX + Math.Clamp(i, 0, CountX - 1)];

    /// <summary>Distance from point (<paramref name="i"/>, <paramref name="j"/>) to the nearest track.</summary>
    public float PointTrackDistance(int i, int j) => distances[Math.Clamp(j, 0, CountZ - 1) * CountX + Math.Clamp(i, 0, CountX - 1)];

    /// <summary>The ground's height at (<paramref name="x"/>, <paramref name="z"/>), as the drawn
    /// ground has it (between field points it is interpolated); the base height outside the field.</summary>
    public float HeightAt(float x, float z)
    {
        float fx = (x - Origin.X) / Spacing, fz = (z - Origin.Y) / Spacing;
        if (fx < 0 || fz < 0 || fx > CountX - 1 || fz > CountZ - 1) return OuterHeight;
        int i = Math.Min((int)fx, CountX - 2), j = Math.Min((int)fz, CountZ - 2);
        float tx = fx - i, tz = fz - j;
        // The same split of each cell into two triangles as the drawn mesh.
        float h00 = Point(i, j), h10 = Point(i + 1, j), h01 = Point(i, j + 1), h11 = Point(i + 1, j + 1);
        return tx >= tz
            ? h00 + (h10 - h00) * tx + (h11 - h10) * tz
            : h00 + (h11 - h01) * tx + (h01 - h00) * tz;
    }

    /// <summary>The rivers and gorges under the bridges.</summary>
    public IReadOnlyList<RiverCut> Rivers => rivers;

    /// <summary>Whether (<paramref name="x"/>, <paramref name="z"/>) lies in a river's bed or a
    /// pond's or the sea's basin, banks included: nothing stands there.</summary>
    public bool IsInWater(float x, float z)
    {
        foreach (var river in rivers)
            if (Across(river, x, z) < river.Width * 0.5f + 10f) return true;
        foreach (var basin in basins)
            if (basin.Reach(x, z) < WaterOutline.ShoreWidth) return true;
        return false;
    }

    /// <summary>Depth of a basin's floor below its water, in scene units.</summary>
    public const float BasinDepth = 2.5f;

    /// <summary>How far from the water its bank may lower the ground, in scene units: the bank
    /// rises 45 units over that, more than the rolling ground does.</summary>
    const float BankReach = 150f;

    /// <summary>
    /// Sinks one sheet of water into the ground: <paramref name="outlines"/> (one pond, or the
    /// overlapping discs of a stretch of sea) share a surface just below the lowest point of their
    /// shores, so no shore lies under the water's edge; inside them the ground falls to a floor
    /// below it, and round them it rises from the water in a gentle bank. The track's corridor and
    /// the field's border keep their height. Returns the surface's height.
    /// </summary>
    public float Sink(IReadOnlyList<WaterOutline> outlines)
    {
        float surface = float.PositiveInfinity;
        foreach (var o in outlines)
            for (int k = 0; k < 24; k++)
            {
                var rim = o.RimPoint(k * MathF.Tau / 24);
                if (IsInField(rim.X, rim.Y)) surface = MathF.Min(surface, HeightAt(rim.X, rim.Y));
            }
        if (float.IsInfinity(surface)) return OuterHeight;
        surface -= 0.4f;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var o in outlines)
        {
            float reach = MathF.Max(o.Radii.X, o.Radii.Y) + BankReach;
            min = Vector2.Min(min, o.Centre - new Vector2(reach));
            max = Vector2.Max(max, o.Centre + new Vector2(reach));
        }
        int i0 = Math.Max(0, (int)((min.X - Origin.X) / Spacing)), i1 = Math.Min(CountX - 1, (int)MathF.Ceiling((max.X - Origin.X) / Spacing));
        int j0 = Math.Max(0, (int)((min.Y - Origin.Y) / Spacing)), j1 = Math.Min(CountZ - 1, (int)MathF.Ceiling((max.Y - Origin.Y) / Spacing));
        for (int j = j0; j <= j1; j++)
            for (int i = i0; i <= i1; i++)
            {
                float x = Origin.X + i * Spacing, z = Origin.Y + j * Spacing;
                float cap = float.PositiveInfinity;
                foreach (var o in outlines) cap = MathF.Min(cap, surface + o.BankRise(x, z, BasinDepth));
                int at = j * CountX + i;
                if (cap >= heights[at]) continue;
                int fromEdge = Math.Min(Math.Min(i, CountX - 1 - i), Math.Min(j, CountZ - 1 - j));
                float hold = SmoothStep(FlatBand, FlatBand + 25f, distances[at]) * SmoothStep(0f, EdgeBlend / Spacing, fromEdge);
                heights[at] -= (heights[at] - cap) * hold;
            }
        basins.AddRange(outlines);
        return surface;
    }

    bool IsInField(float x, float z) =>
        x >= Origin.X && z >= Origin.Y && x <= Origin.X + (CountX - 1) * Spacing && z <= Origin.Y + (CountZ - 1) * Spacing;

    static float Across(RiverCut river, float x, float z) =>
        MathF.Abs(Vector2.Dot(new Vector2(x - river.Centre.X, z - river.Centre.Z), Vector2.Normalize(new Vector2(river.Across.X, river.Across.Z))));

    /// <summary>Distance to the nearest track point, horizontally; infinity beyond the search reach.</summary>
    public float TrackDistance(float x, float z) => index.Nearest(x, z, RollFrom + BucketSize, out _);

    float Shape(float x, float z, out float trackDistance)
    {
        float d = index.Nearest(x, z, RollFrom + BucketSize, out float nearRail);
        trackDistance = d;
        float smoothRail = index.SmoothRail(x, z);
        float rail = float.IsInfinity(d) ? smoothRail : Lerp(nearRail, smoothRail, SmoothStep(30f, 90f, d));
        float bed = rail - BedDrop;
        float roll = float.IsInfinity(d) ? 1f : SmoothStep(FlatBand, RollFrom, d);
        float height = bed + roll * (Relief * noise.Fractal(x / 210f, z / 210f) + 2.5f * noise.At(x / 45f, z / 45f) + Dune(x, z));
        foreach (var t in tunnels) height = MathF.Max(height, bed + TunnelRise(t, x, z));
        foreach (var river in rivers)
            height = Lerp(height, rail - river.BedDepth, SmoothStep(river.Width * 0.5f + 14f, river.Width * 0.3f, Across(river, x, z)));
        return height;
    }

    /// <summary>Wind-built dunes: long crests across the wind, sharp on top and wide in the troughs,
    /// broken where a second, slower noise fades them.</summary>
    float Dune(float x, float z)
    {
        if (Dunes <= 0) return 0;
        float across = x * 0.8f + z * 0.6f, along = z * 0.8f - x * 0.6f;
        float crest = 1f - MathF.Abs(noise.At(across / 80f + 11.3f, along / 260f - 4.1f));
        float fade = SmoothStep(-0.4f, 0.3f, noise.At(x / 400f - 7.7f, z / 400f + 2.9f));
        return Dunes * (crest * crest - 0.45f) * fade;
    }

    /// <summary>The hills a tunnel runs under: they rise to full height beside the bore and fall
    /// away beyond its portals, leaving a valley along the line in which the tunnel's own roof lies
    /// (the ground is a height field ten units across a cell, so it cannot close over a bore).</summary>
    static float TunnelRise(TunnelHill t, float x, float z)
    {
        var a = new Vector2(t.From.X, t.From.Z);
        var dir = new Vector2(t.To.X, t.To.Z) - a;
        float length = dir.Length();
        if (length < 1e-3f) return 0;
        dir /= length;
        var p = new Vector2(x, z) - a;
        float along = Vector2.Dot(p, dir), across = MathF.Abs(dir.X * p.Y - dir.Y * p.X);
        float beyond = MathF.Max(0, MathF.Max(-along, along - length));
        return t.Rise * SmoothStep(45, 0, beyond) * SmoothStep(9, 30, across) * SmoothStep(130, 35, across);
    }

    public static float SmoothStep(float edge0, float edge1, float x)
    {
        float t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3 - 2 * t);
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
