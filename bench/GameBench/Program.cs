using System.Diagnostics;
using System.Globalization;
using TrainGame.Bench.Game;
using TrainGame.Engine.Diagnostics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.UI;
using TrainGame.Engine.Storage;
using TrainGame.Game;
using TrainGame.Game.Driving;
using TrainGame.Game.Level;
using TrainGame.Game.State;

// Headless game benchmark: each level scene runs with every mover and trigger under the autopilot,
// in frames of 1/60 s as fast as the machine goes. Prints the scene load time, the median and 99th
// percentile milliseconds per simulated frame (the world alone, with the UI laid out as the
// headless program does, and with the frame description filled as a window does), the bytes each
// part allocates per steady frame, and the wall-clock time of the whole drive against the game
// time it covered.
// Run: dotnet run -c Release --project bench/GameBench [levels, default 1 2 3] [--trace]
// With --alloc-types it also lists the types allocated after the first seconds (sampled).
// or:  dotnet run -c Release --project bench/GameBench -- --loads   (every scene's load time in one process)
// or:  dotnet run -c Release --project bench/GameBench -- --order Menu,Upgrade,LevelSelection,Level20 [--warm]
//      (one player's path through a fresh process: each load with the JIT's share of it)
// or:  dotnet run -c Release --project bench/GameBench -- --menus [--runs N]   (load times of the
//      menu scenes; with --runs, the medians of N fresh processes)
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
bool trace = args.Contains("--trace");
using var allocationTypes = args.Contains("--alloc-types") ? new AllocationTypes() : null;
if (args.Contains("--menus")) { Menus(args); return; }
if (args.Contains("--order")) { SceneOrder.Run(args[Array.IndexOf(args, "--order") + 1].Split(','), args.Contains("--warm")); return; }
if (args.Contains("--loads")) { SceneLoads.Run(3); return; }
var levels = args.Where(a => !a.StartsWith("--", StringComparison.Ordinal)).Select(int.Parse).DefaultIfEmpty().Where(n => n > 0).ToArray();
if (levels.Length == 0) levels = [1, 2, 3];
const int MaxFrames = 60 * 400;
// Frames left out of the garbage figures: the first seconds of a level build caches and pools.
const int GarbageWarmUp = 300;
var HeadlessScreen = new System.Numerics.Vector2(1280, 720);

foreach (int level in levels)
{
    var data = Path.Combine(Path.GetTempPath(), "gamebench-" + Guid.NewGuid().ToString("N"));
    var log = new Log { MinimumLevel = LogLevel.Warning };
    var world = GameSetup.CreateWorld(new GameSetupOptions(new DataFolder(data), log) { Autopilot = true });
    var load = Stopwatch.StartNew();
    world.Scenes.LoadImmediately(SceneNames.Level(level));
    double loadMs = load.Elapsed.TotalMilliseconds;
    var times = new List<double>(MaxFrames);
    var headless = new List<double>(MaxFrames);
    var withCollection = new List<double>(MaxFrames);
    var garbage = new FrameGarbage();
    var scene = new SceneCollector(world, () => Camera.Main(world)?.ToView());
    var ui = new UiCollector(new EstimatedTextMeasurer());
    var description = new RenderFrame();
    var frame = new Stopwatch();
    var part = new Stopwatch();
    var wall = Stopwatch.StartNew();
    string result = "still driving";
    for (int i = 0; i < MaxFrames; i++)
    {
        if (allocationTypes is not null) allocationTypes.Recording = i >= GarbageWarmUp;
        long before = FrameGarbage.Now;
        frame.Restart();
        world.Frame(1f / 60f);
        double worldMs = frame.Elapsed.TotalMilliseconds;
        long afterWorld = FrameGarbage.Now;
        // The UI laid out for the next frame's pointer, as the headless program does after each frame.
        part.Restart();
        ui.LayOut(world, HeadlessScreen);
        double layoutMs = part.Elapsed.TotalMilliseconds;
        long afterLayout = FrameGarbage.Now;
        // The frame description filled as a window fills it before drawing (its own layout included).
        part.Restart();
        scene.Collect(description);
        ui.Collect(world, HeadlessScreen, description);
        double describeMs = part.Elapsed.TotalMilliseconds;
        times.Add(worldMs);
        headless.Add(worldMs + layoutMs);
        withCollection.Add(worldMs + describeMs);
        garbage.Add(afterWorld - before, afterLayout - afterWorld, FrameGarbage.Now - afterLayout);
        var hud = TrainController.instance;
        if (trace && i % 20 == 0) Trace(world, i);
        // The frame a level ends in saves its run and opens the pop-up: not a steady one.
        if (hud?.LC_PopUp is { ActiveInHierarchy: true }) { result = "completed"; garbage.DropLast(); break; }
        if (hud?.LF_PopUp is { ActiveInHierarchy: true }) { result = $"failed: {hud.Whyfailed?.Value}"; garbage.DropLast(); break; }
    }
    wall.Stop();
    if (allocationTypes is not null) allocationTypes.Recording = false;
    times.Sort();
    headless.Sort();
    withCollection.Sort();
    double game = world.Clock.Time;
    int left = LevelManager.instance?.temp_time ?? 0;
    Console.WriteLine($"Level{level}: load {loadMs:0.0} ms; {times.Count} frames, median {times[times.Count / 2]:0.000} ms, " +
        $"p99 {times[(int)(times.Count * 0.99)]:0.000} ms per frame; {result} with {left} s left; " +
        $"{game:0.0} s of game time in {wall.Elapsed.TotalSeconds:0.00} s ({game / wall.Elapsed.TotalSeconds:0} times real time)");
    Console.WriteLine($"  with the UI laid out (the headless program's frame): median {headless[headless.Count / 2]:0.000} ms; " +
        $"with the frame description filled instead (a window's, before drawing): median {withCollection[withCollection.Count / 2]:0.000} ms");
    Console.WriteLine($"  {garbage.Summary(GarbageWarmUp)}");
    allocationTypes?.Print();
    Directory.Delete(data, recursive: true);
}

static void Trace(TrainGame.Engine.Scenes.World world, int frame)
{
    var pilot = world.FindFirst<TrainGame.Game.Autopilot.Autopilot>()?.Driver;
    var hud = TrainController.instance;
    var train = TrainManager.instance;
    Console.WriteLine($"  t={frame / 60,4}s driven={pilot?.Driven,7:0.0} target={pilot?.Target,5:0} speed={train?.speed,4} " +
        $"throttle={hud?.Throttle,4:0.00} brake={hud?.isBraking} horn={train?.SignalHorn}/{hud?.Horned} ui={hud?.GameUI?.ActiveInHierarchy} pos={train?.Transform.Position}");
}

static void Menus(string[] args)
{
    int at = Array.IndexOf(args, "--runs"), only = Array.IndexOf(args, "--only");
    if (at >= 0) MenuLoads.Repeat(int.Parse(args[at + 1]));
    else MenuLoads.Run(only >= 0 ? args[only + 1].Split(',') : MenuLoads.Scenes);
}
