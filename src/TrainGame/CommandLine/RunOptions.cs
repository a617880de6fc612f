namespace TrainGame.CommandLine;

/// <summary>How this run of the program was asked to go, from the command line.</summary>
/// <param name="Scene">Scene to open instead of the main menu, or null.</param>
/// <param name="WindowWidth">Window client width in pixels.</param>
/// <param name="WindowHeight">Window client height in pixels.</param>
/// <param name="Fullscreen">Open in fullscreen.</param>
/// <param name="DataDir">Folder for progress and settings; null for the per-user data folder.</param>
/// <param name="Frames">Quit after this many frames; null to run until the window closes.</param>
/// <param name="ScreenshotPath">PNG written from the last frame, or null.</param>
/// <param name="RecordPath">Where to record each frame's input, or null.</param>
/// <param name="ReplayPath">Recorded input to play back instead of the player's, or null.</param>
/// <param name="Autopilot">Let the autopilot drive.</param>
/// <param name="Headless">No window and no sound; frames of 1/60 s as fast as possible.</param>
/// <param name="ReportPath">JSON summary written at exit, or null.</param>
/// <param name="CheckLevels">Check every level plan and exit.</param>
/// <param name="ContentDir">Folder holding the game's content; null for the one beside the program.</param>
/// <param name="CheckLevelsFolder">With <paramref name="CheckLevels"/>: a folder of the player's own plans to check instead.</param>
/// <param name="Seed">Seed of the run's random numbers; null for the replay's or the clock's.</param>
public sealed record RunOptions(
    string? Scene = null,
    int WindowWidth = RunOptions.DefaultWidth,
    int WindowHeight = RunOptions.DefaultHeight,
    bool Fullscreen = false,
    string? DataDir = null,
    int? Frames = null,
    string? ScreenshotPath = null,
    string? RecordPath = null,
    string? ReplayPath = null,
    bool Autopilot = false,
    bool Headless = false,
    string? ReportPath = null,
    bool CheckLevels = false,
    string? ContentDir = null,
    ulong? Seed = null,
    string? CheckLevelsFolder = null)
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
}
