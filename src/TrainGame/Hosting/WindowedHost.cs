using System.Diagnostics;
using System.Numerics;
using TrainGame.Engine.Desktop.Audio;
using TrainGame.Engine.Desktop.Input;
using TrainGame.Engine.Desktop.Rendering;
using TrainGame.Engine.Desktop.Ui;
using TrainGame.Engine.Desktop.Windowing;
using TrainGame.Engine.Input;
using TrainGame.Engine.Platform;
using TrainGame.Game;
using TrainGame.Game.Content.Branding;
using TrainGame.Game.Settings;
using TrainGame.Game.Settings.Controls;
using TrainGame.Reporting;

namespace TrainGame.Hosting;

/// <summary>
/// Runs the game in a window: each frame reads the window's input, runs the world, fills the
/// frame description and draws it (3D, then UI), until the window closes, the game quits, the
/// frame limit is reached or the replay ends. The fullscreen key (F11 unless rebound) toggles fullscreen. While the window is out of
/// focus the game is paused (no world frames) and muted; replays are never paused.
/// </summary>
static class WindowedHost
{
    /// <summary>Wait between drawn frames while paused, in milliseconds: the picture stays up
    /// without keeping a core busy.</summary>
    const int PausedFrameWaitMs = 50;

    public static RunReport Run(RunSetup setup)
    {
        var options = setup.Options;
        var log = setup.Log;
        using var window = DesktopWindow.Open(new WindowOptions(options.WindowWidth, options.WindowHeight, options.Fullscreen, GameVersion.WindowTitle,
            AntiAliasingSamples: 0, Icon: GameIcon.Draw(GameIcon.WindowSize)), log);
        RaylibInput.LoadGamepadMappings(setup.Data.PathOf("gamecontrollerdb.txt"), log);
        using var renderer = new RaylibRenderer(log);
        using var painter = new RaylibUiPainter(log);
        var audio = RaylibAudioDevice.Open(log);
        try
        {
            var input = new RaylibInput();
            var card = new LoadingCardShow(window, painter);
            var source = new DesktopInputSource(input);
            var session = GameSession.Start(setup, source, audio, new SystemWebOpener(log), painter.Measurer, card.OnProgress);
            bool windowOnCommandLine = options.Fullscreen || options.WindowWidth != Program.ReferenceWidth || options.WindowHeight != Program.ReferenceHeight;
            var display = new DisplaySettings(window, PlayerSettingsStore.Of(session.World), windowOnCommandLine);
            _ = new QualityApply(window, renderer, display.Store, log);
            var focus = new FocusPause(paused =>
            {
                var settings = display.Store.Current;
                if (paused && !settings.PauseOnFocusLoss && !settings.MuteOnFocusLoss) return;
                log.Info(paused ? "window lost focus: game paused and muted" : "window focused again: game resumed");
                // The pause reaches the game in its input frames, so a recording, or a level's
                // kept run, replays it where it came.
                if (!paused || settings.PauseOnFocusLoss) source.FocusLost = paused;
                if (!paused || settings.MuteOnFocusLoss) (audio as RaylibAudioDevice)?.Suspend(paused);
            });
            var clock = new Stopwatch();
            bool pauseTaken = false;
            while (!session.IsFinished && !window.CloseRequested)
            {
                clock.Restart();
                long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
                float dt = window.BeginFrame();
                var live = input.Poll();
                bool paused = !session.IsReplay && focus.Update(live.Focused) && display.Store.Current.PauseOnFocusLoss;
                // One frame of no time carries the pause in; then the game stands until focus returns.
                if (!paused || !pauseTaken) session.Step(paused ? 0f : dt);
                pauseTaken = paused;
                if (!paused && session.World.GetSystem<InputSystem>() is { } played && display.Store.Current.Controls.Pressed(played, ControlAction.Fullscreen))
                    window.ToggleFullscreen();
                var screen = new Vector2(window.Width, window.Height);
                session.Collect(screen);
                renderer.Draw(session.Frame, window.Width, window.Height);
                painter.Paint(session.Frame.Ui);
                if (session.IsFinished && options.ScreenshotPath is { } shot) window.RequestScreenshot(shot);
                window.EndFrame();
                if (paused) Thread.Sleep(PausedFrameWaitMs);
                else session.Timed(clock.Elapsed.TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - allocatedBefore);
            }
            display.Store.Flush();
            return session.Finish(renderer.LastFrame.DrawCalls, window.RendererName);
        }
        finally
        {
            (audio as IDisposable)?.Dispose();
        }
    }
}
