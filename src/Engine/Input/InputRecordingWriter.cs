namespace TrainGame.Engine.Input;

/// <summary>Writes a recording frame by frame. Each line is flushed as it is written, so a run
/// that crashes still leaves every frame it played.</summary>
public sealed class InputRecordingWriter : IDisposable
{
    readonly TextWriter writer;

    /// <summary>Starts a recording on <paramref name="writer"/>, with <paramref name="header"/>'s
    /// fields after the format line.</summary>
    public InputRecordingWriter(TextWriter writer, RecordingHeader? header = null)
    {
        this.writer = writer;
        writer.WriteLine(InputRecording.Header);
        foreach (var line in header?.Lines() ?? []) writer.WriteLine(line);
        writer.Flush();
    }

    /// <summary>Creates (or replaces) the recording file at <paramref name="path"/>.</summary>
    public static InputRecordingWriter Create(string path, RecordingHeader? header = null) =>
        new(new StreamWriter(path, append: false) { NewLine = "\n" }, header);

    public void Write(InputFrame frame)
    {
        writer.WriteLine(InputFrameText.Format(frame));
        writer.Flush();
    }

    public void Dispose() => writer.Dispose();
}
