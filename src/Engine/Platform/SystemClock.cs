namespace TrainGame.Engine.Platform;

/// <summary>The machine's local clock.</summary>
public sealed class SystemClock : ILocalClock
{
    public long NowTicks => DateTime.Now.Ticks;
}
