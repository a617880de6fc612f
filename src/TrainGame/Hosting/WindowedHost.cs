using System.Diagnostics;
using TrainGame.CommandLine;
using TrainGame.Engine.Desktop.Audio;
using TrainGame.Engine.Desktop.Input;
using TrainGame.Engine.Desktop.Rendering;
using TrainGame.Engine.Desktop.Ui;
using TrainGame.Engine.Desktop.Windowing;
using TrainGame.Engine.Diagnostics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Replay;
using TrainGame.Reporting;

namespace TrainGame.Hosting;

/// <summary>Runs the game in a window: input, one world frame, one render, until the window
/// closes or the frame limit is reached. F11 toggles fullscreen.</summary>
public sealed class WindowedHost : IDisposable
{
    readonly DesktopWindow window;
    readonly RaylibRenderer renderer;
    readonly RaylibUiPainter ui;
    readonly RaylibInput input = new();
    readonly IDesktopAudio audio;

    public WindowedHost(RunOptions options, string dataDir, Log log)
    {
        window = DesktopWindow.Open(new WindowOptions(options.WindowWidth, options.WindowHeight, options.Fullscreen), log);
        RaylibInput.LoadGamepadMappings(Path.Combine(dataDir, "gamecontrollerdb.txt"), log);
        renderer = new RaylibRenderer(log);
        ui = new RaylibUiPainter(log);
        audio = RaylibAudioDevice.Open(log);
    }

    /// <summary>The measurer that matches the UI's font, for layout.</summary>
    public ITextMeasurer Measurer => ui.Measurer;

    public IDesktopAudio Audio => audio;

    public RunReport Run(World world, IRunContent content, InputSource inputs, int? frameLimit, string? screenshotPath)
    {
        var frame = new RenderFrame();
        var times = new FrameTimes();
        var clock = new Stopwatch();
        double startupMs = 0;
        int frames = 0;
        while ((frameLimit is null || frames < frameLimit) && !inputs.ReplayEnded && !window.CloseRequested)
        {
            clock.Restart();
            float dt = window.BeginFrame();
            var live = input.Poll();
            if (live.KeysPressed.Contains("F11")) window.ToggleFullscreen();
            var frameInput = inputs.Next(() => Snapshot(live, dt));
            world.Frame(frameInput.Dt);
            content.Frame(world, frameInput);
            frame.Clear();
            content.Fill(frame, window.Width, window.Height);
            renderer.Draw(frame, window.Width, window.Height);
            ui.Paint(frame.Ui);
            frames++;
            bool last = frameLimit == frames || inputs.ReplayEnded;
            if (last && screenshotPath is not null) window.RequestScreenshot(screenshotPath);
            window.EndFrame();
            audio.Update();
            times.Add(clock.Elapsed.TotalMilliseconds);
            if (frames == 1) startupMs = Program.SinceStart().TotalMilliseconds;
        }
        return new RunReport(frames, world.Clock.Time, times, startupMs, ProcessMemory.PeakMb(), renderer.LastFrame.DrawCalls);
    }

    static FrameInput Snapshot(DesktopInputFrame f, float dt) =>
        new(dt, f.KeysDown.Order(StringComparer.Ordinal).ToArray(), f.Pointer.X, f.Pointer.Y, f.PointerDown);

    public void Dispose()
    {
        audio.Dispose();
        ui.Dispose();
        renderer.Dispose();
        window.Dispose();
    }
}
