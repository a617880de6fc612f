using System.Numerics;

namespace TrainGame.Game.Content.Prefabs.Props;

/// <summary>Props of a freight yard: a portal crane and a stack of barrels and crates.</summary>
public static class YardProps
{
    static readonly Engine.Rendering.Color CraneYellow = Paint.Hex("#E5B22B");

    /// <summary>Height of the crane's slewing ring, where its jib turns, in scene units.</summary>
    public const float SlewHeight = 8.6f;

    /// <summary>A portal crane's fixed part: four legs on a frame, the slewing ring on top and the
    /// operator's cab on it (the jib is <see cref="CraneJib"/>, turning on the ring).</summary>
    public static ModelBuilder CraneBase()
    {
        var m = new ModelBuilder();
        foreach (float x in (ReadOnlySpan<float>)[-2.5f, 2.5f])
            foreach (float z in (ReadOnlySpan<float>)[-2.5f, 2.5f])
                m.Box(new Vector3(0.5f, 7.4f, 0.5f), new Vector3(x, 3.7f, z), CraneYellow, new Vector3(-z * 1.2f, 0, x * 1.2f));
        foreach (float z in (ReadOnlySpan<float>)[-2.6f, 2.6f]) m.Box(new Vector3(6.4f, 0.6f, 0.9f), new Vector3(0, 0.3f, z), Paint.DarkSteel);
        m.Box(new Vector3(4.6f, 0.6f, 4.6f), new Vector3(0, 7.6f, 0), CraneYellow);
        m.Cylinder(1.6f, 0.7f, new Vector3(0, 8.2f, 0), Paint.DarkSteel, smooth: true);
        return m;
    }

    /// <summary>The turning part, with its origin on the slewing ring: the machinery house and
    /// cab, the counterweight and the jib reaching 16 out along +z, its hook hanging.</summary>
    public static ModelBuilder CraneJib()
    {
        var m = new ModelBuilder();
        m.Box(new Vector3(3f, 2.6f, 4f), new Vector3(0, 1.3f, -0.8f), CraneYellow);
        m.Box(new Vector3(1.4f, 1.6f, 1.5f), new Vector3(-1.1f, 1.4f, 1.6f), Paint.Glass);
        m.Box(new Vector3(2.6f, 1.6f, 1.2f), new Vector3(0, 1f, -3.3f), Paint.Concrete);
        // The jib rises 20 degrees from the house's front.
        var jib = new Vector3(-20f, 0, 0);
        m.Box(new Vector3(0.8f, 0.8f, 17f), new Vector3(0, 2.6f + 8.5f * 0.342f, 1.2f + 8.5f * 0.94f), CraneYellow, jib);
        m.Box(new Vector3(0.3f, 0.3f, 9f), new Vector3(0, 4f + 4.5f * 0.64f, -0.8f + 4.5f * 0.77f), CraneYellow, new Vector3(-40f, 0, 0));
        float tipY = 2.6f + 17f * 0.342f, tipZ = 1.2f + 17f * 0.94f;
        m.Cylinder(0.04f, 5f, new Vector3(0, tipY - 2.5f, tipZ), Paint.DarkSteel);
        m.Box(new Vector3(0.5f, 0.6f, 0.4f), new Vector3(0, tipY - 5.2f, tipZ), Paint.SignRed);
        return m;
    }

    /// <summary>Barrels on a pallet beside two crates, about 3 across.</summary>
    public static ModelBuilder BarrelStack()
    {
        var m = new ModelBuilder();
        m.Box(new Vector3(2.2f, 0.15f, 2.2f), new Vector3(-0.4f, 0.08f, 0), Paint.Wood);
        var blue = Paint.Hex("#2F5D8C");
        var red = Paint.Hex("#A33A2A");
        foreach (var (x, z, colour) in (ReadOnlySpan<(float, float, Engine.Rendering.Color)>)[(-0.9f, -0.5f, blue), (0.1f, -0.5f, red), (-0.9f, 0.5f, red), (0.1f, 0.5f, blue)])
        {
            m.Cylinder(0.42f, 1.25f, new Vector3(x, 0.78f, z), colour, smooth: true);
            m.Cylinder(0.44f, 0.06f, new Vector3(x, 0.5f, z), Paint.DarkSteel);
            m.Cylinder(0.44f, 0.06f, new Vector3(x, 1.1f, z), Paint.DarkSteel);
        }
        m.Box(new Vector3(1.2f, 1.0f, 1.2f), new Vector3(1.5f, 0.5f, 0.2f), Paint.Wood);
        m.Box(new Vector3(0.9f, 0.8f, 0.9f), new Vector3(1.45f, 1.4f, 0.25f), Paint.DarkWood, new Vector3(0, 20, 0));
        return m;
    }
}
