namespace TrainGame.Engine.Input;

/// <summary>
/// Plays back recorded frames, one per poll. The host runs each frame with
/// <see cref="NextDeltaTime"/> so the replay sees the recorded frame times. Past the end it
/// keeps returning the last window and pointer position with nothing held.
/// </summary>
public sealed class ReplayInputSource : IInputSource
{
    readonly IReadOnlyList<InputFrame> frames;
    int next;

    public ReplayInputSource(IReadOnlyList<InputFrame> frames) => this.frames = frames;

    public bool IsFinished => next >= frames.Count;

    /// <summary>Real seconds of the next recorded frame, or 1/60 s past the end.</summary>
    public float NextDeltaTime => IsFinished ? 1f / 60f : frames[next].DeltaTime;

    public InputFrame Poll()
    {
        if (!IsFinished) return frames[next++].Clone();
        var idle = new InputFrame { DeltaTime = 1f / 60f };
        if (frames.Count > 0)
        {
            idle.WindowSize = frames[^1].WindowSize;
            idle.Pointer = frames[^1].Pointer;
        }
        return idle;
    }
}
