using System.Numerics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Content.Plans;
using TrainGame.Game.Content.Plans.Events;
using TrainGame.Game.Content.Prefabs;

namespace TrainGame.Game.Content.Levels;

/// <summary>
/// The platform lamps shine when the train will meet the station in the dark: at night or dusk,
/// after a sunset (before a sunrise), in fog, or inside a dark stretch. By day they only glow.
/// </summary>
public static class StationLamps
{
    /// <summary>At most this many lamps of one station give light, so two stations in view leave
    /// the train's own lamps room among the renderer's nearest lights.</summary>
    const int LitLamps = 3;

    static readonly Color Warm = Paint.Hex("#FFD9A0");

    public static bool ShouldLight(LevelPlan level, StationPlan station)
    {
        var start = level.Start;
        bool darkAtStart = start.TimeOfDay is TimeOfDay.Night or TimeOfDay.Dusk;
        var daylight = level.Events.OfType<DaylightEvent>().FirstOrDefault();
        bool dark = daylight?.Change switch
        {
            DaylightChange.Sunset => darkAtStart || station.Role != StationRole.Start,
            DaylightChange.Sunrise => station.Role == StationRole.Start,
            _ => darkAtStart,
        };
        bool inDarkStretch = level.Events.OfType<DarkStretchEvent>()
            .Any(d => d.Route == station.Route && station.At >= d.At - station.Length / 2 && station.At <= d.At + d.Length + station.Length / 2);
        return dark || start.Fog.Enabled || inDarkStretch;
    }

    /// <summary>Warm point lights at the middle lamps of <paramref name="places"/> (station frame).</summary>
    public static void Light(PrefabKit kit, SceneObject station, IReadOnlyList<Vector3> places)
    {
        int skip = Math.Max(0, (places.Count - LitLamps) / 2);
        foreach (var place in places.Skip(skip).Take(LitLamps))
        {
            var lamp = kit.Create("PlatformLamp", place + new Vector3(0, -0.4f, 0), Quaternion.Identity, station.Transform);
            var light = lamp.AddComponent<Light>();
            light.Type = LightType.Point;
            light.Color = Warm;
            light.Intensity = 1.4f;
            light.Range = 16f;
        }
    }
}
