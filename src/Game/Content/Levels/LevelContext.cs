using System.Numerics;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Content.Plans;
using TrainGame.Game.Content.Plans.Geometry;
using TrainGame.Game.Content.Prefabs;

namespace TrainGame.Game.Content.Levels;

/// <summary>
/// What the parts of one level build share: the plan and its geometry, the prefab kit, the level's
/// root objects, the track pieces by route, the places kept clear of scenery, and the objects the
/// plan names (so later events can refer to earlier ones).
/// </summary>
public sealed class LevelContext
{
    readonly Dictionary<string, SceneObject> named = new(StringComparer.Ordinal);
    readonly List<(Vector3 Centre, float Radius)> keepClear = [];

    public LevelContext(World world, LevelPlan plan, BuildBudget budget)
    {
        World = world;
        Plan = plan;
        Kit = new PrefabKit(world) { Budget = budget };
        Geometry = LineGeometry.Build(plan.Line);
        Route = DrivenRoute.Trace(plan);
        Random = new Random(plan.Number * 7919 + 17);
    }

    public World World { get; }
    public LevelPlan Plan { get; }
    public PrefabKit Kit { get; }
    public LineGeometry Geometry { get; }
    public DrivenRoute Route { get; }

    /// <summary>Seeded, so a plan builds the same scene every time.</summary>
    public Random Random { get; }

    /// <summary>The laid track, once <see cref="TrackLayer"/> has run.</summary>
    public LaidTrack Track { get; set; } = LaidTrack.Empty;

    /// <summary>The ground's shape, once the terrain is planned.</summary>
    public Prefabs.Terrain.TerrainModel Terrain { get; set; } = null!;

    /// <summary>The ponds, river reaches and sea, placed with the terrain that holds their basins.</summary>
    public IReadOnlyList<WaterPlaces.Place> Water { get; set; } = [];

    public SceneObject Root(string name) => World.Find(name) ?? World.Create(name);

    /// <summary>Remembers <paramref name="o"/> under the plan's name for it.</summary>
    public void Name(string name, SceneObject o) => named.TryAdd(name, o);

    public SceneObject? Named(string name) => named.GetValueOrDefault(name);

    /// <summary>Keeps scenery out of a circle (platforms, buildings, crossings).</summary>
    public void KeepClear(Vector3 centre, float radius) => keepClear.Add((centre, radius));

    public bool IsClear(Vector3 point)
    {
        foreach (var (centre, radius) in keepClear)
        {
            float dx = point.X - centre.X, dz = point.Z - centre.Z;
            if (dx * dx + dz * dz < radius * radius) return false;
        }
        return true;
    }

    /// <summary>The pose at <paramref name="at"/> along <paramref name="route"/> (the main line when unknown).</summary>
    public RoutePose Pose(string route, float at) =>
        (Geometry.TryGetRoute(route, out var r) ? r : Geometry.Main).PoseAt(at);

    /// <summary>The world rotation that faces along the route at a pose, upright.</summary>
    public static Quaternion Facing(RoutePose pose) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, pose.Heading * MathF.PI / 180f);
}
