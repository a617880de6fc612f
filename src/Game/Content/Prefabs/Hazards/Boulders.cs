using System.Numerics;

namespace TrainGame.Game.Content.Prefabs.Hazards;

/// <summary>Loose boulders that roll: lumps round their centre, so a sphere collider of
/// <see cref="Radius"/> fits them.</summary>
public static class Boulders
{
    /// <summary>Radius of a boulder's sphere collider, in scene units.</summary>
    public const float Radius = 0.85f;

    /// <summary>Mass of a boulder, in kilograms.</summary>
    public const float Mass = 350f;

    public static ModelBuilder Boulder(int variant)
    {
        var r = new Random(variant * 41 + 3);
        var m = new ModelBuilder().Sphere(new Vector3(1.7f, 1.55f, 1.65f), Vector3.Zero, HazardPaint.Boulder);
        for (int i = 0; i < 4; i++)
        {
            var lump = new Vector3(0.6f + (float)r.NextDouble() * 0.5f, 0.5f + (float)r.NextDouble() * 0.4f, 0.6f + (float)r.NextDouble() * 0.4f);
            var at = new Vector3((float)r.NextDouble() - 0.5f, (float)r.NextDouble() - 0.5f, (float)r.NextDouble() - 0.5f) * 0.9f;
            m.Sphere(lump, at, Paint.Shade(HazardPaint.Boulder, (float)r.NextDouble() * 0.24f - 0.12f));
        }
        return m;
    }

    /// <summary>A lumpy snow mass about 3.4 units across, round its centre.</summary>
    public static ModelBuilder SnowMass() =>
        new ModelBuilder()
            .Sphere(new Vector3(3.4f, 2.6f, 3.2f), Vector3.Zero, HazardPaint.Snow)
            .Sphere(new Vector3(2.2f, 1.8f, 2.0f), new Vector3(0.9f, 0.6f, 0.5f), HazardPaint.SnowShade)
            .Sphere(new Vector3(2.0f, 1.6f, 2.2f), new Vector3(-0.8f, 0.5f, -0.6f), HazardPaint.Snow);

    /// <summary>Radius of a supply bundle's sphere collider, in scene units.</summary>
    public const float BundleRadius = 0.7f;

    /// <summary>A round bundle of supplies under a tarpaulin, two straps round it, about 1.5 across.</summary>
    public static ModelBuilder SupplyBundle() =>
        new ModelBuilder()
            .Sphere(new Vector3(1.5f, 1.3f, 1.5f), Vector3.Zero, HazardPaint.Tarpaulin)
            .Box(new Vector3(1.56f, 0.1f, 0.12f), new Vector3(0, 0.05f, 0.35f), HazardPaint.Strap)
            .Box(new Vector3(1.56f, 0.1f, 0.12f), new Vector3(0, 0.05f, -0.35f), HazardPaint.Strap);
}
