using TrainGame.Game.Settings.Controls;

namespace TrainGame.Game.Settings;

/// <summary>How the speed readout and the limit caption show speeds (the limits themselves stay in km/h).</summary>
public enum SpeedUnit { Kmh, Mph }

/// <summary>
/// What a desktop player sets beyond the game's own sound switch: volumes, the window, the UI
/// size, what happens when the window loses focus, the frame-rate readout, the controls, the speed
/// unit, the colour of the signals' go aspect and the picture's quality. Kept in settings.json beside the progress;
/// the desktop host applies the display and focus values, the settings store the volumes.
/// </summary>
public sealed record PlayerSettings
{
    /// <summary>The UI size's range: larger than 1 cannot be honoured, since the layout already
    /// fills the window at 1 (see the canvas's scale).</summary>
    public const float MinUiScale = 0.75f, MaxUiScale = 1f;
    public const int MinWidth = 640, MinHeight = 360, MaxWidth = 7680, MaxHeight = 4320;

    /// <summary>Window sizes offered in the settings pop-up, in pixels.</summary>
    public static readonly IReadOnlyList<(int Width, int Height)> Resolutions =
        [(1280, 720), (1366, 768), (1600, 900), (1920, 1080), (2560, 1440), (3840, 2160)];

    /// <summary>UI sizes offered in the settings pop-up, as multiples of the reference layout.</summary>
    public static readonly IReadOnlyList<float> UiScales = [0.75f, 0.8f, 0.9f, 1f];

    public static readonly PlayerSettings Defaults = new();

    /// <summary>The layout of this record in settings.json; a later game that changes a field's
    /// meaning raises it and reads the older files its own way.</summary>
    public const int CurrentVersion = 1;

    /// <summary>The layout the file was written in.</summary>
    public int Version { get; init; } = CurrentVersion;

    /// <summary>Loudness of everything, 0 to 1.</summary>
    public float MasterVolume { get; init; } = 1f;

    /// <summary>Loudness of the music group, 0 to 1.</summary>
    public float MusicVolume { get; init; } = 0.8f;

    /// <summary>Loudness of the effects group (engine, horn, buttons), 0 to 1.</summary>
    public float EffectsVolume { get; init; } = 1f;

    /// <summary>Fullscreen instead of a window.</summary>
    public bool Fullscreen { get; init; }

    /// <summary>Window width in pixels (also the fullscreen mode's width).</summary>
    public int ResolutionWidth { get; init; } = 1280;

    /// <summary>Window height in pixels.</summary>
    public int ResolutionHeight { get; init; } = 720;

    /// <summary>Wait for the display's refresh before showing a frame.</summary>
    public bool VSync { get; init; } = true;

    /// <summary>Size of the UI as a multiple of its fit to the window, 0.75 to 1.</summary>
    public float UiScale { get; init; } = 1f;

    /// <summary>Pause a running level when the window loses focus.</summary>
    public bool PauseOnFocusLoss { get; init; } = true;

    /// <summary>Silence the game while the window does not have focus.</summary>
    public bool MuteOnFocusLoss { get; init; } = true;

    /// <summary>Show the frame-rate readout in a level (F3 switches it).</summary>
    public bool ShowFrameRate { get; init; }

    /// <summary>The key and pad button of every driving action.</summary>
    public ControlBindings Controls { get; init; } = ControlBindings.Defaults;

    /// <summary>The unit of the speed readout and the limit caption.</summary>
    public SpeedUnit SpeedUnit { get; init; }

    /// <summary>Signals show go in blue-green instead of green, for players who tell red from green badly.</summary>
    public bool BlueGreenSignals { get; init; }

    /// <summary>Picture quality; null until the first start picks a preset for the machine.</summary>
    public QualitySettings? Quality { get; init; }

    /// <summary>These settings with every value brought into its range; a value that is not a
    /// number takes its default, so a hand-edited file cannot break the game.</summary>
    public PlayerSettings Normalized() => this with
    {
        MasterVolume = Unit(MasterVolume, Defaults.MasterVolume),
        MusicVolume = Unit(MusicVolume, Defaults.MusicVolume),
        EffectsVolume = Unit(EffectsVolume, Defaults.EffectsVolume),
        ResolutionWidth = Math.Clamp(ResolutionWidth, MinWidth, MaxWidth),
        ResolutionHeight = Math.Clamp(ResolutionHeight, MinHeight, MaxHeight),
        Version = CurrentVersion,
        Controls = Controls ?? ControlBindings.Defaults,
        SpeedUnit = Enum.IsDefined(SpeedUnit) ? SpeedUnit : SpeedUnit.Kmh,
        UiScale = float.IsFinite(UiScale) ? Math.Clamp(UiScale, MinUiScale, MaxUiScale) : Defaults.UiScale,
        Quality = Quality?.Normalized(),
    };

    static float Unit(float value, float fallback) => float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : fallback;
}
