/*
 * Describes the coal shunter by fixed figures and a body made of simple shapes. The properties
 * keep no state, and BuildBody only appends parts to the builder it is given, so a second call on
 * the same builder would double the body. The measurements are tied together by hand: the exhaust
 * point and the driver's position have to move whenever the stack or cab in BuildBody moves.
 */
using System.Numerics;
using TrainGame.Engine.Rendering;

namespace TrainGame.Game.Content.Prefabs.Locomotives;

/// <summary>Locomotive 6, a carrier: a short black shunter with a tall rear cab and striped ends, hauling coal.</summary>
public sealed class CoalPony : LocomotiveModel
{
    static readonly Color Black = Paint.Hex("#23252A");
    static readonly Color Red = Paint.Hex("#B8322B");

    public override string Title => "Coal Pony";
    public override float Length => 10f;
    public override float CabZ => -7.8f;
    public override float EyeHeight => 3.7f;
    public override float[] Axles => [1.9f, 3.8f, 5.9f, 7.9f];
    public override WheelStyle Wheels => new(0.58f, Red, Spoked: true);
    public override Cargo Cargo => Cargo.Coal;
    public override (Color Body, Color Band, Color Roof) Livery => (Paint.Hex("#4A4D52"), Paint.Hex("#F2C230"), Black);

    /// <summary>
    /// Shares the stack's z and lies just over its cap, which ends at 4.0 + 0.06 = 4.06.
    /// </summary>
    public override (Vector3 At, Color Color)? Exhaust => (new Vector3(0, 4.1f, -1.6f), Paint.Hex("#6E6A66"));

    public override void BuildBody(ModelBuilder m)
    {
        LocoParts.Frame(m, -0.2f, -9.8f, Black, top: 1.45f, width: 2.8f);
        LocoParts.Buffers(m, 0, -10, Red);
        // A low hood with its stack, and the tall cab at the rear.
        m.Box(new Vector3(1.9f, 1.7f, 5.8f), new Vector3(0, 2.3f, -3.4f), Black);
        // Being 0.04 wider and longer than the hood, the band stands 0.02 proud all round instead
        // of sharing its faces.
        m.Box(new Vector3(1.94f, 0.25f, 5.84f), new Vector3(0, 3.1f, -3.4f), Paint.Hex("#F2C230"));
        m.Cylinder(0.22f, 0.9f, new Vector3(0, 3.55f, -1.6f), Paint.DarkSteel);
        m.Cylinder(0.3f, 0.12f, new Vector3(0, 4.0f, -1.6f), Paint.DarkSteel);
        m.Box(new Vector3(2.8f, 3.0f, 3.4f), new Vector3(0, 2.95f, -8.0f), Black);
        m.Box(new Vector3(3.0f, 0.18f, 3.6f), new Vector3(0, 4.5f, -8.0f), Red);
        // The cab front is at -8.0 + 1.7 = -6.3, so the glass lies 0.03 ahead of it.
        m.Pane(new Vector2(2.3f, 0.8f), new Vector3(0, 3.6f, -6.27f), Vector3.UnitZ, Paint.Glass);
        LocoParts.SideWindows(m, 1.41f, 3.6f, 0.8f, -6.5f, -9.5f, 2);
        LocoParts.Chevrons(m, -0.05f, 2.7f, 0.95f, 0.45f, 7);
        LocoParts.Chevrons(m, -9.72f, 2.7f, 0.95f, 0.45f, 7);
        m.Box(new Vector3(1.8f, 0.5f, 0.06f), new Vector3(0, 2.2f, -0.49f), Paint.Hex("#F2C230"));
        LocoParts.Headlamp(m, 0, 2.6f, -0.49f, 0.18f);
    }
}
