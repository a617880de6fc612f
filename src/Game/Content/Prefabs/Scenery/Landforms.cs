using System.Numerics;
using TrainGame.Engine.Rendering;

namespace TrainGame.Game.Content.Prefabs.Scenery;

/// <summary>Hills, mountains, rocks and mounds, sunk a little into the ground at their origin.</summary>
public static class Landforms
{
    /// <summary>A grassy hill of about unit size; scale it to the size wanted.</summary>
    public static ModelBuilder Hill(Color grass, int variant)
    {
        var random = new Random(variant * 71 + 5);
        var m = new ModelBuilder();
        m.Sphere(new Vector3(2f, 0.9f, 1.7f), new Vector3(0, -0.12f, 0), Paint.Shade(grass, -0.08f));
        for (int i = 0; i < 2; i++)
        {
            float a = (float)random.NextDouble() * MathF.Tau;
            m.Sphere(new Vector3(1.3f, 0.6f, 1.2f), new Vector3(MathF.Cos(a) * 0.55f, -0.05f, MathF.Sin(a) * 0.45f), Paint.Shade(grass, (float)random.NextDouble() * 0.1f - 0.12f));
        }
        return m;
    }

    /// <summary>A rocky mountain with a snow cap, about unit size.</summary>
    public static ModelBuilder Mountain(Color rock, int variant)
    {
        var m = new ModelBuilder();
        m.Cone(1f, 1.4f, new Vector3(0, 0.55f, 0), Paint.Shade(rock, -0.1f));
        m.Cone(0.62f, 0.9f, new Vector3(0.35f, 0.35f, 0.2f), Paint.Shade(rock, -0.2f));
        m.Cone(0.28f, 0.4f, new Vector3(0, 1.1f, 0), variant % 3 == 2 ? Paint.Shade(rock, 0.2f) : Paint.SignWhite);
        return m;
    }

    public static ModelBuilder Rock(Color rock, int variant)
    {
        var random = new Random(variant * 19 + 7);
        var m = new ModelBuilder();
        for (int i = 0; i < 3; i++)
        {
            var size = new Vector3(1.4f + (float)random.NextDouble(), 0.8f + (float)random.NextDouble() * 0.8f, 1.2f + (float)random.NextDouble());
            m.Box(size, new Vector3((i - 1) * 0.8f, size.Y * 0.35f, (float)random.NextDouble() * 0.6f), Paint.Shade(rock, (float)random.NextDouble() * 0.2f - 0.1f),
                new Vector3((float)random.NextDouble() * 20, (float)random.NextDouble() * 90, (float)random.NextDouble() * 20));
        }
        return m;
    }

    /// <summary>A low mound of sand or snow.</summary>
    /// <summary>A wind-built snowdrift: a long bank with a steep crest along one side and a lower
    /// tail, lit a little bluer on the lee.</summary>
    public static ModelBuilder Drift(Color snow) =>
        new ModelBuilder().Sphere(new Vector3(7f, 2.6f, 3.2f), new Vector3(0, 0.2f, 0), snow)
            .Sphere(new Vector3(4.5f, 3.1f, 2.4f), new Vector3(-0.8f, 0.5f, -0.3f), snow)
            .Sphere(new Vector3(4f, 1.8f, 3f), new Vector3(2.6f, -0.1f, 0.5f), Paint.Shade(Paint.Hex("#DCE8F4"), 0.02f))
            .Box(new Vector3(5.5f, 0.5f, 0.6f), new Vector3(-0.3f, 1.6f, -1.1f), snow, new Vector3(-25f, 0, 0));

    public static ModelBuilder Mound(Color color) =>
        new ModelBuilder().Sphere(new Vector3(6f, 1.6f, 4f), new Vector3(0, -0.2f, 0), color)
            .Sphere(new Vector3(3.5f, 1.2f, 3f), new Vector3(1.6f, 0f, 0.8f), Paint.Shade(color, -0.05f));
}
