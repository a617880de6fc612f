namespace TrainGame.Game.Autopilot;

/// <summary>
/// The speed a careful driver aims for at a place: a margin under the limit in force, slowing in
/// time for a lower limit ahead, and coming to a stand at the next stop. Speeds in km/h as the HUD
/// shows them (twice the wheel speed in units per second).
/// </summary>
public sealed class SpeedPlanner(DrivePlan plan)
{
    /// <summary>Deceleration the driver plans with, in km/h per second (the brake gives more).</summary>
    public float PlannedBraking { get; set; } = 3f;

    /// <summary>Hold this many km/h under a limit; the warning starts at 65 in a 65 zone and at 80 in an 80 zone.</summary>
    public static int Margin(int limit) => limit switch { <= 65 => 8, <= 80 => 10, _ => 14 };

    /// <summary>The aim at <paramref name="driven"/> units into the drive, towards the stop at
    /// <paramref name="stopAt"/> (null when no stop is ahead).</summary>
    public float TargetAt(float driven, float? stopAt)
    {
        float target = plan.LimitAt(driven) - Margin(plan.LimitAt(driven));
        foreach (var mark in plan.Limits)
        {
            if (mark.At <= driven) continue;
            float allowed = mark.Limit - Margin(mark.Limit);
            if (allowed < target) target = MathF.Min(target, Reachable(allowed, mark.At - driven - 10f));
        }
        if (stopAt is { } stop) target = MathF.Min(target, Reachable(0f, stop - driven));
        return MathF.Max(0f, target);
    }

    /// <summary>The highest speed now from which <paramref name="speed"/> can still be reached in
    /// <paramref name="units"/> of track: v² = v_end² + 2·a·d, with units per second as km/h ÷ 2.</summary>
    public float Reachable(float speed, float units)
    {
        if (units <= 0f) return speed;
        float v = speed / 2f, a = PlannedBraking / 2f;
        return 2f * MathF.Sqrt(v * v + 2f * a * units);
    }
}
