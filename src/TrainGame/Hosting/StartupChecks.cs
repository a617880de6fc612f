using System.Net.Sockets;
using System.Text.RegularExpressions;
using TrainGame.CommandLine;
using TrainGame.Engine.Input;

namespace TrainGame.Hosting;

/// <summary>
/// What the program checks before it runs anything, so that a run that cannot finish is refused
/// at once with a message instead of failing late (after the game has written the profile) or
/// crashing inside the window library. Each check returns the message, or null when all is well.
/// </summary>
static partial class StartupChecks
{
    /// <summary>The files the run will write: a screenshot only where something is drawn, each file
    /// writable now, and the recording not over the one being replayed.</summary>
    public static string? Outputs(RunOptions options)
    {
        if (options.Headless && options.ScreenshotPath is not null)
            return "--screenshot needs a window: a headless run draws no picture to save";
        if (options.ReplayPath is { } replay && options.RecordPath is { } record && SamePath(replay, record))
            return $"--record: '{record}' is the recording --replay plays; recording over it would destroy it";
        if (options.ReportPath is { } report && WritableFile(report) is { } reportProblem) return $"--report: cannot write '{report}': {reportProblem}";
        if (options.ScreenshotPath is { } shot && WritableFile(shot) is { } shotProblem) return $"--screenshot: cannot write '{shot}': {shotProblem}";
        return null;
    }

    /// <summary>Streams the recording once without keeping it: a damaged, endless or unreadable one is refused here.</summary>
    public static string? Replay(string path)
    {
        try
        {
            InputRecording.Check(path);
            return null;
        }
        catch (InputRecordingException e) { return $"--replay: {e.Message}"; }
    }

    /// <summary>Whether files can be written in <paramref name="folder"/>, which need not exist yet
    /// (it is made when the first file is saved, so nothing is created here).</summary>
    public static string? WritableFolder(string folder)
    {
        var full = Path.GetFullPath(folder);
        if (File.Exists(full)) return $"'{full}' is a file, not a folder";
        var existing = full;
        while (!Directory.Exists(existing))
        {
            var parent = Path.GetDirectoryName(existing);
            if (parent is null) return "no part of the path exists";
            if (File.Exists(parent)) return $"'{parent}' is a file, not a folder";
            existing = parent;
        }
        return Probe(existing);
    }

    /// <summary>Whether the file at <paramref name="path"/> can be written: it is not a folder and
    /// its folder takes files. An existing file is opened for writing but left as it is.</summary>
    public static string? WritableFile(string path)
    {
        var full = Path.GetFullPath(path);
        if (Directory.Exists(full)) return "it is a folder";
        if (File.Exists(full))
        {
            try
            {
                using var _ = new FileStream(full, FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
                return null;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return e.Message; }
        }
        return WritableFolder(Path.GetDirectoryName(full)!);
    }

    /// <summary>
    /// Whether a window can be opened: on Linux and the BSDs the window library needs a display
    /// server, and without one it crashes the process rather than report it. A local X display
    /// (":0") must answer on its socket (<paramref name="answers"/>, given the socket's path);
    /// remote and Wayland displays are trusted.
    /// </summary>
    public static string? Display(Func<string, string?> environment, Func<string, bool> answers)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        string? x = environment("DISPLAY"), wayland = environment("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(x) && string.IsNullOrEmpty(wayland))
            return "no display: the game needs a desktop session to open its window (DISPLAY is not set); --headless runs without one";
        if (!string.IsNullOrEmpty(wayland) || string.IsNullOrEmpty(x)) return null;
        var local = LocalDisplayPattern().Match(x);
        if (local.Success && !answers($"/tmp/.X11-unix/X{local.Groups[1].Value}"))
            return $"no display: nothing answers on DISPLAY '{x}'; the game needs a desktop session to open its window (--headless runs without one)";
        return null;
    }

    /// <summary>True when something accepts a connection on the local socket at <paramref name="path"/>,
    /// or on the abstract socket of that name that X servers on Linux also listen on.</summary>
    public static bool SocketAnswers(string path)
    {
        foreach (var name in new[] { path, "\0" + path })
        {
            try
            {
                using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                socket.Connect(new UnixDomainSocketEndPoint(name));
                return true;
            }
            catch (SocketException) { }
        }
        return false;
    }

    static string? Probe(string folder)
    {
        var probe = Path.Combine(folder, $".traingame-write-test-{Environment.ProcessId}");
        try
        {
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return e.Message; }
    }

    static bool SamePath(string a, string b) =>
        string.Equals(Path.GetFullPath(a), Path.GetFullPath(b), OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase);

    [GeneratedRegex(@"^(?:unix)?:(\d+)(?:\.\d+)?$")]
    private static partial Regex LocalDisplayPattern();
}
