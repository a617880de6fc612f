using System.Numerics;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Content.Plans;
using TrainGame.Game.Content.Plans.Geometry;
using TrainGame.Game.Content.Plans.Events;
using TrainGame.Game.Content.Prefabs.Animals;
using TrainGame.Game.Traffic;

namespace TrainGame.Game.Content.Levels.Traffic;

/// <summary>
/// A school of fish in the river under a bridge: a group of the plan's name holding, per fish,
/// its waypoints and a <see cref="FishPointsScript"/> that swims it through them. The plan's
/// points are offsets in the track frame from the anchor (<c>at</c>, <c>offset</c>), their height
/// measured from the water's surface; each fish takes them shifted a little, so the school does
/// not swim in single file, and starts at a different one.
/// </summary>
static class FishBuilder
{
    /// <summary>Largest shift of one fish's waypoints from the plan's, across and along, in scene units.</summary>
    const float SchoolSpread = 1.5f;

    public static SceneObject Build(LevelContext c, SceneObject root, FishEvent plan)
    {
        var pose = c.Pose(plan.Route, plan.At);
        float surface = WaterSurface(c, plan, pose);
        var school = c.Kit.Create(plan.ObjectName, root.Transform);
        c.Name(plan.ObjectName, school);
        var random = new Random((int)plan.At * 7 + plan.Count);
        float Shift() => ((float)random.NextDouble() * 2 - 1) * SchoolSpread;
        for (int f = 0; f < plan.Count; f++)
        {
            var shift = new Vector3(Shift(), 0, Shift());
            var points = plan.Points.Select(p => pose.Local(new Vector3(plan.Lateral + p.X + shift.X, 0, p.Z + shift.Z)) with { Y = surface + p.Y }).ToList();
            var route = c.Kit.Create($"Fish{f + 1}Route", school.Transform);
            var fish = c.Kit.Create($"Fish{f + 1}", school.Transform);
            fish.Transform.Position = points[f % points.Count];
            int livery = f % FishModel.LiveryCount;
            c.Kit.Show(fish, c.Kit.Cached($"fish{livery}", () => FishModel.Build(livery).Build("Fish")));
            var swim = route.AddComponent<FishPointsScript>();
            swim.wayPoints = [.. points.Select((p, i) => Point(c, route, i, p))];
            swim.targetObj = fish;
            swim.isRandomMovement = plan.Random;
            swim.fishSpeed = plan.Speed;
        }
        return school;
    }

    static SceneObject Point(LevelContext c, SceneObject route, int index, Vector3 world)
    {
        var point = c.Kit.Create($"Point {index}", route.Transform);
        point.Transform.Position = world;
        return point;
    }

    /// <summary>Height of the river laid under the bridge over water that spans the anchor; the
    /// ground's height where no such bridge is.</summary>
    static float WaterSurface(LevelContext c, FishEvent plan, RoutePose pose)
    {
        var bridge = c.Plan.Line.Structures.FirstOrDefault(s =>
            s is { Kind: StructureKind.Bridge, OverWater: true, Name: not null } && s.Route == plan.Route && s.From <= plan.At && plan.At <= s.To);
        if (bridge is not null && c.Named(bridge.Name!)?.Transform.Find($"{bridge.Name}River") is { } river) return river.Position.Y;
        var anchor = pose.Offset(plan.Lateral);
        return c.Terrain.HeightAt(anchor.X, anchor.Z);
    }
}
