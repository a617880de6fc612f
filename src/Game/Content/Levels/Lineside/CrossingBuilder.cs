using System.Numerics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Content.Plans.Events;
using TrainGame.Game.Content.Prefabs;
using TrainGame.Game.Content.Prefabs.Road;
using TrainGame.Game.Driving;

namespace TrainGame.Game.Content.Levels.Lineside;

/// <summary>
/// A level crossing: the road across the track at the plan's angle, level with the rails over the
/// track and following the ground beyond; a barrier on each side, lowered while the train is near
/// (<see cref="CrossingGuard"/>); a lamp post on each side with two chaser lamps each ("s1" to
/// "s4", flashing in turn by their chaser); the cars of the plan; and the "CarMove" trigger.
/// The crossing's frame has +x along the road (from the track's left to its right when the road
/// is square to it) and +z along the track; the cars' paths are given in it.
/// </summary>
static class CrossingBuilder
{
    /// <summary>Half the width of the part of the road held level with the rails, in scene units.</summary>
    const float LevelPart = 4f;

    /// <summary>Distance over which the road eases from rail level to the ground, in scene units.</summary>
    const float Ramp = 10f;

    /// <summary>How far below the rail heads the road's surface lies, in scene units, so the rails show.</summary>
    const float Sink = 0.03f;

    /// <summary>Distance of the barriers from the track's centre, along the road, in scene units.</summary>
    const float BarrierAt = 7.5f;

    public static SceneObject Build(LevelContext c, SceneObject root, CrossingEvent plan, TrainManager train)
    {
        var pose = c.Pose(plan.Route, plan.At);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (90f - plan.RoadAngle) * MathF.PI / 180f);
        var crossing = c.Kit.Create(plan.ObjectName, pose.Position, LevelContext.Facing(pose) * turn, root.Transform);
        c.Name(plan.ObjectName, crossing);
        c.KeepClear(pose.Position, plan.RoadWidth + 6f);

        Func<float, float> height = x => RoadHeight(c, crossing.Transform, x);
        var road = c.Kit.Create("Road", crossing.Transform);
        c.Kit.Show(road, Road(plan, height).Build($"{plan.ObjectName}Road"), isStatic: true);
        GroundPads.Lay(c, crossing.Transform, "RoadBed", pose.Position - Vector3.UnitY * Sink, crossing.Transform.Rotation, plan.RoadLength * 2, plan.RoadWidth + 2f);
        // Fences, poles and trees keep off the road: circles close enough to leave no gap.
        for (float x = -plan.RoadLength; x <= plan.RoadLength; x += 4f) c.KeepClear(crossing.Transform.TransformPoint(new Vector3(x, 0, 0)), plan.RoadWidth / 2 + 2.5f);

        if (plan.Barrier) Barriers(c, crossing, plan, height);
        if (plan.ChaserLights) Lamps(c, crossing, plan, height);

        foreach (var car in plan.Cars)
        {
            Vector3 Place(Vector3 p)
            {
                var at = crossing.Transform.TransformPoint(new Vector3(p.X, 0, p.Z));
                at.Y = crossing.Transform.Position.Y + height(p.X) + p.Y;
                return at;
            }
            RoadVehicleBuilder.Build(c, crossing.Transform, car, Place, crossing.Transform.Rotation, train);
        }
        if (plan.CarMoveAt is { } carMoveAt) c.Name($"{plan.ObjectName}CarMove", TriggerVolumes.Lay(c, root, "CarMove", null, plan.Route, carMoveAt, 6f));
        return crossing;
    }

    /// <summary>The road's surface above the crossing's origin (the rail heads) at <paramref name="x"/>
    /// along it: level over the track, then easing onto the ground.</summary>
    static float RoadHeight(LevelContext c, Transform crossing, float x)
    {
        float level = -Sink;
        var at = crossing.TransformPoint(new Vector3(x, 0, 0));
        float ground = c.Terrain.HeightAt(at.X, at.Z) - crossing.Position.Y + 0.05f;
        float t = Math.Clamp((MathF.Abs(x) - LevelPart) / Ramp, 0f, 1f);
        t = t * t * (3 - 2 * t);
        return level + (ground - level) * t;
    }

    /// <summary>Asphalt with verges and a dashed centre line, and a timber deck over the track.</summary>
    static ModelBuilder Road(CrossingEvent plan, Func<float, float> height)
    {
        float half = plan.RoadWidth / 2;
        var centre = new List<Vector3>();
        for (float x = -plan.RoadLength; x < plan.RoadLength; x += MathF.Abs(x) < LevelPart + Ramp ? 1f : 4f) centre.Add(new Vector3(x, height(x), 0));
        centre.Add(new Vector3(plan.RoadLength, height(plan.RoadLength), 0));
        var m = new ModelBuilder();
        Vector2[] asphalt = [new(-half, 0), new(half, 0)];
        Vector2[] verges = [new(-half - 1.2f, -0.25f), new(-half, 0.01f)];
        Vector2[] verges2 = [new(half, 0.01f), new(half + 1.2f, -0.25f)];
        m.Add(MeshFactory.Sweep(asphalt, centre, closedProfile: false, Paint.Hex("#4A4A4D")), Color.White);
        m.Add(MeshFactory.Sweep(verges, centre, closedProfile: false, Paint.Hex("#9C8F78")), Color.White);
        m.Add(MeshFactory.Sweep(verges2, centre, closedProfile: false, Paint.Hex("#9C8F78")), Color.White);
        m.Box(new Vector3(4.4f, 0.04f, plan.RoadWidth), new Vector3(0, -Sink - 0.01f, 0), Paint.DarkWood);
        for (float x = -plan.RoadLength + 2f; x < plan.RoadLength - 2f; x += 6f)
        {
            if (MathF.Abs(x) < BarrierAt + 1f) continue;
            float y = (height(x) + height(x + 3f)) / 2 + 0.025f;
            m.Box(new Vector3(3f, 0.02f, 0.18f), new Vector3(x + 1.5f, y, 0), Paint.SignWhite, new Vector3(0, 0, MathF.Atan2(height(x + 3f) - height(x), 3f) * 180f / MathF.PI));
        }
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
            m.Box(new Vector3(0.4f, 0.02f, plan.RoadWidth - 0.4f), new Vector3(side * (BarrierAt + 1.2f), height(side * (BarrierAt + 1.2f)) + 0.025f, 0), Paint.SignWhite);
        return m;
    }

    /// <summary>On each side of the track, a post at the road's edge and an arm across the whole road.</summary>
    static void Barriers(LevelContext c, SceneObject crossing, CrossingEvent plan, Func<float, float> height)
    {
        var guard = crossing.AddComponent<CrossingGuard>();
        float half = plan.RoadWidth / 2;
        var post = c.Kit.Cached("crossing/barrierPost", () => CrossingParts.BarrierPost().Build("crossing/barrierPost"));
        var arm = c.Kit.Cached($"crossing/arm{plan.RoadWidth}", () => CrossingParts.BarrierArm(plan.RoadWidth + 0.2f).Build($"crossing/arm{plan.RoadWidth}"));
        int n = 1;
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
        {
            // The post stands on the side traffic keeps to on its way to the track.
            float x = side * BarrierAt, z = side * (half + 0.8f);
            var barrier = c.Kit.Create($"Barrier{n++}", new Vector3(x, height(x), z), Quaternion.Identity, crossing.Transform);
            c.Kit.Show(barrier, post, isStatic: true);
            // The arm's +x runs from the post across the road.
            var lowered = Quaternion.CreateFromAxisAngle(Vector3.UnitY, side * MathF.PI / 2);
            var pivot = c.Kit.Create("Arm", new Vector3(0, CrossingParts.PivotHeight, 0), lowered, barrier.Transform);
            c.Kit.Show(pivot, arm);
            guard.Arms.Add((pivot.Transform, lowered));
        }
        guard.Snap(closed: false);
    }

    /// <summary>A lamp post inside each barrier, on the traffic's side and facing it, each with two chaser lamps.</summary>
    static void Lamps(LevelContext c, SceneObject crossing, CrossingEvent plan, Func<float, float> height)
    {
        float half = plan.RoadWidth / 2;
        var postMesh = c.Kit.Cached("crossing/lampPost", () => CrossingParts.LampPost().Build("crossing/lampPost"));
        var lampMesh = c.Kit.Cached("crossing/lamp", () => CrossingParts.Lamp().Build("crossing/lamp"));
        var lamps = new List<SceneObject>();
        int n = 1;
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
        {
            float x = side * (BarrierAt - 2.5f), z = side * (half + 0.9f);
            // Facing the traffic that comes from this side (from -x on the left, +x on the right).
            var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, side * MathF.PI / 2);
            var post = c.Kit.Create($"CrossingLamps{(side < 0 ? 1 : 2)}", new Vector3(x, height(x), z), facing, crossing.Transform);
            c.Kit.Show(post, postMesh, isStatic: true);
            foreach (float lx in (ReadOnlySpan<float>)[-CrossingParts.LampSpacing / 2, CrossingParts.LampSpacing / 2])
            {
                var lamp = c.Kit.Create($"s{n++}", new Vector3(lx, CrossingParts.LampHeight, 0.14f), Quaternion.Identity, post.Transform);
                c.Kit.Show(lamp, lampMesh, c.Kit.Lamp);
                lamp.SetActive(false);
                lamps.Add(lamp);
            }
        }
        var chaser = crossing.AddComponent<Toggles.trueTimed>();
        (chaser.s1, chaser.s2, chaser.s3, chaser.s4) = (lamps[0], lamps[1], lamps[2], lamps[3]);
    }
}
