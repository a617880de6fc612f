namespace TrainGame.Engine.Platform;

/// <summary>A local clock that moves only when told: tests and replays set the date by hand.</summary>
public sealed class ManualClock(long startTicks = 0) : ILocalClock
{
    public long NowTicks { get; set; } = startTicks;

    public void Advance(TimeSpan span) => NowTicks += span.Ticks;
}
