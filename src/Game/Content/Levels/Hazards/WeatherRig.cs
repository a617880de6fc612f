using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Content.Plans;
using TrainGame.Game.Weather;

namespace TrainGame.Game.Content.Levels.Hazards;

/// <summary>
/// The two lights the weather rules change: the sun (the scene's first directional light) and a
/// fill light that is not drawn but scales the ambient light through <see cref="SkyAmbient"/>,
/// made once per level when a weather event needs them. Dimming both darkens a tunnel for real, so
/// the lamps and the train's headlight are what lights it.
/// </summary>
static class WeatherRig
{
    const string FillName = "SkyFill";

    public sealed record Lights(SceneObject Sun, SceneObject Fill, SkyAmbient Ambient);

    public static Lights Ensure(LevelContext c)
    {
        var sun = c.World.Find("Sun") ?? throw new InvalidOperationException("the environment has no sun");
        if (c.Named(FillName) is { } made) return new Lights(sun, made, made.GetComponent<SkyAmbient>()!);
        var fill = c.Kit.Create(FillName);
        var light = fill.AddComponent<Light>();
        light.Intensity = 1f;
        // Its intensity is read, never drawn: a second directional light would not be the sun.
        light.Enabled = false;
        var ambient = fill.AddComponent<SkyAmbient>();
        var plan = RenderSettings.Of(c.World).AmbientLight;
        ambient.Night = plan;
        ambient.Day = plan;
        ambient.Fill = light;
        ambient.Sun = sun.GetComponent<Light>();
        c.Name(FillName, fill);
        return new Lights(sun, fill, ambient);
    }

    /// <summary>Lets the ambient and the sun follow the sky between night and day.</summary>
    public static void FollowDaylight(Lights lights)
    {
        var (_, nightAmbient, nightSun) = EnvironmentBuilder.DaylightOf(TimeOfDay.Night);
        var (_, dayAmbient, daySun) = EnvironmentBuilder.DaylightOf(TimeOfDay.Day);
        var a = lights.Ambient;
        (a.Night, a.Day, a.SunNight, a.SunDay, a.DrivesSun) = (nightAmbient, dayAmbient, nightSun, daySun, true);
    }
}
