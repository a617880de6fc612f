/*
 * Assembles the train front to back under one root that carries the vehicle. Build places the
 * locomotive and carriages through Part, and their wheels through Axle, which itself calls Part,
 * so each body enters the shared parts list as it is made. Distances along the train are measured
 * backwards from its front, while the shape methods work in coordinates local to a vehicle's
 * centre, with +Z forward and height 0 at the rail top. The finished references are returned
 * together for the caller to drive.
 */
using System.Numerics;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Content.Prefabs;

namespace TrainGame.Game.Content.Sandbox;

/// <summary>The sandbox's train as built: the vehicle, its driven axles, every part (for the
/// brake), the locomotive, its headlight, its smoke and the burst effect.</summary>
sealed record SandboxTrainParts(RailVehicle Vehicle, IReadOnlyList<RailBody> DrivenAxles, IReadOnlyList<RailBody> Parts,
    Transform Locomotive, Light Headlight, ParticleSystem Smoke, ParticleSystem Burst);

/// <summary>
/// A small steam train on the loop: a locomotive on three driven axles and two carriages on two
/// axles each, every part a <see cref="RailBody"/> of one <see cref="RailVehicle"/>. The vehicle
/// puts itself on the nearest track at its first physics step, facing the way it was built.
/// </summary>
static class SandboxTrain
{
    /// <summary>Top speed the wheels allow, in scene units per second (79 km/h on the readout).</summary>
    public const float TopSpeed = 22f;

    /// <summary>Wheel radii and lengths along the rail, in scene units.</summary>
    const float DriverRadius = 0.6f, CarriageWheelRadius = 0.45f;
    const float LocomotiveLength = 8.6f, CarriageLength = 9f, Coupling = 0.7f;

    public static SandboxTrainParts Build(World world, SandboxPalette p)
    {
        var root = world.Create("SandboxTrain", SandboxLayout.TrainStart);
        // A quarter turn about Y swings local +Z, the train's forward, onto +X, which is the
        // heading of the loop's first straight.
        root.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        var vehicle = root.AddComponent<RailVehicle>();
        var parts = new List<RailBody>();
        var driven = new List<RailBody>();

        // The offset goes to the middle of the locomotive, 4.3 behind the front, so its shapes can
        // be laid out evenly about their own origin.
        var loco = Part(world, root, "Locomotive", LocomotiveLength / 2, 0f, mass: 30f, parts);
        Locomotive(world, loco.Transform, p);
        var collider = loco.AddComponent<BoxCollider>();
        // The box reaches from 0.2 to 3.8 above the rail, level with the top of the cab roof; the
        // chimney stands out above it.
        collider.Center = new Vector3(0, 2f, 0);
        collider.Size = new Vector3(2.8f, 3.6f, LocomotiveLength);
        // These are distances from the train's front, not from the locomotive's centre. Their 1.7
        // spacing leaves 0.5 between wheels 1.2 across. Only these axles join the driven list.
        foreach (float at in (ReadOnlySpan<float>)[2.1f, 3.8f, 5.5f])
            driven.Add(Axle(world, root, at, DriverRadius, p.WheelRed, p, parts));

        // Tracks the front end of the next carriage: 9.3 for the first, whose centre is then 13.8,
        // and 19 for the second, centred at 23.5. The train therefore ends 28 behind its front.
        float front = LocomotiveLength + Coupling;
        for (int i = 0; i < 2; i++)
        {
            float centre = front + CarriageLength / 2;
            var carriage = Part(world, root, $"Carriage{i + 1}", centre, 0f, mass: 15f, parts);
            Carriage(world, carriage.Transform, p);
            Axle(world, root, centre - 3f, CarriageWheelRadius, p.Iron, p, parts);
            Axle(world, root, centre + 3f, CarriageWheelRadius, p.Iron, p, parts);
            front += CarriageLength + Coupling;
        }

        // Sits 0.4 ahead of the lamp box's front face, so the light starts outside the model, and
        // follows the locomotive as its child.
        var headlight = world.Create("Headlight", new Vector3(0, 1.9f, LocomotiveLength / 2 + 0.6f), loco.Transform).AddComponent<Light>();
        headlight.Type = LightType.Point;
        headlight.Color = new Color(1f, 0.95f, 0.8f);
        headlight.Intensity = 1.6f;
        headlight.Range = 24f;
        return new SandboxTrainParts(vehicle, driven, parts, loco.Transform, headlight, Smoke(world, loco.Transform), Burst(world, loco.Transform));
    }

    /// <summary>A part <paramref name="offset"/> behind the train's front, first put where the
    /// straight start places it so the first frame already looks right.</summary>
    static SceneObject Part(World world, SceneObject root, string name, float offset, float height, float mass, List<RailBody> parts)
    {
        // Offsets grow towards the rear but local +Z points forward, hence the minus sign. The
        // body below gets the same offset and height, so this first placement and the one on the
        // track agree.
        var o = world.Create(name, new Vector3(0, height, -offset), root.Transform);
        var body = o.AddComponent<RailBody>();
        body.Offset = offset;
        body.Height = height;
        body.Mass = mass;
        parts.Add(body);
        return o;
    }

    /// <summary>
    /// Makes an axle whose centre is one wheel radius above the rail, so the rims just touch it.
    /// The wheels, spokes and shaft hang from the axle's own transform and turn with it. Part has
    /// already listed the body, so callers must not add it to the parts again.
    /// </summary>
    static RailBody Axle(World world, SceneObject root, float offset, float radius, Material wheelMaterial, SandboxPalette p, List<RailBody> parts)
    {
        var o = Part(world, root, "Axle", offset, radius, mass: 1f, parts);
        var axle = o.GetComponent<RailBody>()!;
        axle.WheelRadius = radius;
        // Rim speed is angular speed times radius, so dividing gives every axle the same top
        // speed: about 36.7 radians per second for the drivers and 48.9 for the smaller carriage
        // wheels.
        axle.MaxAngularVelocity = TopSpeed / radius;
        var t = o.Transform;
        var wheel = MeshFactory.Cylinder(radius, 0.16f, 16);
        var spoke = MeshFactory.Box(new Vector3(0.18f, radius * 1.7f, 0.12f));
        // The extra 0.2 carries the shaft 0.02 beyond each wheel's outer face, as the wheels are
        // 0.16 thick and centred on the rails.
        SandboxShapes.Part(world, t, "Shaft", MeshFactory.Cylinder(0.08f, SandboxLayout.Gauge + 0.2f, 6), p.Iron, Vector3.Zero, SandboxShapes.AlongX);
        foreach (float side in (ReadOnlySpan<float>)[-SandboxLayout.Gauge / 2, SandboxLayout.Gauge / 2])
        {
            SandboxShapes.Part(world, t, "Wheel", wheel, wheelMaterial, new Vector3(side, 0, 0), SandboxShapes.AlongX);
            // A spoke across the outer face shows the wheel turning.
            SandboxShapes.Part(world, t, "Spoke", spoke, p.Brass, new Vector3(side * 1.07f, 0, 0));
        }
        return axle;
    }

    /// <summary>
    /// Shapes overlap or meet on purpose, so moving or resizing one can open a gap: the boiler's
    /// back end and the cab's front both lie at z −1.3, and the smokebox overlaps the boiler's
    /// front by 0.15.
    /// </summary>
    static void Locomotive(World world, Transform t, SandboxPalette p)
    {
        SandboxShapes.Part(world, t, "Frame", MeshFactory.Box(new Vector3(2.5f, 0.45f, LocomotiveLength)), p.Iron, new Vector3(0, 1.05f, 0));
        SandboxShapes.Part(world, t, "Boiler", MeshFactory.Cylinder(0.95f, 5.2f, 20), p.LocoRed, new Vector3(0, 2.2f, 1.3f), SandboxShapes.AlongZ);
        SandboxShapes.Part(world, t, "Smokebox", MeshFactory.Cylinder(0.98f, 0.5f, 20), p.Iron, new Vector3(0, 2.2f, 4.0f), SandboxShapes.AlongZ);
        // The radius is slightly above the boiler's 0.95, so the bands show as raised rings
        // instead of being buried in it.
        foreach (float z in (ReadOnlySpan<float>)[-0.4f, 1.3f, 3.0f])
            SandboxShapes.Part(world, t, "Band", MeshFactory.Cylinder(0.99f, 0.12f, 20), p.Brass, new Vector3(0, 2.2f, z), SandboxShapes.AlongZ);
        // The foot is at height 3.0, sunk 0.15 into the boiler's top at 3.15, which hides the join
        // on the curved surface.
        SandboxShapes.Part(world, t, "Chimney", MeshFactory.Cylinder(0.28f, 1.1f, 12), p.Iron, new Vector3(0, 3.55f, 3.4f));
        SandboxShapes.Part(world, t, "ChimneyLip", MeshFactory.Cylinder(0.38f, 0.18f, 12), p.Brass, new Vector3(0, 4.1f, 3.4f));
        SandboxShapes.Part(world, t, "Dome", MeshFactory.Sphere(0.42f, 12, 8), p.Brass, new Vector3(0, 3.15f, 1.3f));
        SandboxShapes.Part(world, t, "Cab", MeshFactory.Box(new Vector3(2.7f, 2.3f, 2.6f)), p.LocoRed, new Vector3(0, 2.45f, -2.6f));
        SandboxShapes.Part(world, t, "CabRoof", MeshFactory.Box(new Vector3(3f, 0.2f, 3f)), p.Iron, new Vector3(0, 3.7f, -2.6f));
        foreach (float side in (ReadOnlySpan<float>)[-1.36f, 1.36f])
            SandboxShapes.Part(world, t, "CabWindow", MeshFactory.Box(new Vector3(0.05f, 0.8f, 1.2f)), p.Window, new Vector3(side, 2.9f, -2.5f));
        SandboxShapes.Part(world, t, "BufferBeam", MeshFactory.Box(new Vector3(2.7f, 0.5f, 0.25f)), p.LocoRed, new Vector3(0, 1.1f, LocomotiveLength / 2));
        SandboxShapes.Part(world, t, "Lamp", MeshFactory.Box(new Vector3(0.45f, 0.4f, 0.2f)), p.Headlamp, new Vector3(0, 1.7f, LocomotiveLength / 2 + 0.1f));
    }

    /// <summary>
    /// Stacks the layers without gaps: the underframe ends at 1.15, the lower body at 2.45 and the
    /// upper at 3.55, just inside the roof, which starts at 3.525.
    /// </summary>
    static void Carriage(World world, Transform t, SandboxPalette p)
    {
        SandboxShapes.Part(world, t, "Underframe", MeshFactory.Box(new Vector3(2.4f, 0.4f, CarriageLength)), p.Iron, new Vector3(0, 0.95f, 0));
        SandboxShapes.Part(world, t, "Body", MeshFactory.Box(new Vector3(2.7f, 1.3f, CarriageLength - 0.2f)), p.CarriageGreen, new Vector3(0, 1.8f, 0));
        SandboxShapes.Part(world, t, "Upper", MeshFactory.Box(new Vector3(2.7f, 1.1f, CarriageLength - 0.2f)), p.CarriageCream, new Vector3(0, 3f, 0));
        SandboxShapes.Part(world, t, "Roof", MeshFactory.Box(new Vector3(2.9f, 0.25f, CarriageLength)), p.Iron, new Vector3(0, 3.65f, 0));
        // Panes centred 1.36 out stand 0.035 proud of the 1.35 half width. Along the side they sit
        // at −3.15, −1.05, 1.05 and 3.15, evenly about the middle with 0.7 between them.
        foreach (float side in (ReadOnlySpan<float>)[-1.36f, 1.36f])
            for (int w = 0; w < 4; w++)
                SandboxShapes.Part(world, t, "Window", MeshFactory.Box(new Vector3(0.05f, 0.7f, 1.4f)), p.Window, new Vector3(side, 3f, -3.15f + w * 2.1f));
    }

    /// <summary>The chimney's smoke, the same plume the level trains' steam locomotives give.</summary>
    static ParticleSystem Smoke(World world, Transform loco) =>
        Effects.Smoke(world.Create("Smoke", new Vector3(0, 4.3f, 3.4f), loco), new Color(0.92f, 0.92f, 0.94f));

    /// <summary>
    /// Sets up a one-off spray above the middle of the locomotive. With no steady rate, its
    /// particles come from the single burst of 140 at time 0, which fits under the limit of 160;
    /// raising the count past that needs a higher limit too.
    /// </summary>
    static ParticleSystem Burst(World world, Transform loco)
    {
        var burst = world.Create("Burst", new Vector3(0, 4.6f, 0), loco).AddComponent<ParticleSystem>();
        burst.Duration = 1f;
        burst.MaxParticles = 160;
        burst.RateOverTime = 0f;
        burst.Bursts = [new ParticleBurst(0f, 140)];
        burst.LifetimeMin = 1.1f;
        burst.LifetimeMax = 2f;
        burst.SpeedMin = 5f;
        burst.SpeedMax = 11f;
        burst.SpreadAngle = 55f;
        burst.SizeMin = 0.25f;
        burst.SizeMax = 0.5f;
        burst.SizeAtEnd = 0.4f;
        burst.StartColor = new Color(1f, 0.86f, 0.3f);
        // Alpha falls to 0 by the end of a particle's life, so it fades out rather than vanishing.
        burst.EndColor = new Color(1f, 0.3f, 0.15f, 0f);
        burst.Gravity = 0.8f;
        return burst;
    }
}
