using System.Numerics;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Cameras;
using TrainGame.Game.Content.Plans;
using TrainGame.Game.Content.Plans.Geometry;
using TrainGame.Game.Content.Prefabs.Stations;
using TrainGame.Game.Content.Prefabs.Structures;

namespace TrainGame.Game.Content.Levels;

/// <summary>
/// Tells the level's cameras where its solid scenery stands (<see cref="CameraSolids"/>): every
/// platform in short boxes along its route, the block of a terminus's house and canopy, the
/// walls and roof round every tunnel's bore, and the ground's height.
/// </summary>
static class CameraSolidsBuilder
{
    /// <summary>Length of the boxes a platform or a tunnel is cut into along its route, in units.</summary>
    const float Piece = 6f;

    /// <summary>How far past the platform the block of a terminus's house and canopy reaches, how
    /// high, and how long, in units: the city terminus's hall with its roof is the tallest house
    /// and, with the goods shed, the longest (see <see cref="StationHouses"/>).</summary>
    const float TerminusDepth = 6.5f, TerminusHeight = 11f, HouseLength = 29f;

    /// <summary>Thickness of the rock round a tunnel's bore, in units.</summary>
    const float Rock = 8f;

    public static void Build(LevelContext c)
    {
        var solids = c.Kit.Create("CameraSolids").AddComponent<CameraSolids>();
        var scenery = solids.Scenery;
        var terrain = c.Terrain;
        scenery.GroundAt = terrain.HeightAt;
        foreach (var station in c.Plan.Stations) Station(c, scenery, station);
        foreach (var s in c.Plan.Line.Structures)
            if (s.Kind == StructureKind.Tunnel && c.Geometry.TryGetRoute(s.Route, out var route)) Tunnel(scenery, route, s.From, s.To);
    }

    static void Station(LevelContext c, SolidScenery scenery, StationPlan plan)
    {
        var route = c.Geometry.TryGetRoute(plan.Route, out var r) ? r : c.Geometry.Main;
        float side = plan.Side == Side.Right ? 1f : -1f;
        float from = Math.Max(0, plan.At - plan.Length / 2), to = Math.Min(route.Length, plan.At + plan.Length / 2);
        const float floor = -1.4f;
        Along(scenery, route, from, to, side * (plan.Offset + Platform.Width / 2), (floor + Platform.Height) / 2,
            new Vector2(Platform.Width / 2, (Platform.Height - floor) / 2));
        if (plan.Role is not (StationRole.Start or StationRole.End)) return;
        float length = MathF.Max(HouseLength, Math.Min(40f, plan.Length * 0.4f)) + 2f;
        var pose = route.PoseAt(plan.At);
        float near = plan.Offset + 0.3f, far = plan.Offset + Platform.Width + TerminusDepth;
        scenery.Boxes.Add(new SolidBox(pose.Offset(side * (near + far) / 2, TerminusHeight / 2 - 0.5f), Flat(pose.Tangent),
            new Vector3((far - near) / 2, TerminusHeight / 2 + 0.5f, length / 2)));
    }

    static void Tunnel(SolidScenery scenery, RouteGeometry route, float from, float to)
    {
        float wall = Prefabs.Structures.Tunnel.HalfWidth, crown = Prefabs.Structures.Tunnel.CrownHeight;
        var wallHalf = new Vector2(Rock / 2, (crown + 2f) / 2);
        Along(scenery, route, from, to, -(wall + Rock / 2), crown / 2, wallHalf);
        Along(scenery, route, from, to, wall + Rock / 2, crown / 2, wallHalf);
        Along(scenery, route, from, to, 0f, crown + Rock / 2, new Vector2(wall + Rock, Rock / 2));
    }

    /// <summary>Boxes <paramref name="half"/> across and up, centred <paramref name="lateral"/> to
    /// the side and <paramref name="height"/> above the rail, end to end along the route.</summary>
    static void Along(SolidScenery scenery, RouteGeometry route, float from, float to, float lateral, float height, Vector2 half)
    {
        for (float at = from; at < to; at += Piece)
        {
            float end = MathF.Min(to, at + Piece);
            var pose = route.PoseAt((at + end) / 2);
            scenery.Boxes.Add(new SolidBox(pose.Offset(lateral, height), Flat(pose.Tangent), new Vector3(half.X, half.Y, (end - at) / 2 + 0.3f)));
        }
    }

    static Vector3 Flat(Vector3 tangent) => Vector3.Normalize(tangent with { Y = 0f });
}
