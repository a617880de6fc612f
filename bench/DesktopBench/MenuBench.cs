using System.Numerics;
using Raylib_cs;
using TrainGame.Engine.Desktop;
using TrainGame.Engine.Desktop.Rendering;
using TrainGame.Engine.Desktop.Ui;
using TrainGame.Engine.Desktop.Windowing;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.UI;

namespace TrainGame.Bench.Desktop;

/// <summary>
/// A menu scene drawn through the engine as the program draws it (world frame, scene and UI
/// collectors, renderer, UI painter), then the same frames drawn by a bare raylib loop
/// (<see cref="BareFrame"/>): the merged static chunks and the dynamic meshes the engine drew
/// with their matrices, the sky and particles, and the same UI commands through the UI painter (its icons are drawn by
/// code, so there is no barer way to paint them). The bare loop does no simulation, collection,
/// culling or sorting: that is what the ratio weighs. The two loops take turns frame by frame
/// (the bare loop draws frame i just after the engine did), so other work on the machine weighs
/// on both alike.
/// </summary>
static class MenuBench
{
    /// <param name="BytesPerFrame">Median bytes the engine's frame allocated on the game thread, after the warm-up.</param>
    public sealed record Result(string Scene, FrameSampler.Result Engine, FrameSampler.Result Bare, RenderStats Stats, int BareDraws, int UiCommands, long BytesPerFrame);

    public static Result Measure(World world, string scene, DesktopWindow window, RaylibRenderer renderer, RaylibUiPainter painter, int warmup, int measured)
    {
        world.Scenes.LoadImmediately(scene);
        int w = window.Width, h = window.Height;
        float aspect = (float)w / h;
        var screen = new Vector2(w, h);
        var frame = new RenderFrame();
        var collector = new SceneCollector(world, () => Camera.Main(world)?.ToView());
        var ui = new UiCollector(painter.Measurer);
        using var gpu = new FrameCopy.GpuMeshes();
        FrameCopy copy = null!;
        int bareDraws = 0;
        var allocated = new long[measured];
        var (engine, bare) = FrameSampler.RunInTurn(window, warmup, measured, i =>
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            world.Frame(1f / 60f);
            collector.Collect(frame);
            ui.Collect(world, screen, frame);
            renderer.Draw(frame, w, h);
            painter.Paint(frame.Ui);
            if (i >= warmup) allocated[i - warmup] = GC.GetAllocatedBytesForCurrentThread() - before;
        }, _ => copy = FrameCopy.Of(frame, aspect, gpu, renderer), _ => bareDraws = BareFrame.Draw(copy, renderer, painter, w, h));
        Array.Sort(allocated);
        return new Result(scene, engine, bare, renderer.LastFrame, bareDraws, copy.Ui.Length, allocated[measured / 2]);
    }
}
