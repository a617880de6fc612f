using System.Diagnostics;
using System.Text.Json;

namespace TrainGame.Bench.Desktop;

/// <summary>Starts the real program (built beside the benchmark, or a published one), in a
/// window unless told --headless, and reads its report: start-up time and peak memory, or the
/// whole report.</summary>
static class ProgramStartup
{
    public static (double StartupMs, double PeakMb, double WallMs) Measure(int frames, params string[] extra)
    {
        var (root, wall) = Run(frames, extra);
        return (root.GetProperty("startupMs").GetDouble(), root.GetProperty("peakMemoryMb").GetDouble(), wall);
    }

    /// <summary>Runs the program for <paramref name="frames"/> frames with a fresh data folder
    /// and gives its report and the wall time the process took.</summary>
    public static (JsonElement Report, double WallMs) Run(int frames, params string[] extra) =>
        Launch((_, _) => ["--frames", frames.ToString(), .. extra]);

    /// <summary>Runs the program with the arguments <paramref name="arguments"/> gives for a fresh
    /// scratch folder and the data folder in it (which it may fill first), plus --data-dir and
    /// --report; the program is the one in <paramref name="programFolder"/> when given.</summary>
    public static (JsonElement Report, double WallMs) Launch(Func<string, string, IEnumerable<string>> arguments, string? programFolder = null)
    {
        var folder = Path.Combine(Path.GetTempPath(), "desktopbench-" + Guid.NewGuid().ToString("N"));
        var data = Path.Combine(folder, "data");
        Directory.CreateDirectory(data);
        try
        {
            var report = Path.Combine(folder, "report.json");
            var info = programFolder is null
                ? new ProcessStartInfo("dotnet") { ArgumentList = { Path.Combine(AppContext.BaseDirectory, "TrainGame.dll") } }
                : new ProcessStartInfo(Path.Combine(programFolder, "TrainGame"));
            info.UseShellExecute = false;
            info.RedirectStandardOutput = info.RedirectStandardError = true;
            foreach (var a in arguments(folder, data)) info.ArgumentList.Add(a);
            foreach (var a in new[] { "--report", report, "--data-dir", data }) info.ArgumentList.Add(a);
            var clock = Stopwatch.StartNew();
            using var process = Process.Start(info)!;
            _ = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            process.WaitForExit();
            double wall = clock.Elapsed.TotalMilliseconds;
            if (process.ExitCode != 0) throw new InvalidOperationException($"the program exited with {process.ExitCode}");
            return (JsonDocument.Parse(File.ReadAllText(report)).RootElement.Clone(), wall);
        }
        finally { Directory.Delete(folder, true); }
    }
}
