namespace TrainGame.Engine.Input;

/// <summary>Writes a recording frame by frame. Each line is flushed as it is written, so a run
/// that crashes still leaves every frame it played.</summary>
public sealed class InputRecordingWriter : IDisposable
{
    readonly TextWriter writer;

    public InputRecordingWriter(TextWriter writer)
    {
        this.writer = writer;
        writer.WriteLine(InputRecording.Header);
        writer.Flush();
    }

    /// <summary>Creates (or replaces) the recording file at <paramref name="path"/>.</summary>
    public static InputRecordingWriter Create(string path) =>
        new(new StreamWriter(path, append: false) { NewLine = "\n" });

    public void Write(InputFrame frame)
    {
        writer.WriteLine(InputFrameText.Format(frame));
        writer.Flush();
    }

    public void Dispose() => writer.Dispose();
}
