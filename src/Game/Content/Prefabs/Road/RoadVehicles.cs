/*
 * Builds the road vehicles out of plain boxes and cylinders. Build picks one private builder per
 * model; the motor vehicles read their width and length from Size, then add their bodywork and
 * share the Wheels and Lamps helpers, which append to the builder passed in. Details are layered
 * by making each one a few hundredths wider than the surface beneath, so those small offsets
 * decide what is visible. The cart stands apart, with its own literal dimensions, no lamps and no
 * livery.
 */
using System.Numerics;
using TrainGame.Engine.Rendering;
using TrainGame.Game.Content.Plans.Events;

namespace TrainGame.Game.Content.Prefabs.Road;

/// <summary>Outer size of a road vehicle, in scene units: length along +z, width, height.</summary>
public readonly record struct VehicleSize(float Length, float Width, float Height);

/// <summary>
/// Cars, vans, lorries, buses and farm carts. Front towards +z, wheels on the ground at y = 0,
/// centred on the origin. Each is painted in one of a few liveries chosen by the caller.
/// </summary>
public static class RoadVehicles
{
    public static readonly Color[] Liveries =
    [
        Paint.Hex("#C62F2A"), Paint.Hex("#2F62B8"), Paint.Hex("#F2C230"), Paint.Hex("#E9E6DF"), Paint.Hex("#3F8F4E"), Paint.Hex("#E07B28"),
    ];

    static readonly Color Tyre = Paint.Hex("#1E1E1E"), Hub = Paint.Hex("#B8BCC2"), Trim = Paint.Hex("#2A2C30"), TailLamp = Paint.Hex("#B01515");

    /// <summary>
    /// The order is length, width, height, whereas the boxes below take width, height, length. The
    /// builders never read Height, so a new height must also be worked into their literals.
    /// </summary>
    public static VehicleSize Size(VehicleModel model) => model switch
    {
        VehicleModel.Van => new(5.2f, 2.0f, 2.3f),
        VehicleModel.Truck => new(7.8f, 2.4f, 3.1f),
        VehicleModel.Bus => new(10.5f, 2.5f, 3.2f),
        VehicleModel.Cart => new(4.6f, 1.7f, 1.9f),
        _ => new(4.3f, 1.8f, 1.5f),
    };

    /// <summary>
    /// The livery is ignored for a cart, and a model with no arm here is built as a car.
    /// </summary>
    public static ModelBuilder Build(VehicleModel model, Color livery) => model switch
    {
        VehicleModel.Van => Van(livery),
        VehicleModel.Truck => Truck(livery),
        VehicleModel.Bus => Bus(livery),
        VehicleModel.Cart => Cart(),
        _ => Car(livery),
    };

    static ModelBuilder Car(Color paint)
    {
        // Car has no arm in Size and gets the fallback figures, so changing those resizes the car.
        var s = Size(VehicleModel.Car);
        var m = new ModelBuilder();
        Wheels(m, 0.34f, s.Width, [1.35f, -1.35f]);
        m.Box(new Vector3(s.Width, 0.62f, s.Length), new Vector3(0, 0.62f, 0), paint);
        m.Box(new Vector3(s.Width * 0.9f, 0.52f, 2.1f), new Vector3(0, 1.18f, -0.25f), Paint.Glass);
        m.Box(new Vector3(s.Width * 0.92f, 0.08f, 1.9f), new Vector3(0, 1.47f, -0.3f), paint);
        // Takes the glass width, not the body width, so the pillars hug the cabin. The outer two
        // stand 0.02 inside the ends of the glass, which runs from z = -1.3 to 0.8.
        Pillars(m, s.Width * 0.9f, 1.18f, 0.52f, [-1.28f, -0.25f, 0.78f], paint);
        Lamps(m, s, 0.7f);
        return m;
    }

    static ModelBuilder Van(Color paint)
    {
        var s = Size(VehicleModel.Van);
        var m = new ModelBuilder();
        Wheels(m, 0.38f, s.Width, [1.75f, -1.75f]);
        // The tall body and the low nose share the length without a gap: 4.3 long and centred on
        // -0.45, the body ends at z = 1.7, where the 0.9 nose begins and runs to 2.6.
        m.Box(new Vector3(s.Width, 1.75f, s.Length - 0.9f), new Vector3(0, 1.3f, -0.45f), paint);
        m.Box(new Vector3(s.Width, 0.9f, 0.9f), new Vector3(0, 0.85f, s.Length / 2 - 0.45f), paint);
        m.Box(new Vector3(s.Width * 0.92f, 0.7f, 0.1f), new Vector3(0, 1.7f, s.Length / 2 - 0.88f), Paint.Glass, new Vector3(-18, 0, 0));
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
            m.Box(new Vector3(0.04f, 0.6f, 1.0f), new Vector3(side * (s.Width / 2 + 0.01f), 1.75f, 1.2f), Paint.Glass);
        m.Box(new Vector3(s.Width * 1.01f, 0.12f, s.Length - 1f), new Vector3(0, 1.0f, -0.45f), Paint.SignWhite);
        Lamps(m, s, 0.85f);
        return m;
    }

    static ModelBuilder Truck(Color paint)
    {
        var s = Size(VehicleModel.Truck);
        var m = new ModelBuilder();
        Wheels(m, 0.5f, s.Width, [2.9f, -1.6f, -2.8f]);
        // Centre of the 2.2 long cab, placed so that its front meets the end of the vehicle: 3.9 -
        // 1.1 = 2.8, giving a cab from 1.7 to 3.9. Windscreen and grille are set at cabZ + 1.11 to
        // stand just proud of it.
        float cabZ = s.Length / 2 - 1.1f;
        m.Box(new Vector3(s.Width, 2.1f, 2.2f), new Vector3(0, 1.65f, cabZ), paint);
        m.Box(new Vector3(s.Width * 0.9f, 0.75f, 0.1f), new Vector3(0, 2.1f, cabZ + 1.11f), Paint.Glass);
        m.Box(new Vector3(s.Width * 0.9f, 0.3f, 0.1f), new Vector3(0, 1.0f, cabZ + 1.11f), Trim);
        m.Box(new Vector3(s.Width * 0.8f, 0.35f, s.Length), new Vector3(0, 0.7f, 0), Trim);
        // The load box runs from z = -3.9 to 1.5, leaving a 0.2 gap behind the cab through which
        // only the chassis passes. The livery band below is 0.02 wider so that it shows on the
        // box's sides.
        m.Box(new Vector3(s.Width + 0.04f, 2.4f, s.Length - 2.4f), new Vector3(0, 2.05f, -1.2f), Paint.Hex("#D9D4C8"));
        m.Box(new Vector3(s.Width + 0.06f, 0.35f, s.Length - 2.4f), new Vector3(0, 2.8f, -1.2f), paint);
        Lamps(m, s, 0.9f);
        return m;
    }

    static ModelBuilder Bus(Color paint)
    {
        var s = Size(VehicleModel.Bus);
        var m = new ModelBuilder();
        Wheels(m, 0.52f, s.Width, [3.6f, -3.2f]);
        m.Box(new Vector3(s.Width, 2.7f, s.Length), new Vector3(0, 1.75f, 0), paint);
        m.Box(new Vector3(s.Width + 0.04f, 0.9f, s.Length - 1.2f), new Vector3(0, 2.25f, -0.3f), Paint.Glass);
        m.Box(new Vector3(s.Width * 0.92f, 1.2f, 0.06f), new Vector3(0, 2.1f, s.Length / 2 + 0.02f), Paint.Glass);
        m.Box(new Vector3(s.Width + 0.03f, 0.2f, s.Length), new Vector3(0, 1.3f, 0), Paint.SignWhite);
        // The door is on the +x side only. Its outer face, at 1.30, lies beyond the window strip's
        // 1.27 and the stripe's 1.265, so it covers both.
        m.Box(new Vector3(0.06f, 2.0f, 1.0f), new Vector3(s.Width / 2 + 0.02f, 1.45f, s.Length / 2 - 1.4f), Trim);
        m.Box(new Vector3(s.Width * 0.6f, 0.3f, 0.06f), new Vector3(0, 2.9f, s.Length / 2 + 0.03f), Paint.Hex("#FFB52E"));
        Lamps(m, s, 0.9f);
        return m;
    }

    /// <summary>A farm cart: a plank bed on two tall wheels, shafts in front and a load of hay.</summary>
    static ModelBuilder Cart()
    {
        var m = new ModelBuilder();
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
        {
            // Rim, wheel face and hub share one centre; each smaller disc is thicker than the
            // last, otherwise it would be hidden inside the larger one.
            m.Cylinder(0.75f, 0.12f, new Vector3(side * 0.95f, 0.75f, -0.4f), Paint.DarkWood, 'x');
            m.Cylinder(0.6f, 0.14f, new Vector3(side * 0.95f, 0.75f, -0.4f), Paint.Wood, 'x');
            m.Cylinder(0.14f, 0.18f, new Vector3(side * 0.95f, 0.75f, -0.4f), Paint.SignBlack, 'x');
            // The shafts slope down from the bed to z = 2.3, which is half the 4.6 length that
            // Size gives for a cart.
            Scenery.LineSide.Bar(m, new Vector3(side * 0.5f, 0.95f, 0.8f), new Vector3(side * 0.45f, 0.55f, 2.3f), 0.1f, Paint.DarkWood);
        }
        m.Box(new Vector3(1.6f, 0.12f, 2.6f), new Vector3(0, 1.05f, -0.3f), Paint.Wood);
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
            m.Box(new Vector3(0.08f, 0.4f, 2.6f), new Vector3(side * 0.78f, 1.3f, -0.3f), Paint.DarkWood);
        var hay = Paint.Hex("#D8B65A");
        m.Box(new Vector3(1.4f, 0.55f, 1.0f), new Vector3(0, 1.4f, -0.85f), hay);
        m.Box(new Vector3(1.4f, 0.55f, 1.0f), new Vector3(0, 1.4f, 0.2f), Paint.Shade(hay, -0.08f));
        // The top bale straddles the 0.05 gap between the lower two and sinks slightly into them.
        // The three differ in shade so that they read as separate bales.
        m.Box(new Vector3(1.3f, 0.5f, 0.95f), new Vector3(0, 1.9f, -0.35f), Paint.Shade(hay, 0.06f));
        return m;
    }

    /// <summary>
    /// Adds a pair of wheels at each axle's z; an empty span adds none. Using the radius as the
    /// centre height rests the tyres on y = 0. Centred 0.1 inside the body's side, a tyre 0.28
    /// thick sticks out 0.04 and its hub 0.05: on a car 1.8 wide, they reach 0.94 and 0.95.
    /// </summary>
    static void Wheels(ModelBuilder m, float radius, float width, ReadOnlySpan<float> axles)
    {
        foreach (float z in axles)
            foreach (float side in (ReadOnlySpan<float>)[-1, 1])
            {
                m.Cylinder(radius, 0.28f, new Vector3(side * (width / 2 - 0.1f), radius, z), Tyre, 'x');
                m.Cylinder(radius * 0.5f, 0.3f, new Vector3(side * (width / 2 - 0.1f), radius, z), Hub, 'x');
            }
    }

    /// <summary>
    /// Here y is the centre of the pillars, not their foot, so passing the glass's own centre and
    /// height makes them cover it from bottom to top.
    /// </summary>
    static void Pillars(ModelBuilder m, float width, float y, float height, ReadOnlySpan<float> at, Color paint)
    {
        foreach (float z in at)
            foreach (float side in (ReadOnlySpan<float>)[-1, 1])
                m.Box(new Vector3(0.06f, height, 0.1f), new Vector3(side * (width / 2 + 0.01f), y, z), paint);
    }

    /// <summary>Headlamps, tail lamps and bumpers at <paramref name="y"/> above the ground.</summary>
    static void Lamps(ModelBuilder m, VehicleSize s, float y)
    {
        float front = s.Length / 2, back = -s.Length / 2;
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
        {
            m.Box(new Vector3(0.32f, 0.18f, 0.06f), new Vector3(side * (s.Width / 2 - 0.3f), y, front + 0.02f), Paint.Headlamp);
            m.Box(new Vector3(0.28f, 0.16f, 0.06f), new Vector3(side * (s.Width / 2 - 0.3f), y, back - 0.02f), TailLamp);
        }
        // Only the lamps follow y; the bumpers stay at 0.4 for every vehicle. They reach 0.11 past
        // each end, so the drawn model is 0.22 longer than Size says.
        m.Box(new Vector3(s.Width, 0.16f, 0.14f), new Vector3(0, 0.4f, front + 0.04f), Trim);
        m.Box(new Vector3(s.Width, 0.16f, 0.14f), new Vector3(0, 0.4f, back - 0.04f), Trim);
    }
}
