namespace TrainGame.Engine.Timing;

/// <summary>Everything a <see cref="GameClock"/> carries from one frame to the next, so a replay
/// can begin at the very moment its recording began: whole-second readouts and the phase of the
/// physics steps then fall exactly as they did.</summary>
/// <param name="Time">Scaled seconds since the world started.</param>
/// <param name="UnscaledTime">Real seconds since the world started.</param>
/// <param name="FixedAccumulator">Scaled seconds waiting for the next physics step.</param>
/// <param name="FrameCount">Frames begun so far.</param>
/// <param name="TimeScale">The time scale.</param>
public readonly record struct ClockReading(double Time, double UnscaledTime, double FixedAccumulator, int FrameCount, float TimeScale);
