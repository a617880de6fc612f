/*
 * Fills the menu's world with sky, sun, scenery, the hero locomotive and an orbiting camera, then
 * creates two particle objects and returns them in Effects for the menu to use. Build sets the
 * order: the camera has to exist before the coin burst, which is parented to it. Ground, track,
 * station, trees and hills all go into one ModelBuilder and are baked together as static meshes,
 * while the locomotive keeps an object of its own. Distances are tied together across the methods:
 * the camera's radius of 25 sets how near the trees may stand and where the fog may start.
 */
using System.Numerics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Menus;

namespace TrainGame.Game.Content.Menus;

/// <summary>
/// The 3D picture behind the main menu: a locomotive waiting at a small country station among
/// hills and trees, seen by a camera that circles it slowly. Also makes the menu's two effects:
/// the sparkles of the intro and the coin burst of the chest.
/// </summary>
static class MenuBackdrop
{
    public const float Gauge = 2.3f;

    /// <summary>The sparkles shown when the intro plays, and the chest's coin burst.</summary>
    public readonly record struct Effects(SceneObject Sparkles, SceneObject CoinBurst);

    public static Effects Build(World world)
    {
        Sky(world);
        Sun(world);
        Scenery(world);
        var locomotive = world.Create("HeroLocomotive");
        LocomotiveModels.Build(0, world, locomotive.Transform);
        // A quarter turn about y brings the model's z axis onto x, the direction in which Scenery
        // lays the track.
        locomotive.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        var camera = Camera(world);
        return new Effects(Sparkles(world), CoinBurst(world, camera));
    }

    static void Sky(World world)
    {
        // The second colour serves as horizon, background and fog alike, so distant ground fades
        // into the sky without an edge. Fog starts at 70, well beyond the 26 or so units between
        // camera and locomotive, which keeps the station clear.
        MenuSky.Daylight(world, new Color(0.26f, 0.5f, 0.86f), new Color(0.86f, 0.9f, 0.95f), new Color(0.46f, 0.48f, 0.56f), 70f, 0.006f);
    }

    static void Sun(World world)
    {
        var sun = world.Create("Sun");
        var light = sun.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Color = new Color(1f, 0.95f, 0.86f);
        light.Intensity = 1.05f;
        sun.Transform.LocalEulerAngles = new Vector3(48, -40, 0);
    }

    static void Scenery(World world)
    {
        var m = new ModelBuilder();
        // The ground lies 0.02 below zero so that it does not share a plane with things laid at
        // height 0, which would flicker.
        m.Add(MeshFactory.Plane(1600, 1600, Landscape.Grass, 8, 8), new Vector3(0, -0.02f, 0), Vector3.One, Color.White);
        Landscape.Track(m, new Vector3(-260, 0, 0), new Vector3(260, 0, 0), Gauge, 1.6f);
        Station(m);
        // The fixed seed gives the same trees on every build. A skipped tree draws two numbers and
        // a planted one three, so adding, removing or reordering a draw moves the trees that
        // follow.
        var random = new Random(7);
        for (int i = 0; i < 110; i++)
        {
            float angle = (float)(random.NextDouble() * Math.Tau);
            // Feet stand 26 to 176 from the centre, just outside the circle of radius 25 that the
            // camera travels.
            float distance = 26 + (float)random.NextDouble() * 150;
            var foot = new Vector3(MathF.Cos(angle) * distance, 0, MathF.Sin(angle) * distance);
            // Keeps a strip of 9 units on either side of the track free, which also clears the
            // platform (z 2.7 to 7.7). Skipped trees are not replaced, so fewer than 110 may
            // appear.
            if (MathF.Abs(foot.Z) < 9) continue;
            float height = 6 + (float)random.NextDouble() * 8;
            // Every third tree is an oak; the firs between are light on even i. From i = 0 the run
            // goes oak, dark fir, light fir, oak, light fir, dark fir.
            if (i % 3 == 0) Landscape.Oak(m, foot, height);
            else Landscape.Fir(m, foot, height, light: i % 2 == 0);
        }
        for (int i = 0; i < 9; i++)
        {
            // Nine hills stand 40 degrees apart on a ring of radius 260, the same distance at
            // which the track ends. Their last size cycles through 45, 63 and 81, so neighbours
            // differ.
            float angle = i * MathF.Tau / 9 + 0.3f;
            Landscape.Hill(m, new Vector3(MathF.Cos(angle) * 260, -10, MathF.Sin(angle) * 260), 180, 45 + i % 3 * 18, i % 2 == 0 ? Landscape.Grass : Landscape.GrassDark);
        }
        m.Build(world, "Scenery", isStatic: true);
    }

    static void Station(ModelBuilder m)
    {
        var stone = new Color(0.72f, 0.7f, 0.66f);
        // The platform's top is at y = 1 and its track-side edge at z = 2.7. The yellow strip
        // starts at that same edge and rises 0.05 above the stone, so it is not buried in it.
        m.Box(new Vector3(0, 0.5f, 5.2f), new Vector3(34, 1f, 5f), stone);
        m.Box(new Vector3(0, 1.02f, 2.95f), new Vector3(34, 0.06f, 0.5f), new Color(0.95f, 0.85f, 0.25f));
        Landscape.House(m, new Vector3(-4, 1, 10.5f), 6, new Color(0.86f, 0.76f, 0.6f), new Color(0.6f, 0.22f, 0.18f), 90);
        foreach (float x in (ReadOnlySpan<float>)[-14f, 14f])
        {
            // The post is placed by its centre: 3.2 with a height of 4.4 runs from the platform's
            // top at 1 up to 5.4, where the lamp globe covers its end.
            m.Cylinder(new Vector3(x, 3.2f, 6.5f), 0.25f, 4.4f, new Color(0.2f, 0.22f, 0.25f));
            m.Sphere(new Vector3(x, 5.5f, 6.5f), new Vector3(0.7f), new Color(1f, 0.95f, 0.75f));
        }
    }

    static SceneObject Camera(World world)
    {
        // The rig is the pivot and the eye its child, so turning the rig alone carries the camera
        // round the station.
        var rig = world.Create("CameraRig");
        rig.AddComponent<BackdropOrbit>();
        rig.Transform.LocalEulerAngles = new Vector3(0, -25, 0);
        var eye = world.Create("MenuCamera", rig.Transform);
        // The full name is needed because the method Camera hides the type of that name in an
        // expression; as a type argument below, the short name still works.
        eye.Tag = Engine.Rendering.Camera.MainCameraTag;
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 46;
        camera.Far = 1500;
        eye.Transform.LocalPosition = new Vector3(0, 6.5f, -25);
        // Aiming comes after placing, since the direction depends on the position. The target lies
        // on the rig's own y axis, so this one aim holds all the way round.
        eye.Transform.LookAt(new Vector3(0, 2.6f, 0));
        MenuEars.Attach(eye);
        return eye;
    }

    static SceneObject Sparkles(World world)
    {
        var o = world.Create("Sparkles", new Vector3(0, 2.5f, 0));
        var p = o.AddComponent<ParticleSystem>();
        p.Looping = true;
        p.PlayOnAwake = true;
        p.Duration = 4;
        // At 14 a second and an average life of 3.25 seconds, about 45 sparkles are alive at a
        // time.
        p.RateOverTime = 14;
        p.LifetimeMin = 2.5f;
        p.LifetimeMax = 4f;
        p.SpeedMin = 0.4f;
        p.SpeedMax = 1.2f;
        p.SpreadAngle = 50;
        p.ShapeRadius = 8;
        p.SizeMin = 0.12f;
        p.SizeMax = 0.26f;
        p.SizeAtEnd = 0.3f;
        p.StartColor = new Color(1f, 0.88f, 0.45f, 0.9f);
        p.EndColor = new Color(1f, 0.95f, 0.8f, 0f);
        p.Gravity = -0.03f;
        // Hidden once set up, so the sparkles begin only when the object is activated.
        o.SetActive(false);
        return o;
    }

    static SceneObject CoinBurst(World world, SceneObject camera)
    {
        // As a child of the camera, the burst stays 7 units ahead of the view and slightly below
        // its middle wherever the orbit has got to.
        var o = world.Create("CoinBurst", new Vector3(0, -0.4f, 7), camera.Transform);
        var p = o.AddComponent<ParticleSystem>();
        p.MaxParticles = 120;
        p.Duration = 1.5f;
        p.RateOverTime = 0;
        // With a rate of 0 the coins come only from this burst of 90. The limit of 120 leaves room
        // for just 30 more while those are still alive.
        p.Bursts = [new ParticleBurst(0, 90)];
        p.LifetimeMin = 0.9f;
        p.LifetimeMax = 1.6f;
        p.SpeedMin = 2.5f;
        p.SpeedMax = 5.5f;
        p.SpreadAngle = 70;
        p.SizeMin = 0.1f;
        p.SizeMax = 0.2f;
        p.StartColor = MenuPalette.Gold;
        p.EndColor = new Color(1f, 0.7f, 0.1f, 0f);
        p.Gravity = 0.7f;
        return o;
    }
}
