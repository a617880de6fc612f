using System.Diagnostics;
using System.Runtime;
using TrainGame.Engine.Diagnostics;
using TrainGame.Engine.Storage;
using TrainGame.Game;

namespace TrainGame.Bench.Game;

/// <summary>
/// The loads of one player's path through a fresh process (for example the three menus, then a
/// level), each followed by one simulated frame: its time, what the JIT compiled meanwhile (in
/// the whole process, the background recompiles of hot methods included) and the collector's
/// pauses. A level's first load in a process is mostly first-use cost, and this shows where it
/// goes. With <c>--warm</c> the process starts the program's level warm-up and lets it finish
/// before the first level, as the time a player spends in the menus would.
/// </summary>
static class SceneOrder
{
    public static void Run(IReadOnlyList<string> scenes, bool warm)
    {
        var data = Path.Combine(Path.GetTempPath(), "gamebench-order-" + Guid.NewGuid().ToString("N"));
        var start = Stopwatch.StartNew();
        var warmUp = new WarmUpWait(warm);
        var world = GameSetup.CreateWorld(new GameSetupOptions(new DataFolder(data), new Log { MinimumLevel = LogLevel.Warning }));
        foreach (var scene in scenes)
        {
            warmUp.Before(scene);
            long methods = JitInfo.GetCompiledMethodCount();
            var jit = JitInfo.GetCompilationTime();
            var paused = GC.GetTotalPauseDuration();
            int gen2 = GC.CollectionCount(2), gen0 = GC.CollectionCount(0);
            var watch = Stopwatch.StartNew();
            world.Scenes.LoadImmediately(scene);
            world.Frame(1f / 60f);
            double ms = watch.Elapsed.TotalMilliseconds;
            Console.WriteLine($"  {scene,-16}{ms,8:0.0} ms   JIT {JitInfo.GetCompiledMethodCount() - methods,5} methods, {(JitInfo.GetCompilationTime() - jit).TotalMilliseconds,6:0.0} ms   GC {(GC.GetTotalPauseDuration() - paused).TotalMilliseconds:0.0} ms ({GC.CollectionCount(0) - gen0} collections, {GC.CollectionCount(2) - gen2} full)   (at {start.Elapsed.TotalMilliseconds:0} ms)");
        }
        Directory.Delete(data, recursive: true);
    }
}
