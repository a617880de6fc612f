using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using TrainGame.Bench.Desktop;
using TrainGame.Engine.Desktop;
using TrainGame.Engine.Desktop.Rendering;
using TrainGame.Engine.Desktop.Ui;
using TrainGame.Engine.Desktop.Windowing;
using TrainGame.Engine.Audio;
using TrainGame.Engine.Diagnostics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Storage;
using TrainGame.Engine.UI;
using TrainGame.Game;
using TrainGame.Game.Settings;
using TrainGame.Game.State;
using TrainGame.Reporting;

// Runs the sandbox scene with 5,000 props through the engine as the program does (world frame,
// scene and UI collectors, renderer and UI painter) and, taking turns with it frame by frame, a
// bare raylib loop drawing the same merged meshes with the same shader along the same camera
// path; then the same scenery drawn prop by prop; then starts the program to time its first
// frame and read its peak memory; last, each menu scene through the engine and, in turn with
// it, by a bare loop (MenuBench).
// Run under a screen: xvfb-run -a -s "-screen 0 1920x1080x24" dotnet run -c Release --project bench/DesktopBench
// (add -- --menus for the menu scenes alone, or -- --level [NAME...] for levels, Level1, Level10
// and Level20 by default, each at main's settings and at the software preset; or -- --garbage
// [SCENE...] [--frames N] for the bytes per steady frame of the menus and every level, headless
// and windowed; or -- --player-order N [--program DIR] [--runs R] for the program's loads on a
// player's way through the menus into level N, see PlayerOrder).
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
const int Props = 5000, Warmup = 60, Measured = 600, UnmergedMeasured = 60;
if (args.Contains("--menus"))
{
    MenuScenes();
    return;
}
if (args.Contains("--garbage"))
{
    var scenes = args.SkipWhile(a => a != "--garbage").Skip(1).TakeWhile(a => !a.StartsWith("--", StringComparison.Ordinal)).ToArray();
    int at = Array.IndexOf(args, "--frames");
    GarbageBench.Run(scenes.Length > 0 ? scenes : GarbageBench.Scenes, at >= 0 ? int.Parse(args[at + 1], CultureInfo.InvariantCulture) : 1200);
    return;
}
if (args.Contains("--player-order"))
{
    int at = Array.IndexOf(args, "--player-order"), program = Array.IndexOf(args, "--program"), runs = Array.IndexOf(args, "--runs");
    PlayerOrder.Run(int.Parse(args[at + 1], CultureInfo.InvariantCulture), program >= 0 ? args[program + 1] : null,
        runs >= 0 ? int.Parse(args[runs + 1], CultureInfo.InvariantCulture) : 3);
    return;
}
if (args.Contains("--level"))
{
    var levels = args.SkipWhile(a => a != "--level").Skip(1).TakeWhile(a => !a.StartsWith("--", StringComparison.Ordinal)).ToArray();
    Levels(levels.Length > 0 ? levels : ["Level1", "Level10", "Level20"]);
    return;
}

var log = new Log { MinimumLevel = LogLevel.Warning };
log.AddSink(Log.ConsoleSink);
var data = Path.Combine(Path.GetTempPath(), "desktopbench-data-" + Guid.NewGuid().ToString("N"));
FrameSampler.Result engine, bare, unmerged;
RenderStats stats;
int batches, staticDraws;
double simulateMs, collectMs, drawMs, loadMs;
using (var window = DesktopWindow.Open(new WindowOptions(1280, 720, VSync: false), log))
using (var renderer = new RaylibRenderer(log))
using (var painter = new RaylibUiPainter(log))
{
    int w = window.Width, h = window.Height;
    var screen = new Vector2(w, h);
    var load = Stopwatch.StartNew();
    var world = BenchWorld.Create(Props, data, log);
    loadMs = load.Elapsed.TotalMilliseconds;
    var frame = new RenderFrame();
    var scene = new SceneCollector(world, () => Camera.Main(world)?.ToView());
    var ui = new UiCollector(painter.Measurer);
    var views = new CameraView[Warmup + Measured];
    var split = new (double Simulate, double Collect, double Draw)[Measured];
    var part = new Stopwatch();
    var lit = renderer.Shader;
    // The two loops take turns frame by frame, so other work on the machine slows both alike.
    (engine, bare) = FrameSampler.RunInTurn(window, Warmup, Measured, i =>
    {
        part.Restart();
        world.Frame(1f / 60f);
        double simulated = part.Elapsed.TotalMilliseconds;
        scene.Collect(frame);
        ui.Collect(world, screen, frame);
        double collected = part.Elapsed.TotalMilliseconds;
        renderer.Draw(frame, w, h);
        painter.Paint(frame.Ui);
        if (i >= Warmup) split[i - Warmup] = (simulated, collected - simulated, part.Elapsed.TotalMilliseconds - collected);
    }, i => views[i] = frame.Camera, i =>
    {
        var view = new ViewSetup(views[i], Vector3.Zero, (float)w / h);
        Raylib.ClearBackground(frame.ClearColor.ToRaylib());
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, view.FieldOfView, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(view.RaylibProjection);
        Rlgl.SetMatrixModelView(view.RaylibView);
        Rlgl.SetCullFace(0);
        lit.SetFrame(frame, view, default);
        foreach (var batch in renderer.StaticBatches)
        {
            lit.Use(batch.Material);
            Raylib.DrawMesh(batch.Gpu, lit.Material, Matrix4x4.Identity);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(1);
        Raylib.EndMode3D();
    });
    stats = renderer.LastFrame;
    batches = renderer.StaticBatches.Count;
    staticDraws = frame.Static.Count;
    simulateMs = Median(split.Select(s => s.Simulate));
    collectMs = Median(split.Select(s => s.Collect));
    drawMs = Median(split.Select(s => s.Draw));

    // The same scenery drawn one prop part at a time, to show what merging saves.
    var loose = new RenderFrame { Sky = frame.Sky, Fog = frame.Fog, Ambient = frame.Ambient, Sun = frame.Sun, ClearColor = frame.ClearColor };
    loose.Dynamic.AddRange(frame.Static);
    unmerged = FrameSampler.Run(window, 5, UnmergedMeasured, i =>
    {
        loose.Camera = views[i];
        renderer.Draw(loose, w, h);
    });
}
Directory.Delete(data, recursive: true);

var startups = Enumerable.Range(0, 3).Select(_ => ProgramStartup.Measure(frames: 60)).ToArray();
var startup = startups.OrderBy(s => s.StartupMs).ElementAt(1);

Console.WriteLine($"sandbox with {Props} props: {staticDraws} static draws merged into {batches} chunks, built in {loadMs:0} ms; 1280x720; {Measured} frames after {Warmup} warm-up");
Console.WriteLine($"{"",-34}{"fps",8}{"p50 ms",9}{"p99 ms",9}{"draws",8}");
Console.WriteLine($"{"engine (world + collectors + draw)",-34}{engine.Fps,8:0.0}{engine.P50,9:0.00}{engine.P99,9:0.00}{stats.DrawCalls,8}");
Console.WriteLine($"{"bare raylib, same merged meshes",-34}{bare.Fps,8:0.0}{bare.P50,9:0.00}{bare.P99,9:0.00}{batches,8}");
Console.WriteLine($"{"unmerged (one draw a part)",-34}{unmerged.Fps,8:0.0}{unmerged.P50,9:0.00}{unmerged.P99,9:0.00}{staticDraws,8}");
Console.WriteLine($"ratio engine / bare: {engine.Fps / bare.Fps:0.000}");
Console.WriteLine($"engine frame, medians: world {simulateMs:0.00} ms, collectors {collectMs:0.00} ms, draw calls issued {drawMs:0.00} ms (the rest is the swap)");
Console.WriteLine($"last frame: {stats.StaticDrawn}/{stats.StaticChunks} static chunks drawn, {stats.DynamicDrawn} dynamic draws ({stats.DynamicCulled} culled), {stats.Particles} particles");
Console.WriteLine($"program start-up to first frame: {startup.StartupMs:0} ms (median of 3; process wall time for 60 frames {startup.WallMs:0} ms)");
Console.WriteLine($"program peak memory (VmHWM): {startups.Max(s => s.PeakMb):0.0} MiB; benchmark peak: {ProcessMemory.PeakMb():0.0} MiB");

MenuScenes();

static void MenuScenes()
{
    var log = new Log { MinimumLevel = LogLevel.Warning };
    log.AddSink(Log.ConsoleSink);
    var data = Path.Combine(Path.GetTempPath(), "desktopbench-menus-" + Guid.NewGuid().ToString("N"));
    var results = new List<MenuBench.Result>();
    using (var window = DesktopWindow.Open(new WindowOptions(1280, 720, VSync: false), log))
    using (var renderer = new RaylibRenderer(log))
    using (var painter = new RaylibUiPainter(log))
    {
        var world = GameSetup.CreateWorld(new GameSetupOptions(new DataFolder(data), log) { Audio = new NullAudioDevice(log, "benchmark") });
        foreach (var scene in new[] { SceneNames.Menu, SceneNames.Upgrade, SceneNames.LevelSelection })
            results.Add(MenuBench.Measure(world, scene, window, renderer, painter, Warmup, Measured));
    }
    Directory.Delete(data, recursive: true);

    Console.WriteLine($"menu scenes, 1280x720, {Measured} frames after {Warmup} warm-up; the bare loop draws the engine's frames again (meshes, sky, particles, UI commands)");
    Console.WriteLine($"{"",-16}{"engine fps",11}{"p50 ms",8}{"p99 ms",8}{"draws",7}{"bare fps",10}{"p50 ms",8}{"p99 ms",8}{"draws",7}{"ui",6}{"ratio",8}");
    foreach (var r in results)
        Console.WriteLine($"{r.Scene,-16}{r.Engine.Fps,11:0.0}{r.Engine.P50,8:0.00}{r.Engine.P99,8:0.00}{r.Stats.DrawCalls,7}" +
            $"{r.Bare.Fps,10:0.0}{r.Bare.P50,8:0.00}{r.Bare.P99,8:0.00}{r.BareDraws,7}{r.UiCommands,6}{r.Engine.Fps / r.Bare.Fps,8:0.000}");
    foreach (var r in results)
        Console.WriteLine($"{r.Scene}: engine frame allocates {r.BytesPerFrame} B (median of the measured frames)");
}

static void Levels(string[] levels)
{
    const int LevelWarmup = 60, LevelMeasured = 240;
    var log = new Log { MinimumLevel = LogLevel.Warning };
    log.AddSink(Log.ConsoleSink);
    // What the game drew before the quality settings: 4x multisampling to the full distance, and
    // no shadow map (the low detail's soft patches are the nearest to none).
    var before = QualitySettings.Full with { Detail = DetailLevel.Low };
    (string Name, QualitySettings Quality)[] settings = [("main's settings", before), ("software preset", QualitySettings.Software)];
    var results = new List<LevelBench.Result>();
    using (var window = DesktopWindow.Open(new WindowOptions(1280, 720, VSync: false, AntiAliasingSamples: 0), log))
    using (var renderer = new RaylibRenderer(log))
    using (var painter = new RaylibUiPainter(log))
    {
        Console.WriteLine($"GL renderer: {window.RendererName}");
        foreach (var level in levels)
            foreach (var (name, quality) in settings)
                results.Add(LevelBench.Measure(level, name, quality, window, renderer, painter, LevelWarmup, LevelMeasured, log));
    }
    // Peak memory of the program itself, one fresh process a level at the software preset.
    var peaks = levels.ToDictionary(l => l, l => ProgramStartup.Measure(frames: 400, "--scene", l, "--autopilot").PeakMb);

    Console.WriteLine($"levels under the autopilot, 1280x720, {LevelMeasured} frames after {LevelWarmup} warm-up; engine and bare loop in turn frame by frame");
    Console.WriteLine($"{"",-10}{"setting",-17}{"p50 ms",8}{"p99 ms",8}{"bare p50",9}{"bare p99",9}{"ratio",7}{"triangles",11}{"draws",7}{"peak MiB",10}");
    foreach (var r in results)
        Console.WriteLine($"{r.Level,-10}{r.Setting,-17}{r.Engine.P50,8:0.0}{r.Engine.P99,8:0.0}{r.Bare.P50,9:0.0}{r.Bare.P99,9:0.0}" +
            $"{r.Engine.Fps / r.Bare.Fps,7:0.000}{r.Triangles,11:0}{r.DrawCalls,7:0}{(r.Setting == settings[1].Name ? peaks[r.Level].ToString("0.0") : ""),10}");
}

static double Median(IEnumerable<double> values)
{
    var sorted = values.Order().ToArray();
    return sorted[sorted.Length / 2];
}
