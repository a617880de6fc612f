/*
 * Build lays down the running gear common to all wagons, then passes the same ModelBuilder to
 * Logs, Containers or Coal to add the load. One Random, created from the seed, is shared with that
 * loader, so a given cargo, livery and seed give the same wagon again. Adding, removing or
 * reordering a draw changes the look of what is drawn after it. Everything is placed along
 * negative z, with mid as the wagon's centre.
 */
using System.Numerics;
using TrainGame.Engine.Rendering;
using TrainGame.Game.Content.Prefabs.Locomotives;

namespace TrainGame.Game.Content.Prefabs.RollingStock;

/// <summary>A freight wagon carrying <see cref="Cargo"/>: stacked logs on a stake flat, two boxes on a
/// container flat, or a heaped coal hopper. Front at z = 0, rear at z = −<see cref="Length"/>.</summary>
public static class FreightWagon
{
    /// <summary>
    /// Some positions below are literals that suit 15: the bogies at -2.8 and -12.2 and the log
    /// stakes from -1.2 to -13.8 are symmetric about -7.5. Changing the length means moving them
    /// too.
    /// </summary>
    public const float Length = 15f;

    public static ModelBuilder Build(Cargo cargo, (Color Body, Color Band, Color Roof) livery, int seed)
    {
        var m = new ModelBuilder();
        float mid = -Length / 2;
        LocoParts.Frame(m, -0.3f, -Length + 0.3f, livery.Body, top: 1.45f, width: 2.8f);
        LocoParts.Buffers(m, 0, -Length, Paint.DarkSteel);
        foreach (float z in (ReadOnlySpan<float>)[-2.8f, -12.2f])
        {
            LocoParts.BogieFrame(m, z);
            // Two axles sit 0.9 either side of the bogie centre, so the front bogie has wheels at
            // z = -1.9 and -3.7. The lift of 0.45 is the small wheel's radius, which rests it on y
            // = 0.
            foreach (float a in (ReadOnlySpan<float>)[-0.9f, 0.9f])
                m.Add(WheelSet.Small, Matrix4x4.CreateTranslation(0, 0.45f, z + a), Color.White);
        }
        var random = new Random(seed);
        switch (cargo)
        {
            case Cargo.Logs: Logs(m, mid, livery, random); break;
            case Cargo.Containers: Containers(m, mid, random); break;
            // Any cargo value without a case of its own is built as coal.
            default: Coal(m, mid, livery, random); break;
        }
        return m;
    }

    static void Logs(ModelBuilder m, float mid, (Color Body, Color Band, Color Roof) livery, Random random)
    {
        m.Box(new Vector3(2.8f, 0.25f, Length - 0.6f), new Vector3(0, 1.55f, mid), livery.Band);
        for (int i = 0; i < 5; i++)
            foreach (float x in (ReadOnlySpan<float>)[-1.35f, 1.35f])
                m.Box(new Vector3(0.14f, 1.9f, 0.14f), new Vector3(x, 2.6f, -1.2f - i * 3.15f), livery.Band);
        // Three layers of logs, ends showing pale wood.
        int[] perLayer = [5, 4, 3];
        for (int layer = 0; layer < perLayer.Length; layer++)
            for (int i = 0; i < perLayer[layer]; i++)
            {
                // Each log takes three draws in a fixed order: radius, length, then bark shade.
                float r = 0.26f + (float)random.NextDouble() * 0.04f;
                // Centres the row on x = 0. Five logs run from -1.06 to 1.06 and four from -0.795
                // to 0.795, so each layer is shifted by half a spacing and lies over the gaps of
                // the one below.
                float x = (i - (perLayer[layer] - 1) / 2f) * 0.53f;
                float y = 1.95f + layer * 0.46f;
                float length = Length - 1.2f - (float)random.NextDouble() * 0.8f;
                m.Cylinder(r, length, new Vector3(x, y, mid), Paint.Shade(Paint.Bark, (float)random.NextDouble() * 0.2f - 0.1f), 'z');
                // The pale core is thinner but 0.04 longer than the log, so it pokes out 0.02 at
                // both ends and leaves a ring of bark around it.
                m.Cylinder(r * 0.85f, length + 0.04f, new Vector3(x, y, mid), Paint.Hex("#C9A26B"), 'z');
            }
    }

    static void Containers(ModelBuilder m, float mid, Random random)
    {
        Color[] colours = [Paint.Hex("#1E6FB8"), Paint.Hex("#C23B22"), Paint.Hex("#2E8B57"), Paint.Hex("#E0A526"), Paint.Hex("#6C4BA3")];
        m.Box(new Vector3(2.7f, 0.2f, Length - 0.6f), new Vector3(0, 1.55f, mid), Paint.DarkSteel);
        // The centres fall at z = -3.9 and -11.1; at 6.9 long, the two boxes keep a gap of 0.3
        // between them.
        foreach (float z in (ReadOnlySpan<float>)[mid + 3.6f, mid - 3.6f])
        {
            var c = colours[random.Next(colours.Length)];
            m.Box(new Vector3(2.6f, 2.6f, 6.9f), new Vector3(0, 2.95f, z), c);
            // Ribs sit at x = 1.31, just outside the container's side at 1.3, so they are not
            // hidden in it.
            for (int rib = 0; rib < 9; rib++)
                LocoParts.Stripe(m, 1.31f, 2.95f, 2.5f, z + 3.2f - rib * 0.8f, z + 3.1f - rib * 0.8f, Paint.Shade(c, -0.25f));
            m.Box(new Vector3(2.5f, 2.5f, 0.06f), new Vector3(0, 2.95f, z - 3.46f), Paint.Shade(c, -0.15f));
        }
    }

    static void Coal(ModelBuilder m, float mid, (Color Body, Color Band, Color Roof) livery, Random random)
    {
        m.Box(new Vector3(2.9f, 2.3f, Length - 0.8f), new Vector3(0, 2.75f, mid), livery.Body);
        for (int rib = 0; rib < 7; rib++)
            LocoParts.Stripe(m, 1.46f, 2.75f, 2.2f, -1.3f - rib * 2.1f, -1.45f - rib * 2.1f, Paint.Shade(livery.Body, -0.3f));
        // The band lies at 1.47, over the ribs at 1.46, which in turn clear the hopper side at
        // 1.45.
        LocoParts.Stripe(m, 1.47f, 3.8f, 0.15f, -0.4f, -Length + 0.4f, livery.Band);
        // Heaps of coal rising above the sides.
        var coal = Paint.Hex("#17171A");
        m.Box(new Vector3(2.6f, 0.2f, Length - 1.2f), new Vector3(0, 3.85f, mid), coal);
        for (int i = 0; i < 14; i++)
        {
            // Fourteen heaps have thirteen gaps, hence the 13: the first is at z = -1.3 and the
            // last at -13.7.
            float z = -1.3f - i * (Length - 2.6f) / 13f;
            float x = ((float)random.NextDouble() - 0.5f) * 1.2f;
            float size = 0.9f + (float)random.NextDouble() * 0.7f;
            m.Sphere(new Vector3(size * 1.6f, size * 0.7f, size * 1.4f), new Vector3(x, 3.95f, z), Paint.Shade(coal, (float)random.NextDouble() * 0.08f));
        }
    }
}
