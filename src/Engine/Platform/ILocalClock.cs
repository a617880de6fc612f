namespace TrainGame.Engine.Platform;

/// <summary>The device's local date and time.</summary>
public interface ILocalClock
{
    /// <summary>Local time in ticks of 100 ns since midnight, 1 January of year 1, with no
    /// time-zone adjustment (the value of <see cref="DateTime.Ticks"/> of the local time).</summary>
    long NowTicks { get; }
}
