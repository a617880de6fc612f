using System.Numerics;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Content.Plans.Events;
using TrainGame.Game.Content.Prefabs.Locomotives;
using TrainGame.Game.Content.Prefabs.RollingStock;
using TrainGame.Engine.Tweening;
using TrainGame.Game.Menus;
using TrainGame.Game.Scenery;
using TrainGame.Game.Content.Levels.Traffic;

namespace TrainGame.Game.Content.Levels;

/// <summary>
/// The other trains of a level: each on a <see cref="ParallelTrack"/> of its own, a carrier
/// locomotive and its wagons, standing where the plan puts it until a trigger starts it. A
/// <c>moveOnTrack</c> train is one rail vehicle that runs by wheel torque and negative drag under a
/// disabled <see cref="MoveOnTrack"/>, its track carrying the plan's halting ("Box") and removing
/// ("Destroy") triggers; a <c>waypointMover</c> train runs along waypoints on its track under a
/// disabled <see cref="WaypointMover"/>; the <c>aiTrainMovement</c> and <c>tweeningAI</c> trains
/// move as <see cref="TrafficTrains"/> says. The rail vehicle puts itself on the nearest track at the
/// first physics step, facing the way its object faces, which is its own track's, so a train
/// running against the route needs nothing more.
/// </summary>
public static class ScriptedTrains
{
    /// <summary>Mass of the locomotive body, in kg (the part the negative drag acts on).</summary>
    const float BodyMass = 6000f;
    /// <summary>Mass of each wheel set, in kg.</summary>
    const float WheelMass = 500f;
    /// <summary>Mass of each wagon, in kg.</summary>
    const float WagonMass = 3000f;
    /// <summary>Drag of each wagon, per second: it keeps the negative drag from running away.</summary>
    const float WagonDrag = 0.3f;
    /// <summary>Top speed of a scripted train, in scene units per second (the wheels' spin cap times their radius).</summary>
    const float TopSpeed = 12f;
    const float CouplingGap = 0.6f;
    /// <summary>Distance between the waypoints of a waypoint-moved train, in scene units.</summary>
    const float WaypointSpacing = 10f;
    /// <summary>Trigger boxes on its track, across and along it, in scene units.</summary>
    static readonly Vector3 MarkerSize = new(4f, 6f, 2f);

    /// <summary>The carriers' models take turns among the level's other trains.</summary>
    static readonly int[] Carriers = [5, 3, 6];

    /// <summary>Builds the train of <paramref name="e"/>.</summary>
    public static SceneObject Build(LevelContext c, SceneObject parent, OtherTrainEvent e, int ordinal)
    {
        var track = ParallelTrack.Lay(c, parent, e.ObjectName, e.Route, e.At, e.Length, e.Lateral);
        var model = Prefabs.Locomotives.Locomotives.Get(Carriers[ordinal % Carriers.Length]);
        bool along = e.Direction == TrainDirection.Same;
        var start = track.Geometry.PoseAt(e.StartAt);
        var facing = LevelContext.Facing(start) * (along ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI));
        var holder = e.Mover == TrainMover.TweeningAI ? TrafficTrains.TweenFrame(c, parent, track, e) : parent;
        var train = c.Kit.Create(e.ObjectName, holder.Transform.InverseTransformPoint(start.Position), facing, holder.Transform);
        if (e.Tag is not null) train.Tag = e.Tag;
        var hull = train.AddComponent<BoxCollider>();
        hull.Size = new Vector3(2.8f, 3.2f, model.Length - 0.4f);
        hull.Center = new Vector3(0, 2f, -model.Length / 2);
        c.Kit.Show(c.Kit.Create("Body", train.Transform), c.Kit.Cached($"scripted{model.Title}", () => Shell(model)));
        var wheels = Wheels(c, train, model);
        var wagons = Wagons(c, train, model, e.Cars, ordinal);
        switch (e.Mover)
        {
            case TrainMover.MoveOnTrack: RunByTorque(c, train, track, e, wheels, wagons); break;
            case TrainMover.WaypointMover: RunAlongWaypoints(c, train, track, e); break;
            case TrainMover.AiTrainMovement: TrafficTrains.RunStraight(c, train, track, e, WaypointsOn(track, e)); break;
        }
        c.Name(e.ObjectName, train);
        return train;
    }

    /// <summary>A rail vehicle that a disabled <see cref="MoveOnTrack"/> drives once a trigger enables it.</summary>
    static void RunByTorque(LevelContext c, SceneObject train, ParallelTrack track, OtherTrainEvent e, SceneObject[] wheels, SceneObject[] wagons)
    {
        train.AddComponent<RailVehicle>();
        var body = train.AddComponent<RailBody>();
        body.Mass = BodyMass;
        body.Drag = e.Drag;
        var driven = new PhysicsBody[wheels.Length];
        for (int i = 0; i < wheels.Length; i++)
        {
            var part = wheels[i].AddComponent<RailBody>();
            float radius = wheels[i].Transform.LocalPosition.Y;
            part.Mass = WheelMass;
            part.WheelRadius = radius;
            part.MaxAngularVelocity = TopSpeed / radius;
            part.Offset = -wheels[i].Transform.LocalPosition.Z;
            part.Height = radius;
            driven[i] = part;
        }
        foreach (var wagon in wagons)
        {
            var part = wagon.AddComponent<RailBody>();
            part.Mass = WagonMass;
            part.Drag = WagonDrag;
            part.Offset = -wagon.Transform.LocalPosition.Z;
        }
        var mover = train.AddComponent<MoveOnTrack>();
        mover.This_Train = train;
        mover.wheelBody = driven;
        mover.Enabled = false;
        Markers(c, track, e);
    }

    /// <summary>A disabled <see cref="WaypointMover"/> along waypoints on its track, from where it
    /// stands to its halting place or the track's end the way it faces; the train is one rigid
    /// object, which suits the straight tracks these trains shunt on.</summary>
    static void RunAlongWaypoints(LevelContext c, SceneObject train, ParallelTrack track, OtherTrainEvent e)
    {
        var points = WaypointsOn(track, e);
        var mover = train.AddComponent<WaypointMover>();
        mover.pathContainer = PathManager.Create(c.World, $"{e.ObjectName}Path", points, track.Piece.Transform);
        mover.pathtype = PathKind.Linear;
        mover.orientToPath = true;
        mover.lockAxis = Axes.X | Axes.Z;
        mover.speed = e.Speed;
        mover.looptype = WaypointMover.LoopType.none;
        mover.onStart = true;
        mover.Enabled = false;
    }

    /// <summary>Where a train that moves by waypoints or a tween comes to rest: its halting place,
    /// or the end of its track the way it faces, in scene units from the track's start.</summary>
    internal static float EndOf(ParallelTrack track, OtherTrainEvent e) =>
        e.HaltAt ?? (e.Direction == TrainDirection.Same ? track.Geometry.Length : 0f);

    /// <summary>World positions every <see cref="WaypointSpacing"/> units on its track, from where it
    /// stands to <see cref="EndOf"/>.</summary>
    static List<Vector3> WaypointsOn(ParallelTrack track, OtherTrainEvent e)
    {
        float end = EndOf(track, e);
        int steps = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(end - e.StartAt) / WaypointSpacing));
        return [.. Enumerable.Range(0, steps + 1).Select(i => track.Geometry.PoseAt(e.StartAt + (end - e.StartAt) * i / steps).Position)];
    }

    static List<Engine.Rendering.Mesh> Shell(LocomotiveModel model)
    {
        var m = new Prefabs.ModelBuilder();
        model.BuildBody(m);
        return m.Build("ScriptedLocomotive");
    }

    static SceneObject[] Wheels(LevelContext c, SceneObject train, LocomotiveModel model)
    {
        var mesh = c.Kit.Cached($"scriptedWheels{model.Title}", () => WheelSet.Build(model.Wheels).Build("Wheels"));
        var wheels = new SceneObject[model.Axles.Length];
        for (int i = 0; i < wheels.Length; i++)
        {
            wheels[i] = c.Kit.Create($"Wheel{i}", new Vector3(0, model.Wheels.Radius, -model.Axles[i]), Quaternion.Identity, train.Transform);
            c.Kit.Show(wheels[i], mesh);
        }
        return wheels;
    }

    static SceneObject[] Wagons(LevelContext c, SceneObject train, LocomotiveModel model, int count, int ordinal)
    {
        var wagons = new SceneObject[count];
        for (int i = 0; i < count; i++)
        {
            float offset = model.Length + CouplingGap + i * (FreightWagon.Length + CouplingGap);
            var wagon = c.Kit.Create($"Wagon{i + 1}", new Vector3(0, 0, -offset), Quaternion.Identity, train.Transform);
            c.Kit.Show(wagon, FreightWagon.Build(model.Cargo, model.Livery, seed: ordinal * 31 + i).Build(wagon.Name));
            var box = wagon.AddComponent<BoxCollider>();
            box.Size = new Vector3(2.8f, 2.6f, FreightWagon.Length - 0.4f);
            box.Center = new Vector3(0, 2.3f, -FreightWagon.Length / 2);
            wagons[i] = wagon;
        }
        return wagons;
    }

    /// <summary>The "Box" that halts the train and the "Destroy" trigger that removes it, where the plan has them.</summary>
    static void Markers(LevelContext c, ParallelTrack track, OtherTrainEvent e)
    {
        if (e.HaltAt is float halt) Marker(c, track, $"{e.ObjectName}Box", "Box", halt);
        if (e.DestroyAt is float end) Marker(c, track, $"{e.ObjectName}Destroy", null, end);
    }

    static void Marker(LevelContext c, ParallelTrack track, string name, string? tag, float at)
    {
        var pose = track.Geometry.PoseAt(at);
        var marker = c.Kit.Create(name, pose.Offset(0, MarkerSize.Y / 2), LevelContext.Facing(pose), track.Piece.Transform);
        if (tag is not null) marker.Tag = tag;
        var box = marker.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = MarkerSize;
    }
}
