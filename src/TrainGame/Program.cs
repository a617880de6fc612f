using System.Diagnostics;
using TrainGame.CommandLine;
using TrainGame.Engine.Diagnostics;
using TrainGame.Engine.Input;
using TrainGame.Engine.Storage;
using TrainGame.Game;
using TrainGame.Game.Content.Levels;
using TrainGame.Game.Content.Plans.Validation;
using TrainGame.Game.State;
using TrainGame.Hosting;
using TrainGame.Reporting;

namespace TrainGame;

/// <summary>
/// The program: reads the command line, refuses bad input with exit code 2 before touching
/// any file, then runs the game in a window (or headless) and writes the requested report.
/// Exit codes: 0 done, 1 failed to run (or level plans with errors), 2 bad command line.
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
                if (!run.Options.CheckLevels) return Run(run.Options);
                return run.Options.CheckLevelsFolder is { } folder
                    ? LevelPlanChecker.RunPlayerPlans(Console.Out, folder)
                    : LevelPlanChecker.Run(Console.Out, LevelPlanChecker.DefaultFolder);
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
        List<InputFrame>? replay = null;
        RecordingHeader? replayHeader = null;
        if (options.ReplayPath is { } replayPath)
        {
            try
            {
                replayHeader = InputRecording.LoadHeader(replayPath);
                replay = InputRecording.Load(replayPath);
            }
            catch (InputRecordingException e) { return BadInput($"--replay: {e.Message}"); }
        }

        var log = new Log { MinimumLevel = LogLevel.Info };
        log.AddSink(Log.ConsoleSink);
        DataFolder data;
        try { data = new DataFolder(options.DataDir); }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine($"TrainGame: {e.Message}");
            return ExitFailed;
        }
        string scene = options.Scene ?? SceneNames.Menu;
        if (!GameSetup.IsInBuild(scene) && !IsPlayerLine(scene, data))
            return BadInput($"--scene: no scene named '{scene}'; the scenes are {string.Join(", ", GameSetup.Scenes.Select(s => s.Name))} and the player's lines (Line-NAME for levels/NAME.json in the data folder)");
        log.Info($"data folder {data.Path}");
        if (replayHeader is not null && KeptRun.Refusal(replayHeader, data) is { } refusal) return BadInput($"--replay: {refusal}");

        ulong seed = LaunchSeed.Choose(options.Seed, replayHeader, DateTime.UtcNow);
        log.Info($"random seed {seed}");
        InputRecordingWriter? recorder = null;
        if (options.RecordPath is { } recordPath)
        {
            try { recorder = CreateRecording(recordPath, new RecordingHeader { Seed = seed }); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return BadInput($"--record: cannot write '{recordPath}': {e.Message}"); }
        }
        RunReport report;
        using (recorder)
        {
            bool watch = replayHeader is not null && KeptRun.IsKeptRun(replayHeader);
            var setup = new RunSetup(options, scene, data, log, watch ? null : replay, recorder, seed) { WatchRun = watch ? options.ReplayPath : null };
            try { report = options.Headless ? HeadlessHost.Run(setup) : WindowedHost.Run(setup); }
            catch (InvalidOperationException e)
            {
                Console.Error.WriteLine($"TrainGame: {e.Message}");
                return ExitFailed;
            }
        }
        if (options.ReportPath is { } reportPath)
        {
            try { report.Write(reportPath); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"TrainGame: --report: cannot write '{reportPath}': {e.Message}");
                return ExitFailed;
            }
        }
        log.Info($"{report.Frames} frames, first after {report.StartupMs:0} ms, peak memory {report.PeakMemoryMb:0} MiB");
        return ExitOk;
    }

    static bool IsPlayerLine(string scene, DataFolder data) =>
        SceneNames.IsPlayerLine(scene) && PlayerLines.Read(Path.Combine(data.Path, PlayerLines.FolderName)).PlanTextOf(scene) is not null;

    static InputRecordingWriter CreateRecording(string path, RecordingHeader header)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        return InputRecordingWriter.Create(full, header);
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
