using TrainGame.Engine.Scenes;
using TrainGame.Game.Content.Plans;
using TrainGame.Game.Content.Plans.Events;
using TrainGame.Game.Content.Prefabs.Props;

namespace TrainGame.Game.Content.Levels.Extras;

/// <summary>
/// A speed camera by the line and its triggers, all recognised by the train by name: at the
/// camera an "OverspeedTrigger" (panic brakes above 150 km/h, when the plan has it) and a
/// "CamEffectTrigger" that puts the recording frame on the screen, and a "CamEffectTriggerOFF"
/// the plan's effect length further on that takes it off.
/// </summary>
public static class SpeedCameraBuilder
{
    /// <summary>Length of each trigger along the track, in scene units.</summary>
    const float TriggerLength = 6f;

    /// <summary>Distance of the camera from the track's centre when the plan gives none, in scene units.</summary>
    const float DefaultOffset = 4.5f;

    public static SceneObject Build(LevelContext c, SceneObject root, SpeedCameraEvent plan)
    {
        var pose = c.Pose(plan.Route, plan.At);
        float lateral = plan.Side == Side.Center ? DefaultOffset : plan.Lateral;
        var at = pose.Offset(lateral);
        at.Y = pose.Position.Y;
        var camera = c.Kit.Create(plan.ObjectName, at, LevelContext.Facing(pose), root.Transform);
        c.Kit.Show(camera, c.Kit.Cached("prop/speedCamera", () => RoadsideProps.SpeedCamera().Build("prop/speedCamera")), isStatic: true);
        c.KeepClear(at, 3f);
        c.Name(plan.ObjectName, camera);
        if (plan.Overspeed) TriggerVolumes.Lay(c, root, "OverspeedTrigger", null, plan.Route, plan.At, TriggerLength);
        TriggerVolumes.Lay(c, root, "CamEffectTrigger", null, plan.Route, plan.At, TriggerLength);
        TriggerVolumes.Lay(c, root, "CamEffectTriggerOFF", null, plan.Route, plan.At + plan.EffectLength, TriggerLength);
        return camera;
    }
}
