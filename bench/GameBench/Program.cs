using System.Diagnostics;
using System.Globalization;
using TrainGame.Engine.Diagnostics;
using TrainGame.Engine.Storage;
using TrainGame.Game;
using TrainGame.Game.Driving;
using TrainGame.Game.Level;
using TrainGame.Game.State;

// Headless game benchmark: each level scene runs with every mover and trigger under the autopilot,
// in frames of 1/60 s as fast as the machine goes. Prints the scene load time, the median and 99th
// percentile milliseconds per simulated frame, and the wall-clock time of the whole drive against
// the game time it covered.
// Run: dotnet run -c Release --project bench/GameBench [levels, default 1 2 3] [--trace]
// or:  dotnet run -c Release --project bench/GameBench -- --menus   (load times of the menu scenes)
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
bool trace = args.Contains("--trace");
if (args.Contains("--menus")) { MenuLoads(); return; }
var levels = args.Where(a => a != "--trace").Select(int.Parse).DefaultIfEmpty().Where(n => n > 0).ToArray();
if (levels.Length == 0) levels = [1, 2, 3];
const int MaxFrames = 60 * 400;

foreach (int level in levels)
{
    var data = Path.Combine(Path.GetTempPath(), "gamebench-" + Guid.NewGuid().ToString("N"));
    var log = new Log { MinimumLevel = LogLevel.Warning };
    var world = GameSetup.CreateWorld(new GameSetupOptions(new DataFolder(data), log) { Autopilot = true });
    var load = Stopwatch.StartNew();
    world.Scenes.LoadImmediately(SceneNames.Level(level));
    double loadMs = load.Elapsed.TotalMilliseconds;
    var times = new List<double>(MaxFrames);
    var frame = new Stopwatch();
    var wall = Stopwatch.StartNew();
    string result = "still driving";
    for (int i = 0; i < MaxFrames; i++)
    {
        frame.Restart();
        world.Frame(1f / 60f);
        times.Add(frame.Elapsed.TotalMilliseconds);
        var hud = TrainController.instance;
        if (trace && i % 20 == 0) Trace(world, i);
        if (hud?.LC_PopUp is { ActiveInHierarchy: true }) { result = "completed"; break; }
        if (hud?.LF_PopUp is { ActiveInHierarchy: true }) { result = $"failed: {hud.Whyfailed?.Value}"; break; }
    }
    wall.Stop();
    times.Sort();
    double game = world.Clock.Time;
    int left = LevelManager.instance?.temp_time ?? 0;
    Console.WriteLine($"Level{level}: load {loadMs:0.0} ms; {times.Count} frames, median {times[times.Count / 2]:0.000} ms, " +
        $"p99 {times[(int)(times.Count * 0.99)]:0.000} ms per frame; {result} with {left} s left; " +
        $"{game:0.0} s of game time in {wall.Elapsed.TotalSeconds:0.00} s ({game / wall.Elapsed.TotalSeconds:0} times real time)");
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

// Menu scenes headless: the first load of each in a fresh run, then the median of ten reloads.
static void MenuLoads()
{
    var data = Path.Combine(Path.GetTempPath(), "gamebench-menus-" + Guid.NewGuid().ToString("N"));
    var world = GameSetup.CreateWorld(new GameSetupOptions(new DataFolder(data), new Log { MinimumLevel = LogLevel.Warning }));
    foreach (var scene in new[] { SceneNames.Menu, SceneNames.Upgrade, SceneNames.LevelSelection })
    {
        var watch = Stopwatch.StartNew();
        world.Scenes.LoadImmediately(scene);
        double first = watch.Elapsed.TotalMilliseconds;
        var again = new List<double>();
        for (int i = 0; i < 10; i++)
        {
            watch.Restart();
            world.Scenes.LoadImmediately(scene);
            again.Add(watch.Elapsed.TotalMilliseconds);
            world.Frame(1f / 60f);
        }
        again.Sort();
        Console.WriteLine($"{scene}: first load {first:0.0} ms, reload median {again[5]:0.0} ms");
    }
    Directory.Delete(data, recursive: true);
}
