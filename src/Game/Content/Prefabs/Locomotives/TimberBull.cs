/*
 * Describes the log-hauling diesel, with a cab between a short nose and a long hood. BuildBody
 * stands all three on the frame top at 1.4 and keeps the hood narrower than the frame, which
 * leaves room for a walkway and railings on each side. Exhaust and the driver's position repeat
 * the places of the stacks and cab, so they need the same changes.
 */
using System.Numerics;
using TrainGame.Engine.Rendering;

namespace TrainGame.Game.Content.Prefabs.Locomotives;

/// <summary>Locomotive 3, a carrier: a yellow hood-unit freight diesel with railings, hauling logs.</summary>
public sealed class TimberBull : LocomotiveModel
{
    static readonly Color Yellow = Paint.Hex("#E7B321");
    static readonly Color Black = Paint.Hex("#202022");

    public override string Title => "Timber Bull";
    public override float Length => 17f;
    public override float CabZ => -3.1f;
    public override float EyeHeight => 3.6f;
    public override float[] Axles => [2.6f, 4.6f, 12.4f, 14.4f];
    public override WheelStyle Wheels => new(0.5f, Black, Spoked: false);
    public override Cargo Cargo => Cargo.Logs;
    public override (Color Body, Color Band, Color Roof) Livery => (Paint.Hex("#6B4A2B"), Yellow, Black);

    /// <summary>
    /// One smoke source serves both stacks: it lies between their z values of -6.5 and -7.4, and
    /// 0.05 above their tops at 4.25.
    /// </summary>
    public override (Vector3 At, Color Color)? Exhaust => (new Vector3(0, 4.3f, -6.9f), Paint.Hex("#6E6A66"));

    public override void BuildBody(ModelBuilder m)
    {
        LocoParts.Frame(m, -0.1f, -16.9f, Black, top: 1.4f, width: 3.0f);
        LocoParts.Buffers(m, 0, -17, Black);
        // The colour is passed by name to skip the length, which keeps its default of 3.2.
        LocoParts.BogieFrame(m, -3.6f, color: Black);
        LocoParts.BogieFrame(m, -13.4f, color: Black);
        // Short nose, full-width cab, long narrow hood with exhaust stacks.
        m.Box(new Vector3(2.0f, 1.5f, 1.5f), new Vector3(0, 2.15f, -0.85f), Yellow);
        m.Box(new Vector3(2.9f, 3.0f, 2.8f), new Vector3(0, 2.9f, -3.1f), Yellow);
        m.Box(new Vector3(3.1f, 0.16f, 3.0f), new Vector3(0, 4.48f, -3.1f), Black);
        m.Box(new Vector3(2.1f, 2.3f, 12.2f), new Vector3(0, 2.55f, -10.7f), Yellow);
        m.Box(new Vector3(2.14f, 0.3f, 12.24f), new Vector3(0, 1.75f, -10.7f), Black);
        foreach (float z in (ReadOnlySpan<float>)[-6.5f, -7.4f])
            m.Cylinder(0.18f, 0.6f, new Vector3(0, 3.95f, z), Black);
        // Its lower edge at 3.175 clears the nose top at 2.9, so the view ahead passes over the
        // nose.
        m.Pane(new Vector2(2.4f, 0.75f), new Vector3(0, 3.55f, -1.69f), Vector3.UnitZ, Paint.Glass);
        LocoParts.SideWindows(m, 1.46f, 3.6f, 0.7f, -2.2f, -4.0f, 1);
        LocoParts.Chevrons(m, -0.1f, 2.0f, 1.45f, 0.9f);
        // Width and z follow the hood's rear face at -16.8. Chevrons turns its layers backwards
        // here because z is not above -1.
        LocoParts.Chevrons(m, -16.82f, 2.1f, 1.45f, 0.9f);
        // Walkway railings along both sides.
        foreach (float x in (ReadOnlySpan<float>)[-1.42f, 1.42f])
        {
            m.Box(new Vector3(0.05f, 0.05f, 12.0f), new Vector3(x, 2.55f, -10.7f), Paint.SignWhite);
            // Seven posts, 1.9 apart, run from -4.9 to -16.3, within the rail's span of -4.7 to
            // -16.7. A longer rail needs a new count or spacing.
            for (int i = 0; i < 7; i++) m.Box(new Vector3(0.05f, 1.0f, 0.05f), new Vector3(x, 2.05f, -4.9f - i * 1.9f), Paint.SignWhite);
        }
        // The lamp's rim has radius 0.25, so it reaches down to 2.35, exactly where the chevron
        // plate ends.
        LocoParts.Headlamp(m, 0, 2.6f, -0.12f, 0.2f);
    }
}
