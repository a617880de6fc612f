using TrainGame.Engine.Rendering;

namespace TrainGame.Game.Weather;

/// <summary>
/// Keeps the level's ambient light in step with the sky and the fill light: the ambient runs from
/// <see cref="Night"/> at a black sky to <see cref="Day"/> at an ordinary day's exposure, scaled by
/// <see cref="Fill"/>'s intensity (the second light a dark stretch dims), never below
/// <see cref="DarkestShare"/> of it. With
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

    /// <summary>Share of the ambient kept however far the fill light is dimmed: a dark stretch
    /// reads as dark, yet the train and the tunnel's walls stay in sight between the lamps.</summary>
    public const float DarkestShare = 0.3f;

    /// <summary>Sun strength under a black sky and under a day's sky.</summary>
    public float SunNight, SunDay;

    protected override void LateUpdate()
    {
        var settings = RenderSettings.Of(World);
        float day = Math.Clamp(settings.Skybox?.RelativeExposure ?? 1f, 0f, 1f);
        float fill = Math.Max(0f, Fill?.Intensity ?? 1f);
        float share = fill >= 1f ? fill : DarkestShare + (1f - DarkestShare) * fill;
        settings.AmbientLight = Color.Lerp(Night, Day, day) * share;
        if (DrivesSun && Sun is not null) Sun.Intensity = SunNight + (SunDay - SunNight) * day;
    }
}
