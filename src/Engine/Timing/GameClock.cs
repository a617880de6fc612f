namespace TrainGame.Engine.Timing;

/// <summary>
/// The one clock of a world. Game time is scaled by <see cref="TimeScale"/>; physics advances in
/// fixed steps of <see cref="FixedDeltaTime"/> seconds of scaled time, so at scale 0 no step runs.
/// </summary>
public sealed class GameClock
{
    /// <summary>Longest real frame the clock accepts, in seconds; longer frames (a stall, a
    /// minimised window) are clamped so the simulation does not leap.</summary>
    public const float MaxFrameSeconds = 0.1f;

    /// <summary>Most fixed steps run in one frame; time beyond them is dropped.</summary>
    public const int MaxFixedStepsPerFrame = 8;

    float timeScale = 1f;
    double fixedAccumulator;

    /// <summary>Multiplier of game time: 0 pauses, 1 is real time. Negative values read as 0.</summary>
    public float TimeScale { get => timeScale; set => timeScale = value < 0 || float.IsNaN(value) ? 0 : value; }

    /// <summary>Scaled seconds since the world started.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since the world started.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Seconds of scaled time of one physics step.</summary>
    public float FixedDeltaTime { get; } = 0.02f;

    /// <summary>Scaled seconds of this frame; inside a physics step it is the fixed step.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;

    /// <summary>Scaled seconds of this frame, whatever phase is running.</summary>
    public float FrameDeltaTime { get; private set; }

    /// <summary>Real seconds of this frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Frames begun since the world started.</summary>
    public int FrameCount { get; private set; }

    /// <summary>True while physics-step callbacks run.</summary>
    public bool InFixedStep { get; internal set; }

    /// <summary>The clock as it stands between frames.</summary>
    public ClockReading Read() => new(Time, UnscaledTime, fixedAccumulator, FrameCount, timeScale);

    /// <summary>Puts the clock back to <paramref name="reading"/> (a replay resuming the moment its
    /// recording began). Only between frames.</summary>
    public void Resume(ClockReading reading)
    {
        Time = reading.Time;
        UnscaledTime = reading.UnscaledTime;
        fixedAccumulator = reading.FixedAccumulator;
        FrameCount = reading.FrameCount;
        TimeScale = reading.TimeScale;
    }

    /// <summary>Starts a frame of <paramref name="realSeconds"/> and returns how many fixed steps
    /// it holds.</summary>
    internal int BeginFrame(float realSeconds)
    {
        if (realSeconds < 0 || float.IsNaN(realSeconds)) realSeconds = 0;
        realSeconds = MathF.Min(realSeconds, MaxFrameSeconds);
        FrameCount++;
        UnscaledDeltaTime = realSeconds;
        UnscaledTime += realSeconds;
        FrameDeltaTime = realSeconds * timeScale;
        Time += FrameDeltaTime;
        fixedAccumulator += FrameDeltaTime;
        int steps = 0;
        // A small tolerance keeps 1/60 s frames from losing a step to rounding.
        while (fixedAccumulator >= FixedDeltaTime - 1e-7 && steps < MaxFixedStepsPerFrame)
        {
            fixedAccumulator -= FixedDeltaTime;
            steps++;
        }
        if (steps == MaxFixedStepsPerFrame) fixedAccumulator = Math.Min(fixedAccumulator, FixedDeltaTime);
        return steps;
    }
}
