using System.Diagnostics;
using TrainGame.CommandLine;
using TrainGame.Engine.Diagnostics;
using TrainGame.Engine.Input;
using TrainGame.Engine.Storage;
using TrainGame.Game;
using TrainGame.Game.Content;
using TrainGame.Game.Content.Levels;
using TrainGame.Game.Content.Plans.Validation;
using TrainGame.Game.State;
using TrainGame.Hosting;
using TrainGame.Reporting;

namespace TrainGame;

/// <summary>
/// The program: reads the command line, refuses bad input with exit code 2 before touching
/// any file, then runs the game in a window (or headless) and writes the requested report.
/// Exit codes: 0 done, 1 failed to run (no display, progress left unsaved, level plans with
/// errors), 2 bad command line (including files and folders it names that cannot be used).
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
                try { Console.WriteLine(CommandLineParser.HelpText()); }
                catch (IOException) { return ExitFailed; }
                return ExitOk;
            case ParseResult.Version:
                Console.WriteLine($"TrainGame {GameVersion.Text}");
                return ExitOk;
            case ParseResult.Invalid invalid:
                return BadInput(invalid.Message);
            case ParseResult.Run run:
                if (run.Options.ContentDir is { } contentDir) ContentFolder.Use(contentDir);
                if (run.Options.CheckLevels)
                    return run.Options.CheckLevelsFolder is { } folder
                        ? LevelPlanChecker.RunPlayerPlans(Console.Out, folder)
                        : LevelPlanChecker.Run(Console.Out, LevelPlanChecker.DefaultFolder);
                return ContentMissing(run.Options.ContentDir is not null) ?? Run(run.Options);
            default:
                throw new UnreachableException();
        }
    }

    /// <summary>Says in one line which file of the content was looked for where, and returns the
    /// exit code, when the content folder lacks one; null when it is complete.</summary>
    static int? ContentMissing(bool fromCommandLine)
    {
        if (ContentFolder.FirstMissing(ContentFolder.Root) is not { } missing) return null;
        string where = fromCommandLine ? "given with --content" : "beside the executable; --content DIR reads it from elsewhere";
        Console.Error.WriteLine($"TrainGame: the game's content is missing: looked for {Path.Combine(ContentFolder.Root, missing)} ({where})");
        return ExitFailed;
    }

    static int BadInput(string message)
    {
        Say($"TrainGame: {message}");
        return ExitBadInput;
    }

    static int Failed(string message)
    {
        Say($"TrainGame: {message}");
        return ExitFailed;
    }

    /// <summary>A line on standard error; when that cannot be written either (a full disk
    /// behind a redirect), the exit code is all that is left to say it.</summary>
    static void Say(string line)
    {
        try { Console.Error.WriteLine(line); }
        catch (IOException) { }
    }

    static int Run(RunOptions options)
    {
        RecordingHeader? replayHeader = null;
        if (options.ReplayPath is { } replayPath)
        {
            if (StartupChecks.Replay(replayPath) is { } replayProblem) return BadInput(replayProblem);
            try { replayHeader = InputRecording.LoadHeader(replayPath); }
            catch (InputRecordingException e) { return BadInput($"--replay: {e.Message}"); }
        }
        string scene = options.Scene ?? SceneNames.Menu;
        if (!GameSetup.IsInBuild(scene) && !IsPlayerLine(scene, options.DataDir))
            return BadInput($"--scene: no scene named '{scene}'; the scenes are {string.Join(", ", GameSetup.Scenes.Select(s => s.Name))} and the player's lines (Line-NAME for levels/NAME.json in the data folder)");
        if (StartupChecks.Outputs(options) is { } outputProblem) return BadInput(outputProblem);
        if (options.DataDir is { } dataDir && StartupChecks.WritableFolder(dataDir) is { } dataDirProblem)
            return BadInput($"--data-dir: cannot keep progress in '{dataDir}': {dataDirProblem}");
        if (!options.Headless && StartupChecks.Display(Environment.GetEnvironmentVariable, StartupChecks.SocketAnswers) is { } displayProblem)
            return Failed(displayProblem);

        var log = new Log { MinimumLevel = LogLevel.Info };
        log.AddSink(Log.ConsoleSink);
        LevelWarmUp.ReadFirstPlan(log);
        DataFolder data;
        try { data = new DataFolder(options.DataDir); }
        catch (InvalidOperationException e) { return Failed(e.Message); }
        log.Info($"data folder {data.Path}");
        if (replayHeader is not null && KeptRun.Refusal(replayHeader, data) is { } refusal) return BadInput($"--replay: {refusal}");
        string? dataProblem = options.DataDir is null ? StartupChecks.WritableFolder(data.Path) : null;
        if (dataProblem is not null) log.Error($"storage: progress cannot be saved in {data.Path}: {dataProblem}; pass --data-dir DIR to keep it elsewhere");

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
            // A kept level run is watched in the game; any other recording replays the whole launch.
            bool watch = replayHeader is not null && KeptRun.IsKeptRun(replayHeader);
            var replay = options.ReplayPath is { } path && !watch ? InputRecording.Stream(path) : null;
            var setup = new RunSetup(options, scene, data, log, replay, recorder, seed, dataProblem) { WatchRun = watch ? options.ReplayPath : null };
            try { report = options.Headless ? HeadlessHost.Run(setup) : WindowedHost.Run(setup); }
            catch (InvalidOperationException e) { return Failed(e.Message); }
            catch (InputRecordingException e) { return Failed($"--replay: {e.Message}"); }
        }
        if (options.ReportPath is { } reportPath)
        {
            try { report.Write(reportPath); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return Failed($"--report: cannot write '{reportPath}': {e.Message}"); }
        }
        log.Info($"{report.Frames} frames, first after {report.StartupMs:0} ms, peak memory {report.PeakMemoryMb:0} MiB");
        if (report.UnsavedProblem is { } unsaved) return Failed($"progress not saved: the last change could not be written to {unsaved}");
        return ExitOk;
    }

    static bool IsPlayerLine(string scene, string? dataDir)
    {
        if (!SceneNames.IsPlayerLine(scene)) return false;
        try { return PlayerLines.Read(Path.Combine(new DataFolder(dataDir).Path, PlayerLines.FolderName)).PlanTextOf(scene) is not null; }
        catch (InvalidOperationException) { return false; }
    }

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
