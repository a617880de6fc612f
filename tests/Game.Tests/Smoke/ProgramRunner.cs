using System.Diagnostics;

namespace TrainGame.Game.Tests.Smoke;

/// <summary>The outcome of one run of the real program.</summary>
sealed record ProgramRun(int ExitCode, string Output, string Errors);

/// <summary>
/// Starts the built program (TrainGame.dll beside the tests) as its own process. Windowed runs
/// use the display in DISPLAY, or a virtual screen through xvfb-run; with neither they fail
/// with a message saying what to install, so a machine without a display cannot pass silently.
/// </summary>
static class ProgramRunner
{
    static readonly TimeSpan Timeout = TimeSpan.FromMinutes(3);

    static string ProgramPath => Path.Combine(AppContext.BaseDirectory, "TrainGame.dll");

    public static ProgramRun Headless(params string[] args) => Start("dotnet", [ProgramPath, .. args]);

    /// <summary>A run with environment variables changed (null removes one), without a virtual screen.</summary>
    public static ProgramRun WithEnvironment(IReadOnlyDictionary<string, string?> environment, params string[] args) =>
        Start("dotnet", [ProgramPath, .. args], environment);

    /// <summary>A run with its standard error sent to <paramref name="stderrPath"/> by the shell.</summary>
    public static ProgramRun WithStandardErrorTo(string stderrPath, params string[] args) =>
        Start("/bin/sh", ["-c", "exec dotnet \"$0\" \"$@\" 2>\"$STDERR_TARGET\"", ProgramPath, .. args], new Dictionary<string, string?> { ["STDERR_TARGET"] = stderrPath });

    public static ProgramRun Windowed(params string[] args)
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return Start("dotnet", [ProgramPath, .. args]);
        var xvfb = FindOnPath("xvfb-run");
        Assert.True(xvfb is not null,
            "No display for the windowed smoke tests: DISPLAY is not set and xvfb-run is not installed. Install it with 'sudo apt-get install xvfb'.");
        return Start(xvfb!, ["-a", "-s", "-screen 0 1920x1080x24", "dotnet", ProgramPath, .. args]);
    }

    static ProgramRun Start(string file, IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var info = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null) info.Environment.Remove(name);
            else info.Environment[name] = value;
        }
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"{file} did not finish within {Timeout.TotalMinutes} minutes");
        }
        return new ProgramRun(process.ExitCode, output.Result, errors.Result);
    }

    static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(dir => Path.Combine(dir, name)).FirstOrDefault(File.Exists);
}
