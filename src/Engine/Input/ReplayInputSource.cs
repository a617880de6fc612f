namespace TrainGame.Engine.Input;

/// <summary>
/// Plays back recorded frames, one per poll, taking them from the sequence as they are needed
/// (a recording streamed from its file is never held whole). The host runs each frame with
/// <see cref="NextDeltaTime"/> so the replay sees the recorded frame times. Past the end it
/// keeps returning the last window and pointer position with nothing held.
/// </summary>
public sealed class ReplayInputSource : IInputSource
{
    readonly IEnumerator<InputFrame> frames;
    InputFrame? upcoming;
    InputFrame? last;

    public ReplayInputSource(IEnumerable<InputFrame> frames)
    {
        this.frames = frames.GetEnumerator();
        Advance();
    }

    public bool IsFinished => upcoming is null;

    /// <summary>Real seconds of the next recorded frame, or 1/60 s past the end.</summary>
    public float NextDeltaTime => upcoming?.DeltaTime ?? 1f / 60f;

    public InputFrame Poll()
    {
        if (upcoming is { } frame)
        {
            last = frame;
            Advance();
            return frame.Clone();
        }
        var idle = new InputFrame { DeltaTime = 1f / 60f };
        if (last is not null)
        {
            idle.WindowSize = last.WindowSize;
            idle.Pointer = last.Pointer;
        }
        return idle;
    }

    void Advance() => upcoming = frames.MoveNext() ? frames.Current : null;
}
