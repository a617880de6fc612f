/*
 * Describes the container-hauling electric, whose two ends are shaped alike. BuildBody places the
 * main body, then runs one loop for both ends, using a sign to mirror the offsets and the tilt of
 * the glass. Side panels and roof gear come last and rest on surfaces set earlier, so a change to
 * the body's width or height has to be carried through to them.
 */
using System.Numerics;
using TrainGame.Engine.Rendering;

namespace TrainGame.Game.Content.Prefabs.Locomotives;

/// <summary>Locomotive 5, a carrier: an orange freight electric with raked cab fronts, hauling containers.</summary>
public sealed class IronHorse : LocomotiveModel
{
    static readonly Color Orange = Paint.Hex("#E06A1B");
    static readonly Color Grey = Paint.Hex("#5E646C");

    public override string Title => "Iron Horse";
    public override float Length => 17f;
    public override float CabZ => -2.0f;
    public override float[] Axles => [2.7f, 4.5f, 12.5f, 14.3f];
    public override WheelStyle Wheels => new(0.5f, Paint.DarkSteel, Spoked: false);
    public override Cargo Cargo => Cargo.Containers;
    public override (Color Body, Color Band, Color Roof) Livery => (Grey, Orange, Paint.DarkSteel);

    public override void BuildBody(ModelBuilder m)
    {
        LocoParts.Frame(m, -0.2f, -16.8f, Paint.DarkSteel);
        LocoParts.Buffers(m, 0, -17, Grey);
        LocoParts.BogieFrame(m, -3.6f);
        LocoParts.BogieFrame(m, -13.4f);
        m.Box(new Vector3(2.95f, 2.8f, 14.6f), new Vector3(0, 2.6f, -8.5f), Orange);
        // Raked cab fronts: lower noses and windscreens leaning back.
        foreach (float end in (ReadOnlySpan<float>)[-0.6f, -16.4f])
        {
            // Points outwards from the body: 1 for the end at -0.6 and -1 for the one at -16.4.
            // Subtracting it moves a part inwards, so the windscreens sit at -1.0 and -16.0.
            float dir = end > -8 ? 1 : -1;
            m.Box(new Vector3(2.95f, 1.6f, 1.1f), new Vector3(0, 2.0f, end), Orange);
            m.Pane(new Vector2(2.8f, 1.4f), new Vector3(0, 3.35f, end - dir * 0.4f), new Vector3(0, 0.64f, dir * 0.77f), Paint.Glass);
            LocoParts.Chevrons(m, end + dir * 0.57f, 2.6f, 1.3f, 0.5f, 8);
        }
        m.Box(new Vector3(3.0f, 0.35f, 14.7f), new Vector3(0, 1.55f, -8.5f), Grey);
        m.Box(new Vector3(2.5f, 0.2f, 13.0f), new Vector3(0, 4.08f, -8.5f), Grey);
        LocoParts.Stripe(m, 1.49f, 2.9f, 0.6f, -3.5f, -13.5f, Grey);
        // Six slats, 1.8 apart and 0.4 long; the last runs from -13.0 to -13.4, still within the
        // grey panel that ends at -13.5. Their half-width is 0.01 greater, which keeps them in
        // front of it.
        for (int i = 0; i < 6; i++) LocoParts.Stripe(m, 1.5f, 2.9f, 0.08f, -4f - i * 1.8f, -4.4f - i * 1.8f, Orange);
        // The roof slab ends at 4.08 + 0.1 = 4.18, where the pantograph's base has to start.
        LocoParts.Pantograph(m, 4.18f, -5.0f);
        LocoParts.Headlamp(m, -1.0f, 1.95f, -0.05f);
        LocoParts.Headlamp(m, 1.0f, 1.95f, -0.05f);
    }
}
