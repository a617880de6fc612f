using System.Numerics;
using TrainGame.Engine.Animation;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Content.Plans.Events;
using TrainGame.Game.Content.Prefabs.Animals;
using TrainGame.Game.Driving;

namespace TrainGame.Game.Content.Levels.Lineside;

/// <summary>
/// Herds and lone animals by the line. A herd is a group object that carries the mover, with one
/// child per animal; a lone animal is its own group. Every animal carries the plan's tag.
/// <list type="bullet">
/// <item>Herd animals (not elephants) are met one by one through a trigger volume: the train runs
/// through the herd, each one struck costs health and experience and dies ("Blood" row of the
/// trigger rules). They play their own walk, run, idle and death clips, which the horn's stampede
/// uses.</item>
/// <item>Lone animals and elephants stand solid: striking one ends the level. They carry an
/// animator with the parameters the game sets ("Walk", "ISRunning", "Death"...).</item>
/// </list>
/// A mover waits, disabled, when the animal fills a slot of the train or the HUD (a trigger, the
/// horn or the level's script starts it) or walks its path only once (a lone animal the level's
/// script sends off); grazing herds on looping paths start at once.
/// </summary>
static class AnimalBuilder
{
    public static SceneObject Build(LevelContext c, SceneObject root, AnimalsEvent plan, TrainManager train)
    {
        var pose = c.Pose(plan.Route, plan.At);
        var anchor = OnGround(c, pose.Offset(plan.Lateral));
        var points = plan.Path is { } path ? path.Points.Select(p => OnGround(c, pose.Local(new Vector3(plan.Lateral + p.X, 0, p.Z))) + Vector3.UnitY * p.Y).ToList() : [];
        var random = new Random((int)plan.At * 13 + plan.Count * 7 + (int)plan.Species);
        var facing = LinesideMovers.FacingAlong(points, Quaternion.CreateFromAxisAngle(Vector3.UnitY, (float)random.NextDouble() * MathF.Tau));
        bool elephant = plan.Species is AnimalSpecies.Elephant or AnimalSpecies.BabyElephant;
        bool solid = plan.Count <= 1 || elephant;

        var gait = new List<(LegacyAnimation? Clips, Animator? Animator)>();
        SceneObject group;
        if (plan.Count <= 1)
        {
            group = Animal(c, plan, plan.ObjectName, anchor, facing, root.Transform, solid, gait);
        }
        else
        {
            group = c.Kit.Create(plan.ObjectName, anchor, facing, root.Transform);
            for (int i = 0; i < plan.Count; i++)
            {
                // Spread over a disc, a little apart, each turned its own way as grazing animals are.
                float angle = (float)random.NextDouble() * MathF.Tau, r = plan.Spread * MathF.Sqrt((float)random.NextDouble());
                var local = new Vector3(MathF.Cos(angle) * r, 0, MathF.Sin(angle) * r);
                var world = OnGround(c, group.Transform.TransformPoint(local));
                local.Y = world.Y - anchor.Y;
                var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, ((float)random.NextDouble() - 0.5f) * 1.4f);
                var animal = Animal(c, plan, $"{plan.Species}{i + 1}", local, turn, group.Transform, solid, gait);
                animal.Transform.LocalScale = new Vector3(0.9f + (float)random.NextDouble() * 0.2f);
            }
        }
        var herdGait = group.AddComponent<HerdGait>();
        foreach (var (clips, animator) in gait)
        {
            if (clips is not null) herdGait.Clips.Add(clips);
            if (animator is not null) herdGait.Animators.Add(animator);
        }

        if (plan.Path is { } walk && points.Count > 0)
            LinesideMovers.Attach(c, group, root.Transform, walk, points, waiting: plan.Slot != HerdSlot.None || walk.Loop == Plans.LoopType.Once);
        switch (plan.Slot)
        {
            case HerdSlot.SheepGroup: train.SheepGroup = group; break;
            case HerdSlot.SheepGroup2: train.SheepGroup2 = group; break;
            case HerdSlot.Ele1: group.AddComponent<ControllerSlot>().Slot = ControllerSlotKind.Ele1; break;
            case HerdSlot.Ele2: group.AddComponent<ControllerSlot>().Slot = ControllerSlotKind.Ele2; break;
        }
        c.Name(plan.ObjectName, group);
        c.KeepClear(anchor, plan.Spread + 3f);
        return group;
    }

    static SceneObject Animal(LevelContext c, AnimalsEvent plan, string name, Vector3 at, Quaternion turn, Transform parent, bool solid,
        List<(LegacyAnimation?, Animator?)> gait)
    {
        var animal = AnimalModels.Build(c.Kit, plan.Species, name, at, turn, parent);
        animal.Tag = plan.EffectiveTag;
        var shape = AnimalModels.Shape(plan.Species);
        var box = animal.AddComponent<BoxCollider>();
        box.Size = new Vector3(shape.BodyWidth, shape.Height, shape.BodyLength + shape.HeadSize * 0.6f);
        box.Center = new Vector3(0, shape.Height / 2, shape.HeadSize * 0.3f);
        box.IsTrigger = !solid;
        if (solid)
        {
            var animator = animal.AddComponent<Animator>();
            animator.Controller = AnimalClips.ControllerFor(plan.Species);
            gait.Add((null, animator));
        }
        else
        {
            var clips = animal.AddComponent<LegacyAnimation>();
            var made = AnimalClips.Clips(plan.Species);
            clips.AddClip(made[2]);
            clips.AddClip(made[0]);
            clips.AddClip(made[1]);
            clips.AddClip(made[3]);
            gait.Add((clips, null));
        }
        return animal;
    }

    static Vector3 OnGround(LevelContext c, Vector3 at) => at with { Y = c.Terrain.HeightAt(at.X, at.Z) };
}
