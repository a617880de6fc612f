using System.Diagnostics;
using TrainGame.Engine.Diagnostics;
using TrainGame.Engine.Storage;
using TrainGame.Game;
using TrainGame.Game.State;

namespace TrainGame.Bench.Game;

/// <summary>
/// Load times of the menu scenes headless. One run loads the menu, the garage and the map in
/// turn, as a player meets them, timing the first load of each and then the median of ten
/// reloads. Since only a fresh process shows the cost of a first load (type loading, first-time
/// compilation, the sound bank), <see cref="Repeat"/> starts this benchmark again in new
/// processes and gives the median of their figures, and the same for each scene opened on its
/// own as the first scene of a run.
/// </summary>
static class MenuLoads
{
    public static readonly string[] Scenes = [SceneNames.Menu, SceneNames.Upgrade, SceneNames.LevelSelection];

    /// <summary>One run in this process: prints a line per scene, "name first reloadMedian" in ms.</summary>
    public static void Run(IReadOnlyList<string> scenes)
    {
        var data = Path.Combine(Path.GetTempPath(), "gamebench-menus-" + Guid.NewGuid().ToString("N"));
        var world = GameSetup.CreateWorld(new GameSetupOptions(new DataFolder(data), new Log { MinimumLevel = LogLevel.Warning }));
        foreach (var scene in scenes)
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

    /// <summary>Runs the menus <paramref name="runs"/> times, each in a fresh process, in turn and
    /// then each scene alone, and prints the medians and ranges of the first loads.</summary>
    public static void Repeat(int runs)
    {
        var inTurn = Enumerable.Range(0, runs).Select(_ => Child(Scenes)).ToArray();
        var alone = Scenes.ToDictionary(s => s, s => Enumerable.Range(0, runs).Select(_ => Child([s])[s]).ToArray());
        Console.WriteLine($"first loads in fresh processes, median (min-max) of {runs} runs:");
        Console.WriteLine($"{"",-16}{"in turn, ms",22}{"opened alone, ms",22}{"reload, ms",12}");
        foreach (var scene in Scenes)
        {
            var turn = inTurn.Select(r => r[scene].First).ToArray();
            var own = alone[scene].Select(r => r.First).ToArray();
            Console.WriteLine($"{scene,-16}{Span(turn),22}{Span(own),22}{Median(inTurn.Select(r => r[scene].Reload)),12:0.0}");
        }
    }

    static string Span(double[] values) => $"{Median(values):0} ({values.Min():0}-{values.Max():0})";

    static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }

    static Dictionary<string, (double First, double Reload)> Child(IReadOnlyList<string> scenes)
    {
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true };
        info.ArgumentList.Add(typeof(MenuLoads).Assembly.Location);
        info.ArgumentList.Add("--menus");
        info.ArgumentList.Add("--only");
        info.ArgumentList.Add(string.Join(',', scenes));
        using var process = Process.Start(info)!;
        var lines = process.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"the menu run exited with {process.ExitCode}");
        return lines.Select(Parse).ToDictionary(r => r.Scene, r => (r.First, r.Reload));
    }

    /// <summary>Reads back a line of <see cref="Run"/>.</summary>
    static (string Scene, double First, double Reload) Parse(string line)
    {
        var parts = line.Split(' ');
        return (parts[0].TrimEnd(':'), double.Parse(parts[3]), double.Parse(parts[7]));
    }
}
