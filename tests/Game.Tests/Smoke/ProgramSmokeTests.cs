/*
 * Starts the built program as a separate process and judges it by its exit code, its printed text
 * and the files it leaves. Each test that needs files makes a temporary folder and points the data
 * folder, report and recordings into it, so runs do not see each other's profile. RunReportFile
 * reads the report and checks its frame count, and its Outcome lets two runs be compared. Some
 * tests also use the game's own classes in this process, to find a button or to work out the
 * expected output.
 */
using TrainGame.Engine.UI;
using TrainGame.Game.Content;
using TrainGame.Game.Content.Plans.Validation;

namespace TrainGame.Game.Tests.Smoke;

/// <summary>Runs the real program, in a window on a (virtual) screen and headless, and checks
/// what it leaves behind. One at a time: each run keeps a software GL renderer busy.</summary>
[Collection(ProgramRunsCollection.Name)]
public sealed class ProgramSmokeTests
{
    [Fact]
    public void Windowed_run_draws_the_sandbox_with_sky_over_ground_and_reports_it()
    {
        using var temp = new TempFolder();
        string shot = temp.File("shot.png"), report = temp.File("report.json");

        // The data folder does not exist yet, so this is a first start: the quality preset and the
        // 1000 coins checked below are those of a new profile.
        var run = ProgramRunner.Windowed("--scene", "Sandbox", "--frames", "90", "--screenshot", shot, "--report", report, "--data-dir", temp.File("data"));

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Errors}");
        // A variant of the scene shader that fails would fall back to the full one: right, but slow.
        Assert.DoesNotContain("did not compile", run.Output + run.Errors, StringComparison.Ordinal);
        var picture = Screenshot.Load(shot);
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        Assert.True(picture.DistinctColors() >= 64, $"only {picture.DistinctColors()} colours: the picture is close to blank");
        // The two numbers mark a band as fractions of the picture's height: the top 8 percent for
        // the sky, and 55 to 80 percent for the ground.
        var sky = picture.DominantColor(0f, 0.08f);
        var ground = picture.DominantColor(0.55f, 0.8f);
        // Adds up the differences of the three channels, so a clear change in one or a smaller
        // change in all can pass the limit of 60.
        int difference = Math.Abs(sky.R - ground.R) + Math.Abs(sky.G - ground.G) + Math.Abs(sky.B - ground.B);
        Assert.True(difference > 60, $"sky {sky} and ground {ground} look the same");
        Assert.True(sky.B > sky.R, $"the top of the picture is not sky-coloured: {sky}");
        var root = RunReportFile.LoadAndCheck(report, expectedFrames: 90);
        Assert.Equal("Sandbox", root.GetProperty("scene").GetString());
        Assert.True(root.GetProperty("drawCalls").GetInt32() > 0);
        // Under the virtual screen Mesa draws in software: the first start picks that preset.
        Assert.Contains("llvmpipe", root.GetProperty("glRenderer").GetString(), StringComparison.Ordinal);
        Assert.Equal("Off", root.GetProperty("quality").GetProperty("antiAliasing").GetString());
        Assert.Equal("Medium", root.GetProperty("quality").GetProperty("viewDistance").GetString());
        Assert.Equal(1000, root.GetProperty("prefs").GetProperty("TotalCoins").GetProperty("int").GetInt32());
        var texts = RunReportFile.Texts(root);
        Assert.Contains("km/h", texts["Canvas/SpeedPanel/SpeedBox/SpeedLabel"], StringComparison.Ordinal);
        Assert.StartsWith("Throttle", texts["Canvas/ThrottleBox/ThrottleLabel"], StringComparison.Ordinal);
        Assert.Equal("Fog: on", texts["Canvas/WorldPanel/FogButton/Label"]);
    }

    [Fact]
    public void Headless_run_steps_sixtieths_of_a_second_through_the_menu()
    {
        using var temp = new TempFolder();
        string report = temp.File("report.json");

        var run = ProgramRunner.Headless("--headless", "--frames", "120", "--report", report, "--data-dir", temp.File("data"));

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Errors}");
        var root = RunReportFile.LoadAndCheck(report, expectedFrames: 120);
        Assert.Equal(GameVersion.Text, root.GetProperty("version").GetString());
        // 120 frames of 1/60 second make 2 seconds of game time, however long the run really took.
        Assert.Equal(2.0, root.GetProperty("gameTime").GetDouble(), precision: 3);
        Assert.Equal("Menu", root.GetProperty("scene").GetString());
        // A headless run has to save the profile just as a windowed one does.
        Assert.True(File.Exists(temp.File("data/preferences.json")), "the profile was not stored");
    }

    [Theory]
    [InlineData("Level1")]
    [InlineData("Upgrade")]
    [InlineData("Sandbox")]
    public void A_scene_asked_for_by_name_runs_and_is_reported(string scene)
    {
        using var temp = new TempFolder();
        string report = temp.File("report.json");

        var run = ProgramRunner.Headless("--scene", scene, "--headless", "--frames", "60", "--report", report, "--data-dir", temp.File("data"));

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Errors}");
        Assert.Equal(scene, RunReportFile.LoadAndCheck(report, expectedFrames: 60).GetProperty("scene").GetString());
    }

    [Fact]
    public void A_replay_reproduces_its_run_headless_and_in_a_window_and_records_itself_again()
    {
        using var temp = new TempFolder();
        string script = temp.File("script.rec"), again = temp.File("again.rec");
        // The script needs a real screen position for its click, so a world in this process lays
        // out the scene and gives the button's centre. It is closed before the program starts.
        using (var layout = new SandboxWorld("Sandbox")) ScriptedRecording.Write(script, UiTestDriver.ScreenCentre(layout.World, "SkyDownButton"));

        // This run both plays the script and records itself. The second run then plays that new
        // recording, so it has to come after this one, while the third plays the script in a
        // window.
        var headless = ProgramRunner.Headless("--scene", "Sandbox", "--headless", "--replay", script, "--record", again, "--report", temp.File("a.json"), "--data-dir", temp.File("a"));
        var rerun = ProgramRunner.Headless("--scene", "Sandbox", "--headless", "--replay", again, "--report", temp.File("b.json"), "--data-dir", temp.File("b"));
        var windowed = ProgramRunner.Windowed("--scene", "Sandbox", "--replay", script, "--report", temp.File("c.json"), "--data-dir", temp.File("c"));

        Assert.Equal((0, 0, 0), (headless.ExitCode, rerun.ExitCode, windowed.ExitCode));
        var a = RunReportFile.LoadAndCheck(temp.File("a.json"), ScriptedRecording.Frames);
        var texts = RunReportFile.Texts(a);
        // The fog starts on and the sky changes only by input, so these texts show that the
        // recorded input really reached the game. Without them, three runs that ignored it would
        // still agree.
        Assert.Equal("Fog: off", texts["Canvas/WorldPanel/FogButton/Label"]);
        Assert.Equal("Sky 90 %", texts["Canvas/WorldPanel/SkyBox/SkyLabel"]);
        Assert.Contains("Braking", texts["Canvas/SpeedPanel/StateBox/StateLabel"], StringComparison.Ordinal);
        Assert.Equal(RunReportFile.Outcome(a), RunReportFile.Outcome(RunReportFile.LoadAndCheck(temp.File("b.json"), ScriptedRecording.Frames)));
        Assert.Equal(RunReportFile.Outcome(a), RunReportFile.Outcome(RunReportFile.LoadAndCheck(temp.File("c.json"), ScriptedRecording.Frames)));
        // The recording made during the replay carries the seed the script lacked; its frames are the script's.
        var recordedAgain = File.ReadAllLines(again);
        Assert.StartsWith("# seed: ", recordedAgain[1], StringComparison.Ordinal);
        // Leaves out the second line, index 1, which is the added seed; the remaining lines must
        // match the script exactly.
        Assert.Equal(File.ReadAllLines(script), recordedAgain.Where((_, i) => i != 1));
    }

    [Fact]
    public void A_recorded_windowed_run_replays_headless_to_the_same_outcome()
    {
        using var temp = new TempFolder();
        string recording = temp.File("live.rec");

        // Here the recording comes from a live run and not from a script, so it also carries that
        // run's own seed and frame times.
        var live = ProgramRunner.Windowed("--scene", "Sandbox", "--frames", "45", "--record", recording, "--report", temp.File("live.json"), "--data-dir", temp.File("a"));
        // No frame count is given: the replay ends with its recording, and the check for 45 frames
        // below confirms it.
        var replay = ProgramRunner.Headless("--scene", "Sandbox", "--headless", "--replay", recording, "--report", temp.File("replay.json"), "--data-dir", temp.File("b"));

        Assert.Equal((0, 0), (live.ExitCode, replay.ExitCode));
        Assert.Equal(RunReportFile.Outcome(RunReportFile.LoadAndCheck(temp.File("live.json"), 45)),
            RunReportFile.Outcome(RunReportFile.LoadAndCheck(temp.File("replay.json"), 45)));
    }

    /// <summary>
    /// Each row holds the arguments and a part of the expected message. 800by600 cannot be read as
    /// a size, while 100x100 can be read but is refused. The lone --frames is followed by
    /// --data-dir once the test adds its own options, so the program must not take that option as
    /// the value. Level21 is one past the last level.
    /// </summary>
    public static TheoryData<string[], string> BadInput => new()
    {
        { ["--no-such-option"], "unknown option" },
        { ["--window", "800by600"], "--window" },
        { ["--window", "100x100"], "--window" },
        { ["--frames", "0"], "--frames" },
        { ["--frames", "ten"], "--frames" },
        { ["--frames"], "needs a value" },
        { ["--replay", "missing-recording.rec"], "--replay" },
        { ["--headless"], "--headless needs" },
        { ["--scene", "Level21", "--headless", "--frames", "5"], "no scene named 'Level21'" },
    };

    [Theory]
    [MemberData(nameof(BadInput))]
    public void Bad_input_exits_with_code_2_and_a_message_before_writing_anything(string[] args, string message)
    {
        using var temp = new TempFolder();
        string data = temp.File("data"), report = temp.File("report.json"), shot = temp.File("shot.png"), record = temp.File("out.rec");
        // Points the missing recording into the new temporary folder, where it cannot exist; the
        // other arguments pass through unchanged.
        var replayArgs = args.Select(a => a == "missing-recording.rec" ? temp.File(a) : a);

        // Asks for each kind of output on purpose, so that anything written before the arguments
        // were checked would be found below.
        var run = ProgramRunner.Headless([.. replayArgs, "--data-dir", data, "--report", report, "--screenshot", shot, "--record", record]);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains(message, run.Errors, StringComparison.Ordinal);
        Assert.False(Directory.Exists(data), "the data folder was made");
        Assert.False(File.Exists(report) || File.Exists(shot) || File.Exists(record), "an output file was written");
    }

    [Fact]
    public void A_damaged_replay_file_is_refused_with_its_line()
    {
        using var temp = new TempFolder();
        string recording = temp.File("bad.rec");
        // The header and the first frame are good, and only the third line has a dt that is not a
        // number. Lines count from 1 with the header included, hence bad.rec:3 in the message.
        File.WriteAllLines(recording, ["traingame-input 1", "dt=0.016 win=1280x720 ptr=0,0", "dt=fast win=1280x720 ptr=0,0"]);

        var run = ProgramRunner.Headless("--headless", "--replay", recording, "--data-dir", temp.File("data"));

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("bad.rec:3", run.Errors, StringComparison.Ordinal);
        Assert.Contains("'dt'", run.Errors, StringComparison.Ordinal);
    }

    [Fact]
    public void Version_prints_the_builds_one_version()
    {
        var run = ProgramRunner.Headless("--version");

        Assert.Equal(0, run.ExitCode);
        Assert.Matches(@"^\d+\.\d+\.\d+$", GameVersion.Text);
        // Trim removes the line end, so the version must be the only thing printed.
        Assert.Equal($"TrainGame {GameVersion.Text}", run.Output.Trim());
    }

    [Theory]
    [InlineData("config/game.json")]
    [InlineData("levels/level07.json")]
    public void Missing_content_is_named_in_one_line_before_the_run_starts(string missing)
    {
        using var temp = new TempFolder();
        string content = temp.File("content");
        // Splitting at the slash and joining again gives the path the platform's separator, the
        // form the list of required files is compared in. A name in another form would match
        // nothing, and the copy would be complete.
        CopyContent(content, leaveOut: Path.Combine(missing.Split('/')));

        var run = ProgramRunner.Headless("--content", content, "--headless", "--frames", "5", "--data-dir", temp.File("data"));

        // Missing content ends with code 1, which keeps it apart from the 2 used for bad
        // arguments.
        Assert.Equal(1, run.ExitCode);
        // Fails on a second line as well as on none, so a stack trace after the message would be
        // caught.
        var line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(Path.Combine(content, Path.Combine(missing.Split('/'))), line, StringComparison.Ordinal);
        Assert.False(Directory.Exists(temp.File("data")), "the run went on without its content");
    }

    [Fact]
    public void A_content_folder_elsewhere_is_the_one_read()
    {
        using var temp = new TempFolder();
        string content = temp.File("content");
        CopyContent(content);
        // Cuts the JSON short in the copy only; the content beside the program stays whole for the
        // second run.
        File.WriteAllText(Path.Combine(content, "levels", "level05.json"), "{ \"level\": ");

        var broken = ProgramRunner.Headless("--content", content, "--check-levels");
        // Without --content the program reads its own folder. A verdict of 0 here shows that the
        // failure above came from the copy and that the option was followed.
        var shipped = ProgramRunner.Headless("--check-levels");

        Assert.Equal((1, 0), (broken.ExitCode, shipped.ExitCode));
        Assert.Contains("level05.json", broken.Output, StringComparison.Ordinal);
    }

    /// <summary>
    /// Copies the files the game requires into a new folder, less one if asked. With no name given
    /// the comparison is with null, which no file equals, so the whole list is copied.
    /// </summary>
    static void CopyContent(string content, string? leaveOut = null)
    {
        foreach (var file in ContentFolder.RequiredFiles().Where(f => f != leaveOut))
        {
            // Creating a folder that already exists does nothing, so this can run for each file,
            // and File.Copy needs the folder to be there first.
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(content, file))!);
            File.Copy(Path.Combine(ContentFolder.BesideProgram, file), Path.Combine(content, file));
        }
    }

    [Fact]
    public void Check_levels_prints_the_checkers_lines_and_exits_with_its_verdict()
    {
        var expected = new StringWriter();
        // Runs the checker in this process on its default folder to get the expected text and
        // verdict, so the test stays true when plans are added or changed.
        int verdict = LevelPlanChecker.Run(expected, LevelPlanChecker.DefaultFolder);

        var run = ProgramRunner.Headless("--check-levels");

        Assert.Equal(verdict, run.ExitCode);
        // The whole output is compared, so the program may not print anything of its own around
        // the checker's lines.
        Assert.Equal(expected.ToString(), run.Output);
        Assert.Contains("level plans checked", run.Output, StringComparison.Ordinal);
    }
}

/// <summary>
/// The test classes that start the program join this collection, so their tests run one after
/// another, and xUnit does not run it in parallel with other collections either. That leaves the
/// machine to one program at a time and helps keep runs within their time limit.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProgramRunsCollection
{
    /// <summary>
    /// This text is what ties the classes to the definition, so they refer to the constant and do
    /// not repeat the words.
    /// </summary>
    public const string Name = "program runs";
}
