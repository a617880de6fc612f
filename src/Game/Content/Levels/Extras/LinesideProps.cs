using System.Numerics;
using TrainGame.Engine.Animation;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Content.Plans;
using TrainGame.Game.Content.Plans.Events;
using TrainGame.Game.Content.Prefabs;
using TrainGame.Game.Content.Prefabs.Props;
using TrainGame.Game.Driving;
using TrainGame.Game.Toggles;

namespace TrainGame.Game.Content.Levels.Extras;

/// <summary>Props beside the line: the plan's buildings and yard pieces (a crane's jib turning),
/// the ones that hide or remove themselves on a timer, and the train's sensor post.</summary>
public static class LinesideProps
{
    /// <summary>A prop on the ground at its place, turned like the track plus its own yaw.</summary>
    public static SceneObject Prop(LevelContext c, SceneObject root, PropEvent plan, TrainManager train)
    {
        var prop = Place(c, root, plan, plan.Model, plan.Yaw);
        if (plan.Model == PropModel.Crane) Jib(c, prop, train);
        return prop;
    }

    /// <summary>A prop that hides itself <see cref="TimedPropEvent.Time"/> s after it is first seen
    /// active, or is removed that long after the start.</summary>
    public static SceneObject TimedProp(LevelContext c, SceneObject root, TimedPropEvent plan)
    {
        var prop = Place(c, root, plan, plan.Model, 0f);
        if (plan.Mode == TimedMode.FalseTimed) prop.AddComponent<FalseTimed>().time = plan.Time;
        else prop.AddComponent<DestroyTimed>().time = plan.Time;
        return prop;
    }

    /// <summary>The point within 25 units of which the train starts its second car: a small
    /// detector box on a stake beside the rails.</summary>
    public static SceneObject Sensor(LevelContext c, SceneObject root, SensorEvent plan, TrainManager train)
    {
        var pose = c.Pose(plan.Route, plan.At);
        var at = pose.Offset(plan.Side == Side.Center ? 2.4f : plan.Lateral);
        at.Y = pose.Position.Y;
        var sensor = c.Kit.Create(plan.ObjectName, at, LevelContext.Facing(pose), root.Transform);
        c.Kit.Show(sensor, c.Kit.Cached("sensorPost", () => new ModelBuilder()
            .Cylinder(0.05f, 0.7f, new Vector3(0, 0.35f, 0), Paint.Steel)
            .Box(new Vector3(0.3f, 0.22f, 0.18f), new Vector3(0, 0.8f, 0), Paint.Hex("#F2C230"))
            .Box(new Vector3(0.12f, 0.08f, 0.02f), new Vector3(0, 0.82f, -0.1f), Paint.SignRed).Build("sensorPost")), isStatic: true);
        c.Name(plan.ObjectName, sensor);
        train.Sensor ??= sensor;
        return sensor;
    }

    /// <summary>The crane's jib, slewing slowly to and fro over the yard; the crane is the train's
    /// <c>Crane</c>, whose animator a collision stops.</summary>
    static void Jib(LevelContext c, SceneObject crane, TrainManager train)
    {
        var jib = c.Kit.Create("Jib", new Vector3(0, YardProps.SlewHeight, 0), Quaternion.Identity, crane.Transform);
        c.Kit.Show(jib, c.Kit.Cached("prop/craneJib", () => YardProps.CraneJib().Build("prop/craneJib")));
        var controller = new AnimatorController("Crane");
        controller.DefaultState = controller.AddState("Slew", ProceduralClips.Swing("Jib", Vector3.UnitY, 55f, 24f));
        crane.AddComponent<Animator>().Controller = controller;
        train.Crane ??= crane;
    }

    static SceneObject Place(LevelContext c, SceneObject root, PlanEvent plan, PropModel model, float yaw)
    {
        var pose = c.Pose(plan.Route, plan.At);
        var at = pose.Offset(plan.Lateral);
        at.Y = c.Terrain.HeightAt(at.X, at.Z);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        var prop = c.Kit.Create(plan.ObjectName, at, LevelContext.Facing(pose) * turn, root.Transform);
        string key = $"prop/{model}";
        c.Kit.Show(prop, c.Kit.Cached(key, () => PropModels.Build(model).Build(key)));
        c.KeepClear(at, PropModels.Footprint(model));
        c.Name(plan.ObjectName, prop);
        return prop;
    }
}
