/*
 * Sets fog, haze and sky values on the world's RenderSettings, runs SceneCollector.Collect and
 * compares what lands in the RenderFrame. The settings are read afresh at each Collect, so tests
 * change them between calls. The particle test skips the collector: it fills the frame by hand and
 * calls ParticleLighting.Shade on it.
 */
using System.Numerics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.Tests.Rendering;

/// <summary>The sky's grading, the distance haze and the lighting of smoke, as the collector hands
/// them to the renderer.</summary>
public class SkyAndHazeTests
{
    readonly World world = new();
    readonly RenderFrame frame = new();
    readonly SceneCollector collector;

    public SkyAndHazeTests() => collector = new SceneCollector(world, () => new CameraView(Vector3.Zero, Quaternion.Identity, 60, 0.1f, 2000));

    [Fact]
    public void The_haze_stands_in_while_the_rules_fog_is_off_and_gives_way_when_it_comes_on()
    {
        var settings = RenderSettings.Of(world);
        settings.HazeStartDistance = 300;
        settings.HazeDensity = 0.002f;
        settings.HazeColor = Color.Blue;
        // FogEnabled has not been set, yet the frame reports enabled fog, built from the haze
        // values.
        collector.Collect(frame);
        Assert.Equal(new FogState(true, Color.Blue, 300, 0.002f), frame.Fog);

        settings.FogEnabled = true;
        settings.FogStartDistance = 10;
        settings.FogDensity = 0.01f;
        collector.Collect(frame);
        Assert.Equal(new FogState(true, settings.FogColor, 10, 0.01f), frame.Fog);

        // Reset has to clear the haze as well as the fog. If only FogEnabled went off, the haze
        // would step in again and the frame's fog would stay enabled.
        settings.Reset();
        collector.Collect(frame);
        Assert.False(frame.Fog.Enabled);
    }

    [Fact]
    public void A_graded_sky_is_drawn_as_it_stands_and_its_features_follow_the_sun()
    {
        var settings = RenderSettings.Of(world);
        var sky = new SkyMaterial(Color.Blue, Color.White) { ReferenceExposure = 0.5f, Disc = Color.Yellow, CloudCover = 0.4f, Stars = 0.8f };
        settings.Skybox = sky;
        // Ungraded, the sky is scaled by exposure over reference: 0.05 / 0.5 = 0.1. Once Graded is
        // set the same material gives 1, whatever its exposure.
        sky.SetFloat(SkyMaterial.ExposureProperty, 0.05f);
        var sun = world.Create("Sun").AddComponent<Light>();
        // A pitch of 30° points the light downwards, so the disc's direction has a Y of sin 30° =
        // 0.5, above the 0.4 checked below.
        sun.Transform.Rotation = EulerMath.FromEuler(30, 0, 0);
        collector.Collect(frame);
        Assert.Equal(0.1f, frame.Sky.Exposure, 4);

        sky.Graded = true;
        collector.Collect(frame);
        Assert.Equal(1f, frame.Sky.Exposure);
        Assert.Equal(Color.Yellow, frame.SkyDetail.Disc);
        Assert.Equal(0.4f, frame.SkyDetail.CloudCover);
        Assert.Equal(0.8f, frame.SkyDetail.Stars);
        // The disc stands where the light comes from: opposite the way it shines.
        Assert.Equal(-sun.Transform.Forward, frame.SkyDetail.SunDirection);
        Assert.True(frame.SkyDetail.SunDirection.Y > 0.4f);

        // Reset also changes the material itself, seen here through the test's own reference to
        // it.
        settings.Reset();
        Assert.False(sky.Graded);
        Assert.Equal(0f, sky.Stars);
    }

    [Theory]
    [InlineData(1f, 0f, 0f, 1f)]      // lit by day, no fog: as it is
    [InlineData(0.1f, 0f, 0f, 0.1f)]  // a dark night: dark smoke
    [InlineData(1f, 0.01f, 1000f, 0f)] // far into thick fog: the fog's colour
    public void Lit_particles_take_the_scenes_light_and_fade_into_the_fog(float ambient, float fogDensity, float distance, float expectedRed)
    {
        frame.Ambient = new Color(ambient, ambient, ambient);
        // A default sun adds no light, which leaves the ambient colour alone to decide the
        // brightness.
        frame.Sun = default;
        frame.Fog = new FogState(fogDensity > 0, new Color(0, 0, 1), 0, fogDensity);
        var shaded = ParticleLighting.Shade(new Color(1, 1, 1, 0.5f), frame, distance);
        // The fog colour has no red, so red falling to 0 means the fog has fully replaced the
        // smoke's own colour. Alpha must stay 0.5 in each case.
        Assert.Equal(expectedRed, shaded.R, 2);
        Assert.Equal(0.5f, shaded.A);
    }
}
