using TrainGame.Engine.Imaging;

namespace TrainGame.Engine.Desktop.Windowing;

/// <summary>How the game window opens.</summary>
/// <param name="Width">Client width in pixels.</param>
/// <param name="Height">Client height in pixels.</param>
/// <param name="Fullscreen">Start in fullscreen at the monitor's size.</param>
/// <param name="Title">Window title.</param>
/// <param name="AntiAliasingSamples">Multisampling of the frames: 0 off, 2 or 4.</param>
/// <param name="VSync">Wait for the display's refresh.</param>
/// <param name="Icon">The window's icon, or null for the window system's own.</param>
public sealed record WindowOptions(int Width = 1280, int Height = 720, bool Fullscreen = false, string Title = "Train Game",
    int AntiAliasingSamples = 4, bool VSync = true, PixelCanvas? Icon = null);
