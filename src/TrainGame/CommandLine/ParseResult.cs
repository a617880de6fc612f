namespace TrainGame.CommandLine;

/// <summary>What the command line asked for: a run, the help text, or nothing valid.</summary>
public abstract record ParseResult
{
    public sealed record Run(RunOptions Options) : ParseResult;

    public sealed record Help : ParseResult;

    public sealed record Version : ParseResult;

    /// <summary>Bad input, with a message for the player.</summary>
    public sealed record Invalid(string Message) : ParseResult;
}
