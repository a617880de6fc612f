/*
 * House, Barn and Factory each build a complete model from a variant number, sharing Window, and
 * in the first two cases Roof, as helpers that add to the caller's ModelBuilder. House seeds a
 * Random from the variant, so the same number gives the same house; the other two only test
 * whether it is even. Wall boxes start at y = -0.5, so their feet are below the origin's level.
 */
using System.Numerics;
using TrainGame.Engine.Rendering;

namespace TrainGame.Game.Content.Prefabs.Scenery;

/// <summary>Houses, barns and factories, standing on their origin with their fronts towards −z.</summary>
public static class Buildings
{
    /// <summary>
    /// House picks by index, so reordering or resizing this list or Roofs recolours existing
    /// variants.
    /// </summary>
    static readonly Color[] Walls = [Paint.Whitewash, Paint.Cream, Paint.Hex("#D9C6A5"), Paint.Brick, Paint.Hex("#C9B79C"), Paint.Hex("#B8C4C9")];
    static readonly Color[] Roofs = [Paint.RoofTile, Paint.Slate, Paint.Hex("#5E3A2C"), Paint.Hex("#8A4B37")];

    public static ModelBuilder House(int variant)
    {
        var random = new Random(variant * 53 + 1);
        var wall = Walls[random.Next(Walls.Length)];
        var roof = Roofs[random.Next(Roofs.Length)];
        // Every third variant is 6.0 high instead of 3.2, which is what the test for upper windows
        // below detects.
        float w = 7f + (float)random.NextDouble() * 3f, d = 6f + (float)random.NextDouble() * 2f, h = 3.2f + (variant % 3 == 0 ? 2.8f : 0f);
        var m = new ModelBuilder();
        // The centre works out at h / 2, so the box runs from -0.5 to h + 0.5. With h = 3.2 it is
        // 4.2 high, centred at 1.6.
        m.Box(new Vector3(w, h + 1f, d), new Vector3(0, (h - 1f) / 2 + 0.5f, 0), wall);
        Roof(m, w, d, h, roof);
        m.Box(new Vector3(0.7f, 1.6f, 0.7f), new Vector3(w * 0.25f, h + 2.4f, d * 0.15f), Paint.Shade(wall, -0.3f));
        m.Box(new Vector3(1.1f, 2.0f, 0.1f), new Vector3(-w * 0.2f, 1.0f, -d / 2 - 0.02f), Paint.DarkWood);
        foreach (float x in (ReadOnlySpan<float>)[w * 0.18f, w * 0.38f])
            Window(m, new Vector3(x, 1.7f, -d / 2 - 0.03f));
        if (h > 4f)
            foreach (float x in (ReadOnlySpan<float>)[-w * 0.25f, w * 0.25f])
                Window(m, new Vector3(x, 4.4f, -d / 2 - 0.03f));
        Window(m, new Vector3(w / 2 + 0.03f, 1.7f, 0), sideways: true);
        return m;
    }

    public static ModelBuilder Barn(int variant)
    {
        var red = variant % 2 == 0 ? Paint.Hex("#9C2F25") : Paint.Hex("#6E4F33");
        var m = new ModelBuilder();
        m.Box(new Vector3(10f, 6f, 14f), new Vector3(0, 2.5f, 0), red);
        // The roof is given 0.6 more than the walls in both directions, which makes it overhang
        // them.
        Roof(m, 10.6f, 14.6f, 5.5f, Paint.Slate);
        m.Box(new Vector3(4f, 4.2f, 0.12f), new Vector3(0, 2.1f, -7.03f), Paint.Shade(red, -0.3f));
        m.Box(new Vector3(4.2f, 0.2f, 0.14f), new Vector3(0, 2.1f, -7.05f), Paint.SignWhite, new Vector3(0, 0, 45));
        m.Box(new Vector3(4.2f, 0.2f, 0.14f), new Vector3(0, 2.1f, -7.05f), Paint.SignWhite, new Vector3(0, 0, -45));
        m.Cylinder(2.2f, 9f, new Vector3(7.5f, 4.5f, 3f), Paint.Hex("#A8ADB3"), smooth: true);
        // The dome is centred on the silo's top at y = 9, and its width of 4.4 is twice the silo's
        // radius, so the lower half is hidden inside.
        m.Sphere(new Vector3(4.4f, 2.2f, 4.4f), new Vector3(7.5f, 9f, 3f), Paint.Hex("#8E949B"));
        return m;
    }

    public static ModelBuilder Factory(int variant)
    {
        var m = new ModelBuilder();
        var wall = variant % 2 == 0 ? Paint.Hex("#9A9387") : Paint.Brick;
        m.Box(new Vector3(24f, 9f, 14f), new Vector3(0, 4f, 0), wall);
        // Four slabs 6 wide at x = -9, -3, 3 and 9 cover the 24 of the hall; their equal tilt
        // gives a sawtooth outline.
        for (int i = 0; i < 4; i++)
            m.Box(new Vector3(6f, 1.6f, 14.2f), new Vector3(-9f + i * 6f, 9.2f, 0), Paint.Slate, new Vector3(0, 0, 18));
        for (int i = 0; i < 5; i++) Window(m, new Vector3(-9.6f + i * 4.8f, 4.5f, -7.03f), 2.2f);
        m.Cylinder(0.9f, 16f, new Vector3(9f, 8f, 4f), Paint.Brick);
        m.Cylinder(1.0f, 0.6f, new Vector3(9f, 16f, 4f), Paint.SignBlack);
        return m;
    }

    /// <summary>
    /// Adds a pitched roof with its ridge along z, where h is the height of the eaves.
    /// </summary>
    static void Roof(ModelBuilder m, float w, float d, float h, Color roof)
    {
        // Despite its name, half is the full sloping width of one slab: half the span divided by
        // the cosine, plus 0.4. For w = 8 that is about 4.72 + 0.4 = 5.12, the extra shared
        // between ridge and eaves.
        float slope = 32f, half = w / 2 / MathF.Cos(slope * MathF.PI / 180f) + 0.4f;
        foreach (float s in (ReadOnlySpan<float>)[-1, 1])
            m.Box(new Vector3(half, 0.3f, d + 0.8f), new Vector3(s * w / 4, h + w / 4 * MathF.Tan(slope * MathF.PI / 180f), 0), roof, new Vector3(0, 0, -s * slope));
        // The gable ends fill the roof's triangle.
        for (int i = 0; i < 4; i++)
        {
            // Four steps approximate the triangle. Each one's top is at about rise * t, where the
            // roof is w * (1 - t) wide, so its corners just meet the slabs. For w = 8 the widths
            // are 7, 5, 3 and 1; the extra 0.02 of height makes neighbouring steps overlap.
            float t = (i + 0.5f) / 4, rise = w / 2 * MathF.Tan(slope * MathF.PI / 180f);
            m.Box(new Vector3(w * (1 - t), rise / 4 + 0.02f, d - 0.05f), new Vector3(0, h + rise * t - rise / 8, 0), Paint.Shade(roof, 0.25f) with { A = 1 });
        }
    }

    static void Window(ModelBuilder m, Vector3 at, float size = 1.2f, bool sideways = false)
    {
        var frame = sideways ? new Vector3(0.1f, size, size) : new Vector3(size, size, 0.1f);
        // The glass is smaller than the frame but 0.02 deeper, so it shows in front and leaves the
        // frame as a border.
        var glass = sideways ? new Vector3(0.12f, size * 0.8f, size * 0.8f) : new Vector3(size * 0.8f, size * 0.8f, 0.12f);
        m.Box(frame, at, Paint.SignWhite);
        m.Box(glass, at, Paint.Glass);
    }
}
