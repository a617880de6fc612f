/*
 * Checks the weather and light components by building small scenes in code, stepping them frame by
 * frame and reading the values left behind. A LineScene frame is 0.02 s, so run times convert
 * directly into steps. The trigger tests send a box into a volume at z = 60 through Enter, which
 * itself uses two frames, so a component may already have taken its first step when Enter returns.
 * Tunnel and Sky hold the setups for the dark stretch and the day's sky.
 */
using System.Numerics;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.Tweening;
using TrainGame.Engine.UI;
using TrainGame.Game.Driving;
using TrainGame.Game.Tests.Junctions.Fixtures;
using TrainGame.Game.Weather;

namespace TrainGame.Game.Tests.Hazards;

/// <summary>Dark stretches, fog, the day's sky, snow drifts and blinking lamps: the per-frame steps
/// and their bounds.</summary>
public class WeatherTests
{
    /// <summary>Something tagged <paramref name="tag"/> drives into the volume at z = 60.</summary>
    static SceneObject Enter(LineScene scene, string tag = "Engine", string name = "Engine")
    {
        // The box spends one frame far outside, so that its move to z = 60 is an arrival. The
        // volume is 4 high and centred on y = 0, so it reaches y = 2; a 2-unit box placed there
        // spans 1 to 3 and still overlaps it.
        var probe = scene.Object(name, new Vector3(50, 0, -50));
        probe.Tag = tag;
        probe.AddComponent<BoxCollider>().Size = new Vector3(2, 2, 2);
        scene.World.Frame(LineScene.Step);
        probe.Transform.Position = new Vector3(0, 2, 60);
        scene.World.Frame(LineScene.Step);
        return probe;
    }

    /// <summary>
    /// A dark stretch with two lamps of equal intensity, its trigger at z = 60 and its exit at z =
    /// 1000. The train body stays where a test puts it, and its distance to the exit matters; the
    /// box from Enter is a separate object that only sets off the trigger.
    /// </summary>
    sealed class Tunnel
    {
        public LineScene Scene { get; } = new("Level18");
        public DarkTrigger Dark { get; private set; } = null!;
        public Light First { get; private set; } = null!;
        public Light Second { get; private set; } = null!;
        public TrainManager Train { get; private set; } = null!;

        public Tunnel(float intensity)
        {
            Scene.Build(() =>
            {
                First = Lamp("Sun", intensity);
                Second = Lamp("Fill", intensity);
                var exit = Scene.Object("Exit", new Vector3(0, 0, 1000));
                exit.Tag = "Bright";
                Dark = Scene.Trigger<DarkTrigger>("DarkTrigger", new Vector3(0, 0, 60));
                (Dark.Dl1, Dark.Dl2) = (First.SceneObject, Second.SceneObject);
                Train = Scene.TrainBody(new Vector3(0, 0, 0));
            });
        }

        Light Lamp(string name, float intensity)
        {
            var light = Scene.Object(name).AddComponent<Light>();
            light.Intensity = intensity;
            return light;
        }

        /// <summary>
        /// Returns the number of frames run until the condition fails. If it never does, the
        /// post-increment leaves n at limit + 1, 1001 by default, which falls outside the ranges
        /// the first test accepts.
        /// </summary>
        public int FramesWhile(Func<bool> going, int limit = 1000)
        {
            int n = 0;
            while (going() && n++ < limit) Scene.World.Frame(LineScene.Step);
            return n;
        }
    }

    [Fact]
    public void The_lights_fade_to_the_floor_at_a_hundredth_a_frame_and_come_back_near_the_exit_ending_just_past_1()
    {
        var tunnel = new Tunnel(0.555f);
        Assert.Equal("Exit", tunnel.Dark.Bright!.Name);
        Enter(tunnel.Scene);
        int dimming = tunnel.FramesWhile(() => tunnel.Dark.lightsoff);
        // 0.555 → 0.065 in 49 steps; the engine's entry frame made the first.
        Assert.InRange(dimming, 47, 49);
        Assert.InRange(tunnel.First.Intensity, 0.06f, 0.07f);
        Assert.Equal(tunnel.First.Intensity, tunnel.Second.Intensity, 4);
        // LightsOn is set as soon as dimming ends but only arms the return: the lights rise once
        // the train is close to the exit.
        Assert.True(tunnel.Dark.LightsOn);

        // Far from the exit the lights wait.
        tunnel.Scene.Run(2f);
        Assert.InRange(tunnel.First.Intensity, 0.06f, 0.07f);

        // This is 95 units short of the exit. Rising by 0.01 a frame from 0.065, the lights pass 1
        // on step 94, at 0.065 + 0.94 = 1.005, so the end value lies a little above 1.
        tunnel.Train.Transform.Position = new Vector3(0, 0, 905);
        int restoring = tunnel.FramesWhile(() => tunnel.Dark.LightsOn);
        Assert.InRange(restoring, 93, 95);
        Assert.InRange(tunnel.First.Intensity, 1.0001f, 1.01f);
        tunnel.Scene.Run(1f);
        Assert.InRange(tunnel.First.Intensity, 1.0001f, 1.01f);
    }

    [Fact]
    public void Lights_already_below_the_floor_are_not_dimmed_and_dimming_ends_on_the_first_frame()
    {
        var tunnel = new Tunnel(0.05f);
        Enter(tunnel.Scene);
        // Both flags have already turned over inside Enter's second frame. The intensity can be
        // compared exactly because nothing was subtracted from it.
        Assert.False(tunnel.Dark.lightsoff);
        Assert.True(tunnel.Dark.LightsOn);
        Assert.Equal(0.05f, tunnel.First.Intensity);
    }

    [Fact]
    public void Near_the_exit_while_still_dimming_each_frame_lowers_and_raises_the_lights()
    {
        var tunnel = new Tunnel(0.8f);
        tunnel.Train.Transform.Position = new Vector3(0, 0, 950);
        Enter(tunnel.Scene);
        // One second is 50 frames. Dimming alone would take about 0.5 off and leave 0.3; with the
        // train 50 units from the exit each loss of 0.01 is given back, so the floor is not
        // reached and lightsoff stays true.
        tunnel.Scene.Run(1f);
        Assert.True(tunnel.Dark.lightsoff);
        Assert.Equal(0.8f, tunnel.First.Intensity, 3);
    }

    [Fact]
    public void Only_the_engine_starts_the_dark()
    {
        var tunnel = new Tunnel(1f);
        Enter(tunnel.Scene, tag: "Untagged");
        tunnel.Scene.Run(1f);
        Assert.Equal(1f, tunnel.First.Intensity);
    }

    [Fact]
    public void The_exit_volume_switches_the_first_light_on_for_anything()
    {
        var scene = new LineScene("Level18");
        SceneObject sun = null!;
        scene.Build(() =>
        {
            sun = scene.Object("Sun");
            sun.SetActive(false);
            scene.Trigger<Bright>("Bright", new Vector3(0, 0, 60)).Dl1 = sun;
        });
        Enter(scene, tag: "Untagged", name: "Crate");
        Assert.True(sun.ActiveSelf);
    }

    [Fact]
    public void Fog_rolls_in_five_units_a_frame_from_the_engines_entry_and_stops_past_minus_600()
    {
        var scene = new LineScene("Level17");
        scene.Build(() => scene.Trigger<fogOn>("fogOn", new Vector3(0, 0, 60)));
        var fog = RenderSettings.Of(scene.World);
        fog.FogStartDistance = 0;
        Enter(scene, tag: "Untagged");
        scene.Run(1f);
        Assert.False(fog.FogEnabled);
        Assert.Equal(0f, fog.FogStartDistance);

        Enter(scene);
        Assert.True(fog.FogEnabled);
        // The entry frame's own step has run once the callbacks switched the fog on, or not.
        float after = fog.FogStartDistance;
        // Turns the distance already covered into steps done, 0 or 1, so the loop brings the total
        // to 121 either way. Step 120 lands on -600, which does not yet count as past it; step 121
        // gives 121 × -5 = -605.
        int frames = (int)(-after / 5f);
        for (int i = 0; frames + i < 121; i++) scene.World.Frame(LineScene.Step);
        Assert.Equal(-605f, fog.FogStartDistance);
        scene.Run(1f);
        Assert.Equal(-605f, fog.FogStartDistance);
    }

    /// <summary>A sky trigger in <paramref name="sceneName"/> with the sky at <paramref name="exposure"/>.</summary>
    static (LineScene Scene, EnviornmentDay Day, RenderSettings Sky, SceneObject Sun) Sky(string sceneName, float exposure, float fogDensity = 0.01f)
    {
        var scene = new LineScene(sceneName);
        var settings = RenderSettings.Of(scene.World);
        settings.Skybox = new SkyMaterial(Color.White, Color.White);
        // The exposure argument goes to the trigger's exposureval, not to the material. The
        // material's 0.3 differs from what the tests expect after the first frame (0 on Level8,
        // 0.5 on Level7 and Level4), so a match shows that the value was written at the start.
        settings.Skybox.SetFloat(SkyMaterial.ExposureProperty, 0.3f);
        settings.FogDensity = fogDensity;
        EnviornmentDay day = null!;
        SceneObject sun = null!;
        scene.Build(() =>
        {
            sun = scene.Object("Sun");
            sun.Transform.LocalEulerAngles = new Vector3(5, 30, 0);
            day = scene.Trigger<EnviornmentDay>("EnviornmentDay", new Vector3(0, 0, 60));
            (day.exposureval, day.SunLight) = (exposure, sun);
        });
        scene.World.Frame(LineScene.Step);
        return (scene, day, settings, sun);
    }

    static float Exposure(RenderSettings sky) => sky.Skybox!.GetFloat(SkyMaterial.ExposureProperty);

    [Fact]
    public void Level8_starts_at_night_and_the_sunrise_brings_the_sky_to_day_thinning_the_fog_to_just_below_0()
    {
        var (scene, day, sky, sun) = Sky("Level8", 0f, fogDensity: 0.000035f);
        Assert.Equal(0f, Exposure(sky));
        Enter(scene);
        Assert.True(day.day);
        // 25 s are 1250 frames, 250 more than the sky needs, so the range also shows that the
        // exposure stops rising.
        scene.Run(25f);
        // 1000 steps of 0.0005 and then no more.
        Assert.InRange(Exposure(sky), 0.5f, 0.5006f);
        Assert.InRange(sky.FogDensity, -0.00001f, -0.000001f);
        scene.Run(40f);
        Assert.Equal(60f, sun.Transform.LocalEulerAngles.X, 1);
        Assert.InRange(sky.FogDensity, -0.00001f, -0.000001f);
    }

    [Fact]
    public void Level7_runs_into_the_sunset_and_stops_at_dusk()
    {
        var (scene, _, sky, sun) = Sky("Level7", 0.5f);
        Assert.Equal(0.5f, Exposure(sky));
        Enter(scene);
        scene.Run(25f);
        // Dusk keeps a little light: the range is 0.0005 wide and ends at 0.02, above the 0 with
        // which Level8 begins.
        Assert.InRange(Exposure(sky), 0.0195f, 0.02f);
        scene.Run(40f);
        Assert.Equal(0f, sun.Transform.LocalEulerAngles.X, 1);
    }

    [Fact]
    public void Elsewhere_the_start_puts_the_sky_back_to_day_and_the_engine_changes_nothing()
    {
        // 0.3 is both exposureval and the material's own exposure here, so the 0.5 below can come
        // from neither.
        var (scene, day, sky, sun) = Sky("Level4", 0.3f);
        Assert.Equal(0.5f, Exposure(sky));
        Enter(scene);
        scene.Run(2f);
        Assert.False(day.day);
        Assert.Equal(0.5f, Exposure(sky));
        Assert.Equal(5f, sun.Transform.LocalEulerAngles.X, 1);
    }

    [Fact]
    public void A_drift_the_train_meets_shrinks_away_in_a_burst_of_snow_and_is_gone_after_two_and_a_half_seconds()
    {
        var scene = new LineScene("Level19");
        // There from the start, as in the game: the shrink starts inside a physics callback.
        scene.World.Tweens();
        ParticleSystem burst = null!;
        SceneObject drift = null!, stone = null!;
        scene.Build(() =>
        {
            // The two objects share place, size and trigger flag and differ only in name, so the
            // boulder shows that the train does not shrink whatever it meets.
            foreach (var name in new[] { "SnowDrift1", "Boulder" })
            {
                var o = scene.Object(name, new Vector3(0, 0, 60));
                var box = o.AddComponent<BoxCollider>();
                (box.Size, box.IsTrigger) = (new Vector3(4, 2, 2), true);
                if (name == "Boulder") stone = o; else drift = o;
            }
            burst = scene.Object("SnowBurst").AddComponent<ParticleSystem>();
            (burst.PlayOnAwake, burst.Duration, burst.RateOverTime) = (false, 1f, 20f);
        });
        var train = scene.Object("Engine", new Vector3(50, 0, -50));
        train.AddComponent<BoxCollider>().Size = new Vector3(2, 2, 2);
        train.AddComponent<SnowTrigger>().Effect = burst.SceneObject;
        scene.World.Frame(LineScene.Step);
        train.Transform.Position = new Vector3(0, 0.5f, 60);
        scene.World.Frame(LineScene.Step);

        // Time since the entry adds up to 0.26, 0.32, 1.0, 2.1 and 2.6 s at the successive checks:
        // the burst starts near 0.3 s, the drift is partly shrunk at 1 s, flat but still present
        // at 2.1 s and destroyed by 2.6 s.
        scene.Run(0.26f);
        Assert.False(burst.IsPlaying);
        scene.Run(0.06f);
        Assert.True(burst.IsPlaying);
        scene.Run(0.68f);
        Assert.InRange(drift.Transform.LocalScale.X, 0.05f, 0.95f);
        scene.Run(1.1f);
        Assert.InRange(drift.Transform.LocalScale.X, 0f, 0.001f);
        Assert.False(drift.IsDestroyed);
        scene.Run(0.5f);
        Assert.True(drift.IsDestroyed);
        Assert.False(stone.IsDestroyed);
        Assert.Equal(Vector3.One, stone.Transform.LocalScale);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_blinking_sign_is_shown_half_a_second_and_hidden_half_a_second_in_turn(bool mesh)
    {
        var scene = new LineScene("Level17");
        Func<bool> shown = null!;
        scene.Build(() =>
        {
            var lamp = scene.Object("Lamp");
            if (mesh)
            {
                var renderer = lamp.AddComponent<MeshRenderer>();
                shown = () => renderer.Enabled;
                var blink = scene.Object("Post").AddComponent<meshblink>();
                (blink.light1, blink.minWait, blink.Yes) = (lamp, 0.5f, true);
            }
            else
            {
                var image = lamp.AddComponent<Image>();
                image.Enabled = false;
                shown = () => image.Enabled;
                var blink = scene.Object("Sign").AddComponent<blinkobject>();
                (blink.light1, blink.minWait, blink.Yes) = (lamp, 0.5f, true);
            }
        });
        var seen = new List<bool>();
        // Sampled in the middle of each half second.
        scene.Run(0.26f);
        // Running before reading puts the samples at 0.76, 1.26 and so on up to 3.26 s. The first
        // half second is therefore not sampled, and the first reading falls in the shown half from
        // about 0.5 to 1 s.
        for (int i = 0; i < 6; i++) { scene.Run(0.5f); seen.Add(shown()); }
        Assert.Equal([true, false, true, false, true, false], seen);
    }

    [Fact]
    public void A_flickering_lamp_switches_after_each_wait_the_first_after_the_first_wait()
    {
        var scene = new LineScene("Level18");
        Light light = null!;
        scene.Build(() =>
        {
            light = scene.Object("Lamp").AddComponent<Light>();
            // Equal bounds pin each wait to 0.3 s, which makes the switches predictable.
            var flicker = light.SceneObject.AddComponent<FlickeringLights>();
            (flicker.minWait, flicker.maxWait) = (0.3f, 0.3f);
        });
        var seen = new List<bool>();
        // Sampled between the switches.
        scene.Run(0.16f);
        // Reading before running gives samples at 0.16, 0.46, 0.76 and 1.06 s, each about midway
        // between switches at 0.3, 0.6 and 0.9 s; the lamp is thus on until the first wait is
        // over.
        for (int i = 0; i < 4; i++) { seen.Add(light.Enabled); scene.Run(0.3f); }
        Assert.Equal([true, false, true, false], seen);
    }
}
