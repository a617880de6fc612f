using TrainGame.Replay;

namespace TrainGame.Hosting;

/// <summary>Where each frame's input comes from: a replay while it lasts, otherwise the live
/// reading; every frame used is recorded when asked.</summary>
public sealed class InputSource(IReadOnlyList<FrameInput>? replay, InputRecording.Writer? recorder) : IDisposable
{
    int next;

    /// <summary>True once a replay has run out of frames.</summary>
    public bool ReplayEnded => replay is not null && next >= replay.Count;

    public FrameInput Next(Func<FrameInput> live)
    {
        var input = replay is not null && next < replay.Count ? replay[next++] : live();
        recorder?.Write(input);
        return input;
    }

    public void Dispose() => recorder?.Dispose();
}
