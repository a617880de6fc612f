/*
 * Gives each obstacle its shape, along with the box size and mass that belong to it. The three
 * public methods switch on the type separately and share no state; Build hands over to a private
 * builder, except for the plank, which it makes in place. Only the plank reads its dimensions from
 * Size. The other builders repeat theirs as literals, so a resize has to be made in both places. A
 * type with no arm of its own becomes a boulder in Build and takes the fallback size and mass.
 */
using System.Numerics;
using TrainGame.Game.Content.Plans.Events;

namespace TrainGame.Game.Content.Prefabs.Obstacles;

/// <summary>
/// Things that lie on the line, centred on the origin with their underside at y = 0, the long side
/// across the track (+x) where they have one: a boulder, a loose bridge plank, a road barricade,
/// a wooden crate, a fallen log and a runaway rail trolley.
/// </summary>
public static class ObstacleModels
{
    /// <summary>Outer size (across, up, along), in scene units; the collider's box.</summary>
    public static Vector3 Size(ObstacleType type) => type switch
    {
        ObstacleType.Plank => new(3.2f, 0.12f, 0.45f),
        ObstacleType.Barricade => new(3.4f, 1.4f, 0.5f),
        ObstacleType.Crate => new(1.3f, 1.3f, 1.3f),
        ObstacleType.Log => new(3.8f, 0.85f, 0.85f),
        ObstacleType.Cart => new(2.2f, 1.7f, 3.0f),
        _ => new(1.8f, 1.3f, 1.6f),
    };

    /// <summary>Mass of the dynamic body the train throws, in kilograms.</summary>
    public static float Mass(ObstacleType type) => type switch
    {
        ObstacleType.Crate or ObstacleType.Barricade => 80f,
        ObstacleType.Cart => 400f,
        _ => 200f,
    };

    /// <summary>
    /// The variant matters only to planks and boulders. For a plank it picks one of three tones: 0,
    /// 1 and 2 shade the wood by -0.05, 0 and +0.05, and 3 starts again.
    /// </summary>
    public static ModelBuilder Build(ObstacleType type, int variant) => type switch
    {
        ObstacleType.Plank => new ModelBuilder().Box(Size(type), new Vector3(0, 0.06f, 0), Paint.Shade(Paint.Wood, variant % 3 * 0.05f - 0.05f)),
        ObstacleType.Barricade => Barricade(),
        ObstacleType.Crate => Crate(),
        ObstacleType.Log => Log(),
        ObstacleType.Cart => Trolley(),
        _ => Rock(variant),
    };

    static ModelBuilder Rock(int variant)
    {
        var stone = Paint.Hex("#8D877E");
        // Seeding from the variant makes a boulder repeatable: variant 1 gives seed 38 and so the
        // same lumps on each build. Each lump takes seven draws, so adding or reordering one
        // reshapes the existing variants.
        var r = new Random(variant * 31 + 7);
        var m = new ModelBuilder().Sphere(new Vector3(1.8f, 1.3f, 1.6f), new Vector3(0, 0.62f, 0), stone);
        for (int i = 0; i < 3; i++)
        {
            var lump = new Vector3(0.7f + (float)r.NextDouble() * 0.4f, 0.6f + (float)r.NextDouble() * 0.3f, 0.7f + (float)r.NextDouble() * 0.3f);
            // The centre is at least 0.45 up and a lump at most 0.9 high, so no lump dips below
            // the ground.
            var at = new Vector3((float)r.NextDouble() * 1f - 0.5f, 0.45f + (float)r.NextDouble() * 0.5f, (float)r.NextDouble() * 0.8f - 0.4f);
            m.Sphere(lump, at, Paint.Shade(stone, (float)r.NextDouble() * 0.2f - 0.1f));
        }
        return m;
    }

    static ModelBuilder Barricade()
    {
        var m = new ModelBuilder();
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
        {
            m.Box(new Vector3(0.12f, 1.4f, 0.12f), new Vector3(side * 1.45f, 0.7f, 0), Paint.SignWhite);
            m.Box(new Vector3(0.5f, 0.08f, 0.5f), new Vector3(side * 1.45f, 0.04f, 0), Paint.SignBlack);
        }
        // The boards' back faces sit at z = 0.09 - 0.03 = 0.06, flush with the front of the posts.
        foreach (float y in (ReadOnlySpan<float>)[0.65f, 1.15f])
            for (int i = 0; i < 6; i++)
                m.Box(new Vector3(0.56f, 0.3f, 0.06f), new Vector3(-1.4f + i * 0.56f + 0.28f, y, 0.09f), i % 2 == 0 ? Paint.SignRed : Paint.SignWhite);
        m.Sphere(new Vector3(0.2f, 0.2f, 0.2f), new Vector3(0, 1.42f, 0.09f), Paint.Hex("#FFB000"));
        return m;
    }

    static ModelBuilder Crate()
    {
        var m = new ModelBuilder().Box(new Vector3(1.3f, 1.3f, 1.3f), new Vector3(0, 0.65f, 0), Paint.Wood);
        // The bands are 0.04 wider than the crate, standing 0.02 proud on each side so that their
        // faces don't coincide with its own.
        foreach (float y in (ReadOnlySpan<float>)[0.08f, 1.22f])
            m.Box(new Vector3(1.34f, 0.14f, 1.34f), new Vector3(0, y, 0), Paint.DarkWood);
        m.Box(new Vector3(1.34f, 1.34f, 0.14f), new Vector3(0, 0.65f, 0), Paint.DarkWood, new Vector3(0, 0, 45));
        return m;
    }

    static ModelBuilder Log()
    {
        var m = new ModelBuilder().Cylinder(0.42f, 3.8f, new Vector3(0, 0.42f, 0), Paint.Bark, 'x', smooth: true);
        // The pale discs straddle the trunk's ends, leaving 0.02 showing as cut wood.
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
            m.Cylinder(0.36f, 0.04f, new Vector3(side * 1.9f, 0.42f, 0), Paint.Hex("#C9A26B"), 'x');
        m.Cylinder(0.08f, 0.6f, new Vector3(0.6f, 0.75f, 0.1f), Paint.Bark, 'y');
        return m;
    }

    /// <summary>A small open rail wagon, rusting, standing on the rails.</summary>
    static ModelBuilder Trolley()
    {
        var rust = Paint.Hex("#8A4B2A");
        var m = new ModelBuilder();
        foreach (float z in (ReadOnlySpan<float>)[-0.9f, 0.9f])
            foreach (float side in (ReadOnlySpan<float>)[-1, 1])
                m.Cylinder(0.35f, 0.12f, new Vector3(side * 0.75f, 0.35f, z), Paint.DarkSteel, 'x');
        m.Box(new Vector3(1.9f, 0.25f, 3.0f), new Vector3(0, 0.72f, 0), Paint.DarkSteel);
        m.Box(new Vector3(2.2f, 0.9f, 3.0f), new Vector3(0, 1.25f, 0), rust);
        // The wagon body is a solid box; this darker, inset panel just above its top at 1.7 makes
        // it look open.
        m.Box(new Vector3(2.0f, 0.05f, 2.8f), new Vector3(0, 1.71f, 0), Paint.Shade(rust, -0.3f));
        foreach (float z in (ReadOnlySpan<float>)[-1.55f, 1.55f])
            m.Box(new Vector3(0.5f, 0.2f, 0.12f), new Vector3(0, 0.75f, z), Paint.SignBlack);
        return m;
    }
}
