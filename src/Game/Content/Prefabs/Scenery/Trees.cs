/*
 * Each method builds one plant in its own ModelBuilder, and the caller supplies the variant and,
 * except for the cactus, the foliage colour. Acacia, Broadleaf and Bush seed a Random from the
 * variant, so their irregular shapes repeat exactly for the same number. Conifer, Palm and Cactus
 * use the variant directly in their formulas, so larger numbers push the shade, bend or height
 * further, with no limit applied.
 */
using System.Numerics;
using TrainGame.Engine.Rendering;

namespace TrainGame.Game.Content.Prefabs.Scenery;

/// <summary>Trees and plants, standing on their origin: the two kinds of tree (a round broadleaf
/// and a tall conifer), bushes, palms and cacti, each in a few variants.</summary>
public static class Trees
{
    /// <summary>A savanna acacia: a leaning forked trunk under a wide, flat crown.</summary>
    public static ModelBuilder Acacia(Color foliage, int variant)
    {
        var random = new Random(variant * 61 + 11);
        var m = new ModelBuilder();
        float height = 4.2f + (float)random.NextDouble() * 1.4f;
        // The trunk leans 8 degrees towards +x about its middle, and the 0.3 offset brings its
        // foot back near the origin: at height 4.2 the foot shifts by 2.1 * sin 8°, about 0.29.
        m.Box(new Vector3(0.35f, height, 0.35f), new Vector3(0.3f, height / 2, 0), Paint.Bark, new Vector3(0, 0, -8f));
        // Both branches are placed from the trunk's height, so the fork stays under the crown
        // however tall the tree is.
        m.Box(new Vector3(0.22f, 2.2f, 0.22f), new Vector3(-0.6f, height - 0.6f, 0.2f), Paint.Bark, new Vector3(0, 0, 35f));
        m.Box(new Vector3(0.22f, 2.2f, 0.22f), new Vector3(1.3f, height - 0.5f, -0.2f), Paint.Bark, new Vector3(0, 0, -30f));
        float width = 6.5f + (float)random.NextDouble() * 2f;
        m.Sphere(new Vector3(width, 1.1f, width * 0.8f), new Vector3(0.2f, height + 0.5f, 0), foliage);
        m.Sphere(new Vector3(width * 0.6f, 0.8f, width * 0.5f), new Vector3(-1.2f, height + 0.2f, 0.6f), Paint.Shade(foliage, 0.08f));
        return m;
    }

    public static ModelBuilder Broadleaf(Color foliage, int variant)
    {
        var random = new Random(variant * 97 + 3);
        var m = new ModelBuilder();
        float trunk = 2.6f + (float)random.NextDouble();
        // The trunk is drawn 0.8 longer than its nominal height so that it ends inside the foliage
        // rather than below it.
        m.Cylinder(0.28f, trunk + 0.8f, new Vector3(0, (trunk + 0.8f) / 2, 0), Paint.Bark);
        // Three or four overlapping crowns of slightly different greens.
        int crowns = 3 + variant % 2;
        for (int i = 0; i < crowns; i++)
        {
            // A step of 2.1 radians is about a third of a turn, so three crowns surround the trunk
            // and a fourth comes almost directly above the first. Adding the variant turns the
            // whole arrangement.
            float a = i * 2.1f + variant;
            var at = new Vector3(MathF.Cos(a) * 0.9f, trunk + 1.6f + i * 0.45f, MathF.Sin(a) * 0.9f);
            float size = 3.2f - i * 0.35f + (float)random.NextDouble() * 0.6f;
            m.Sphere(new Vector3(size, size * 0.85f, size), at, Paint.Shade(foliage, (float)random.NextDouble() * 0.22f - 0.08f));
        }
        return m;
    }

    public static ModelBuilder Conifer(Color foliage, int variant)
    {
        var m = new ModelBuilder();
        var dark = Paint.Shade(foliage, -0.22f - variant * 0.04f);
        m.Cylinder(0.22f, 1.6f, new Vector3(0, 0.8f, 0), Paint.Bark);
        // Tiers rise by 1.45 but are 2.6 tall, so they overlap by 1.15 and leave no bare trunk
        // between them. Radii shrink from 2.3 to 0.95, and higher tiers are lighter.
        for (int i = 0; i < 4; i++)
            m.Cone(2.3f - i * 0.45f, 2.6f, new Vector3(0, 2.2f + i * 1.45f, 0), Paint.Shade(dark, i * 0.05f));
        return m;
    }

    public static ModelBuilder Bush(Color foliage, int variant)
    {
        var random = new Random(variant * 31 + 9);
        var m = new ModelBuilder();
        for (int i = 0; i < 3; i++)
        {
            float size = 1.1f + (float)random.NextDouble() * 0.7f;
            // The centre is at 0.35 of the size and the half height is 0.5, so each blob sinks
            // 0.15 of its size below the ground.
            m.Sphere(new Vector3(size * 1.3f, size, size * 1.2f), new Vector3((i - 1) * 0.7f, size * 0.35f, (float)random.NextDouble() * 0.6f), Paint.Shade(foliage, (float)random.NextDouble() * 0.15f));
        }
        return m;
    }

    public static ModelBuilder Palm(Color foliage, int variant)
    {
        var m = new ModelBuilder();
        // This tilts only the fronds; the trunk's bend comes from the variant factor in the loop
        // below. Variant 0 has a straight trunk and fronds at 31 degrees.
        float lean = 6 + variant * 4;
        // Segments are 1.25 long at a pitch of 1.2, so the bent trunk shows no gaps.
        for (int i = 0; i < 6; i++)
            m.Cylinder(0.26f - i * 0.02f, 1.25f, new Vector3(i * 0.12f * variant, 0.6f + i * 1.2f, 0), Paint.Shade(Paint.Bark, 0.2f), 'y');
        // The 0.72 is six steps of 0.12, continuing the trunk's line to where a seventh segment
        // would stand. Change both together.
        var top = new Vector3(0.72f * variant, 7.6f, 0);
        for (int i = 0; i < 7; i++)
            m.Box(new Vector3(0.5f, 0.08f, 3.4f), top + new Vector3(0, -0.3f, 0), Paint.Shade(foliage, 0.05f), new Vector3(25 + lean, i * 51.4f, 0));
        m.Sphere(new Vector3(0.8f, 0.7f, 0.8f), top, Paint.DarkWood);
        return m;
    }

    public static ModelBuilder Cactus(int variant)
    {
        var green = Paint.Hex("#4F7F3A");
        var m = new ModelBuilder();
        float h = 3f + variant * 0.6f;
        m.Cylinder(0.35f, h, new Vector3(0, h / 2, 0), green);
        m.Sphere(new Vector3(0.7f, 0.5f, 0.7f), new Vector3(0, h, 0), green);
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
        {
            // The arm starts at 0.15, inside the trunk's radius of 0.35, and ends at 0.95, within
            // the upright part centred at 0.9, so the joints stay closed. Arm height scales with
            // h.
            m.Cylinder(0.22f, 0.8f, new Vector3(side * 0.55f, h * 0.45f, 0), green, 'x');
            m.Cylinder(0.22f, 1.2f, new Vector3(side * 0.9f, h * 0.45f + 0.5f, 0), green);
        }
        return m;
    }
}
