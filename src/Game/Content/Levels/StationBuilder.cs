using System.Numerics;
using TrainGame.Engine.Animation;
using TrainGame.Engine.Audio;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Content.Plans;
using TrainGame.Game.Content.Prefabs;
using TrainGame.Game.Content.Prefabs.People;
using TrainGame.Game.Content.Prefabs.Stations;

namespace TrainGame.Game.Content.Levels;

/// <summary>
/// Builds each station of the plan: the platform along its route, the station house and canopy at
/// the start and the end, a shelter at a halt, the name board with its label, lamps, the waiting or
/// leaving passengers, and the stopping trigger the train reacts to: tagged "Station" or
/// "Station2" at the first and second halts (with their station cameras), "EndStation" at the end.
/// </summary>
public static class StationBuilder
{
    /// <summary>Height and width of a stopping trigger, in scene units: the gauge and a train's height.</summary>
    public static readonly Vector2 TriggerSection = new(4f, 6f);

    public static List<BuiltStation> Build(LevelContext c, AnimatorController people)
    {
        var root = c.Kit.Create("Stations");
        var style = StationStyle.For(c.Plan.Theme, c.Plan.Train, c.Plan.Start.Weather);
        return c.Plan.Stations.Select(s => BuildOne(c, s, style, root, people)).ToList();
    }

    static BuiltStation BuildOne(LevelContext c, StationPlan plan, StationStyle style, SceneObject parent, AnimatorController people)
    {
        var route = c.Geometry.TryGetRoute(plan.Route, out var r) ? r : c.Geometry.Main;
        var pose = route.PoseAt(plan.At);
        float side = plan.Side == Side.Right ? 1f : -1f;
        var rotation = LevelContext.Facing(pose);
        var root = c.Kit.Create($"{plan.Title} Station", pose.Position, rotation, parent.Transform);
        c.KeepClear(pose.Position, plan.Length / 2 + 14f);

        float from = Math.Max(0, plan.At - plan.Length / 2), to = Math.Min(route.Length, plan.At + plan.Length / 2);
        // The platform is swept in world space, so it hangs where its transform is the identity.
        c.Kit.Show(c.Kit.Create($"{plan.Title} Platform", parent.Transform), Platform.Build(route, from, to, side, plan.Offset), isStatic: true);
        var furniture = new ModelBuilder();
        var lamps = new ModelBuilder();
        bool terminus = plan.Role is StationRole.Start or StationRole.End;
        bool lit = StationLamps.ShouldLight(c.Plan, plan);
        if (terminus)
        {
            // After dark the windows glow with the lamps; by day they are dark glass.
            StationHouses.Build(furniture, lit ? lamps : furniture, lit ? Paint.LitWindow : Paint.Glass, style, side, plan.Offset);
            StationParts.Canopy(furniture, side, plan.Offset, Math.Min(40f, plan.Length * 0.4f), style.Canopy);
        }
        else StationParts.Shelter(furniture, side, plan.Offset, 8f);
        StationParts.NameBoard(furniture, side, plan.Offset, -14f, plan.Title, style.BoardFace, style.BoardInk);
        if (plan.Role != StationRole.Start) StationParts.StopMark(furniture, side, plan.Offset);
        StationParts.Bench(furniture, side * (plan.Offset + 3.8f), 20f);
        var lampPlaces = StationParts.LampPosts(furniture, lamps, side, plan.Offset, to - from);
        var frame = c.Kit.Create("Buildings", root.Transform);
        c.Kit.Show(frame, furniture, isStatic: true);
        c.Kit.Show(c.Kit.Create("Lamps", root.Transform), lamps, c.Kit.Lamp, isStatic: true);
        if (lit) StationLamps.Light(c.Kit, root, lampPlaces);

        var groups = Passengers(c, plan, root, side, people);
        var trigger = plan.Role == StationRole.Start ? null : StopTrigger(c, plan, root);
        var camera = plan.Role is StationRole.Station or StationRole.Station2 ? StationCamera(c, plan, root, side) : null;
        var gate = plan.Gate ? Gate(c, root, side, plan) : null;
        return new BuiltStation(plan, root, trigger, camera, groups, gate);
    }

    /// <summary>The stopping trigger, as long as the plan's stop window and centred on the stop.</summary>
    static SceneObject StopTrigger(LevelContext c, StationPlan plan, SceneObject root)
    {
        var (name, tag) = plan.Role switch
        {
            StationRole.End => ("EndStationStop", "EndStation"),
            StationRole.Station2 => ("StationStop2", "Station2"),
            _ => ("StationStop", "Station"),
        };
        var trigger = c.Kit.Create(name, new Vector3(0, TriggerSection.Y / 2, 0), Quaternion.Identity, root.Transform);
        trigger.Tag = tag;
        var box = trigger.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(TriggerSection.X, TriggerSection.Y, plan.StopWindow);
        return trigger;
    }

    /// <summary>The camera that shows the doors while the train stands at a halt; it has its own ears,
    /// since the main camera (and its listener) is hidden meanwhile.</summary>
    static SceneObject StationCamera(LevelContext c, StationPlan plan, SceneObject root, float side)
    {
        var at = new Vector3(side * (plan.Offset + 4.5f), Platform.Height + 2.6f, -22f);
        var look = new Vector3(0, 2f, -4f) - at;
        var cam = c.Kit.Create(plan.Role == StationRole.Station2 ? "l4Camera_Station2" : "l4Camera_Station", at, EulerMath.LookRotation(look, Vector3.UnitY), root.Transform);
        cam.AddComponent<Camera>();
        cam.AddComponent<AudioListener>();
        cam.SetActive(false);
        return cam;
    }

    /// <summary>People on the platform facing the track: at the start they wait to board; at the end
    /// two groups stand ready to leave the train (hidden until they do); at halts they wait.</summary>
    static List<SceneObject> Passengers(LevelContext c, StationPlan plan, SceneObject root, float side, AnimatorController people)
    {
        var random = new Random(plan.At.GetHashCode() ^ plan.Passengers);
        var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, side > 0 ? -MathF.PI / 2 : MathF.PI / 2);
        if (plan.Role == StationRole.End)
        {
            int half = (plan.Passengers + 1) / 2;
            var first = Group(c, root, "exitpublic", half, side, plan.Offset, -22f, facing, random, people);
            var second = Group(c, root, "exitpublic2", plan.Passengers - half, side, plan.Offset, -40f, facing, random, people);
            first.SetActive(false);
            second.SetActive(false);
            return [first, second];
        }
        string name = plan.Role == StationRole.Start ? "AI_GROUP" : $"Waiting_{plan.Title}";
        return [Group(c, root, name, plan.Passengers, side, plan.Offset, -18f, facing, random, people)];
    }

    static SceneObject Group(LevelContext c, SceneObject root, string name, int count, float side, float edge, float z,
        Quaternion facing, Random random, AnimatorController people)
    {
        var group = c.Kit.Create(name, new Vector3(side * (edge + 2.2f), Platform.Height, z), Quaternion.Identity, root.Transform);
        for (int i = 0; i < count; i++)
        {
            var at = new Vector3(side * (float)random.NextDouble() * 1.6f, 0, i * 1.6f + (float)random.NextDouble() * 0.6f);
            Person.Build(c.Kit, $"Passenger{i + 1}", at, facing, group.Transform, random, people);
        }
        return group;
    }

    /// <summary>The gate across the platform's exit that the doors open (its arm swings about z).</summary>
    static SceneObject Gate(LevelContext c, SceneObject root, float side, StationPlan plan)
    {
        float x = side * (plan.Offset + Platform.Width + 0.3f);
        var post = new ModelBuilder().Box(new Vector3(0.3f, 1.6f, 0.3f), new Vector3(x, Platform.Height + 0.8f, 6f), Paint.DarkSteel);
        c.Kit.Show(c.Kit.Create("GatePost", root.Transform), post, isStatic: true);
        var gate = c.Kit.Create("Gate", new Vector3(x, Platform.Height + 1.3f, 6f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, side > 0 ? MathF.PI / 2 : -MathF.PI / 2), root.Transform);
        c.Kit.Show(gate, StationParts.GateArm(4.2f));
        return gate;
    }
}
