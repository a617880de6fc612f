using System.Text.Json.Serialization;

namespace TrainGame.Game.Settings;

[JsonConverter(typeof(JsonStringEnumConverter<AntiAliasing>))]
public enum AntiAliasing { Off, TwoX, FourX }

[JsonConverter(typeof(JsonStringEnumConverter<ViewDistance>))]
public enum ViewDistance { Near, Medium, Far }

[JsonConverter(typeof(JsonStringEnumConverter<DetailLevel>))]
public enum DetailLevel { Low, High }

[JsonConverter(typeof(JsonStringEnumConverter<FrameRateCap>))]
public enum FrameRateCap { Fps30, Fps60, Unlimited }

/// <summary>
/// How much the picture asks of the machine: edge smoothing, how far the scenery reaches, the
/// detail of shadows, and a cap on the frame rate. A first start picks <see cref="ForRenderer"/>
/// from the driver's name, so a machine drawing in software starts at a frame rate it can hold.
/// </summary>
public sealed record QualitySettings
{
    /// <summary>What the game drew before there were choices: 4× multisampling, the full distance, high detail.</summary>
    public static readonly QualitySettings Full = new();

    /// <summary>For a CPU rasteriser, where every pixel and triangle counts.</summary>
    public static readonly QualitySettings Software = new() { AntiAliasing = AntiAliasing.Off, ViewDistance = ViewDistance.Medium, Detail = DetailLevel.Low };

    public AntiAliasing AntiAliasing { get; init; } = AntiAliasing.FourX;

    public ViewDistance ViewDistance { get; init; } = ViewDistance.Far;

    public DetailLevel Detail { get; init; } = DetailLevel.High;

    /// <summary>Most frames a second; unlimited leaves the pace to VSync.</summary>
    public FrameRateCap FrameRateCap { get; init; } = FrameRateCap.Unlimited;

    /// <summary>Multisampling samples per pixel: 0 (off), 2 or 4.</summary>
    [JsonIgnore]
    public int Samples => AntiAliasing switch { AntiAliasing.TwoX => 2, AntiAliasing.FourX => 4, _ => 0 };

    /// <summary>Farthest the scenery reaches, in scene units; fog or haze closes it off.</summary>
    [JsonIgnore]
    public float ViewDistanceUnits => ViewDistance switch { ViewDistance.Near => 700f, ViewDistance.Medium => 1400f, _ => 3000f };

    /// <summary>Factor on the distances where small things drop out and the ground turns coarser.</summary>
    [JsonIgnore]
    public float DetailScale => ViewDistance switch { ViewDistance.Near => 0.6f, ViewDistance.Medium => 0.8f, _ => 1f };

    /// <summary>Frames a second the loop is held to, 0 for no cap.</summary>
    [JsonIgnore]
    public int TargetFps => FrameRateCap switch { FrameRateCap.Fps30 => 30, FrameRateCap.Fps60 => 60, _ => 0 };

    /// <summary>True for the names Mesa gives its CPU rasterisers.</summary>
    public static bool IsSoftwareRenderer(string glRenderer) =>
        glRenderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
        || glRenderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
        || glRenderer.Contains("swrast", StringComparison.OrdinalIgnoreCase);

    /// <summary>The preset a first start picks for the driver named <paramref name="glRenderer"/>.</summary>
    public static QualitySettings ForRenderer(string glRenderer) => IsSoftwareRenderer(glRenderer) ? Software : Full;

    /// <summary>These settings with any value a hand-edited file put out of range set to its default.</summary>
    public QualitySettings Normalized() => this with
    {
        AntiAliasing = Enum.IsDefined(AntiAliasing) ? AntiAliasing : Full.AntiAliasing,
        ViewDistance = Enum.IsDefined(ViewDistance) ? ViewDistance : Full.ViewDistance,
        Detail = Enum.IsDefined(Detail) ? Detail : Full.Detail,
        FrameRateCap = Enum.IsDefined(FrameRateCap) ? FrameRateCap : Full.FrameRateCap,
    };

    /// <summary>The caption of each setting's value in the settings pop-up.</summary>
    public static string Caption(AntiAliasing value) => value switch { AntiAliasing.TwoX => "2×", AntiAliasing.FourX => "4×", _ => "Off" };

    public static string Caption(ViewDistance value) => value.ToString();

    public static string Caption(DetailLevel value) => value.ToString();

    public static string Caption(FrameRateCap value) => value switch { FrameRateCap.Fps30 => "30 fps", FrameRateCap.Fps60 => "60 fps", _ => "Unlimited" };
}
