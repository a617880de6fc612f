using System.Globalization;
using System.Numerics;
using Raylib_cs;
using TrainGame.Bench.Desktop;
using TrainGame.Engine.Desktop;
using TrainGame.Engine.Desktop.Rendering;
using TrainGame.Engine.Desktop.Windowing;
using TrainGame.Engine.Diagnostics;
using TrainGame.Engine.Rendering;
using TrainGame.Reporting;

// Compares drawing 5,000 static props through RaylibRenderer with a bare raylib loop that draws
// the same merged meshes with the same shader, then starts the program to time its first frame.
// Run under a screen: xvfb-run -a -s "-screen 0 1920x1080x24" dotnet run -c Release --project bench/DesktopBench
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
const int Props = 5000, Warmup = 60, Measured = 600, UnmergedMeasured = 120;

var log = new Log { MinimumLevel = LogLevel.Warning };
log.AddSink(Log.ConsoleSink);
RenderStats stats;
FrameSampler.Result viaRenderer, bare, unmerged;
int batches;
using (var window = DesktopWindow.Open(new WindowOptions(1280, 720, VSync: false), log))
using (var renderer = new RaylibRenderer(log))
{
    var frame = PropField.Build(Props);
    int w = window.Width, h = window.Height;
    viaRenderer = FrameSampler.Run(window, Warmup, Measured, i =>
    {
        frame.Camera = PropField.CameraAt(i);
        renderer.Draw(frame, w, h);
    });
    stats = renderer.LastFrame;
    batches = renderer.StaticBatches.Count;

    var lit = renderer.Shader;
    var merged = renderer.StaticBatches;
    bare = FrameSampler.Run(window, Warmup, Measured, i =>
    {
        var view = new ViewSetup(PropField.CameraAt(i), Vector3.Zero, (float)w / h);
        Raylib.ClearBackground(frame.ClearColor.ToRaylib());
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(view.RaylibProjection);
        Rlgl.SetMatrixModelView(view.RaylibView);
        Rlgl.SetCullFace(0);
        lit.SetFrame(frame, view);
        foreach (var batch in merged)
        {
            lit.Use(batch.Material);
            Raylib.DrawMesh(batch.Gpu, lit.Material, Matrix4x4.Identity);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(1);
        Raylib.EndMode3D();
    });

    // The same props drawn one by one, to show what merging saves.
    var loose = PropField.Build(Props);
    loose.Dynamic.AddRange(loose.Static);
    loose.Static.Clear();
    unmerged = FrameSampler.Run(window, 10, UnmergedMeasured, i =>
    {
        loose.Camera = PropField.CameraAt(i);
        renderer.Draw(loose, w, h);
    });
}

var startups = Enumerable.Range(0, 3).Select(_ => ProgramStartup.Measure(frames: 60)).ToArray();
var startup = startups.OrderBy(s => s.StartupMs).ElementAt(1);

Console.WriteLine($"props: {Props} static draws merged into {batches} chunks; 1280x720; {Measured} frames after {Warmup} warm-up");
Console.WriteLine($"{"",-28}{"fps",8}{"p50 ms",9}{"p99 ms",9}{"draws",8}");
Console.WriteLine($"{"RaylibRenderer",-28}{viaRenderer.Fps,8:0.0}{viaRenderer.P50,9:0.00}{viaRenderer.P99,9:0.00}{stats.DrawCalls,8}");
Console.WriteLine($"{"bare raylib, same meshes",-28}{bare.Fps,8:0.0}{bare.P50,9:0.00}{bare.P99,9:0.00}{batches,8}");
Console.WriteLine($"{"unmerged (one draw a prop)",-28}{unmerged.Fps,8:0.0}{unmerged.P50,9:0.00}{unmerged.P99,9:0.00}{Props + 1,8}");
Console.WriteLine($"ratio renderer / bare: {viaRenderer.Fps / bare.Fps:0.000}");
Console.WriteLine($"program start-up to first frame: {startup.StartupMs:0} ms (median of 3; process wall time for 60 frames {startup.WallMs:0} ms)");
Console.WriteLine($"program peak memory (VmHWM): {startups.Max(s => s.PeakMb):0.0} MiB; benchmark peak: {ProcessMemory.PeakMb():0.0} MiB");
