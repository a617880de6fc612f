/*
 * Build assembles the whole tractor from boxes and cylinders in one new ModelBuilder and hands it
 * back for the caller to finish. Positions are absolute, with y measured up from the ground, so
 * parts meet only because their numbers agree. Size is a separate constant that Build does not
 * read, so a change to the shape leaves it as it was.
 */
using System.Numerics;

namespace TrainGame.Game.Content.Prefabs.Road;

/// <summary>A farm tractor: red bonnet, big black rear wheels, small front ones and an open cab
/// frame. Front towards +z, wheels on the ground at y = 0.</summary>
public static class Tractor
{
    /// <summary>Outer size, in scene units.</summary>
    public static readonly VehicleSize Size = new(3.6f, 2.1f, 2.8f);

    public static ModelBuilder Build()
    {
        var red = Paint.Hex("#C1272D");
        var tyre = Paint.Hex("#1C1C1C");
        var rim = Paint.Hex("#E3B92E");
        var m = new ModelBuilder();
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
        {
            // The axle height equals the radius, 0.82 here and 0.45 in front, which puts the
            // tyre's lowest point at y = 0. Rims are 0.02 wider than their tyres, so they show
            // 0.01 proud on either face.
            m.Cylinder(0.82f, 0.5f, new Vector3(side * 0.85f, 0.82f, -0.9f), tyre, 'x');
            m.Cylinder(0.45f, 0.52f, new Vector3(side * 0.85f, 0.82f, -0.9f), rim, 'x');
            m.Cylinder(0.45f, 0.3f, new Vector3(side * 0.7f, 0.45f, 1.15f), tyre, 'x');
            m.Cylinder(0.24f, 0.32f, new Vector3(side * 0.7f, 0.45f, 1.15f), rim, 'x');
            m.Box(new Vector3(0.55f, 0.08f, 1.0f), new Vector3(side * 0.85f, 1.68f, -0.9f), red);
        }
        m.Box(new Vector3(0.95f, 0.85f, 2.0f), new Vector3(0, 1.05f, 0.75f), red);
        m.Box(new Vector3(0.9f, 0.1f, 0.06f), new Vector3(0, 1.0f, 1.76f), Paint.DarkSteel);
        m.Box(new Vector3(1.1f, 0.35f, 1.2f), new Vector3(0, 0.95f, -0.7f), Paint.DarkSteel);
        m.Box(new Vector3(0.5f, 0.5f, 0.5f), new Vector3(0, 1.4f, -0.95f), Paint.SignBlack);
        m.Cylinder(0.06f, 0.9f, new Vector3(0.3f, 1.9f, 1.3f), Paint.DarkSteel);
        // Posts span y 1.4 to 2.7 and the roof's underside is at 2.68, so their tops are buried in
        // it.
        foreach (float x in (ReadOnlySpan<float>)[-0.6f, 0.6f])
            foreach (float z in (ReadOnlySpan<float>)[-1.35f, -0.2f])
                m.Box(new Vector3(0.07f, 1.3f, 0.07f), new Vector3(x, 2.05f, z), Paint.DarkSteel);
        m.Box(new Vector3(1.35f, 0.08f, 1.35f), new Vector3(0, 2.72f, -0.78f), red);
        // The pane is modelled flat and turned 90 degrees about x to stand upright between the
        // front posts, from y 1.6 to 2.5.
        m.Box(new Vector3(1.1f, 0.02f, 0.9f), new Vector3(0, 2.05f, -0.2f), Paint.Glass, new Vector3(90, 0, 0));
        return m;
    }
}
