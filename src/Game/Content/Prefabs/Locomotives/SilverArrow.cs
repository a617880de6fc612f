/*
 * Describes the high-speed power car, whose nose is an ellipsoid merging into a straight body.
 * BuildBody relies on overlap: the rear of the nose and the lower half of the rounded roof are
 * buried in the body box, leaving only the wanted curves visible. The nose, box and roof therefore
 * share the width 2.95, and must be resized together.
 */
using System.Numerics;
using TrainGame.Engine.Rendering;

namespace TrainGame.Game.Content.Prefabs.Locomotives;

/// <summary>Locomotive 4: a white high-speed power car with a long tapered nose and a red flash.</summary>
public sealed class SilverArrow : LocomotiveModel
{
    static readonly Color White = Paint.Hex("#EEF1F4");
    static readonly Color Red = Paint.Hex("#D0242B");

    public override string Title => "Silver Arrow";
    public override float Length => 18f;
    public override float CabZ => -5.2f;
    public override float EyeHeight => 3.2f;
    public override float[] Axles => [4.0f, 6.0f, 14.0f, 16.0f];
    public override WheelStyle Wheels => new(0.45f, Paint.DarkSteel, Spoked: false);
    public override (Color Body, Color Band, Color Roof) Livery => (White, Red, Paint.Hex("#B8BEC6"));

    public override void BuildBody(ModelBuilder m)
    {
        LocoParts.Frame(m, -2.5f, -17.8f, Paint.DarkSteel, top: 1.2f);
        LocoParts.BogieFrame(m, -5.0f);
        LocoParts.BogieFrame(m, -15.0f);
        // The nose: a long half-ellipsoid, its windscreen a dark shell laid over it.
        m.Sphere(new Vector3(2.95f, 2.8f, 11.0f), new Vector3(0, 2.1f, -5.6f), White);
        m.Sphere(new Vector3(2.5f, 1.4f, 4.6f), new Vector3(0, 3.05f, -5.3f), Paint.Glass);
        m.Box(new Vector3(2.95f, 2.8f, 11.6f), new Vector3(0, 2.1f, -11.9f), White);
        // Centred 0.05 below the box top of 3.5, so its upper half forms a roof rising to 4.1.
        m.Barrel(2.95f, 1.3f, 11.6f, new Vector3(0, 3.45f, -11.9f), White);
        m.Box(new Vector3(2.7f, 0.5f, 14.5f), new Vector3(0, 1.0f, -10.4f), Paint.Hex("#9AA1A9"));
        LocoParts.Stripe(m, 1.49f, 1.9f, 0.35f, -6.5f, -17.7f, Red);
        LocoParts.Stripe(m, 1.49f, 2.4f, 0.12f, -6.5f, -17.7f, Paint.Hex("#2B3A8C"));
        LocoParts.SideWindows(m, 1.49f, 3.05f, 0.45f, -8f, -16.5f, 5);
        // Its inner face lies on the body's rear wall at -11.9 - 5.8 = -17.7.
        m.Box(new Vector3(2.6f, 0.9f, 0.06f), new Vector3(0, 2.9f, -17.73f), Red);
        LocoParts.Headlamp(m, -0.75f, 1.55f, -0.8f, 0.13f);
        LocoParts.Headlamp(m, 0.75f, 1.55f, -0.8f, 0.13f);
    }
}
