using System.Numerics;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Content.Plans.Events;
using TrainGame.Game.Content.Prefabs.Road;

namespace TrainGame.Game.Content.Levels.Lineside;

/// <summary>
/// A tractor (tag "tractor") in a field by the line, facing the way its path leaves: a kinematic
/// body that its mover carries (the train's rules make it dynamic when struck, onto the slab laid
/// under its ground), its mover waiting for the horn or a trigger, and the HUD's <c>Tractor</c>
/// slot, and the plan's <c>frontBack</c> shuttle waiting for its trigger.
/// </summary>
static class TractorBuilder
{
    /// <summary>Mass of the tractor's body, in kilograms.</summary>
    const float Mass = 3000f;

    public static SceneObject Build(LevelContext c, SceneObject root, TractorEvent plan)
    {
        var pose = c.Pose(plan.Route, plan.At);
        Vector3 Ground(Vector3 at) => at with { Y = c.Terrain.HeightAt(at.X, at.Z) };
        var points = plan.Path is { } path ? path.Points.Select(p => Ground(pose.Local(new Vector3(plan.Lateral + p.X, 0, p.Z))) + Vector3.UnitY * p.Y).ToList() : [];
        var anchor = points.Count > 0 ? points[0] : Ground(pose.Offset(plan.Lateral));
        var facing = LinesideMovers.FacingAlong(points, LevelContext.Facing(pose));
        var tractor = c.Kit.Create(plan.ObjectName, anchor, facing, root.Transform);
        tractor.Tag = "tractor";
        c.Kit.Show(tractor, c.Kit.Cached("tractor", () => Tractor.Build().Build("tractor")));
        var box = tractor.AddComponent<BoxCollider>();
        box.Size = new Vector3(Tractor.Size.Width, Tractor.Size.Height, Tractor.Size.Length);
        box.Center = new Vector3(0, Tractor.Size.Height / 2, 0);
        var body = tractor.AddComponent<RigidBody>();
        body.IsKinematic = true;
        body.Mass = Mass;
        if (plan.Path is { } walk && points.Count > 0) LinesideMovers.Attach(c, tractor, root.Transform, walk, points, waiting: true);
        if (plan.FrontBack is { } shuttle) Traffic.TractorShuttle.Fit(tractor, shuttle);
        tractor.AddComponent<ControllerSlot>().Slot = ControllerSlotKind.Tractor;
        float reach = points.Select(p => Vector3.Distance(p, anchor)).DefaultIfEmpty(0).Max();
        GroundPads.Lay(c, root.Transform, $"{plan.ObjectName}Field", anchor, facing, reach * 2 + 24f, reach * 2 + 24f);
        c.Name(plan.ObjectName, tractor);
        c.KeepClear(anchor, reach + 6f);
        return tractor;
    }
}
