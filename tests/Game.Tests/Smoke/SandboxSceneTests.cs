/*
 * Plays the sandbox scene without a window and checks what keys, HUD buttons and pointer presses
 * do to the train, the sky and the sounds. A test builds its own SandboxWorld, gives input through
 * sandbox.Input or UiTestDriver, runs frames, then reads components, HUD labels and the clip names
 * in Audio.Started. Key and pointer input needs a frame to run before its effect can be read. The
 * switch test is driven by a table: a row of Switches names a button, a key, an entry of Probes
 * and a clip.
 */
using System.Numerics;
using TrainGame.Engine.Input;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.UI;
using TrainGame.Game.Content.Sandbox;

namespace TrainGame.Game.Tests.Smoke;

/// <summary>The sandbox driven headless through the composed world: keys, HUD buttons and
/// pointer presses reach the train and the world's switches, each switch with its sound.</summary>
[Collection(GameWorldsCollection.Name)]
public sealed class SandboxSceneTests
{
    /// <summary>
    /// The piece count and the distance are checked together: touching four pieces does not prove a
    /// full lap, and distance alone does not show that the whole loop was used.
    /// </summary>
    [Fact]
    public void Full_throttle_takes_the_train_round_the_whole_loop_at_its_top_speed()
    {
        using var sandbox = new SandboxWorld();
        var vehicle = sandbox.Find<RailVehicle>();
        var pieces = new HashSet<TrackPiece>();
        sandbox.Input.Hold(Key.W);

        for (int second = 0; second < 45; second++)
        {
            sandbox.Run(1f);
            // The piece is sampled once per simulated second, 45 times in all. Moments without a
            // current piece are skipped, and the set drops repeats from later laps.
            if (vehicle.CurrentPiece is { } piece) pieces.Add(piece);
        }

        var driver = sandbox.Find<SandboxDriver>();
        Assert.Equal(1f, sandbox.World.Find("Throttle")!.GetComponent<Scrollbar>()!.Value);
        Assert.False(vehicle.AtBufferStop, "the loop is not closed: the train met the end of the line");
        Assert.Equal(4, pieces.Count);
        Assert.True(driver.Odometer > SandboxLayout.LoopLength, $"ran {driver.Odometer} units, less than one lap");
        // Full throttle may settle a little under the limit, so the top tenth of the range passes,
        // but a speed above TopSpeed fails.
        Assert.InRange(vehicle.Speed, 0.9f * SandboxTrain.TopSpeed, SandboxTrain.TopSpeed);
        // This matches a prefix of the label's markup, so a reading of 7 or of seventy-something
        // passes.
        Assert.Contains("<b>7", Label(sandbox, "SpeedLabel"), StringComparison.Ordinal);
    }

    /// <summary>
    /// "Space" is held as a key; another value is taken as the name of a HUD button to press.
    /// </summary>
    public static TheoryData<string> BrakeControls => new() { "Space", "BrakeButton" };

    [Theory]
    [MemberData(nameof(BrakeControls))]
    public void Holding_the_brake_stops_the_train_and_squeals_while_it_slows(string control)
    {
        using var sandbox = new SandboxWorld();
        var vehicle = sandbox.Find<RailVehicle>();
        sandbox.Input.Hold(Key.W);
        sandbox.Run(8f);
        sandbox.Input.Release(Key.W);
        Assert.True(vehicle.Speed > 5f);

        // Neither control is released later in the test, so the brake stays on for the whole eight
        // seconds that follow.
        if (control == "Space") sandbox.Input.Hold(Key.Space);
        else UiTestDriver.Press(sandbox.World, control);
        // The label is read after half a second, while the train is still slowing; by the end of
        // the run it has stopped.
        sandbox.Run(0.5f);
        Assert.Contains("Braking", Label(sandbox, "StateLabel"), StringComparison.Ordinal);
        sandbox.Run(7.5f);

        // The speed must be exactly zero, so a brake that only creeps towards a standstill fails.
        Assert.Equal(0f, vehicle.Speed);
        Assert.Contains("BrakeSqueal", sandbox.Audio.Started);
        Assert.Contains("<b>0</b>", Label(sandbox, "SpeedLabel"), StringComparison.Ordinal);
    }

    /// <summary>
    /// No throttle input is given, so the train has to move both ways on the setting the scene
    /// starts with.
    /// </summary>
    [Fact]
    public void Reverse_runs_the_train_backwards_on_the_same_throttle()
    {
        using var sandbox = new SandboxWorld();
        var vehicle = sandbox.Find<RailVehicle>();
        sandbox.Tap(Key.R);
        sandbox.Run(4f);

        Assert.True(vehicle.Speed < -0.5f, $"speed {vehicle.Speed}");
        Assert.Contains("Reverse", Label(sandbox, "StateLabel"), StringComparison.Ordinal);
        UiTestDriver.Click(sandbox.World, "ReverseButton");
        // This run is longer than the first because the train must lose its backward speed before
        // it can gain forward speed.
        sandbox.Run(10f);
        Assert.True(vehicle.Speed > 0.5f, $"speed {vehicle.Speed}");
    }

    /// <summary>What each switch changes, read from the world.</summary>
    static readonly Dictionary<string, Func<World, object>> Probes = new()
    {
        ["fog"] = w => RenderSettings.Of(w).FogEnabled,
        ["exposure"] = w => RenderSettings.Of(w).Skybox!.GetFloat(SkyMaterial.ExposureProperty),
        ["burst"] = w => w.Find("Burst")!.GetComponent<ParticleSystem>()!.ParticleCount > 0,
        ["horn"] = w => w.Find("Horn")!.GetComponent<Engine.Audio.AudioSource>()!.IsPlaying,
        ["light"] = w => w.Find("Headlight")!.GetComponent<Light>()!.Enabled,
        ["camera"] = w => w.FindFirst<SandboxCamera>()!.Current,
        ["pause"] = w => w.Clock.TimeScale,
    };

    /// <summary>
    /// The third column must be a key of Probes, or the lookup throws. Both sky buttons share the
    /// exposure probe, which shows that the value changed but not in which direction.
    /// </summary>
    public static TheoryData<string, Key, string, string> Switches => new()
    {
        { "FogButton", Key.F, "fog", "Whoosh" },
        { "SkyDownButton", Key.Minus, "exposure", "CoinTick" },
        { "SkyUpButton", Key.Equal, "exposure", "CoinTick" },
        { "BurstButton", Key.B, "burst", "Whoosh" },
        { "HornButton", Key.H, "horn", "Horn" },
        { "LightButton", Key.L, "light", "ButtonClick" },
        { "CameraButton", Key.C, "camera", "ButtonClick" },
        { "PauseButton", Key.P, "pause", "AnnouncementChime" },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void Each_switch_works_from_its_button_and_its_key_with_its_own_sound(string button, Key key, string probe, string clip)
    {
        // Button and key each get a fresh world, so the second pass does not start from what the
        // first one switched.
        foreach (bool byKey in (ReadOnlySpan<bool>)[false, true])
        {
            using var sandbox = new SandboxWorld();
            sandbox.Run(0.5f);
            var before = Probes[probe](sandbox.World);
            // Clips started while the scene settled are dropped, so a match below comes from the
            // switch itself.
            sandbox.Audio.Started.Clear();

            if (byKey) sandbox.Tap(key);
            else
            {
                Assert.True(UiTestDriver.Click(sandbox.World, button));
                // Tap runs its own two frames; the click gets one here so that the world can
                // react.
                sandbox.Run(SandboxWorld.FrameSeconds);
            }

            // The probes return boxed values, which are compared by value, so a bool, a float or
            // an enum works alike.
            Assert.NotEqual(before, Probes[probe](sandbox.World));
            Assert.Contains(clip, sandbox.Audio.Started);
        }
    }

    [Fact]
    public void The_sky_dims_the_sun_and_brings_up_the_lamps_and_stops_at_its_limits()
    {
        using var sandbox = new SandboxWorld();
        sandbox.Run(0.1f);
        var sun = sandbox.World.Find("Sun")!.GetComponent<Light>()!;
        var lamp = sandbox.World.Find("LampLight")!.GetComponent<Light>()!;
        // The daylight levels are kept as numbers because the lights themselves change below, and
        // the limits are ratios to these values.
        float daySun = sun.Intensity, dayLamp = lamp.Intensity;

        // The clicks go on until the exposure rests at its lower limit; the way back up gets 30
        // because it spans the whole range.
        for (int i = 0; i < 15; i++) UiTestDriver.Click(sandbox.World, "SkyDownButton");

        Assert.Equal(SandboxControls.MinExposure, RenderSettings.Of(sandbox.World).Skybox!.GetFloat(SkyMaterial.ExposureProperty), precision: 5);
        Assert.True(sun.Intensity < daySun * 0.2f);
        Assert.True(lamp.Intensity > dayLamp * 4f);
        Assert.Equal("Sky 10 %", Label(sandbox, "SkyLabel"));
        for (int i = 0; i < 30; i++) UiTestDriver.Click(sandbox.World, "SkyUpButton");
        Assert.Equal(SandboxControls.MaxExposure, RenderSettings.Of(sandbox.World).Skybox!.GetFloat(SkyMaterial.ExposureProperty), precision: 5);
    }

    [Fact]
    public void Clicking_the_locomotive_in_the_picture_sounds_the_horn()
    {
        using var sandbox = new SandboxWorld();
        sandbox.Run(0.5f);
        var loco = sandbox.World.Find("Locomotive")!.Transform;
        // The target is two units above the locomotive's origin, in its own space. The 1280x720
        // size must match the window size SandboxWorld gives the input, or the press lands
        // elsewhere.
        var onScreen = Camera.Main(sandbox.World)!.WorldToScreenPoint(loco.TransformPoint(new Vector3(0, 2f, 0)), new Vector2(1280, 720));
        // A point behind the camera can still give screen coordinates, so the depth is checked
        // before they are used.
        Assert.True(onScreen.Z > 0, "the locomotive is behind the camera");
        sandbox.Audio.Started.Clear();

        // Press and release fall in separate frames, so the world sees the button down and then
        // up.
        sandbox.Input.PressPointer(new Vector2(onScreen.X, onScreen.Y));
        sandbox.Run(SandboxWorld.FrameSeconds);
        sandbox.Input.ReleasePointer();
        sandbox.Run(SandboxWorld.FrameSeconds);

        Assert.Contains("Horn", sandbox.Audio.Started);
    }

    [Fact]
    public void The_frame_description_holds_merged_scenery_the_moving_train_lights_fog_sky_smoke_and_the_hud()
    {
        using var sandbox = new SandboxWorld();
        sandbox.Run(1f);
        var frame = new RenderFrame();

        // Both collectors fill the same frame: the first adds the scene, the second the HUD.
        new SceneCollector(sandbox.World, () => Camera.Main(sandbox.World)?.ToView()).Collect(frame);
        new UiCollector(new EstimatedTextMeasurer()).Collect(sandbox.World, new Vector2(1280, 720), frame);

        Assert.True(frame.Static.Count > SandboxScene.DefaultProps * 2, $"{frame.Static.Count} static draws");
        Assert.Contains(frame.Dynamic, d => d.Mesh.Name == "cylinder");
        Assert.True(frame.Sun.Enabled && frame.Sky.Enabled && frame.Fog.Enabled);
        Assert.Equal(1f, frame.Sky.Exposure, precision: 5);
        Assert.NotEmpty(frame.PointLights);
        Assert.NotEmpty(frame.Particles);
        Assert.Contains(frame.Ui, c => c.Kind == UiDrawKind.Icon && c.Icon == "brake");
        // Runs is read only after the kind is known to be text, which is why the null check can be
        // waived.
        Assert.Contains(frame.Ui, c => c.Kind == UiDrawKind.Text && c.Runs!.Any(r => r.Bold && r.Text.Contains("Train Game", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Returns the raw value, markup included, which is why callers look for tags such as
    /// &lt;b&gt;. A missing object or Text throws and fails the test.
    /// </summary>
    static string Label(SandboxWorld sandbox, string name) => sandbox.World.Find(name)!.GetComponent<Text>()!.Value;
}
