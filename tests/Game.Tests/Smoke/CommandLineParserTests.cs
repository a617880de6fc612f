/*
 * Checks how the command line becomes a ParseResult: Run with its options, Invalid with a message,
 * Help or Version. Each case is written as one line of text, which Split cuts into arguments
 * before CommandLineParser.Parse sees them. Adding an option means extending the tables here and
 * the list in the help test.
 */
using TrainGame.CommandLine;

namespace TrainGame.Game.Tests.Smoke;

public sealed class CommandLineParserTests
{
    /// <summary>
    /// The rows also fix the syntax: a value may follow a space or an equals sign, the x in a size
    /// may be a capital, and the last of repeated options wins, so frames 5 then 7 gives 7. An
    /// empty line gives the defaults.
    /// </summary>
    public static TheoryData<string, RunOptions> Accepted => new()
    {
        { "", new RunOptions() },
        { "--scene Level3 --autopilot", new RunOptions(Scene: "Level3", Autopilot: true) },
        { "--window 1920x1080 --fullscreen", new RunOptions(WindowWidth: 1920, WindowHeight: 1080, Fullscreen: true) },
        { "--window=800X600", new RunOptions(WindowWidth: 800, WindowHeight: 600) },
        { "--frames=90 --screenshot a.png --report r.json", new RunOptions(Frames: 90, ScreenshotPath: "a.png", ReportPath: "r.json") },
        { "--headless --frames 120", new RunOptions(Headless: true, Frames: 120) },
        { "--headless --replay in.rec --record out.rec", new RunOptions(Headless: true, ReplayPath: "in.rec", RecordPath: "out.rec") },
        { "--data-dir /tmp/x --check-levels", new RunOptions(DataDir: "/tmp/x", CheckLevels: true) },
        { "--frames 5 --frames 7", new RunOptions(Frames: 7) },
        { "--content /opt/game/content --headless --frames 1", new RunOptions(ContentDir: "/opt/game/content", Headless: true, Frames: 1) },
    };

    [Theory]
    [MemberData(nameof(Accepted))]
    public void Good_command_lines_give_their_options(string line, RunOptions expected)
    {
        var result = CommandLineParser.Parse(Split(line));

        // The comparison is by value over all options, so one that was set without being asked for
        // fails the case too.
        Assert.Equal(new ParseResult.Run(expected), result);
    }

    /// <summary>
    /// Some of these look well formed. 319x240 is refused for its size, 99999999999 exceeds a
    /// 32-bit integer, and in "--scene --autopilot" the second option is not taken as the scene's
    /// name. Headless is refused without a frame count.
    /// </summary>
    [Theory]
    [InlineData("--frobnicate", "unknown option '--frobnicate'")]
    [InlineData("scene", "unknown option 'scene'")]
    [InlineData("--window 1280", "--window wants")]
    [InlineData("--window 1280x", "--window wants")]
    [InlineData("--window 319x240", "--window wants")]
    [InlineData("--window 1280x720x2", "--window wants")]
    [InlineData("--window +800x600", "--window wants")]
    [InlineData("--frames 0", "--frames wants a positive whole number")]
    [InlineData("--frames 1.5", "--frames wants a positive whole number")]
    [InlineData("--frames 99999999999", "--frames wants a positive whole number")]
    [InlineData("--frames", "--frames needs a value")]
    [InlineData("--scene --autopilot", "--scene needs a value")]
    [InlineData("--report=", "--report needs a value")]
    [InlineData("--fullscreen=yes", "--fullscreen takes no value")]
    [InlineData("--headless", "--headless needs --frames")]
    [InlineData("--content", "--content needs a value")]
    public void Bad_command_lines_say_what_is_wrong(string line, string message)
    {
        var result = Assert.IsType<ParseResult.Invalid>(CommandLineParser.Parse(Split(line)));

        // Only the beginning has to match, so a message may go on with further detail.
        Assert.StartsWith(message, result.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Help is returned even when a valid option comes first, and -h is its short form.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("--scene Menu -h")]
    public void Help_is_asked_for_by_name(string line) =>
        Assert.IsType<ParseResult.Help>(CommandLineParser.Parse(Split(line)));

    [Fact]
    public void Version_is_asked_for_by_name() =>
        Assert.IsType<ParseResult.Version>(CommandLineParser.Parse(Split("--scene Menu --version")));

    [Fact]
    public void Help_lists_every_option()
    {
        string help = CommandLineParser.HelpText();
        foreach (var option in new[] { "--scene", "--window", "--fullscreen", "--data-dir", "--frames", "--screenshot", "--record", "--replay", "--autopilot", "--headless", "--report", "--check-levels", "--content", "--version", "--help" })
            Assert.Contains(option, help, StringComparison.Ordinal);
    }

    /// <summary>
    /// Removing empty entries turns an empty line into no arguments rather than one empty argument.
    /// There is no quoting, so a value in these tables cannot contain a space.
    /// </summary>
    static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
