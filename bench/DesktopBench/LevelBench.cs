using System.Numerics;
using TrainGame.Engine.Audio;
using TrainGame.Engine.Desktop.Rendering;
using TrainGame.Engine.Desktop.Ui;
using TrainGame.Engine.Desktop.Windowing;
using TrainGame.Engine.Diagnostics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Storage;
using TrainGame.Engine.UI;
using TrainGame.Game;
using TrainGame.Game.Settings;
using TrainGame.Hosting;

namespace TrainGame.Bench.Desktop;

/// <summary>
/// A level driven by the autopilot and drawn through the engine as the program draws it (world
/// frame, scene and UI collectors, renderer, UI painter), each frame drawn again at once by a bare
/// raylib loop (<see cref="BareFrame"/>): the two take turns frame by frame, so a machine busy
/// with other work weighs on both alike. Run at one quality setting in a fresh world, so every
/// setting drives the same frames.
/// </summary>
static class LevelBench
{
    public sealed record Result(string Level, string Setting, FrameSampler.Result Engine, FrameSampler.Result Bare,
        double Triangles, double DrawCalls);

    public static Result Measure(string level, string setting, QualitySettings quality, DesktopWindow window, RaylibRenderer renderer,
        RaylibUiPainter painter, int warmup, int measured, Log log)
    {
        var data = Path.Combine(Path.GetTempPath(), "desktopbench-level-" + Guid.NewGuid().ToString("N"));
        try
        {
            var world = GameSetup.CreateWorld(new GameSetupOptions(new DataFolder(data), log) { Audio = new NullAudioDevice(log, "benchmark"), Autopilot = true });
            world.Scenes.LoadImmediately(level);
            window.AntiAliasingSamples = quality.Samples;
            renderer.Quality = QualityApply.RenderQualityOf(quality);
            int w = window.Width, h = window.Height;
            float aspect = (float)w / h;
            var screen = new Vector2(w, h);
            var frame = new RenderFrame();
            var collector = new SceneCollector(world, () => Camera.Main(world)?.ToView());
            var ui = new UiCollector(painter.Measurer);
            using var gpu = new FrameCopy.GpuMeshes();
            FrameCopy copy = null!;
            long triangles = 0, draws = 0;
            var (engine, bare) = FrameSampler.RunInTurn(window, warmup, measured, _ =>
            {
                world.Frame(1f / 60f);
                collector.Collect(frame);
                ui.Collect(world, screen, frame);
                renderer.Draw(frame, w, h);
                painter.Paint(frame.Ui);
            }, i =>
            {
                copy = FrameCopy.Of(frame, aspect, gpu, renderer);
                if (i < warmup) return;
                triangles += renderer.LastFrame.Triangles;
                draws += renderer.LastFrame.DrawCalls;
            }, _ => BareFrame.Draw(copy, renderer, painter, w, h));
            return new Result(level, setting, engine, bare, (double)triangles / measured, (double)draws / measured);
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }
}
