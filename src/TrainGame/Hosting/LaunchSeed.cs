using TrainGame.Engine.Input;

namespace TrainGame.Hosting;

/// <summary>
/// The seed of a launch's random numbers: the one asked for with <c>--seed</c>, else the one a
/// replayed recording carries (so it draws what its run drew), else one from the clock, so two
/// launches do not pay the same chest or flicker the same lamps.
/// </summary>
static class LaunchSeed
{
    public static ulong Choose(ulong? asked, RecordingHeader? replay, DateTime utcNow) =>
        asked ?? replay?.Seed ?? FromClock(utcNow);

    /// <summary>The clock's ticks, mixed (SplitMix64's finaliser) so launches a moment apart get
    /// seeds far apart rather than neighbours.</summary>
    public static ulong FromClock(DateTime utcNow)
    {
        ulong z = unchecked((ulong)utcNow.Ticks + 0x9E3779B97F4A7C15UL);
        z = unchecked((z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL);
        z = unchecked((z ^ (z >> 27)) * 0x94D049BB133111EBUL);
        return z ^ (z >> 31);
    }
}
