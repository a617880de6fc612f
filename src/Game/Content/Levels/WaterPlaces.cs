using System.Numerics;
using TrainGame.Game.Content.Plans;
using TrainGame.Game.Content.Prefabs.Terrain;

namespace TrainGame.Game.Content.Levels;

/// <summary>
/// Where the plan's ponds, river reaches and sea lie, worked out once the ground is shaped and
/// before anything stands on it: each sheet of water sinks its basin into the ground and sits at
/// the surface that basin gives, so water lies below its banks instead of on the grass. A sea or
/// river group's discs share one surface, each pond has its own.
/// </summary>
public static class WaterPlaces
{
    /// <summary>One sheet of water of scenery group <paramref name="Group"/>, the
    /// <paramref name="Index"/>th of its side, with its model's variant, turn and scale (the
    /// kind's size, grown by the width of shore that covers its edge).</summary>
    public readonly record struct Place(int Group, int Index, int Variant, Vector3 At, Quaternion Turn, Vector3 Scale);

    public static bool IsWater(SceneryKind kind) => kind is SceneryKind.River or SceneryKind.Lake or SceneryKind.Sea;

    /// <summary>Radii of a kind's water at scale 1, and its model's height, in scene units.</summary>
    public static Vector3 Size(SceneryKind kind) => kind == SceneryKind.Sea ? new Vector3(220f, 1f, 220f) : new Vector3(40f, 1f, 30f);

    /// <summary>Places the plan's water and sinks the basins into <paramref name="terrain"/>.</summary>
    public static List<Place> Plan(LevelContext c, TerrainModel terrain)
    {
        var all = new List<Place>();
        for (int g = 0; g < c.Plan.Scenery.Length; g++)
        {
            var group = c.Plan.Scenery[g];
            if (!IsWater(group.Kind) || !c.Geometry.TryGetRoute(group.Route, out var route)) continue;
            var places = Scatter(group, g, route, terrain);
            if (group.Kind == SceneryKind.Lake)
                foreach (var p in places) all.Add(p with { At = p.At with { Y = terrain.Sink([Outline(p)]) } });
            else if (places.Count > 0)
            {
                float surface = terrain.Sink([.. places.Select(Outline)]);
                all.AddRange(places.Select(p => p with { At = p.At with { Y = surface } }));
            }
        }
        return all;
    }

    static WaterOutline Outline(Place p) => new(new Vector2(p.At.X, p.At.Z), new Vector2(p.Scale.X, p.Scale.Z), p.Turn);

    /// <summary>The group's sheets beside its stretch, seeded as the rest of the scenery is, clear
    /// of the track and of the water already laid.</summary>
    static List<Place> Scatter(SceneryGroup group, int g, Plans.Geometry.RouteGeometry route, TerrainModel terrain)
    {
        var random = new Random(group.Seed * 7 + g);
        var sides = group.Side switch { ScenerySide.Left => new[] { -1f }, ScenerySide.Right => [1f], _ => [-1f, 1f] };
        float from = Math.Clamp(group.From, 0, route.Length), to = Math.Clamp(group.To, 0, route.Length);
        int count = (int)MathF.Round(group.Density * (to - from) / 100f);
        float clearance = SceneryBuilder.Clearance(group.Kind);
        var placed = new List<Place>();
        foreach (float side in sides)
        {
            var places = SceneryClusters.Places(group.Kind, count, from, to, group.Offset, group.Depth, random);
            for (int i = 0; i < places.Count; i++)
            {
                var (along, lateral) = places[i];
                var pose = route.PoseAt(Math.Clamp(along, 0, route.Length));
                var at = pose.Offset(side * lateral);
                if (terrain.TrackDistance(at.X, at.Z) < clearance || terrain.IsInWater(at.X, at.Z)) continue;
                float yaw = pose.Heading + (side > 0 ? -90f : 90f) + ((float)random.NextDouble() - 0.5f) * 360f;
                int variant = random.Next(4);
                float scale = 0.8f + (float)random.NextDouble() * 0.5f;
                placed.Add(new Place(g, i, variant, at, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f), Size(group.Kind) * scale + new Vector3(WaterOutline.ShoreInside, 0, WaterOutline.ShoreInside)));
            }
        }
        return placed;
    }
}
