namespace TrainGame.Engine.Input;

/// <summary>A recording that cannot be read, with the file and the line at fault.</summary>
public sealed class InputRecordingException : Exception
{
    public InputRecordingException(string file, int line, string problem, Exception? inner = null)
        : base(line > 0 ? $"{file}:{line}: {problem}" : $"{file}: {problem}", inner)
    {
        File = file;
        Line = line;
        Problem = problem;
    }

    /// <summary>The recording's path (or the name given to a reader).</summary>
    public string File { get; }

    /// <summary>1-based line number; 0 when the fault is not on one line.</summary>
    public int Line { get; }

    public string Problem { get; }
}
