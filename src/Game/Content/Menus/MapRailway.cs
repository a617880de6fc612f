using System.Numerics;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Menus;
using TrainGame.Game.State;

namespace TrainGame.Game.Content.Menus;

/// <summary>
/// The level map's railway: the drawn track along the route, the track piece the little train
/// runs on, the train itself (the chosen locomotive, twice the garage size, with one coach), the
/// crate at the highest unlocked level's station whose marker halts the train there, and the
/// "Destroy" trigger at the end of the line that removes a train that runs past every station.
/// </summary>
static class MapRailway
{
    /// <summary>Size of the map's train against the garage's models.</summary>
    const float TrainScale = 2f;
    const float Gauge = MenuBackdrop.Gauge * TrainScale;

    /// <summary>Wheel radius in scene units, and the wheels' spin cap, which together cap the
    /// train's speed at about 40 units a second.</summary>
    const float WheelRadius = 1.2f, WheelSpinCap = 33f;

    /// <summary>The halting marker stands this far before the station, so the locomotive's nose
    /// stops at the platform.</summary>
    const float HaltBefore = 6f;

    static readonly Lazy<IReadOnlyList<Mesh>> BakedTrack = new(BakeTrack);

    public readonly record struct Parts(SceneObject Train, SceneObject? Box, MoveOnTrack Mover);

    public static Parts Build(World world)
    {
        ModelBuilder.Show(world, "MapTrack", BakedTrack.Value, isStatic: true);
        var line = world.Create("MapLine");
        line.AddComponent<TrackPiece>().Curve = MapLayout.Route;
        var box = HaltingBox(world, GameEnums.iCurrentLevel);
        Trigger(world, "DestroyTrigger", MapLayout.Route.Length - 12, new Vector3(30, 20, 6), "Untagged");
        var (train, mover) = Train(world);
        mover.Box = box is null ? [] : [box];
        return new Parts(train, box, mover);
    }

    static (SceneObject Train, MoveOnTrack Mover) Train(World world)
    {
        var route = MapLayout.Route;
        float startDistance = StartDistance(GameEnums.iCurrentLevel);
        var train = world.Create("MapTrain", route.PointAt(startDistance));
        train.Transform.Rotation = EulerMath.LookRotation(route.TangentAt(startDistance), Vector3.UnitY);
        train.AddComponent<RailVehicle>();
        var body = train.AddComponent<RailBody>();
        body.Mass = 4000;
        body.Offset = FallbackLocomotive.Length * TrainScale / 2;
        var collider = train.AddComponent<BoxCollider>();
        collider.Size = new Vector3(3, 4.5f, FallbackLocomotive.Length) * TrainScale;
        collider.Center = new Vector3(0, collider.Size.Y / 2, 0);
        var model = world.Create("Model", train.Transform);
        model.Transform.LocalScale = new Vector3(TrainScale);
        LocomotiveModels.Build(GameEnums.i_CurrentTrainSelected, world, model.Transform);

        var wheels = new[] { Wheel(world, train, "WheelFront", 5), Wheel(world, train, "WheelRear", 19) };
        var coach = Coach(world, train, body.Offset * 2 + 12);

        var mover = train.AddComponent<MoveOnTrack>();
        mover.This_Train = train;
        mover.Player = train;
        mover.BOGI = coach;
        mover.wheelBody = wheels;
        return (train, mover);
    }

    /// <summary>The train sets off from the station before the highest unlocked level, so it arrives
    /// there soon after the map opens (from the start of the line for the first levels).</summary>
    static float StartDistance(int level)
    {
        int from = Math.Min(level, SceneNames.LevelCount) - 1;
        return from >= 1 ? MapLayout.DistanceOf(from) : 40f;
    }

    static RailBody Wheel(World world, SceneObject train, string name, float offset)
    {
        var wheel = world.Create(name, train.Transform).AddComponent<RailBody>();
        wheel.Mass = 300;
        wheel.WheelRadius = WheelRadius;
        wheel.MaxAngularVelocity = WheelSpinCap;
        wheel.Offset = offset;
        wheel.Spin = false;
        return wheel;
    }

    static SceneObject Coach(World world, SceneObject train, float offset)
    {
        var m = new ModelBuilder();
        var body = new Color(0.86f, 0.8f, 0.62f);
        var dark = new Color(0.16f, 0.16f, 0.18f);
        m.Box(new Vector3(0, 1.1f, 0), new Vector3(2.7f, 0.5f, 10.4f), dark);
        m.Box(new Vector3(0, 2.7f, 0), new Vector3(2.8f, 2.7f, 10.6f), body);
        m.Box(new Vector3(0, 4.2f, 0), new Vector3(2.6f, 0.35f, 10.2f), new Color(0.4f, 0.42f, 0.46f));
        foreach (float x in (ReadOnlySpan<float>)[-1.42f, 1.42f])
            m.Box(new Vector3(x, 3.1f, 0), new Vector3(0.06f, 0.8f, 8.4f), new Color(0.55f, 0.75f, 0.9f));
        foreach (float z in (ReadOnlySpan<float>)[-3.6f, 3.6f])
            m.Box(new Vector3(0, 0.6f, z), new Vector3(2.4f, 0.9f, 2f), dark);
        var coach = world.Create("Coach", train.Transform);
        var part = coach.AddComponent<RailBody>();
        part.Mass = 2000;
        part.Offset = offset;
        var model = m.Build(world, "CoachModel", coach.Transform);
        model.Transform.LocalScale = new Vector3(TrainScale);
        return coach;
    }

    /// <summary>The crate at the station of <paramref name="level"/> with the marker that halts
    /// the train; none once every level is open (the train then runs off the end of the line).</summary>
    static SceneObject? HaltingBox(World world, int level)
    {
        if (level < 1 || level > SceneNames.LevelCount) return null;
        float at = MapLayout.DistanceOf(level) - HaltBefore;
        var box = Trigger(world, "Box1", at, new Vector3(Gauge * 3, 12, 2), "Box");
        var side = Vector3.Normalize(Vector3.Cross(MapLayout.Route.TangentAt(at), Vector3.UnitY));
        var crate = new ModelBuilder();
        var wood = new Color(0.62f, 0.42f, 0.22f);
        crate.Box(new Vector3(0, 5, 0), new Vector3(10, 10, 10), wood);
        crate.Box(new Vector3(0, 5, 0), new Vector3(10.3f, 1.6f, 10.3f), new Color(0.42f, 0.28f, 0.14f));
        crate.Box(new Vector3(0, 5, 0), new Vector3(1.6f, 10.3f, 10.3f), new Color(0.42f, 0.28f, 0.14f));
        var model = crate.Build(world, "Crate", box.Transform);
        model.Transform.Position = box.Transform.Position + side * (Gauge * 3.2f) - new Vector3(0, MapLayout.RailHeight, 0);
        return box;
    }

    /// <summary>A trigger volume across the line at <paramref name="distance"/> along it.</summary>
    static SceneObject Trigger(World world, string name, float distance, Vector3 size, string tag)
    {
        var route = MapLayout.Route;
        var o = world.Create(name, route.PointAt(distance));
        o.Transform.Rotation = EulerMath.LookRotation(route.TangentAt(distance), Vector3.UnitY);
        o.Tag = tag;
        var volume = o.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = size;
        volume.Center = new Vector3(0, size.Y / 2, 0);
        return o;
    }

    static IReadOnlyList<Mesh> BakeTrack()
    {
        var m = new ModelBuilder();
        var path = MapLayout.Route.Points.Select(p => p + new Vector3(0, -1.4f, 0)).ToList();
        float g = Gauge;
        Vector2[] ballast = [new(-g * 1.3f, 0), new(-g * 0.9f, 0.6f), new(g * 0.9f, 0.6f), new(g * 1.3f, 0)];
        m.Mesh(MeshFactory.Sweep(ballast, path, closedProfile: false, new Color(0.5f, 0.47f, 0.44f)), Color.White);
        foreach (float side in (ReadOnlySpan<float>)[-0.5f, 0.5f])
        {
            Vector2[] rail = [new(side * g - 0.18f, 0.9f), new(side * g - 0.18f, 1.4f), new(side * g + 0.18f, 1.4f), new(side * g + 0.18f, 0.9f)];
            m.Mesh(MeshFactory.Sweep(rail, path, closedProfile: true, new Color(0.66f, 0.67f, 0.7f)), Color.White);
        }
        var route = MapLayout.Route;
        for (float d = 2; d < route.Length; d += 3.2f)
        {
            var tangent = route.TangentAt(d);
            float yaw = MathF.Atan2(tangent.X, tangent.Z) * 180 / MathF.PI;
            m.Box(route.PointAt(d) + new Vector3(0, -0.45f, 0), new Vector3(g * 1.6f, 0.3f, 1.1f), new Color(0.36f, 0.26f, 0.18f), new Vector3(0, yaw, 0));
        }
        return m.Bake("MapTrack");
    }
}
