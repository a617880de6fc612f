using System.Numerics;
using TrainGame.Engine.Animation;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Content.Plans.Events;
using TrainGame.Game.Content.Prefabs.Obstacles;

namespace TrainGame.Game.Content.Levels.Lineside;

/// <summary>
/// Things on the line: obstacles spread evenly over their length, and repair kits.
/// <list type="bullet">
/// <item>Obstacles ("Obstacle") are loose dynamic bodies resting on the rails, so the train strikes
/// and throws them; an invisible slab under them (and some way ahead) catches what it throws.
/// With <c>enabled</c> false the collider starts off and the body weightless until it comes on.</item>
/// <item>Bridge planks ("WB") lie across the track under the rails, each a trigger on a kinematic
/// body that the bridge's rule lets drop.</item>
/// </list>
/// One item is itself the plan's named object (so "l3Obs" holds the collider); several hang under
/// a group of that name.
/// </summary>
static class ObstacleBuilder
{
    /// <summary>How far below the rail heads a plank lies, in scene units.</summary>
    const float PlankDepth = 0.2f;

    /// <summary>Height of a plank's trigger volume above the plank, in scene units, so a train's
    /// colliders reach it.</summary>
    const float PlankReach = 2.5f;

    /// <summary>Length of the slab beyond the last item, in scene units, where thrown things land.</summary>
    const float LandingLength = 60f;

    public static SceneObject Build(LevelContext c, SceneObject root, ObstacleEvent plan)
    {
        int count = Math.Max(1, plan.Count);
        float step = count > 1 ? plan.Length / (count - 1) : 0f;
        bool plank = plan.Type == ObstacleType.Plank;
        SceneObject? group = count > 1 ? c.Kit.Create(plan.ObjectName, root.Transform) : null;
        var items = new List<SceneObject>(count);
        for (int i = 0; i < count; i++)
        {
            var pose = c.Pose(plan.Route, plan.At + i * step);
            var at = pose.Offset(plan.Lateral, plank ? -PlankDepth : 0f);
            var item = c.Kit.Create(count > 1 ? $"{plan.ObjectName}{i + 1}" : plan.ObjectName, at, LevelContext.Facing(pose), (group ?? root).Transform);
            item.Tag = plan.EffectiveTag;
            string key = $"obstacle/{plan.Type}/{i % 3}";
            c.Kit.Show(item, c.Kit.Cached(key, () => ObstacleModels.Build(plan.Type, i % 3).Build(key)));
            if (plank) Plank(item);
            else Loose(item, plan);
            items.Add(item);
        }
        if (!plank)
        {
            var start = c.Pose(plan.Route, plan.At);
            var end = c.Pose(plan.Route, plan.At + plan.Length + LandingLength);
            var middle = c.Pose(plan.Route, plan.At + (plan.Length + LandingLength) / 2 - 5f);
            float length = Vector3.Distance(start.Position, end.Position) + 10f;
            GroundPads.Lay(c, (group ?? root).Transform, $"{plan.ObjectName}Bed", middle.Offset(plan.Lateral), middle.Rotation, 24f, length);
        }
        var named = group ?? items[0];
        c.Name(plan.ObjectName, named);
        return named;
    }

    static void Plank(SceneObject item)
    {
        var size = ObstacleModels.Size(ObstacleType.Plank);
        var box = item.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(size.X, size.Y + PlankReach, size.Z);
        box.Center = new Vector3(0, (size.Y + PlankReach) / 2, 0);
        item.AddComponent<RigidBody>().IsKinematic = true;
    }

    static void Loose(SceneObject item, ObstacleEvent plan)
    {
        var size = ObstacleModels.Size(plan.Type);
        var box = item.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = new Vector3(0, size.Y / 2, 0);
        box.Enabled = plan.Enabled;
        var body = item.AddComponent<RigidBody>();
        body.Mass = ObstacleModels.Mass(plan.Type);
        if (plan.Enabled) return;
        body.UseGravity = false;
        var rest = item.AddComponent<RestUntilSolid>();
        rest.Body = body;
        rest.Collider = box;
    }

    /// <summary>A repair kit hanging over the track at the plan's height, turning slowly so it
    /// catches the eye; the train picks it up through its trigger volume.</summary>
    public static SceneObject RepairKitAt(LevelContext c, SceneObject root, RepairKitEvent plan)
    {
        var pose = c.Pose(plan.Route, plan.At);
        var kit = c.Kit.Create(plan.ObjectName, pose.Offset(plan.Lateral, plan.Height), LevelContext.Facing(pose), root.Transform);
        kit.Tag = "RepairKit";
        var box = kit.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(2.4f, 2.4f, 2.4f);
        var case_ = c.Kit.Create("Case", kit.Transform);
        c.Kit.Show(case_, c.Kit.Cached("repairKit", () => RepairKit.Build().Build("repairKit")));
        var spin = kit.AddComponent<LegacyAnimation>();
        spin.AddClip(ProceduralClips.Spin("Case", Vector3.UnitY, 0.4f));
        c.Name(plan.ObjectName, kit);
        return kit;
    }
}
