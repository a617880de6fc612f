/*
 * Describes the passenger diesel: its running figures, its carriage colours and a body stacked up
 * from boxes, panes and cylinders. BuildBody works upwards from the frame, whose default top of
 * 1.3 is the underside of both body and nose. The bogie frames are placed separately from the
 * wheels, so their positions have to follow Axles.
 */
using System.Numerics;
using TrainGame.Engine.Rendering;

namespace TrainGame.Game.Content.Prefabs.Locomotives;

/// <summary>Locomotive 1: a red and cream passenger diesel with a sloping nose and roof fans.</summary>
public sealed class CoastlineDiesel : LocomotiveModel
{
    static readonly Color Red = Paint.Hex("#C4362F");
    static readonly Color Cream = Paint.Hex("#EFE2C2");

    public override string Title => "Coastline Diesel";
    public override float Length => 16f;
    public override float CabZ => -2.4f;
    public override float[] Axles => [2.6f, 4.6f, 11.4f, 13.4f];
    public override WheelStyle Wheels => new(0.5f, Paint.DarkSteel, Spoked: false);
    public override (Color Body, Color Band, Color Roof) Livery => (Red, Cream, Paint.Slate);

    public override void BuildBody(ModelBuilder m)
    {
        LocoParts.Frame(m, -0.2f, -15.8f, Paint.DarkSteel);
        LocoParts.Buffers(m, 0, -16, Paint.DarkSteel);
        // Bogie centres are the midpoints of the axle pairs, negated: (2.6 + 4.6) / 2 gives -3.6
        // and (11.4 + 13.4) / 2 gives -12.4.
        LocoParts.BogieFrame(m, -3.6f);
        LocoParts.BogieFrame(m, -12.4f);
        // The body, a lower nose and a windscreen sloping back onto the cab roof.
        m.Box(new Vector3(2.9f, 2.6f, 13.6f), new Vector3(0, 2.6f, -8.95f), Red);
        m.Box(new Vector3(2.9f, 1.5f, 2.0f), new Vector3(0, 2.05f, -1.2f), Red);
        // The normal tilts up and forward, so the glass runs from about y 2.68 at z -0.95, by the
        // nose top, to y 3.92 at z -1.95.
        m.Pane(new Vector2(2.8f, 1.6f), new Vector3(0, 3.3f, -1.45f), new Vector3(0, 0.62f, 0.78f), Paint.Glass);
        m.Box(new Vector3(2.96f, 0.5f, 15.6f), new Vector3(0, 2.2f, -8.0f), Cream);
        m.Box(new Vector3(2.6f, 0.2f, 13.2f), new Vector3(0, 3.98f, -9.0f), Paint.Slate);
        LocoParts.SideWindows(m, 1.46f, 3.35f, 0.55f, -2.3f, -3.9f, 1);
        LocoParts.SideWindows(m, 1.46f, 3.35f, 0.45f, -5f, -14.5f, 6, Paint.Hex("#3C2A28"));
        foreach (float z in (ReadOnlySpan<float>)[-6.5f, -9.5f, -12.5f])
        {
            m.Cylinder(0.55f, 0.12f, new Vector3(0, 4.12f, z), Paint.DarkSteel);
            // The blade is centred at 4.2 because the fan disc ends at 4.12 + 0.06 = 4.18; lower
            // down it would vanish inside.
            m.Box(new Vector3(1.0f, 0.05f, 0.1f), new Vector3(0, 4.2f, z), Paint.Steel, new Vector3(0, 30, 0));
        }
        LocoParts.Headlamp(m, -0.8f, 2.1f, -0.2f);
        LocoParts.Headlamp(m, 0.8f, 2.1f, -0.2f);
        LocoParts.Headlamp(m, 0, 3.8f, -2.1f, 0.18f);
    }
}
