using System.Numerics;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Content.Plans.Events;
using TrainGame.Game.Content.Prefabs.Road;
using TrainGame.Game.Driving;
using TrainGame.Game.Driving.Collisions;

namespace TrainGame.Game.Content.Levels.Lineside;

/// <summary>
/// A road vehicle of the plan: its model, a kinematic body that its path moves (the train's rules
/// make it dynamic when struck), <see cref="DetectBogi"/> where the plan asks, its mover, and the
/// train's <c>Car1</c>/<c>Car2</c> slot. Vehicles in a slot wait for "CarMove" or the sensor;
/// the others set off as the plan's path says.
/// </summary>
static class RoadVehicleBuilder
{
    /// <summary>Mass of a road vehicle's body, in kilograms per unit of its length.</summary>
    const float MassPerLength = 300f;

    /// <param name="place">Where a path point of the plan lies in the world, on the road.</param>
    public static SceneObject Build(LevelContext c, Transform parent, RoadVehicle plan, Func<Vector3, Vector3> place, Quaternion fallbackFacing, TrainManager train)
    {
        var points = plan.Path.Points.Select(place).ToList();
        var start = points.Count > 0 ? points[0] : place(Vector3.Zero);
        var vehicle = c.Kit.Create(plan.Name, start, LinesideMovers.FacingAlong(points, fallbackFacing));
        vehicle.Transform.SetParent(parent, keepWorldPose: true);
        int livery = c.Random.Next(RoadVehicles.Liveries.Length);
        string key = $"vehicle/{plan.Model}/{livery}";
        c.Kit.Show(vehicle, c.Kit.Cached(key, () => RoadVehicles.Build(plan.Model, RoadVehicles.Liveries[livery]).Build(key)));

        var size = RoadVehicles.Size(plan.Model);
        var box = vehicle.AddComponent<BoxCollider>();
        box.Size = new Vector3(size.Width, size.Height, size.Length);
        box.Center = new Vector3(0, size.Height / 2, 0);
        var body = vehicle.AddComponent<RigidBody>();
        body.IsKinematic = true;
        body.Mass = MassPerLength * size.Length;
        if (plan.DetectBogi) vehicle.AddComponent<DetectBogi>();

        if (points.Count > 0) LinesideMovers.Attach(c, vehicle, parent, plan.Path, points, waiting: plan.Role != VehicleRole.None);
        if (plan.Role == VehicleRole.Car1) train.Car1 = vehicle;
        if (plan.Role == VehicleRole.Car2) train.Car2 = vehicle;
        c.Name(plan.Name, vehicle);
        return vehicle;
    }

    /// <summary>A vehicle on its own, anchored beside the line, on the ground there.</summary>
    public static void BuildAlone(LevelContext c, SceneObject root, VehicleEvent e, TrainManager train)
    {
        var pose = c.Pose(e.Route, e.At);
        var anchor = pose.Offset(e.Lateral);
        var facing = LevelContext.Facing(pose);
        Vector3 Place(Vector3 p)
        {
            var at = pose.Local(new Vector3(e.Lateral + p.X, 0, p.Z));
            at.Y = c.Terrain.HeightAt(at.X, at.Z) + p.Y;
            return at;
        }
        var group = c.Kit.Create(e.ObjectName + "Road", anchor, facing, root.Transform);
        var vehicle = Build(c, group.Transform, e.Vehicle with { Name = e.ObjectName }, Place, facing, train);
        c.KeepClear(anchor, 8f);
        var reach = e.Vehicle.Path.Points.Select(p => new Vector2(p.X, p.Z).Length()).DefaultIfEmpty(0).Max();
        GroundPads.Lay(c, group.Transform, "Ground", vehicle.Transform.Position, facing, reach * 2 + 20, reach * 2 + 20);
    }
}
