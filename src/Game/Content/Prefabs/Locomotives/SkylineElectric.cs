/*
 * Describes the boxy electric, a single body with the same flat glazing at both ends. BuildBody
 * sets the body on the frame, wraps it in a skirt band, then adds glass, stripes and roof gear
 * outside those surfaces. The pantographs stand at equal distances from the body's middle at z
 * -7.5, and their base height comes from the roof slab's top, 4.08 + 0.09 = 4.17.
 */
using System.Numerics;
using TrainGame.Engine.Rendering;

namespace TrainGame.Game.Content.Prefabs.Locomotives;

/// <summary>Locomotive 2: a boxy blue electric with a white skirt band and a pantograph.</summary>
public sealed class SkylineElectric : LocomotiveModel
{
    static readonly Color Blue = Paint.Hex("#2458A8");

    public override string Title => "Skyline Electric";
    public override float Length => 15f;
    public override float CabZ => -1.6f;
    public override float[] Axles => [2.5f, 4.3f, 10.7f, 12.5f];
    public override WheelStyle Wheels => new(0.5f, Paint.DarkSteel, Spoked: false);
    public override (Color Body, Color Band, Color Roof) Livery => (Blue, Paint.SignWhite, Paint.Steel);

    public override void BuildBody(ModelBuilder m)
    {
        LocoParts.Frame(m, -0.2f, -14.8f, Paint.DarkSteel);
        LocoParts.Buffers(m, 0, -15, Paint.DarkSteel);
        LocoParts.BogieFrame(m, -3.4f);
        LocoParts.BogieFrame(m, -11.6f);
        m.Box(new Vector3(2.95f, 2.7f, 14.4f), new Vector3(0, 2.65f, -7.5f), Blue);
        // Both wider and longer than the body, so the band also shows across the cab ends, 0.02
        // ahead of them.
        m.Box(new Vector3(3.0f, 0.55f, 14.44f), new Vector3(0, 1.55f, -7.5f), Paint.SignWhite);
        m.Box(new Vector3(2.7f, 0.18f, 14.0f), new Vector3(0, 4.08f, -7.5f), Paint.Steel);
        // Flat cab ends, each with two windscreens.
        foreach (float z in (ReadOnlySpan<float>)[-0.29f, -14.71f])
            foreach (float x in (ReadOnlySpan<float>)[-0.7f, 0.7f])
                m.Pane(new Vector2(1.15f, 0.8f), new Vector3(x, 3.3f, z + (z > -7 ? 0.01f : -0.01f)), z > -7 ? Vector3.UnitZ : -Vector3.UnitZ, Paint.Glass);
        LocoParts.SideWindows(m, 1.49f, 3.3f, 0.5f, -4f, -11f, 4);
        LocoParts.Stripe(m, 1.49f, 2.5f, 0.18f, -0.3f, -14.7f, Paint.SignWhite);
        LocoParts.Pantograph(m, 4.17f, -4.5f);
        LocoParts.Pantograph(m, 4.17f, -10.5f);
        LocoParts.Headlamp(m, -0.9f, 2.05f, -0.27f);
        LocoParts.Headlamp(m, 0.9f, 2.05f, -0.27f);
    }
}
