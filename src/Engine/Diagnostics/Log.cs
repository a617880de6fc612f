namespace TrainGame.Engine.Diagnostics;

/// <summary>Severity of a log line.</summary>
public enum LogLevel { Debug, Info, Warning, Error }

/// <summary>One line of the game's log.</summary>
public readonly record struct LogLine(LogLevel Level, string Text);

/// <summary>
/// The game's debug log. Lines go to the registered sinks (the console in the program) and into a
/// bounded in-memory tail that tests and the end-of-run report read.
/// </summary>
public sealed class Log
{
    const int TailCapacity = 2000;
    readonly Queue<LogLine> tail = new();
    readonly List<Action<LogLine>> sinks = [];

    /// <summary>Lowest level that is kept and forwarded.</summary>
    public LogLevel MinimumLevel { get; set; } = LogLevel.Debug;

    /// <summary>The most recent lines, oldest first.</summary>
    public IReadOnlyCollection<LogLine> Tail => tail;

    public void AddSink(Action<LogLine> sink) => sinks.Add(sink);

    public void Debug(string text) => Write(LogLevel.Debug, text);
    public void Info(string text) => Write(LogLevel.Info, text);
    public void Warning(string text) => Write(LogLevel.Warning, text);
    public void Error(string text) => Write(LogLevel.Error, text);

    public void Write(LogLevel level, string text)
    {
        if (level < MinimumLevel) return;
        var line = new LogLine(level, text);
        if (tail.Count == TailCapacity) tail.Dequeue();
        tail.Enqueue(line);
        foreach (var sink in sinks) sink(line);
    }

    /// <summary>True when a kept line contains <paramref name="fragment"/>.</summary>
    public bool Contains(string fragment) => tail.Any(l => l.Text.Contains(fragment, StringComparison.Ordinal));

    /// <summary>Writes lines to standard error as "[level] text". A line that cannot be written
    /// (standard error redirected to a full disk) is dropped: the log must never stop the game.</summary>
    public static void ConsoleSink(LogLine line)
    {
        try { Console.Error.WriteLine($"[{line.Level.ToString().ToLowerInvariant()}] {line.Text}"); }
        catch (IOException) { }
    }
}
