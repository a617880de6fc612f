namespace TrainGame.Engine.Timing;

/// <summary>Something a routine can wait for: a tween, another routine, a condition.</summary>
public interface IWaitable
{
    bool IsDone { get; }
}

/// <summary>The waits a routine may yield.</summary>
public static class Wait
{
    /// <summary>Resume on the next frame (yielding null does the same).</summary>
    public static readonly object Frame = new FrameWait();

    /// <summary>Resume after <paramref name="seconds"/> of scaled game time.</summary>
    public static object Seconds(float seconds) => new SecondsWait(seconds, Scaled: true);

    /// <summary>Resume after <paramref name="seconds"/> of real time, whatever the time scale.</summary>
    public static object RealSeconds(float seconds) => new SecondsWait(seconds, Scaled: false);

    /// <summary>Resume once <paramref name="condition"/> holds, tested each frame.</summary>
    public static IWaitable Until(Func<bool> condition) => new ConditionWait(condition);

    internal sealed class FrameWait;

    internal sealed record SecondsWait(float Duration, bool Scaled);

    sealed class ConditionWait(Func<bool> condition) : IWaitable
    {
        public bool IsDone => condition();
    }
}
