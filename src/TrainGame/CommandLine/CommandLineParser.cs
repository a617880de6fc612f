/*
 * Reads the arguments left to right and folds each into an immutable RunOptions, returning a
 * ParseResult. Parse finds the option in the table and settles its value, then the row's Apply
 * function gives either an updated copy or an error text. The first error ends the parse, so the
 * caller gets one message at most. A rule that spans several options waits until the loop is over.
 */
using System.Globalization;

namespace TrainGame.CommandLine;

/// <summary>
/// Turns the program's arguments into <see cref="RunOptions"/>. Every option is listed once in
/// <see cref="Options"/> with its help line, so the parser and <c>--help</c> cannot disagree.
/// Values may follow as the next argument or after '=' (<c>--frames=90</c>).
/// </summary>
public static class CommandLineParser
{
    /// <summary>Window sizes accepted, in pixels.</summary>
    const int MinWidth = 320, MinHeight = 240, MaxSide = 16384;

    /// <param name="ValueOptional">The value may be left out (then Apply is given "").</param>
    sealed record Option(string Name, string? ValueName, string Help, Func<RunOptions, string, (RunOptions? Options, string? Error)> Apply, bool ValueOptional = false);

    /// <summary>
    /// Help lists the rows in this order. A null ValueName makes a plain flag. Apply must return
    /// new options whenever its error is null, because Parse relies on that.
    /// </summary>
    static readonly Option[] Options =
    [
        new("--scene", "NAME", "open this scene instead of the main menu", (o, v) => (o with { Scene = v }, null)),
        new("--window", "WxH", $"window size in pixels (default {RunOptions.DefaultWidth}x{RunOptions.DefaultHeight})", ParseWindow),
        new("--fullscreen", null, "start in fullscreen", (o, _) => (o with { Fullscreen = true }, null)),
        new("--data-dir", "DIR", "keep progress and settings in DIR", (o, v) => (o with { DataDir = v }, null)),
        new("--frames", "N", "quit after N frames", ParseFrames),
        new("--screenshot", "FILE", "save the last frame as a PNG", (o, v) => (o with { ScreenshotPath = v }, null)),
        new("--record", "FILE", "record every frame's input to FILE", (o, v) => (o with { RecordPath = v }, null)),
        new("--replay", "FILE", "play back input recorded with --record", (o, v) => (o with { ReplayPath = v }, null)),
        new("--autopilot", null, "let the autopilot drive", (o, _) => (o with { Autopilot = true }, null)),
        new("--headless", null, "no window and no sound; 1/60 s frames as fast as possible (needs --frames or --replay)", (o, _) => (o with { Headless = true }, null)),
        new("--report", "FILE", "write a JSON summary at exit", (o, v) => (o with { ReportPath = v }, null)),
        new("--seed", "N", "seed the run's random numbers with N (default: the replay's, else the clock)", ParseSeed),
        new("--check-levels", "[DIR]", "check every level plan (or the player's plans in DIR), print problems, exit 1 on any",
            (o, v) => (o with { CheckLevels = true, CheckLevelsFolder = v.Length > 0 ? v : null }, null), ValueOptional: true),
        new("--content", "DIR", "read the game's content (levels, configuration) from DIR", (o, v) => (o with { ContentDir = v }, null)),
    ];

    public static ParseResult Parse(IReadOnlyList<string> args)
    {
        var options = new RunOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // Help and version end the parse at once, leaving later arguments unchecked, but an
            // error in an earlier argument is reported first.
            if (arg is "--help" or "-h" or "-?") return new ParseResult.Help();
            if (arg is "--version") return new ParseResult.Version();
            string name = arg, inline = "";
            bool hasInline = false;
            int eq = arg.IndexOf('=');
            // Splits at the first '=' only, so --data-dir=a=b gives the value "a=b". The test eq >
            // 2 demands at least one character of name after the dashes.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2) { name = arg[..eq]; inline = arg[(eq + 1)..]; hasInline = true; }
            var option = Array.Find(Options, o => o.Name == name);
            if (option is null) return new ParseResult.Invalid($"unknown option '{arg}' (see --help)");
            string value = "";
            if (option.ValueName is not null)
            {
                // An argument starting with two dashes counts as the next option, so such a value
                // must be attached with '='. A single dash passes: -5 is taken as a value and left
                // to Apply to judge.
                if (hasInline) value = inline;
                else if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) value = args[++i];
                else if (!option.ValueOptional) return new ParseResult.Invalid($"{name} needs a value: {name} {option.ValueName}");
                // Catches an empty value such as --scene=, which only an option with ValueOptional
                // may hand on to Apply.
                if (value.Length == 0 && !option.ValueOptional) return new ParseResult.Invalid($"{name} needs a value: {name} {option.ValueName}");
            }
            else if (hasInline) return new ParseResult.Invalid($"{name} takes no value");
            // Works on the options gathered so far, so the last value wins when an option is
            // repeated.
            var (next, error) = option.Apply(options, value);
            if (error is not null) return new ParseResult.Invalid(error);
            options = next!;
        }
        // Checked after the loop because --frames or --replay may follow --headless.
        if (options.Headless && options.Frames is null && options.ReplayPath is null)
            return new ParseResult.Invalid("--headless needs --frames N or --replay FILE to know when to stop");
        return new ParseResult.Run(options);
    }

    static (RunOptions?, string?) ParseWindow(RunOptions o, string v)
    {
        // Exactly two parts are needed, so 1280x720x2 fails. NumberStyles.None admits digits only,
        // refusing signs and spaces, and a number too large for int fails too.
        var parts = v.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            && w is >= MinWidth and <= MaxSide && h is >= MinHeight and <= MaxSide)
            return (o with { WindowWidth = w, WindowHeight = h }, null);
        return (null, $"--window wants WIDTHxHEIGHT in pixels, at least {MinWidth}x{MinHeight} (got '{v}')");
    }

    /// <summary>
    /// Zero parses but fails n &gt; 0, so a Frames value set here is at least 1.
    /// </summary>
    static (RunOptions?, string?) ParseFrames(RunOptions o, string v) =>
        int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0
            ? (o with { Frames = n }, null)
            : (null, $"--frames wants a positive whole number (got '{v}')");

    /// <summary>
    /// Zero is a valid seed, and a minus sign fails the parse.
    /// </summary>
    static (RunOptions?, string?) ParseSeed(RunOptions o, string v) =>
        ulong.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out ulong seed)
            ? (o with { Seed = seed }, null)
            : (null, $"--seed wants a whole number from 0 to {ulong.MaxValue} (got '{v}')");

    /// <summary>The usage text printed by --help.</summary>
    public static string HelpText()
    {
        var lines = new List<string>
        {
            "Train Game: drive trains across twenty levels.",
            "",
            "usage: TrainGame [options]",
            "",
            "options:",
        };
        foreach (var o in Options)
        {
            string left = o.ValueName is null ? o.Name : $"{o.Name} {o.ValueName}";
            // Pads the left column to 20 characters, which "--check-levels [DIR]" fills exactly.
            lines.Add($"  {left,-20} {o.Help}");
        }
        // Added by hand because Parse handles these two itself, without a row in Options.
        lines.Add($"  {"--version",-20} print the game's version");
        lines.Add($"  {"--help",-20} show this text");
        return string.Join(Environment.NewLine, lines);
    }
}
