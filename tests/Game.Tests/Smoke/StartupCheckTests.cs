/*
 * Starts the program with bad arguments or in a hostile environment, and checks its exit code, its
 * standard error and the files it leaves. A test makes a temporary folder, prepares the obstacle
 * in it, runs the program through ProgramRunner and reads the result. The expected codes are 2 for
 * a refused argument, 1 for a missing display or unsaved progress, and 0 for a run that succeeds
 * in spite of the obstacle.
 */
namespace TrainGame.Game.Tests.Smoke;

/// <summary>The program refuses, before it runs, what would make a run fail late or crash: files
/// it cannot write, replays it cannot play, a missing display; and it says when progress is left
/// unsaved at exit. Each case runs the real program.</summary>
[Collection(ProgramRunsCollection.Name)]
public sealed class StartupCheckTests
{
    /// <summary>Arguments (with {dir} for a fresh folder holding a plain file "file" and a
    /// recording "run.rec"), the exit code, and what the message says.</summary>
    public static TheoryData<string[], int, string> Refusals => new()
    {
        { ["--headless", "--frames", "5", "--data-dir", "{dir}/file/data"], 2, "--data-dir: cannot keep progress in '{dir}/file/data': '{dir}/file' is a file, not a folder" },
        { ["--headless", "--frames", "5", "--data-dir", "/dev/null"], 2, "--data-dir: cannot keep progress in '/dev/null': '/dev/null' is a file, not a folder" },
        { ["--headless", "--frames", "5", "--report", "{dir}/file/report.json"], 2, "--report: cannot write '{dir}/file/report.json': '{dir}/file' is a file, not a folder" },
        { ["--headless", "--frames", "5", "--report", "{dir}"], 2, "--report: cannot write '{dir}': it is a folder" },
        { ["--frames", "5", "--screenshot", "{dir}/file/shot.png"], 2, "--screenshot: cannot write '{dir}/file/shot.png': '{dir}/file' is a file, not a folder" },
        { ["--headless", "--frames", "5", "--screenshot", "{dir}/shot.png"], 2, "--screenshot needs a window: a headless run draws no picture to save" },
        { ["--headless", "--replay", "{dir}/run.rec", "--record", "{dir}/run.rec"], 2, "--record: '{dir}/run.rec' is the recording --replay plays" },
        { ["--headless", "--replay", "/dev/zero"], 2, "--replay: /dev/zero:1: not an input recording" },
        { ["--headless", "--replay", "{dir}"], 2, "--replay: {dir}: a folder, not a recording" },
        { ["--headless", "--replay", "{dir}/long.rec"], 2, "--replay: {dir}/long.rec:3: line longer than 65536 characters" },
    };

    /// <summary>
    /// Every row gets the same prepared folder, whichever of its files it uses. {dir} is replaced
    /// in both the arguments and the message, since the real path is known only at run time.
    /// </summary>
    [Theory]
    [MemberData(nameof(Refusals))]
    public void What_cannot_work_is_refused_before_the_run_starts(string[] args, int exitCode, string message)
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp.File("file"), "not a folder");
        // The smallest recording used here is a header line and one frame line. It has to be
        // playable, so that the row with the same file for --replay and --record is refused for
        // the clash and not for its content.
        string recording = string.Join('\n', "traingame-input 1", "dt=0.016666668 win=1280x720 ptr=0,0") + "\n";
        File.WriteAllText(temp.File("run.rec"), recording);
        File.WriteAllText(temp.File("long.rec"), recording + "dt=0.016666668 win=1280x720 ptr=0,0 " + new string('x', 200_000) + "\n");
        string data = temp.File("data");

        // A row that brings its own --data-dir keeps it; the others get a path that does not exist
        // yet, so that its creation can be detected.
        var run = ProgramRunner.WithEnvironment(new Dictionary<string, string?>(), [.. args.Select(a => a.Replace("{dir}", temp.Path, StringComparison.Ordinal)),
            .. args.Contains("--data-dir") ? Array.Empty<string>() : ["--data-dir", data]]);

        // The exit code is compared inside Assert.True so that a failure also prints what the
        // program wrote.
        Assert.True(exitCode == run.ExitCode, $"exit {run.ExitCode}\n{run.Errors}");
        Assert.Contains("TrainGame: " + message.Replace("{dir}", temp.Path, StringComparison.Ordinal), run.Errors, StringComparison.Ordinal);
        // A data folder here would mean that the run had begun before the refusal.
        Assert.False(Directory.Exists(data), "the data folder was made");
        // The recording must keep its exact content: opening it for --record before noticing the
        // clash would destroy the input of --replay.
        Assert.Equal(recording, File.ReadAllText(temp.File("run.rec")));
    }

    [Fact]
    public void Without_a_display_the_window_is_not_opened_and_one_line_says_why()
    {
        using var temp = new TempFolder();
        // Null marks a variable the program must not see, so neither display system can be found
        // even when the tests run on a desktop.
        var run = ProgramRunner.WithEnvironment(new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null },
            "--frames", "5", "--data-dir", temp.File("data"));

        Assert.Equal(1, run.ExitCode);
        // The whole trimmed output is compared, so an extra line such as a stack trace fails the
        // test.
        Assert.Equal("TrainGame: no display: the game needs a desktop session to open its window (DISPLAY is not set); --headless runs without one",
            run.Errors.Trim());
    }

    [Fact]
    public void A_display_that_nothing_answers_on_is_said_in_one_line()
    {
        using var temp = new TempFolder();
        // DISPLAY is set this time, but no server is expected at that number. WAYLAND_DISPLAY is
        // taken away so that it offers no other way to a window.
        var run = ProgramRunner.WithEnvironment(new Dictionary<string, string?> { ["DISPLAY"] = ":4711", ["WAYLAND_DISPLAY"] = null },
            "--frames", "5", "--data-dir", temp.File("data"));

        Assert.Equal(1, run.ExitCode);
        Assert.StartsWith("TrainGame: no display: nothing answers on DISPLAY ':4711'", run.Errors.Trim(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_full_disk_behind_standard_error_does_not_stop_the_run()
    {
        using var temp = new TempFolder();
        // On Linux, writes to /dev/full fail with a "no space left" error, so whatever the program
        // logs there is lost.
        var run = ProgramRunner.WithStandardErrorTo("/dev/full", "--headless", "--frames", "30", "--data-dir", temp.File("data"));

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Errors}");
        // The stored profile shows that the run got as far as saving, beyond merely exiting with
        // 0.
        Assert.True(File.Exists(temp.File("data/preferences.json")), "the profile was not stored");
    }

    [Fact]
    public void Progress_that_cannot_be_saved_is_shown_in_game_and_fails_the_exit()
    {
        using var temp = new TempFolder();
        string data = temp.File("data"), report = temp.File("report.json");
        // A folder takes the place of the preferences file, so the data folder itself is usable
        // and the failure comes from the file.
        Directory.CreateDirectory(Path.Combine(data, "preferences.json"));

        var run = ProgramRunner.Headless("--headless", "--frames", "30", "--data-dir", data, "--report", report);

        // The code is 1 and not 2 because the run is allowed to start and fails at its end.
        Assert.Equal(1, run.ExitCode);
        Assert.Contains("[error] storage: preferences.json is a folder, not a file", run.Errors, StringComparison.Ordinal);
        // The trailing newline is trimmed first, or the last element would be empty instead of the
        // final message.
        var lines = run.Errors.TrimEnd().Split('\n');
        Assert.StartsWith($"TrainGame: progress not saved: the last change could not be written to {Path.Combine(data, "preferences.json")}", lines[^1], StringComparison.Ordinal);
        // The report must show all 30 frames, so the game kept running, and its texts show what
        // the player could see.
        var texts = RunReportFile.LoadAndCheck(report, expectedFrames: 30).GetProperty("texts").EnumerateArray().Select(t => t.GetProperty("text").GetString());
        Assert.Contains("PROGRESS NOT SAVED", texts);
    }
}
