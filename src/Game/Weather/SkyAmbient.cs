using TrainGame.Engine.Rendering;

namespace TrainGame.Game.Weather;

/// <summary>
/// Keeps the level's ambient light in step with the sky and the fill light: the ambient runs from
/// <see cref="Night"/> at a black sky to <see cref="Day"/> at an ordinary day's exposure, scaled by
/// <see cref="Fill"/>'s intensity (the second light a dark stretch dims). With
/// <see cref="DrivesSun"/> the sun's strength follows the sky too, for the levels whose day
/// changes. Runs after the frame's updates, so it sees what the weather rules wrote.
/// </summary>
public sealed class SkyAmbient : GameBehaviour
{
    /// <summary>Ambient light under a black sky and under a day's sky.</summary>
    public Color Night, Day;

    /// <summary>The fill light: not drawn itself; its intensity scales the ambient.</summary>
    public Light? Fill;

    /// <summary>The sun, whose strength follows the sky when <see cref="DrivesSun"/> is set.</summary>
    public Light? Sun;

    public bool DrivesSun;

    /// <summary>Sun strength under a black sky and under a day's sky.</summary>
    public float SunNight, SunDay;

    protected override void LateUpdate()
    {
        var settings = RenderSettings.Of(World);
        float day = Math.Clamp(settings.Skybox?.RelativeExposure ?? 1f, 0f, 1f);
        float fill = Math.Max(0f, Fill?.Intensity ?? 1f);
        settings.AmbientLight = Color.Lerp(Night, Day, day) * fill;
        if (DrivesSun && Sun is not null) Sun.Intensity = SunNight + (SunDay - SunNight) * day;
    }
}
