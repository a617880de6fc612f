using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Content.Plans.Events;
using TrainGame.Game.Weather;

namespace TrainGame.Game.Content.Levels.Hazards;

/// <summary>
/// The plan's changes of light and air: dark stretches (a <see cref="DarkTrigger"/> at the start
/// and the "Bright" exit volume at the end), the sky's change of the day (<see cref="EnviornmentDay"/>)
/// and the fog that rolls in (<see cref="fogOn"/>).
/// </summary>
static class WeatherBuilder
{
    /// <summary>Length of the volumes that start a change, in scene units.</summary>
    const float TriggerLength = 10f;

    public static void DarkStretch(LevelContext c, SceneObject root, DarkStretchEvent dark)
    {
        var lights = WeatherRig.Ensure(c);
        lights.Sun.GetComponent<Light>()!.Intensity = dark.LightIntensity;
        lights.Fill.GetComponent<Light>()!.Intensity = dark.LightIntensity;
        // The exit first: the dark trigger looks for it when it is made.
        var exit = TriggerVolumes.Lay(c, root, $"{dark.ObjectName}Bright", "Bright", dark.Route, dark.At + dark.Length, TriggerLength);
        exit.AddComponent<Bright>().Dl1 = lights.Sun;
        var trigger = TriggerVolumes.Lay(c, root, dark.ObjectName, null, dark.Route, dark.At, TriggerLength);
        var dim = trigger.AddComponent<DarkTrigger>();
        dim.Dl1 = lights.Sun;
        dim.Dl2 = lights.Fill;
        c.Name(dark.ObjectName, trigger);
    }

    public static void Daylight(LevelContext c, SceneObject root, DaylightEvent daylight)
    {
        var lights = WeatherRig.Ensure(c);
        WeatherRig.FollowDaylight(lights);
        var trigger = TriggerVolumes.Lay(c, root, daylight.ObjectName, null, daylight.Route, daylight.At, TriggerLength);
        var sky = trigger.AddComponent<EnviornmentDay>();
        sky.exposureval = c.Plan.Start.SkyExposure;
        sky.SunLight = lights.Sun;
        c.Name(daylight.ObjectName, trigger);
    }

    public static void Fog(LevelContext c, SceneObject root, FogEvent fog)
    {
        var trigger = TriggerVolumes.Lay(c, root, fog.ObjectName, null, fog.Route, fog.At, fog.Length);
        trigger.AddComponent<fogOn>();
        c.Name(fog.ObjectName, trigger);
    }
}
