using System.Diagnostics;
using System.Text.Json;

namespace TrainGame.Bench.Desktop;

/// <summary>Starts the real program (built beside the benchmark) in a window and reads its
/// start-up time and peak memory from its report.</summary>
static class ProgramStartup
{
    public static (double StartupMs, double PeakMb, double WallMs) Measure(int frames, params string[] extra)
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
            var root = JsonDocument.Parse(File.ReadAllText(report)).RootElement;
            return (root.GetProperty("startupMs").GetDouble(), root.GetProperty("peakMemoryMb").GetDouble(), wall);
        }
        finally { Directory.Delete(folder, true); }
    }
}
