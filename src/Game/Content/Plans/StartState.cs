using System.Numerics;

namespace TrainGame.Game.Content.Plans;

/// <summary>How a level looks and where the train stands when it starts.</summary>
public sealed record StartState
{
    public TimeOfDay TimeOfDay { get; init; } = TimeOfDay.Day;

    /// <summary>Sky material exposure, 0 (night) to about 1; the game uses 0.5 for day.</summary>
    public float SkyExposure { get; init; } = 0.5f;

    /// <summary>Elevation of the sun light above the horizon, in degrees.</summary>
    public float SunAngle { get; init; } = 50f;

    public FogSettings Fog { get; init; } = new();

    public Weather Weather { get; init; } = Weather.Clear;

    public CameraView CameraView { get; init; } = CameraView.Start;

    /// <summary>World position the platform intro camera moves to, or none for levels without the
    /// intro; it should stand near the train's doors at <see cref="TrainAt"/>.</summary>
    public Vector3? IntroCamera { get; init; }

    /// <summary>Distance along the main line where the locomotive stands at the start, in scene units.</summary>
    public float TrainAt { get; init; } = 30f;
}

/// <summary>The scene's global fog at the start.</summary>
public sealed record FogSettings
{
    public bool Enabled { get; init; }

    /// <summary>Distance from the camera where the fog begins, in scene units (the weather slides it
    /// below zero to thicken it).</summary>
    public float Start { get; init; }

    /// <summary>Exponential fog density per scene unit.</summary>
    public float Density { get; init; } = 0.002f;

    /// <summary>Fog colour as "#RRGGBB".</summary>
    public string Color { get; init; } = "#C8D0D8";
}

/// <summary>The level's colours, each "#RRGGBB".</summary>
public sealed record Palette
{
    public string Ground { get; init; } = "#7A6A4F";
    public string Grass { get; init; } = "#5E9E3C";
    public string Sky { get; init; } = "#87B7E8";
    public string Horizon { get; init; } = "#D6E6F2";
    public string Foliage { get; init; } = "#2F6B2A";
    public string Rock { get; init; } = "#8A8580";
    public string Water { get; init; } = "#3C78A8";
}
