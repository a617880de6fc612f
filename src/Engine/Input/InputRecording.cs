namespace TrainGame.Engine.Input;

/// <summary>
/// Input recordings for <c>--record</c> and <c>--replay</c>: a header line naming the format and
/// its version, the optional <see cref="RecordingHeader"/> fields, then one
/// <see cref="InputFrameText"/> line per frame.
/// </summary>
public static class InputRecording
{
    /// <summary>The first line of every recording.</summary>
    public const string Header = "traingame-input 1";

    /// <summary>Reads every frame of the recording at <paramref name="path"/>.</summary>
    /// <exception cref="InputRecordingException">The file is missing, unreadable, of another
    /// format, or a line is damaged; the message names the file and line.</exception>
    public static List<InputFrame> Load(string path)
    {
        try
        {
            using var reader = new StreamReader(path);
            return Read(reader, path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new InputRecordingException(path, 0, $"cannot read the recording: {ex.Message}", ex);
        }
    }

    /// <summary>Reads the header fields of the recording at <paramref name="path"/>.</summary>
    /// <exception cref="InputRecordingException">The file is missing, unreadable or of another format.</exception>
    public static RecordingHeader LoadHeader(string path)
    {
        try
        {
            using var reader = new StreamReader(path);
            return ReadHeader(reader, path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new InputRecordingException(path, 0, $"cannot read the recording: {ex.Message}", ex);
        }
    }

    /// <summary>Reads the header fields from text, stopping at the first frame.</summary>
    public static RecordingHeader ReadHeader(TextReader reader, string name)
    {
        string? format = reader.ReadLine();
        if (format is null) throw new InputRecordingException(name, 0, "the recording is empty");
        if (format != Header) throw new InputRecordingException(name, 1, $"not an input recording (expected the first line '{Header}')");
        var header = new RecordingHeader();
        for (string? line = reader.ReadLine(); line is not null && RecordingHeader.IsHeaderLine(line); line = reader.ReadLine()) header.Read(line);
        return header;
    }

    /// <summary>Reads a recording from text; <paramref name="name"/> names it in errors.</summary>
    public static List<InputFrame> Read(TextReader reader, string name)
    {
        string? header = reader.ReadLine();
        if (header is null) throw new InputRecordingException(name, 0, "the recording is empty");
        if (header != Header) throw new InputRecordingException(name, 1, $"not an input recording (expected the first line '{Header}')");
        var frames = new List<InputFrame>();
        int lineNumber = 1;
        for (string? line = reader.ReadLine(); line is not null; line = reader.ReadLine())
        {
            lineNumber++;
            if (frames.Count == 0 && RecordingHeader.IsHeaderLine(line)) continue;
            try { frames.Add(InputFrameText.Parse(line)); }
            catch (FormatException ex) { throw new InputRecordingException(name, lineNumber, ex.Message, ex); }
        }
        return frames;
    }
}
