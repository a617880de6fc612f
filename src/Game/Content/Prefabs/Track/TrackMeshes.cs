using System.Numerics;
using TrainGame.Engine.Rendering;
using TrainGame.Game.Content.Plans.Geometry;

namespace TrainGame.Game.Content.Prefabs.Track;

/// <summary>
/// The permanent way along a stretch of a route, in world space: two rails swept along it, a
/// sleeper every <see cref="SleeperSpacing"/> units and the ballast bed under them. y = 0 at the
/// route is the top of the rails.
/// </summary>
public static class TrackMeshes
{
    /// <summary>Half the distance between the rails' centres, in scene units.</summary>
    public const float HalfGauge = 0.75f;

    public const float SleeperSpacing = 0.8f;

    /// <summary>How far below the rail top the ballast meets the ground, in scene units.</summary>
    public const float BallastDepth = 0.95f;

    /// <summary>Largest step between the points a rail is swept through, in scene units.</summary>
    const float SweepStep = 2f;

    static readonly Vector2[] RailProfile =
    [
        new(-0.09f, -0.17f), new(0.09f, -0.17f), new(0.035f, -0.1f), new(0.05f, 0f), new(-0.05f, 0f), new(-0.035f, -0.1f),
    ];

    static readonly Vector2[] BallastProfile = [new(-2.7f, -BallastDepth), new(-1.6f, -0.3f), new(1.6f, -0.3f), new(2.7f, -BallastDepth)];

    /// <summary>Beyond this distance from the camera rails and sleepers are thinner than a pixel
    /// and only the ballast bed is drawn; they are nine tenths of the track's triangles.</summary>
    public const float DetailDistance = 450f;

    /// <summary>The ballast bed from <paramref name="from"/> to <paramref name="to"/> along <paramref name="route"/>.</summary>
    public static ModelBuilder Bed(RouteGeometry route, float from, float to) =>
        new ModelBuilder().Add(MeshFactory.Sweep(BallastProfile, Path(route, from, to, 0f, 0f), closedProfile: false, Paint.Ballast), Color.White);

    /// <summary>Rails and sleepers from <paramref name="from"/> to <paramref name="to"/> along <paramref name="route"/>.</summary>
    public static ModelBuilder Detail(RouteGeometry route, float from, float to, int seed)
    {
        var m = new ModelBuilder();
        foreach (float side in (ReadOnlySpan<float>)[-HalfGauge, HalfGauge])
            m.Add(MeshFactory.Sweep(RailProfile, Path(route, from, to, side, 0f), closedProfile: true, Paint.Rail), Color.White);
        var random = new Random(seed);
        float first = MathF.Ceiling(from / SleeperSpacing) * SleeperSpacing;
        for (float d = first; d <= to; d += SleeperSpacing)
        {
            var pose = route.PoseAt(d);
            var tint = Paint.Shade(Paint.Sleeper, (float)random.NextDouble() * 0.16f - 0.08f);
            m.Add(SleeperMesh, Matrix4x4.CreateFromQuaternion(pose.Rotation) * Matrix4x4.CreateTranslation(pose.Position), tint);
        }
        return m;
    }

    /// <summary>A sleeper, its bottom bedded in the ballast and so left out.</summary>
    static readonly Mesh SleeperMesh = new ModelBuilder()
        .Add(MeshFactory.Box(Vector3.One, BoxFaces.All & ~BoxFaces.Bottom), ModelBuilder.Place(new Vector3(2.5f, 0.15f, 0.26f), new Vector3(0, -0.245f, 0), default), Color.White)
        .BuildOne("Sleeper");

    static List<Vector3> Path(RouteGeometry route, float from, float to, float lateral, float height)
    {
        int steps = Math.Max(1, (int)MathF.Ceiling((to - from) / SweepStep));
        var points = new List<Vector3>(steps + 1);
        for (int s = 0; s <= steps; s++) points.Add(route.PointAt(from + (to - from) * s / steps, lateral, height));
        return points;
    }

    /// <summary>A buffer stop at the end of a line, its face towards −z (the way trains arrive
    /// when it stands turned along the route at the line's end).</summary>
    public static ModelBuilder BufferStop()
    {
        var m = new ModelBuilder();
        foreach (float x in (ReadOnlySpan<float>)[-HalfGauge, HalfGauge])
        {
            m.Box(new Vector3(0.16f, 1.2f, 0.16f), new Vector3(x, 0.5f, 0.3f), Paint.DarkSteel);
            m.Box(new Vector3(0.12f, 0.12f, 1.6f), new Vector3(x, 0.35f, 0.9f), Paint.DarkSteel, new Vector3(-32, 0, 0));
            m.Cylinder(0.2f, 0.35f, new Vector3(x * 1.27f, 1.05f, 0.05f), Paint.Steel, 'z');
        }
        m.Box(new Vector3(3.0f, 0.5f, 0.3f), new Vector3(0, 1.05f, 0.3f), Paint.SignRed);
        for (int i = 0; i < 4; i++)
            m.Box(new Vector3(0.3f, 0.5f, 0.04f), new Vector3(-1.05f + i * 0.7f, 1.05f, 0.13f), Paint.SignWhite);
        m.Box(new Vector3(3.6f, 0.2f, 2.2f), new Vector3(0, -0.2f, 0.9f), Paint.Ballast);
        return m;
    }
}
