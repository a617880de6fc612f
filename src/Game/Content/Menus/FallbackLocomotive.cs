/*
 * Assembles a low-detail locomotive from boxes and cylinders collected in one ModelBuilder. Build
 * turns the index into a style and a livery, lays the chassis shared by all looks, adds one body
 * on top and only then turns the collected shapes into a scene object. The body methods return
 * nothing: each appends to the builder it is handed, in the same coordinates, so a part fits only
 * if its numbers agree with the chassis and the parts beside it. Parts overlap slightly or stand a
 * few hundredths proud of each other, which closes gaps and keeps trim and glass visible.
 */
using System.Numerics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Content.Menus;

/// <summary>
/// A simple locomotive of the menus' own, for when no model factory is set (tests, a menu run on
/// its own): nine looks told apart by colour and shape (steam, diesel, electric, a streamliner,
/// and carriers with crates, a container or tanks). About 12 units long, front towards +z, its
/// origin on the rail line.
/// </summary>
public static class FallbackLocomotive
{
    enum Style { Steam, Diesel, Electric, Streamliner, CarrierCrates, CarrierContainer, CarrierTanks }

    /// <summary>
    /// Indexed together with Liveries. A style may repeat: entries 1 and 4 are both diesels and
    /// differ only in colour.
    /// </summary>
    static readonly Style[] Styles =
        [Style.Steam, Style.Diesel, Style.Electric, Style.CarrierCrates, Style.Diesel, Style.CarrierContainer, Style.CarrierTanks, Style.Steam, Style.Streamliner];

    /// <summary>
    /// Needs at least as many entries as Styles, because Build clamps the index to the length of
    /// Styles alone.
    /// </summary>
    static readonly Color[] Liveries =
    [
        new(0.78f, 0.16f, 0.14f), new(0.18f, 0.4f, 0.78f), new(0.16f, 0.58f, 0.34f), new(0.93f, 0.52f, 0.12f), new(0.1f, 0.6f, 0.62f),
        new(0.95f, 0.78f, 0.16f), new(0.5f, 0.32f, 0.2f), new(0.42f, 0.22f, 0.6f), new(0.82f, 0.84f, 0.88f),
    ];

    static readonly Color Iron = new(0.16f, 0.16f, 0.18f);
    static readonly Color Glass = new(0.55f, 0.75f, 0.9f);
    static readonly Color Trim = new(0.92f, 0.9f, 0.84f);

    /// <summary>
    /// Sets the chassis, buffers and steam running board; the other bodies use fixed positions and
    /// do not stretch with it.
    /// </summary>
    public const float Length = 12f;

    public static SceneObject Build(int index, World world, Transform? parent = null)
    {
        // An index out of range takes the nearest look, while the object's name keeps the number
        // asked for: 12 gives the streamliner, named Locomotive12.
        int i = Math.Clamp(index, 0, Styles.Length - 1);
        var model = new ModelBuilder();
        Chassis(model);
        var livery = Liveries[i];
        switch (Styles[i])
        {
            case Style.Steam: Steam(model, livery, big: i == 7); break;
            case Style.Diesel: Diesel(model, livery); break;
            case Style.Electric: Diesel(model, livery); Pantograph(model); break;
            case Style.Streamliner: Streamliner(model, livery); break;
            // Takes the carrier styles, and would take any new style without a case of its own.
            default: Carrier(model, livery, Styles[i]); break;
        }
        return model.Build(world, $"Locomotive{index}", parent);
    }

    static void Chassis(ModelBuilder m)
    {
        m.Box(new Vector3(0, 1.15f, 0), new Vector3(2.9f, 0.55f, Length), Iron);
        // Wheel centres at 0.62 with a diameter of 1.2 put the treads at 0.02, just above the rail
        // line at zero.
        foreach (float z in (ReadOnlySpan<float>)[-4.2f, -2.2f, 2.2f, 4.2f])
            foreach (float x in (ReadOnlySpan<float>)[-1.25f, 1.25f])
                m.Cylinder(new Vector3(x, 0.62f, z), 1.2f, 0.3f, Iron, new Vector3(0, 0, 90));
        // Buffers reach from 5.95 to 6.35 at either end, so they bite into the frame and make the
        // whole model 12.7 long.
        foreach (float z in (ReadOnlySpan<float>)[-Length / 2 - 0.15f, Length / 2 + 0.15f])
            foreach (float x in (ReadOnlySpan<float>)[-0.9f, 0.9f])
                m.Cylinder(new Vector3(x, 1.2f, z), 0.35f, 0.4f, Trim, new Vector3(90, 0, 0));
    }

    static void Steam(ModelBuilder m, Color livery, bool big)
    {
        // Heights build on the radius so the boiler's underside stays at 1.5: its top is 4.2 when
        // big, otherwise 3.8, and chimney and dome follow it.
        float r = big ? 1.35f : 1.15f;
        m.Cylinder(new Vector3(0, 1.5f + r, 1.4f), r * 2, 7.5f, Iron, new Vector3(90, 0, 0));
        m.Cylinder(new Vector3(0, 1.5f + r, 5.2f), r * 2.02f, 0.2f, livery, new Vector3(90, 0, 0));
        m.Cylinder(new Vector3(0, 1.5f + 2 * r + 0.6f, 4.1f), 0.6f, 1.4f, Iron);
        m.Cylinder(new Vector3(0, 1.5f + 2 * r + 0.2f, 1.2f), 0.9f, 0.6f, livery);
        // The cab's front face at z -2.0 swallows the boiler's rear end at -2.35.
        m.Box(new Vector3(0, 2.9f, -3.6f), new Vector3(2.8f, 3.2f, 3.2f), livery);
        m.Box(new Vector3(0, 4.6f, -3.6f), new Vector3(3.1f, 0.25f, 3.6f), Iron);
        Windows(m, -3.1f, 3.3f, 1.4f);
        m.Box(new Vector3(0, 1.5f, 0), new Vector3(2.95f, 0.18f, Length - 0.4f), livery);
    }

    static void Diesel(ModelBuilder m, Color livery)
    {
        m.Box(new Vector3(0, 2.75f, -0.4f), new Vector3(2.8f, 2.6f, 10.2f), livery);
        m.Box(new Vector3(0, 4.15f, -0.4f), new Vector3(2.5f, 0.3f, 9.6f), Trim);
        m.Box(new Vector3(0, 2.0f, 0), new Vector3(2.86f, 0.3f, 10.8f), Trim);
        m.Box(new Vector3(0, 3.4f, 4.72f), new Vector3(2.3f, 0.9f, 0.12f), Glass);
        Windows(m, 3.4f, 3.35f, 1.6f);
        m.Cylinder(new Vector3(0, 2.4f, 4.82f), 0.45f, 0.1f, new Color(1, 0.95f, 0.7f), new Vector3(90, 0, 0));
    }

    /// <summary>
    /// Sized for the roof Diesel lays, whose top is at 4.3: the tilted arms span about 4.22 to
    /// 4.98, from inside the roof to the bar at 5.
    /// </summary>
    static void Pantograph(ModelBuilder m)
    {
        m.Box(new Vector3(0, 4.6f, -1.5f), new Vector3(0.1f, 0.1f, 1.6f), Iron, new Vector3(-28, 0, 0));
        m.Box(new Vector3(0, 4.6f, -0.3f), new Vector3(0.1f, 0.1f, 1.6f), Iron, new Vector3(28, 0, 0));
        m.Box(new Vector3(0, 5f, -0.9f), new Vector3(1.8f, 0.08f, 0.16f), Iron);
    }

    static void Streamliner(ModelBuilder m, Color livery)
    {
        // The body ends at z 3.1, inside the sloping nose, so the tilt opens no gap.
        m.Box(new Vector3(0, 2.7f, -1.2f), new Vector3(2.8f, 2.5f, 8.6f), livery);
        m.Box(new Vector3(0, 2.2f, 3.9f), new Vector3(2.8f, 1.6f, 3f), livery, new Vector3(-18, 0, 0));
        m.Box(new Vector3(0, 3.3f, 3.2f), new Vector3(2.4f, 0.8f, 1.6f), Glass, new Vector3(-35, 0, 0));
        m.Box(new Vector3(0, 2.1f, -1), new Vector3(2.86f, 0.35f, 9f), new Color(0.85f, 0.15f, 0.15f));
        Windows(m, -1.2f, 3.3f, 6f);
    }

    static void Carrier(ModelBuilder m, Color livery, Style style)
    {
        m.Box(new Vector3(0, 2.9f, 3.6f), new Vector3(2.8f, 3f, 3.6f), livery);
        m.Box(new Vector3(0, 4.5f, 3.6f), new Vector3(3f, 0.22f, 3.9f), Iron);
        m.Box(new Vector3(0, 3.7f, 5.42f), new Vector3(2.2f, 0.9f, 0.1f), Glass);
        Windows(m, 3.6f, 3.6f, 1.5f);
        // The deck meets the cab's back at z 1.8, and its top at 1.675 is what the loads rest on,
        // sunk by a few hundredths.
        m.Box(new Vector3(0, 1.55f, -2), new Vector3(2.9f, 0.25f, 7.6f), livery);
        switch (style)
        {
            case Style.CarrierCrates:
                m.Box(new Vector3(-0.7f, 2.3f, -0.4f), new Vector3(1.3f, 1.3f, 1.3f), new Color(0.62f, 0.44f, 0.24f));
                m.Box(new Vector3(0.7f, 2.3f, -2f), new Vector3(1.3f, 1.3f, 1.3f), new Color(0.55f, 0.38f, 0.2f));
                m.Box(new Vector3(-0.5f, 2.3f, -3.8f), new Vector3(1.5f, 1.3f, 1.5f), new Color(0.66f, 0.48f, 0.26f));
                break;
            case Style.CarrierContainer:
                m.Box(new Vector3(0, 2.8f, -2.1f), new Vector3(2.6f, 2.3f, 6.8f), new Color(0.2f, 0.45f, 0.7f));
                // Eight ribs, from -5 to 0.6, each 0.03 proud of the container's sides.
                for (float z = -5f; z <= 0.8f; z += 0.8f) m.Box(new Vector3(0, 2.8f, z), new Vector3(2.66f, 2.1f, 0.08f), new Color(0.16f, 0.36f, 0.58f));
                break;
            default:
                m.Cylinder(new Vector3(0, 2.75f, -2.1f), 2.3f, 6.6f, new Color(0.78f, 0.8f, 0.82f), new Vector3(90, 0, 0));
                m.Cylinder(new Vector3(0, 4f, -2.1f), 0.6f, 0.4f, Iron);
                break;
        }
    }

    /// <summary>
    /// Panes span 1.39 to 1.45 from the centre line, so they show only on bodies about 2.8 wide; a
    /// body wider than 2.9 would hide them.
    /// </summary>
    static void Windows(ModelBuilder m, float z, float y, float length)
    {
        foreach (float x in (ReadOnlySpan<float>)[-1.42f, 1.42f])
            m.Box(new Vector3(x, y, z), new Vector3(0.06f, 0.8f, length), Glass);
    }
}
