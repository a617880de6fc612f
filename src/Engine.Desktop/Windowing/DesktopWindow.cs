using Raylib_cs;
using TrainGame.Engine.Diagnostics;

namespace TrainGame.Engine.Desktop.Windowing;

/// <summary>
/// The game's one window: opens it resizable (with vsync when asked; multisampling is drawn
/// offscreen so it can change while the game runs), keeps
/// ESC for the game rather than quitting, frames the drawing, clamps the frame time after the
/// window was minimised, and saves a screenshot of a chosen frame.
/// </summary>
public sealed class DesktopWindow : IDisposable
{
    /// <summary>Frame time reported for the first frame after a minimise or a stall, in seconds.</summary>
    public const float ResumeFrameSeconds = 1f / 60f;

    /// <summary>A frame longer than this is a stall (minimised, dragged), not play, in seconds.</summary>
    public const float StallSeconds = 0.25f;

    readonly Log log;
    readonly MultisampleTarget multisample = new();
    string? screenshotPath;
    string? reportedProblem;
    bool wasMinimized, drawing;

    DesktopWindow(Log log) => this.log = log;

    /// <summary>Opens the window; raylib's own log is cut down to warnings.</summary>
    public static DesktopWindow Open(WindowOptions options, Log log)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (options.VSync) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(Math.Max(options.Width, 320), Math.Max(options.Height, 240), options.Title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("the window could not be opened (is a display available?)");
        Raylib.SetWindowMinSize(320, 240);
        if (options.Icon is { } icon) WindowIcon.Set(icon);
        Raylib.SetExitKey(KeyboardKey.Null);
        var window = new DesktopWindow(log) { AntiAliasingSamples = options.AntiAliasingSamples };
        if (options.Fullscreen) window.ToggleFullscreen();
        window.RendererName = GlFunctions.RendererName();
        log.Info($"window {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()} open ({window.RendererName})");
        return window;
    }

    /// <summary>The GL renderer string: the driver's name for what draws ("llvmpipe (LLVM …)" for
    /// the software rasteriser).</summary>
    public string RendererName { get; private set; } = "";

    /// <summary>Multisampling of the frames (0 or 1 off, 2, 4); takes effect from the next frame.</summary>
    public int AntiAliasingSamples
    {
        get => multisample.Samples;
        set => multisample.Samples = value;
    }

    /// <summary>Client width in pixels.</summary>
    public int Width => Raylib.GetScreenWidth();

    /// <summary>Client height in pixels.</summary>
    public int Height => Raylib.GetScreenHeight();

    public bool IsFullscreen => Raylib.IsWindowFullscreen();

    /// <summary>True once the player closed the window (its close button or Alt+F4).</summary>
    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Switches fullscreen at the monitor's size, or back to the window's last size.</summary>
    public void ToggleFullscreen()
    {
        if (!Raylib.IsWindowFullscreen())
        {
            int monitor = Raylib.GetCurrentMonitor();
            Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        }
        Raylib.ToggleFullscreen();
    }

    /// <summary>Sets fullscreen on or off (at the monitor's size when on).</summary>
    public void SetFullscreen(bool on)
    {
        if (on != Raylib.IsWindowFullscreen()) ToggleFullscreen();
    }

    /// <summary>Resizes the window's client area, in pixels; ignored while fullscreen.</summary>
    public void SetSize(int width, int height)
    {
        if (!Raylib.IsWindowFullscreen() && (width != Width || height != Height)) Raylib.SetWindowSize(width, height);
    }

    /// <summary>Waits for the display's refresh between frames, or not.</summary>
    public void SetVSync(bool on)
    {
        if (on) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
    }

    /// <summary>Holds the loop to at most <paramref name="fps"/> frames a second; 0 lifts the cap.</summary>
    public void SetTargetFps(int fps) => Raylib.SetTargetFPS(Math.Max(fps, 0));

    /// <summary>Saves the next finished frame as a PNG at <paramref name="path"/>.</summary>
    public void RequestScreenshot(string path) => screenshotPath = path;

    /// <summary>Starts drawing a frame and returns the real seconds since the last one, clamped so
    /// a minimised or stalled window does not make the game leap.</summary>
    public float BeginFrame()
    {
        float dt = Raylib.GetFrameTime();
        bool minimized = Raylib.IsWindowMinimized();
        if (wasMinimized || dt > StallSeconds) dt = ResumeFrameSeconds;
        wasMinimized = minimized;
        Raylib.BeginDrawing();
        drawing = true;
        multisample.Begin(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        if (multisample.Problem is { } problem && problem != reportedProblem)
        {
            reportedProblem = problem;
            log.Warning($"anti-aliasing is off: {problem}");
        }
        return Math.Max(dt, 0f);
    }

    /// <summary>Finishes the frame, taking a requested screenshot first from the drawn picture.</summary>
    public void EndFrame()
    {
        multisample.End();
        if (screenshotPath is { } path)
        {
            screenshotPath = null;
            Rlgl.DrawRenderBatchActive();
            SaveScreen(path);
        }
        Raylib.EndDrawing();
        drawing = false;
    }

    /// <summary>Shows a picture at once, between or inside the game's frames (a loading card while a
    /// scene builds): clears, runs <paramref name="paint"/>, presents, and reopens the frame that
    /// was being drawn, if any. Presenting also lets the window system know the window is alive.</summary>
    public void ShowNow(Action paint)
    {
        bool offscreen = multisample.Active;
        if (offscreen) multisample.Suspend();
        if (!drawing) Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        paint();
        Raylib.EndDrawing();
        if (!drawing) return;
        Raylib.BeginDrawing();
        if (offscreen) multisample.Resume();
    }

    void SaveScreen(string path)
    {
        var full = Path.GetFullPath(path);
        try { Directory.CreateDirectory(Path.GetDirectoryName(full)!); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"screenshot could not be saved to {full}: {e.Message}");
            return;
        }
        var image = Raylib.LoadImageFromScreen();
        bool saved = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (saved) log.Info($"screenshot saved to {full}");
        else log.Error($"screenshot could not be saved to {full}");
    }

    public void Dispose()
    {
        multisample.Dispose();
        Raylib.CloseWindow();
    }
}
