using TrainGame.Engine.Scenes;
using TrainGame.Game.Content.Plans.Events;
using TrainGame.Game.Scenery;

namespace TrainGame.Game.Content.Levels.Extras;

/// <summary>The scenery swap's trigger across the track. Its references name scenery groups, which
/// are built after the line's events, so they are set by <see cref="Wire"/> once the scene is whole.</summary>
public static class ScenerySwapBuilder
{
    const float Length = 6f;

    public static SceneObject Build(LevelContext c, SceneObject root, ScenerySwapEvent plan)
    {
        var trigger = TriggerVolumes.Lay(c, root, plan.ObjectName, null, plan.Route, plan.At, Length);
        c.Name(plan.ObjectName, trigger);
        trigger.AddComponent<ChangScene>();
        return trigger;
    }

    /// <summary>Sets every swap's references from the plan's names.</summary>
    public static void Wire(LevelContext c)
    {
        var refs = new PlanRefs(c);
        for (int i = 0; i < c.Plan.Events.Length; i++)
        {
            if (c.Plan.Events[i] is not ScenerySwapEvent plan || c.Named(plan.ObjectName)?.GetComponent<ChangScene>() is not { } swap) continue;
            SceneObject? Find(string field, string? name) => name is null ? null : refs.Find($"events[{i}].{field}", name);
            swap.Scene1 = Find("hide", plan.Hide);
            swap.Scene2 = Find("show", plan.Show);
            swap.polySurfaceCollider = Find("collider", plan.Collider);
            swap.board65 = Find("board65", plan.Board65);
            swap.obstacleTrain = Find("obstacleTrain", plan.ObstacleTrain);
        }
    }
}
