using System.Text;

namespace TrainGame.Engine.Input;

/// <summary>
/// Input recordings for <c>--record</c> and <c>--replay</c>: a header line naming the format and
/// its version, the optional <see cref="RecordingHeader"/> fields, then one
/// <see cref="InputFrameText"/> line per frame. Recordings are read as a stream, a line at a time
/// and each line only up to <see cref="MaxLineLength"/>, so a huge file or a device that never
/// ends (<c>/dev/zero</c>) costs no more memory than one line.
/// </summary>
public static class InputRecording
{
    /// <summary>The first line of every recording.</summary>
    public const string Header = "traingame-input 1";

    /// <summary>Longest line read; a frame's line is well under a kilobyte.</summary>
    public const int MaxLineLength = 64 * 1024;

    /// <summary>Reads every frame of the recording at <paramref name="path"/> into memory.</summary>
    /// <exception cref="InputRecordingException">The file is missing, unreadable, of another
    /// format, or a line is damaged; the message names the file and line.</exception>
    public static List<InputFrame> Load(string path) => Stream(path).ToList();

    /// <summary>Reads the whole recording at <paramref name="path"/> without keeping it, so a
    /// damaged one is refused before anything runs; returns the number of frames.</summary>
    /// <exception cref="InputRecordingException">As for <see cref="Load"/>.</exception>
    public static int Check(string path) => Stream(path).Count();

    /// <summary>The frames of the recording at <paramref name="path"/>, read as they are asked for.</summary>
    /// <exception cref="InputRecordingException">As for <see cref="Load"/>, when the bad part is reached.</exception>
    public static IEnumerable<InputFrame> Stream(string path)
    {
        using var reader = Open(path);
        using var frames = Frames(reader, path).GetEnumerator();
        while (true)
        {
            try { if (!frames.MoveNext()) yield break; }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                throw new InputRecordingException(path, 0, $"cannot read the recording: {ex.Message}", ex);
            }
            yield return frames.Current;
        }
    }

    /// <summary>Reads the header fields of the recording at <paramref name="path"/>.</summary>
    /// <exception cref="InputRecordingException">The file is missing, unreadable or of another format.</exception>
    public static RecordingHeader LoadHeader(string path)
    {
        using var reader = Open(path);
        try { return ReadHeader(reader, path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new InputRecordingException(path, 0, $"cannot read the recording: {ex.Message}", ex);
        }
    }

    /// <summary>Reads the header fields from text, stopping at the first frame.</summary>
    public static RecordingHeader ReadHeader(TextReader reader, string name)
    {
        FormatLine(reader, name);
        var header = new RecordingHeader();
        for (string? line = ReadLine(reader, MaxLineLength); line is not null && RecordingHeader.IsHeaderLine(line); line = ReadLine(reader, MaxLineLength))
            header.Read(line);
        return header;
    }

    /// <summary>Reads a recording from text; <paramref name="name"/> names it in errors.</summary>
    public static List<InputFrame> Read(TextReader reader, string name) => Frames(reader, name).ToList();

    /// <summary>The frames of <paramref name="reader"/>, checked and parsed one line at a time;
    /// the header fields before the first frame are passed over.</summary>
    public static IEnumerable<InputFrame> Frames(TextReader reader, string name)
    {
        FormatLine(reader, name);
        int lineNumber = 1;
        bool framesBegun = false;
        for (string? line = ReadLine(reader, MaxLineLength); line is not null; line = ReadLine(reader, MaxLineLength))
        {
            lineNumber++;
            if (line.Length > MaxLineLength) throw new InputRecordingException(name, lineNumber, $"line longer than {MaxLineLength} characters");
            if (!framesBegun && RecordingHeader.IsHeaderLine(line)) continue;
            framesBegun = true;
            InputFrame frame;
            try { frame = InputFrameText.Parse(line); }
            catch (FormatException ex) { throw new InputRecordingException(name, lineNumber, ex.Message, ex); }
            yield return frame;
        }
    }

    static StreamReader Open(string path)
    {
        if (Directory.Exists(path)) throw new InputRecordingException(path, 0, "a folder, not a recording");
        try { return new StreamReader(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new InputRecordingException(path, 0, $"cannot read the recording: {ex.Message}", ex);
        }
    }

    /// <summary>Reads and checks the first line, the format's name and version.</summary>
    static void FormatLine(TextReader reader, string name)
    {
        string? format = ReadLine(reader, Header.Length + 1);
        if (format is null) throw new InputRecordingException(name, 0, "the recording is empty");
        if (format != Header) throw new InputRecordingException(name, 1, $"not an input recording (expected the first line '{Header}')");
    }

    /// <summary>The next line without its ending, or null at the end. Reading stops one character
    /// past <paramref name="most"/>, so an over-long line shows as longer than that and no more.</summary>
    static string? ReadLine(TextReader reader, int most)
    {
        var line = new StringBuilder();
        int c;
        while ((c = reader.Read()) >= 0)
        {
            if (c == '\n') return line.ToString();
            if (c == '\r')
            {
                if (reader.Peek() == '\n') reader.Read();
                return line.ToString();
            }
            line.Append((char)c);
            if (line.Length > most) return line.ToString();
        }
        return line.Length > 0 ? line.ToString() : null;
    }
}
