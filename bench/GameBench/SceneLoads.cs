using System.Diagnostics;
using TrainGame.Engine.Diagnostics;
using TrainGame.Engine.Storage;
using TrainGame.Game;
using TrainGame.Game.State;

namespace TrainGame.Bench.Game;

/// <summary>
/// Load times of every scene in one process, as a player's session meets them: the menus, then
/// each level, a few rounds over, with the program's level warm-up started first. Prints the process's first load, then per scene the median of
/// its loads after the first of the process, each followed by one simulated frame (so whatever
/// a scene defers to its first frame counts too).
/// </summary>
static class SceneLoads
{
    public static void Run(int rounds)
    {
        var data = Path.Combine(Path.GetTempPath(), "gamebench-loads-" + Guid.NewGuid().ToString("N"));
        var warmUp = new WarmUpWait(started: true);
        var world = GameSetup.CreateWorld(new GameSetupOptions(new DataFolder(data), new Log { MinimumLevel = LogLevel.Warning }));
        string[] scenes = [SceneNames.Menu, SceneNames.Upgrade, SceneNames.LevelSelection, .. Enumerable.Range(1, SceneNames.LevelCount).Select(SceneNames.Level)];
        var times = scenes.ToDictionary(s => s, _ => new List<double>());
        double first = -1;
        string firstScene = scenes[0];
        for (int round = 0; round < rounds; round++)
            foreach (var scene in scenes)
            {
                warmUp.Before(scene);
                var watch = Stopwatch.StartNew();
                world.Scenes.LoadImmediately(scene);
                world.Frame(1f / 60f);
                double ms = watch.Elapsed.TotalMilliseconds;
                if (first < 0) first = ms;
                else times[scene].Add(ms);
            }
        Console.WriteLine($"first load of the process ({firstScene}): {first:0.0} ms; then, medians of {rounds} rounds (ms):");
        foreach (var scene in scenes)
        {
            var sorted = times[scene].Order().ToList();
            Console.WriteLine($"  {scene,-16}{sorted[sorted.Count / 2],8:0.0}   (max {sorted[^1]:0.0})");
        }
        Directory.Delete(data, recursive: true);
    }
}
