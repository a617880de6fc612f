/*
 * Describes the commuter motor car, which carries passengers' windows and doors on its own body.
 * BuildBody stacks a green lower half and a white upper half on the frame, then adds the front,
 * the glazing and the doors as thin layers over them. Those layers are told apart by offsets of a
 * few hundredths, so changing the body's width or length means shifting each of them too.
 */
using System.Numerics;
using TrainGame.Engine.Rendering;

namespace TrainGame.Game.Content.Prefabs.Locomotives;

/// <summary>Locomotive 8: a green and white commuter motor car with a flat yellow front and passenger doors.</summary>
public sealed class MetroLine : LocomotiveModel
{
    static readonly Color Green = Paint.Hex("#1F8A57");
    static readonly Color White = Paint.Hex("#F2F4F1");
    static readonly Color Yellow = Paint.Hex("#F4CF2E");

    public override string Title => "Metro Line";
    public override float Length => 18f;
    public override float CabZ => -1.3f;
    /// <summary>
    /// Level with the middle of the windscreen, which spans 2.8 to 3.8.
    /// </summary>
    public override float EyeHeight => 3.3f;
    public override float[] Axles => [2.4f, 4.2f, 13.8f, 15.6f];
    public override WheelStyle Wheels => new(0.45f, Paint.DarkSteel, Spoked: false);
    public override (Color Body, Color Band, Color Roof) Livery => (White, Green, Paint.Hex("#9AA1A9"));

    public override void BuildBody(ModelBuilder m)
    {
        LocoParts.Frame(m, -0.2f, -17.8f, Paint.DarkSteel, top: 1.25f);
        LocoParts.BogieFrame(m, -3.3f);
        LocoParts.BogieFrame(m, -14.7f);
        m.Box(new Vector3(2.95f, 1.3f, 17.6f), new Vector3(0, 1.9f, -9.0f), Green);
        // Its underside, 3.3 - 0.75 = 2.55, is exactly the top of the green half, 1.9 + 0.65.
        m.Box(new Vector3(2.95f, 1.5f, 17.6f), new Vector3(0, 3.3f, -9.0f), White);
        m.Box(new Vector3(2.7f, 0.25f, 17.2f), new Vector3(0, 4.15f, -9.0f), Paint.Hex("#9AA1A9"));
        // Flat yellow front with one big windscreen.
        m.Box(new Vector3(2.95f, 2.9f, 0.1f), new Vector3(0, 2.65f, -0.25f), Yellow);
        m.Pane(new Vector2(2.4f, 1.0f), new Vector3(0, 3.3f, -0.19f), Vector3.UnitZ, Paint.Glass);
        LocoParts.SideWindows(m, 1.49f, 3.3f, 0.8f, -3.5f, -16.5f, 7);
        // Double doors on both sides, two per side.
        foreach (float z in (ReadOnlySpan<float>)[-5.8f, -12.4f])
            LocoParts.Stripe(m, 1.5f, 2.55f, 2.1f, z + 0.7f, z - 0.7f, Paint.Hex("#D9DDD8"));
        m.Box(new Vector3(1.6f, 0.3f, 1.0f), new Vector3(0, 4.35f, -7.0f), Paint.DarkSteel);
        LocoParts.Headlamp(m, -1.0f, 1.8f, -0.2f, 0.14f);
        LocoParts.Headlamp(m, 1.0f, 1.8f, -0.2f, 0.14f);
    }
}
