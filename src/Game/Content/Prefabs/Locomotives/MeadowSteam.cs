/*
 * Describes the tender steam engine and the figures that place its driver, wheels and smoke.
 * BuildBody goes from the smokebox back along the boiler to the cab and tender, all in one rigid
 * body. Neighbouring parts often overlap slightly, which hides the joints between them. Moving the
 * cab or chimney means changing CabZ or Exhaust as well, since neither is worked out from the
 * shapes.
 */
using System.Numerics;
using TrainGame.Engine.Rendering;

namespace TrainGame.Game.Content.Prefabs.Locomotives;

/// <summary>Locomotive 0: a green tender steam engine with red spoked drivers, the first one owned.</summary>
public sealed class MeadowSteam : LocomotiveModel
{
    static readonly Color Green = Paint.Hex("#2F7A3E");
    static readonly Color Black = Paint.Hex("#1C1C1E");
    static readonly Color Red = Paint.Hex("#B0302A");

    public override string Title => "Meadow Steam";
    public override float Length => 15f;
    public override float CabZ => -10.4f;
    public override float EyeHeight => 3.95f;
    public override float EyeX => -0.85f;
    /// <summary>
    /// Puts the desk at -10.4 + 0.95 = -9.45, inside the cab, whose front wall is at -9.1. The
    /// inherited 1.6 would put it at -8.8, out over the boiler.
    /// </summary>
    public override float DeskAhead => 0.95f;
    /// <summary>
    /// Three axles stand under the boiler; the fourth, at 13.4, is under the tender.
    /// </summary>
    public override float[] Axles => [3.1f, 5.0f, 6.9f, 13.4f];
    public override WheelStyle Wheels => new(0.8f, Red, Spoked: true);
    public override (Color Body, Color Band, Color Roof) Livery => (Green, Paint.Cream, Paint.Slate);

    /// <summary>
    /// The chimney's lip ends at 4.4 + 0.075 = 4.475, so smoke starts just above it.
    /// </summary>
    public override (Vector3 At, Color Color)? Exhaust => (new Vector3(0, 4.5f, -1.0f), Paint.Hex("#E9E6E1"));

    public override void BuildBody(ModelBuilder m)
    {
        LocoParts.Frame(m, -0.3f, -14.8f, Black, top: 1.45f, width: 2.5f);
        LocoParts.Buffers(m, 0, -15, Red);
        // Boiler and smokebox, chimney, dome and safety valves.
        m.Cylinder(0.95f, 7.6f, new Vector3(0, 2.45f, -5.3f), Green, 'z', smooth: true);
        // Reaches back to -1.7 while the boiler starts at -1.5, so the 0.2 overlap closes the
        // joint; the larger radius makes the step visible.
        m.Cylinder(1.0f, 1.4f, new Vector3(0, 2.45f, -1.0f), Black, 'z', smooth: true);
        m.Cylinder(0.55f, 0.1f, new Vector3(0, 2.45f, -0.26f), Paint.DarkSteel, 'z');
        m.Cylinder(0.3f, 1.1f, new Vector3(0, 3.85f, -1.0f), Black);
        m.Cylinder(0.4f, 0.15f, new Vector3(0, 4.4f, -1.0f), Black);
        // Centred near the boiler top of 3.4, so only the upper part of the ellipsoid shows as a
        // dome.
        m.Sphere(new Vector3(0.8f, 0.7f, 0.9f), new Vector3(0, 3.45f, -4.6f), Paint.Gold);
        m.Cylinder(0.14f, 0.4f, new Vector3(0, 3.55f, -7.6f), Paint.Gold);
        foreach (float band in (ReadOnlySpan<float>)[-3.2f, -6.0f, -8.6f])
            m.Cylinder(0.97f, 0.12f, new Vector3(0, 2.45f, band), Paint.Gold, 'z', smooth: true);
        // Running boards, cylinders and the cab.
        foreach (float x in (ReadOnlySpan<float>)[-1.2f, 1.2f])
        {
            m.Box(new Vector3(0.5f, 0.08f, 8.6f), new Vector3(x, 1.55f, -5.1f), Red);
            m.Cylinder(0.36f, 1.4f, new Vector3(x * 0.95f, 1.2f, -1.9f), Paint.Steel, 'z');
        }
        m.Box(new Vector3(2.8f, 2.9f, 2.8f), new Vector3(0, 2.9f, -10.5f), Green);
        m.Box(new Vector3(3.1f, 0.18f, 3.3f), new Vector3(0, 4.42f, -10.5f), Black);
        m.Box(new Vector3(2.84f, 0.12f, 2.84f), new Vector3(0, 2.0f, -10.5f), Paint.Gold);
        LocoParts.SideWindows(m, 1.42f, 3.55f, 0.8f, -9.4f, -11.6f, 1);
        // These two panes leave the middle free, where the boiler meets the cab front. The
        // driver's x of -0.85 falls behind this one, which spans -1.1 to -0.4.
        m.Pane(new Vector2(0.7f, 0.6f), new Vector3(-0.75f, 3.6f, -9.09f), Vector3.UnitZ, Paint.Glass);
        m.Pane(new Vector2(0.7f, 0.6f), new Vector3(0.75f, 3.6f, -9.09f), Vector3.UnitZ, Paint.Glass);
        // Tender with its coal.
        m.Box(new Vector3(2.8f, 2.0f, 3.0f), new Vector3(0, 2.45f, -13.45f), Green);
        // Starts at 3.325, below the tender's top of 3.45, so the coal looks heaped inside it.
        m.Box(new Vector3(2.5f, 0.35f, 2.6f), new Vector3(0, 3.5f, -13.3f), Black);
        LocoParts.Stripe(m, 1.41f, 2.3f, 0.1f, -12f, -14.9f, Paint.Gold);
        LocoParts.Headlamp(m, 0, 3.35f, -0.26f, 0.2f);
        LocoParts.Headlamp(m, -0.9f, 1.6f, -0.1f, 0.12f);
        LocoParts.Headlamp(m, 0.9f, 1.6f, -0.1f, 0.12f);
    }
}
