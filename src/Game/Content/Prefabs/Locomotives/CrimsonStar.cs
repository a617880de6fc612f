/*
 * Describes the streamlined steam express, with engine, cab and tender built as one rigid body.
 * BuildBody lays the casing from nose to cab and then sets the tender directly against the cab's
 * rear wall at z -12.9. The driver's figures, the chimney's exhaust point and the fourth axle
 * under the tender are separate numbers that must be kept in step with those shapes.
 */
using System.Numerics;
using TrainGame.Engine.Rendering;

namespace TrainGame.Game.Content.Prefabs.Locomotives;

/// <summary>Locomotive 7: a maroon streamlined steam express with a bullet nose and gold bands.</summary>
public sealed class CrimsonStar : LocomotiveModel
{
    static readonly Color Maroon = Paint.Hex("#7D1F2B");

    public override string Title => "Crimson Star";
    public override float Length => 16f;
    public override float CabZ => -11.2f;
    /// <summary>
    /// Above the casing top at 2.55 + 1.3 = 3.85 and below the underside of the cab roof at 4.4.
    /// </summary>
    public override float EyeHeight => 4.3f;
    public override float EyeX => -0.85f;
    public override float DeskAhead => 0.95f;
    /// <summary>
    /// The first three axles are 1.9 apart, which leaves 0.3 between wheels of 1.6 diameter; closer
    /// spacing than 1.6 would make them overlap.
    /// </summary>
    public override float[] Axles => [3.2f, 5.1f, 7.0f, 14.2f];
    public override WheelStyle Wheels => new(0.8f, Paint.Hex("#1A1A1C"), Spoked: true);
    public override (Color Body, Color Band, Color Roof) Livery => (Maroon, Paint.Gold, Paint.Hex("#2A2A2E"));

    public override (Vector3 At, Color Color)? Exhaust => (new Vector3(0, 4.2f, -2.6f), Paint.Hex("#E9E6E1"));

    public override void BuildBody(ModelBuilder m)
    {
        LocoParts.Frame(m, -1.0f, -15.8f, Paint.DarkSteel, top: 1.4f, width: 2.5f);
        LocoParts.Buffers(m, -0.6f, -16, Maroon);
        // Streamlined casing: a wide boiler shell ending in a bullet nose, with skirted valances.
        m.Cylinder(1.3f, 8.8f, new Vector3(0, 2.55f, -5.9f), Maroon, 'z', smooth: true);
        // Centred on the shell's front end at -5.9 + 4.4 = -1.5 and equally wide there, so the
        // ellipsoid continues the cylinder without a step.
        m.Sphere(new Vector3(2.6f, 2.6f, 3.2f), new Vector3(0, 2.55f, -1.5f), Maroon);
        m.Cylinder(0.5f, 0.1f, new Vector3(0, 2.55f, -0.05f), Paint.Gold, 'z');
        m.Box(new Vector3(2.75f, 1.2f, 9.6f), new Vector3(0, 1.7f, -6.0f), Maroon);
        // At half-width 1.39 and 0.05 thick, the stripes reach 1.415, just clear of the skirt at
        // 1.375 and the cab and tender at 1.4.
        foreach (float y in (ReadOnlySpan<float>)[1.55f, 2.1f])
            LocoParts.Stripe(m, 1.39f, y, 0.1f, -1.5f, -15.9f, Paint.Gold);
        m.Cylinder(0.28f, 0.4f, new Vector3(0, 3.95f, -2.6f), Paint.DarkSteel);
        // Cab and tender.
        m.Box(new Vector3(2.8f, 3.0f, 2.6f), new Vector3(0, 2.95f, -11.6f), Maroon);
        m.Box(new Vector3(3.0f, 0.2f, 2.9f), new Vector3(0, 4.5f, -11.6f), Paint.Hex("#2A2A2E"));
        LocoParts.SideWindows(m, 1.42f, 3.55f, 0.7f, -10.6f, -12.6f, 1);
        m.Box(new Vector3(2.8f, 2.3f, 3.0f), new Vector3(0, 2.6f, -14.4f), Maroon);
        m.Box(new Vector3(2.5f, 0.3f, 2.6f), new Vector3(0, 3.8f, -14.3f), Paint.Hex("#1A1A1C"));
        LocoParts.Headlamp(m, 0, 3.1f, -0.55f, 0.16f);
    }
}
