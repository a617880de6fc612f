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
    public static object Seconds(float seconds) => new SecondsWait(seconds, scaled: true);

    /// <summary>Resume after <paramref name="seconds"/> of real time, whatever the time scale.</summary>
    public static object RealSeconds(float seconds) => new SecondsWait(seconds, scaled: false);

    /// <summary>Resume once <paramref name="condition"/> holds, tested each frame.</summary>
    public static IWaitable Until(Func<bool> condition) => new ConditionWait(condition);

    internal sealed class FrameWait;

    internal sealed class SecondsWait(float duration, bool scaled)
    {
        public float Duration { get; set; } = duration;
        public bool Scaled { get; } = scaled;
    }

    sealed class ConditionWait(Func<bool> condition) : IWaitable
    {
        public bool IsDone => condition();
    }
}

/// <summary>
/// A wait of scaled seconds for a routine that waits in a loop: <c>yield return wait.For(s)</c>
/// re-arms the same object each round, so the loop makes no garbage where
/// <see cref="Wait.Seconds"/> would make one wait a round. The runner takes the seconds as they
/// are yielded, so one routine may keep re-arming it; routines running at once need one each.
/// </summary>
public sealed class LoopWait
{
    readonly Wait.SecondsWait wait = new(0f, scaled: true);

    public object For(float seconds)
    {
        wait.Duration = seconds;
        return wait;
    }
}
