using TrainGame.Engine.Rendering;

namespace TrainGame.Game.Driving;

/// <summary>
/// Switches the headlamp on by itself when the line goes dark (night, a dark stretch or tunnel,
/// fog) and off again when the light returns, through the light button's own switch, so the
/// button, the lamp and whoever drives (player or autopilot) agree. A lamp the driver switched
/// on is left on when the dark ends.
/// </summary>
public sealed class HeadlampAuto : GameBehaviour
{
    /// <summary>Below this ambient brightness, or share of a day's sky, it is dark.</summary>
    public const float DarkAmbient = 0.22f, DarkSky = 0.45f;

    bool wasDark, switchedOn;

    /// <summary>True when the headlamp is lit.</summary>
    public static bool IsLit => TrainManager.instance?.Light is { ActiveSelf: true };

    protected override void LateUpdate()
    {
        var settings = RenderSettings.Of(World);
        var a = settings.AmbientLight;
        float ambient = 0.3f * a.R + 0.59f * a.G + 0.11f * a.B;
        bool dark = settings.FogEnabled || ambient < DarkAmbient || (settings.Skybox?.RelativeExposure ?? 1f) < DarkSky;
        if (dark == wasDark) return;
        wasDark = dark;
        if (dark && !IsLit) switchedOn = Switch(true);
        else if (!dark && switchedOn) { Switch(false); switchedOn = false; }
    }

    /// <summary>Presses the light switch until the lamp is as wanted (the switch's first press
    /// after the level opens leaves it as it is); true when it got there.</summary>
    static bool Switch(bool on)
    {
        var cab = TrainController.instance;
        for (int press = 0; press < 2 && cab is not null && IsLit != on; press++) cab.LightCheck();
        return IsLit == on;
    }
}
