namespace TrainGame.Game.Tests.Smoke;

/// <summary>Runs the real program, in a window on a (virtual) screen and headless, and checks
/// what it leaves behind. One at a time: each run keeps a software GL renderer busy.</summary>
[Collection(ProgramRunsCollection.Name)]
public sealed class ProgramSmokeTests
{
    [Fact]
    public void Windowed_run_draws_a_picture_with_sky_over_ground_and_reports_its_frames()
    {
        using var temp = new TempFolder();
        string shot = temp.File("shot.png"), report = temp.File("report.json");

        var run = ProgramRunner.Windowed("--frames", "90", "--screenshot", shot, "--report", report, "--data-dir", temp.File("data"));

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Errors}");
        var picture = Screenshot.Load(shot);
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        Assert.True(picture.DistinctColors() >= 64, $"only {picture.DistinctColors()} colours: the picture is close to blank");
        var sky = picture.DominantColor(0f, 0.08f);
        var ground = picture.DominantColor(0.55f, 0.8f);
        int difference = Math.Abs(sky.R - ground.R) + Math.Abs(sky.G - ground.G) + Math.Abs(sky.B - ground.B);
        Assert.True(difference > 60, $"sky {sky} and ground {ground} look the same");
        Assert.True(sky.B > sky.R, $"the top of the picture is not sky-coloured: {sky}");
        var root = RunReportFile.LoadAndCheck(report, expectedFrames: 90);
        Assert.True(root.GetProperty("drawCalls").GetInt32() > 0);
        Assert.NotEmpty(root.GetProperty("texts").EnumerateArray());
    }

    [Fact]
    public void Headless_run_steps_sixtieths_of_a_second_and_reports()
    {
        using var temp = new TempFolder();
        string report = temp.File("report.json");

        var run = ProgramRunner.Headless("--headless", "--frames", "120", "--report", report, "--data-dir", temp.File("data"));

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Errors}");
        var root = RunReportFile.LoadAndCheck(report, expectedFrames: 120);
        Assert.Equal(2.0, root.GetProperty("gameTime").GetDouble(), precision: 3);
    }

    [Fact]
    public void A_recorded_headless_run_replays_to_the_same_report()
    {
        using var temp = new TempFolder();
        string recording = temp.File("input.jsonl"), first = temp.File("first.json"), second = temp.File("second.json");

        var recorded = ProgramRunner.Headless("--headless", "--frames", "30", "--autopilot", "--record", recording, "--report", first, "--data-dir", temp.File("data"));
        var replayed = ProgramRunner.Headless("--headless", "--replay", recording, "--autopilot", "--report", second, "--data-dir", temp.File("data"));

        Assert.Equal((0, 0), (recorded.ExitCode, replayed.ExitCode));
        var a = RunReportFile.LoadAndCheck(first, 30);
        var b = RunReportFile.LoadAndCheck(second, 30);
        Assert.Equal(a.GetProperty("gameTime").GetDouble(), b.GetProperty("gameTime").GetDouble());
        Assert.Equal(a.GetProperty("texts").GetRawText(), b.GetProperty("texts").GetRawText());
    }

    public static TheoryData<string[], string> BadInput => new()
    {
        { ["--no-such-option"], "unknown option" },
        { ["--window", "800by600"], "--window" },
        { ["--window", "100x100"], "--window" },
        { ["--frames", "0"], "--frames" },
        { ["--frames", "ten"], "--frames" },
        { ["--frames"], "needs a value" },
        { ["--replay", "missing-recording.jsonl"], "replay" },
        { ["--headless"], "--headless needs" },
    };

    [Theory]
    [MemberData(nameof(BadInput))]
    public void Bad_input_exits_with_code_2_and_a_message_before_writing_anything(string[] args, string message)
    {
        using var temp = new TempFolder();
        string data = temp.File("data"), report = temp.File("report.json"), shot = temp.File("shot.png");
        var replayArgs = args.Select(a => a == "missing-recording.jsonl" ? temp.File(a) : a);

        var run = ProgramRunner.Headless([.. replayArgs, "--data-dir", data, "--report", report, "--screenshot", shot]);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains(message, run.Errors, StringComparison.Ordinal);
        Assert.False(Directory.Exists(data) && Directory.EnumerateFileSystemEntries(data).Any(), "the data folder was written");
        Assert.False(File.Exists(report) || File.Exists(shot), "an output file was written");
    }

    [Fact]
    public void A_damaged_replay_file_is_refused_with_its_line()
    {
        using var temp = new TempFolder();
        string recording = temp.File("bad.jsonl");
        File.WriteAllLines(recording, ["{\"dt\":0.016,\"keys\":[],\"pointerX\":0,\"pointerY\":0,\"pointerDown\":false}", "not json"]);

        var run = ProgramRunner.Headless("--headless", "--replay", recording, "--data-dir", temp.File("data"));

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("bad.jsonl:2", run.Errors, StringComparison.Ordinal);
    }
}

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProgramRunsCollection
{
    public const string Name = "program runs";
}
