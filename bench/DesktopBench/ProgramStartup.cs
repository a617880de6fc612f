using System.Diagnostics;
using System.Text.Json;

namespace TrainGame.Bench.Desktop;

/// <summary>Starts the real program (built beside the benchmark), in a window unless told
/// --headless, and reads its report: start-up time and peak memory, or the whole report.</summary>
static class ProgramStartup
{
    public static (double StartupMs, double PeakMb, double WallMs) Measure(int frames, params string[] extra)
    {
        var (root, wall) = Run(frames, extra);
        return (root.GetProperty("startupMs").GetDouble(), root.GetProperty("peakMemoryMb").GetDouble(), wall);
    }

    /// <summary>Runs the program for <paramref name="frames"/> frames with a fresh data folder
    /// and gives its report and the wall time the process took.</summary>
    public static (JsonElement Report, double WallMs) Run(int frames, params string[] extra)
    {
        var folder = Path.Combine(Path.GetTempPath(), "desktopbench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var report = Path.Combine(folder, "report.json");
            var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "TrainGame.dll"), "--frames", frames.ToString(), "--report", report, "--data-dir", Path.Combine(folder, "data") })
                info.ArgumentList.Add(a);
            foreach (var a in extra) info.ArgumentList.Add(a);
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
