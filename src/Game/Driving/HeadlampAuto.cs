using System.Numerics;
using TrainGame.Engine.Rendering;

namespace TrainGame.Game.Driving;

/// <summary>
/// Switches the headlamp on by itself when the line goes dark (night, a dark stretch, fog, or a
/// tunnel from a little before its mouth) and off again when the light returns, through the light button's own switch, so the
/// button, the lamp and whoever drives (player or autopilot) agree. A lamp the driver switched
/// on is left on when the dark ends.
/// </summary>
public sealed class HeadlampAuto : GameBehaviour
{
    /// <summary>Below this ambient brightness, or share of a day's sky, it is dark.</summary>
    public const float DarkAmbient = 0.22f, DarkSky = 0.45f;

    /// <summary>How far before a tunnel's mouth the lamp comes on, in scene units.</summary>
    public const float BeforeTunnel = 25f;

    /// <summary>Points along the line through every tunnel, a few units apart, from
    /// <see cref="BeforeTunnel"/> before its mouth to its far portal.</summary>
    public List<Vector3> Bores = [];

    /// <summary>Distance from a bore's point that counts as in the tunnel, in scene units.</summary>
    public const float NearBore = 8f;

    bool wasDark, switchedOn;

    /// <summary>True when the headlamp is lit.</summary>
    public static bool IsLit => TrainManager.instance?.Light is { ActiveSelf: true };

    protected override void LateUpdate()
    {
        var settings = RenderSettings.Of(World);
        var a = settings.AmbientLight;
        float ambient = 0.3f * a.R + 0.59f * a.G + 0.11f * a.B;
        bool dark = settings.FogEnabled || ambient < DarkAmbient || (settings.Skybox?.RelativeExposure ?? 1f) < DarkSky || InTunnel();
        if (dark == wasDark) return;
        wasDark = dark;
        if (dark && !IsLit) switchedOn = Switch(true);
        else if (!dark && switchedOn) { Switch(false); switchedOn = false; }
    }

    /// <summary>True when the locomotive is within <see cref="NearBore"/> of a point of a bore.</summary>
    bool InTunnel()
    {
        if (TrainManager.instance is not { } train) return false;
        var at = train.Transform.Position;
        foreach (var point in Bores)
            if (Vector3.DistanceSquared(at, point) < NearBore * NearBore) return true;
        return false;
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
