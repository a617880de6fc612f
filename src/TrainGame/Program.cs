using System.Diagnostics;
using TrainGame.CommandLine;
using TrainGame.Engine.Diagnostics;
using TrainGame.Engine.Scenes;
using TrainGame.Hosting;
using TrainGame.Replay;

namespace TrainGame;

/// <summary>
/// The program: reads the command line, refuses bad input with exit code 2 before touching
/// any file, then runs the game in a window (or headless) and writes the requested report.
/// Exit codes: 0 done, 1 failed to run, 2 bad command line.
/// </summary>
public static class Program
{
    /// <summary>The UI's reference screen size in pixels, also the headless screen.</summary>
    public const int ReferenceWidth = 1280, ReferenceHeight = 720;

    public const int ExitOk = 0, ExitFailed = 1, ExitBadInput = 2;

    static readonly DateTime StartTime = ProcessStart();

    public static int Main(string[] args)
    {
        switch (CommandLineParser.Parse(args))
        {
            case ParseResult.Help:
                Console.WriteLine(CommandLineParser.HelpText());
                return ExitOk;
            case ParseResult.Invalid invalid:
                return BadInput(invalid.Message);
            case ParseResult.Run run:
                return Run(run.Options);
            default:
                throw new UnreachableException();
        }
    }

    static int BadInput(string message)
    {
        Console.Error.WriteLine($"TrainGame: {message}");
        return ExitBadInput;
    }

    static int Run(RunOptions options)
    {
        List<FrameInput>? replay = null;
        if (options.ReplayPath is not null)
        {
            (replay, var error) = InputRecording.Load(options.ReplayPath);
            if (replay is null) return BadInput(error!);
        }
        if (options.CheckLevels)
        {
            Console.Error.WriteLine("TrainGame: --check-levels: no level checker is part of this build yet");
            return ExitFailed;
        }

        var log = new Log();
        log.AddSink(Log.ConsoleSink);
        string dataDir = Path.GetFullPath(options.DataDir ?? DataFolder.Default());
        Directory.CreateDirectory(dataDir);
        log.Info($"data folder {dataDir}");

        var world = new World(log);
        var content = new DemoFrame(options.Scene, options.Autopilot);
        using var inputs = new InputSource(replay, options.RecordPath is null ? null : new InputRecording.Writer(options.RecordPath));
        Reporting.RunReport report;
        try
        {
            if (options.Headless) report = HeadlessHost.Run(world, content, inputs, options.Frames);
            else
            {
                using var host = new WindowedHost(options, dataDir, log);
                report = host.Run(world, content, inputs, options.Frames, options.ScreenshotPath);
            }
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine($"TrainGame: {e.Message}");
            return ExitFailed;
        }
        if (options.ReportPath is not null) report.Write(options.ReportPath, content);
        log.Info($"{report.Frames} frames, first after {report.StartupMs:0} ms, peak memory {report.PeakMemoryMb:0} MiB");
        return ExitOk;
    }

    /// <summary>Time since the process started (start-up figures count the runtime's own start).</summary>
    public static TimeSpan SinceStart() => DateTime.Now - StartTime;

    static DateTime ProcessStart()
    {
        try
        {
            using var self = Process.GetCurrentProcess();
            return self.StartTime;
        }
        catch (InvalidOperationException) { return DateTime.Now; }
        catch (NotSupportedException) { return DateTime.Now; }
    }
}
