using System.Numerics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Content.Plans;
using TrainGame.Game.Content.Prefabs;
using TrainGame.Game.Weather;
using WeatherKind = TrainGame.Game.Content.Plans.Weather;

namespace TrainGame.Game.Content.Levels;

/// <summary>The level's light and air from its start state: the sky material (the game treats an
/// exposure of 0.5 as day), fog, distance haze, ambient light and the sun, coloured by the time
/// of day, and the <see cref="SkyGrade"/> that carries them through the day's changes.</summary>
public static class EnvironmentBuilder
{
    /// <summary>The exposure the game calls day; the sky is drawn relative to it.</summary>
    public const float DayExposure = 0.5f;

    public static void Build(LevelContext c)
    {
        var start = c.Plan.Start;
        var palette = c.Plan.Palette;
        var settings = RenderSettings.Of(c.World);
        settings.Reset();
        var zenith = Paint.Hex(palette.Sky);
        var horizon = Paint.Hex(palette.Horizon);
        var sky = settings.Skybox ?? new SkyMaterial(zenith, horizon);
        sky.Zenith = zenith;
        sky.Horizon = horizon;
        sky.ReferenceExposure = DayExposure;
        sky.SetFloat(SkyMaterial.ExposureProperty, start.SkyExposure);
        settings.Skybox = sky;
        settings.BackgroundColor = horizon;
        var (sun, ambient, intensity) = DaylightOf(start.TimeOfDay);
        // Snow throws the light back up: the snow country's ambient is brighter, so the snow
        // stays white under a low or clouded sun instead of greying.
        settings.AmbientLight = c.Plan.Theme == LevelTheme.Snow || start.Weather == WeatherKind.Snow ? ambient * SnowLight : ambient;
        var fog = start.Fog;
        settings.FogEnabled = fog.Enabled;
        settings.FogStartDistance = fog.Start;
        settings.FogDensity = fog.Density;
        settings.FogColor = Paint.Hex(fog.Color);
        var sunLight = Sun(c.World, start.SunAngle, sun, intensity);
        settings.HazeStartDistance = HazeStart;
        settings.HazeDensity = HazeDensity;
        var grade = c.World.Create("SkyGrade").AddComponent<SkyGrade>();
        bool overcast = start.Weather != WeatherKind.Clear;
        grade.Day = new SkyKey(zenith, horizon, sun, Paint.Hex("#FFF6DA"), overcast ? Paint.Hex("#C9CED4") : Color.White);
        grade.Sun = sunLight;
        grade.DayFog = settings.FogColor;
        grade.CloudCover = CloudCoverOf(c.Plan.Theme, start.Weather);
    }

    /// <summary>Where the distance haze begins, in scene units, and its density per unit: far
    /// land fades into the horizon (half gone 315 units beyond the start).</summary>
    public const float HazeStart = 350f, HazeDensity = 0.0022f;

    /// <summary>How much brighter the ambient light is over snow.</summary>
    public const float SnowLight = 1.4f;

    /// <summary>Share of the sky under cloud: dry country has few, bad weather many.</summary>
    static float CloudCoverOf(LevelTheme theme, WeatherKind weather) => weather switch
    {
        WeatherKind.Overcast => 0.75f,
        WeatherKind.Rain => 0.85f,
        WeatherKind.Snow => 0.7f,
        _ when theme is LevelTheme.Desert or LevelTheme.Savanna => 0.12f,
        _ => 0.32f,
    };

    /// <summary>Sun colour, ambient light and sun strength for a time of day.</summary>
    internal static (Color Sun, Color Ambient, float Intensity) DaylightOf(TimeOfDay time) => time switch
    {
        TimeOfDay.Dawn => (Paint.Hex("#FFC9A0"), new Color(0.36f, 0.34f, 0.42f), 0.75f),
        TimeOfDay.Dusk => (Paint.Hex("#FFB07A"), new Color(0.36f, 0.3f, 0.36f), 0.7f),
        TimeOfDay.Night => (Paint.Hex("#9FB4E0"), new Color(0.12f, 0.14f, 0.22f), 0.25f),
        _ => (Paint.Hex("#FFF4E0"), new Color(0.44f, 0.46f, 0.5f), 0.85f),
    };

    /// <summary>The sun: the scene's first directional light, <paramref name="elevation"/> degrees
    /// above the horizon, shining from behind the line's start on its left.</summary>
    static Light Sun(World world, float elevation, Color color, float intensity)
    {
        var sun = world.Create("Sun");
        sun.Transform.Rotation = EulerMath.FromEuler(Math.Clamp(elevation, 5f, 89f), 35f, 0f);
        var light = sun.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Color = color;
        light.Intensity = intensity;
        return light;
    }
}
