using System.Numerics;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Content.Plans.Events;
using TrainGame.Game.Content.Prefabs.Locomotives;
using TrainGame.Game.Content.Prefabs.RollingStock;
using TrainGame.Game.Menus;

namespace TrainGame.Game.Content.Levels;

/// <summary>
/// The other trains of a level: each on a <see cref="ParallelTrack"/> of its own, a carrier
/// locomotive and its wagons as one rail vehicle, standing where the plan puts it until a trigger
/// starts it. A <c>moveOnTrack</c> train runs by wheel torque and negative drag under a disabled
/// <see cref="MoveOnTrack"/>; its track carries the plan's halting ("Box") and removing
/// ("Destroy") triggers. The rail vehicle puts itself on the nearest track at the first physics
/// step, facing the way its object faces, which is its own track's, so a train running against the
/// route needs nothing more.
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
    /// <summary>Trigger boxes on its track, across and along it, in scene units.</summary>
    static readonly Vector3 MarkerSize = new(4f, 6f, 2f);

    /// <summary>The carriers' models take turns among the level's other trains.</summary>
    static readonly int[] Carriers = [5, 3, 6];

    /// <summary>Builds the train of <paramref name="e"/>; null for a mover this builder does not
    /// know yet (the caller lists its kind).</summary>
    public static SceneObject? Build(LevelContext c, SceneObject parent, OtherTrainEvent e, int ordinal)
    {
        if (e.Mover != TrainMover.MoveOnTrack) return null;
        var track = ParallelTrack.Lay(c, parent, e.ObjectName, e.Route, e.At, e.Length, e.Lateral);
        var model = Prefabs.Locomotives.Locomotives.Get(Carriers[ordinal % Carriers.Length]);
        bool along = e.Direction == TrainDirection.Same;
        var start = track.Geometry.PoseAt(e.StartAt);
        var facing = LevelContext.Facing(start) * (along ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI));
        var train = c.Kit.Create(e.ObjectName, start.Position, facing, parent.Transform);
        if (e.Tag is not null) train.Tag = e.Tag;
        train.AddComponent<RailVehicle>();
        var body = train.AddComponent<RailBody>();
        body.Mass = BodyMass;
        body.Drag = e.Drag;
        var hull = train.AddComponent<BoxCollider>();
        hull.Size = new Vector3(2.8f, 3.2f, model.Length - 0.4f);
        hull.Center = new Vector3(0, 2f, -model.Length / 2);
        c.Kit.Show(c.Kit.Create("Body", train.Transform), c.Kit.Cached($"scripted{model.Title}", () => Shell(model)));
        var mover = train.AddComponent<MoveOnTrack>();
        mover.This_Train = train;
        mover.wheelBody = Wheels(c, train, model);
        Wagons(c, train, model, e.Cars, ordinal);
        mover.Enabled = false;
        Markers(c, track, e);
        c.Name(e.ObjectName, train);
        return train;
    }

    static List<Engine.Rendering.Mesh> Shell(LocomotiveModel model)
    {
        var m = new Prefabs.ModelBuilder();
        model.BuildBody(m);
        return m.Build("ScriptedLocomotive");
    }

    static PhysicsBody[] Wheels(LevelContext c, SceneObject train, LocomotiveModel model)
    {
        var mesh = c.Kit.Cached($"scriptedWheels{model.Title}", () => WheelSet.Build(model.Wheels).Build("Wheels"));
        var wheels = new PhysicsBody[model.Axles.Length];
        for (int i = 0; i < wheels.Length; i++)
        {
            var wheel = c.Kit.Create($"Wheel{i}", new Vector3(0, model.Wheels.Radius, -model.Axles[i]), Quaternion.Identity, train.Transform);
            c.Kit.Show(wheel, mesh);
            var part = wheel.AddComponent<RailBody>();
            part.Mass = WheelMass;
            part.WheelRadius = model.Wheels.Radius;
            part.MaxAngularVelocity = TopSpeed / model.Wheels.Radius;
            part.Offset = model.Axles[i];
            part.Height = model.Wheels.Radius;
            wheels[i] = part;
        }
        return wheels;
    }

    static void Wagons(LevelContext c, SceneObject train, LocomotiveModel model, int count, int ordinal)
    {
        for (int i = 0; i < count; i++)
        {
            float offset = model.Length + CouplingGap + i * (FreightWagon.Length + CouplingGap);
            var wagon = c.Kit.Create($"Wagon{i + 1}", new Vector3(0, 0, -offset), Quaternion.Identity, train.Transform);
            c.Kit.Show(wagon, FreightWagon.Build(model.Cargo, model.Livery, seed: ordinal * 31 + i).Build(wagon.Name));
            var part = wagon.AddComponent<RailBody>();
            part.Mass = WagonMass;
            part.Drag = WagonDrag;
            part.Offset = offset;
            var box = wagon.AddComponent<BoxCollider>();
            box.Size = new Vector3(2.8f, 2.6f, FreightWagon.Length - 0.4f);
            box.Center = new Vector3(0, 2.3f, -FreightWagon.Length / 2);
        }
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
