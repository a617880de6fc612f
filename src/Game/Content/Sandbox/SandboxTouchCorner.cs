using System.Numerics;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Content.Prefabs;
using TrainGame.Game.Touch;

namespace TrainGame.Game.Content.Sandbox;

/// <summary>
/// The touch corner inside the loop across from the station: a kerbed pad with crates to blow up and
/// boulders to shove with the glowing pointer that floats in front of the camera, a ball to
/// drag about and a sled that slides with the mouse.
/// </summary>
static class SandboxTouchCorner
{
    static readonly Material Pad = new(new Color(0.58f, 0.56f, 0.52f));
    static readonly Material KerbPaint = new(new Color(0.92f, 0.76f, 0.2f));
    static readonly Material Crate = new(new Color(0.62f, 0.42f, 0.22f));
    static readonly Material Boulder = new(new Color(0.5f, 0.48f, 0.46f));
    static readonly Material Ball = new(new Color(0.2f, 0.45f, 0.9f));
    static readonly Material Sled = new(new Color(0.85f, 0.2f, 0.3f));
    static readonly Material Glow = new(new Color(0.4f, 1f, 0.95f)) { Emission = new Color(0.3f, 0.9f, 0.85f), Unlit = true };

    /// <summary>Height of the pad's kerb: above a boulder's centre, so a shoved one cannot roll over it.</summary>
    const float Kerb = 0.7f;

    /// <summary>Where the effect templates wait, out of sight under the ground.</summary>
    static readonly Vector3 Parked = new(0f, -500f, 0f);

    public static Drag Build(World world, SandboxCamera camera)
    {
        var corner = world.Create("TouchCorner");
        corner.Transform.Position = SandboxLayout.TouchCorner;
        var t = corner.Transform;
        float half = SandboxLayout.TouchCornerHalfSize;

        Solid(world, t, "Pad", new Vector3(2 * half, 0.4f, 2 * half), Pad, new Vector3(0, -0.14f, 0));
        foreach (var (size, at) in (ReadOnlySpan<(Vector3, Vector3)>)[
            (new(2 * half, Kerb, 0.3f), new(0, Kerb / 2, half)), (new(2 * half, Kerb, 0.3f), new(0, Kerb / 2, -half)),
            (new(0.3f, Kerb, 2 * half), new(half, Kerb / 2, 0)), (new(0.3f, Kerb, 2 * half), new(-half, Kerb / 2, 0))])
            Solid(world, t, "Kerb", size, KerbPaint, at);

        for (int i = 0; i < 3; i++)
            Solid(world, t, "Crate", new Vector3(1.4f), Crate, new Vector3(4.5f, 0.76f, -3.5f + 3.5f * i)).Tag = "Obstacle";
        // The boulders stand in the gaps, so the crates show between them from the line.
        for (int i = 0; i < 2; i++)
            Rolling(world, t, "Boulder", 0.55f, Boulder, new Vector3(1f, 0.61f, -1.75f + 3.5f * i), mass: 1f).Tag = "Stones";
        Rolling(world, t, "Ball", 0.6f, Ball, new Vector3(-3.5f, 0.66f, -3f), mass: 0.5f).AddComponent<Drag2>();

        var sled = SandboxShapes.Part(world, t, "Sled", MeshFactory.Box(new Vector3(1.6f, 0.25f, 1f)), Sled, new Vector3(-3.5f, 0.19f, 3f));
        // Slow enough that sweeping the mouse across the window slides it a few metres.
        sled.AddComponent<mousedrag>().speed = 3f;

        return Pointer(world, camera);
    }

    /// <summary>The glowing pointer rides with the camera; a trigger a little larger than the orb
    /// makes it easy to grab.</summary>
    static Drag Pointer(World world, SandboxCamera camera)
    {
        var orb = SandboxShapes.Part(world, camera.Transform, "TouchPointer", MeshFactory.Sphere(0.3f, 14, 10), Glow, Drag.RestPosition);
        orb.AddComponent<SphereCollider>().IsTrigger = true;
        orb.GetComponent<SphereCollider>()!.Radius = 0.7f;
        orb.AddComponent<SandboxSightLine>().Eye = camera.Transform;
        var drag = orb.AddComponent<Drag>();
        drag.Blast = Template(Effects.Blast(new PrefabKit(world)), SandboxEffectCopy.BlastLifetime);
        drag.effect2 = Template(Dust(world), SandboxEffectCopy.DustLifetime);
        return drag;
    }

    static SceneObject Template(SceneObject effect, float lifetime)
    {
        effect.Transform.Position = Parked;
        effect.AddComponent<SandboxEffectCopy>().Lifetime = lifetime;
        effect.SetActive(true);
        return effect;
    }

    /// <summary>A puff of grit where the pointer's ray shoves a boulder.</summary>
    static SceneObject Dust(World world)
    {
        var dust = world.Create("StoneDust");
        var p = dust.AddComponent<ParticleSystem>();
        p.Duration = 0.3f;
        p.RateOverTime = 0;
        p.Bursts = [new ParticleBurst(0, 6)];
        p.MaxParticles = 6;
        p.LifetimeMin = 0.3f;
        p.LifetimeMax = 0.6f;
        p.SpeedMin = 1f;
        p.SpeedMax = 3f;
        p.SpreadAngle = 70;
        p.SizeMin = 0.15f;
        p.SizeMax = 0.3f;
        p.SizeAtEnd = 1.8f;
        p.StartColor = new Color(0.72f, 0.66f, 0.56f);
        p.EndColor = new Color(0.72f, 0.66f, 0.56f, 0f);
        p.Gravity = 0.4f;
        return dust;
    }

    static SceneObject Solid(World world, Transform parent, string name, Vector3 size, Material material, Vector3 at)
    {
        var part = SandboxShapes.Part(world, parent, name, MeshFactory.Box(size), material, at);
        part.AddComponent<BoxCollider>().Size = size;
        return part;
    }

    static SceneObject Rolling(World world, Transform parent, string name, float radius, Material material, Vector3 at, float mass)
    {
        var part = SandboxShapes.Part(world, parent, name, MeshFactory.Sphere(radius, 14, 10), material, at);
        part.AddComponent<SphereCollider>().Radius = radius;
        var body = part.AddComponent<RigidBody>();
        body.Mass = mass;
        body.Drag = 0.6f;
        body.AngularDrag = 0.8f;
        part.AddComponent<SandboxReturnHome>();
        return part;
    }
}
