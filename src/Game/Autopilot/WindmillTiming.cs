namespace TrainGame.Game.Autopilot;

/// <summary>
/// How a careful driver passes a windmill whose sails sweep down over the line: watching them
/// from a braking distance away, it goes on at the speed it holds if the whole train will be
/// through the sails' plane between two of them, and otherwise stands short of the plane and
/// waits for a sail to go by, then pulls away at once behind it.
/// </summary>
public sealed class WindmillTiming
{
    /// <summary>How far ahead the driver watches windmills, how far short of the sails it stands,
    /// and the margin on the braking distance, in scene units.</summary>
    const float LookAhead = 300f, StandOff = 10f, Margin = 40f;

    /// <summary>Braking the driver counts on, and the quickest and slowest pull away from a stand,
    /// in units per second squared.</summary>
    const float Braking = 2.5f, QuickPull = 3.3f, SlowPull = 2.0f;

    /// <summary>How much the speed may wander while passing, as a fraction, and a margin in seconds.</summary>
    const float SpeedDrift = 0.15f, TimeMargin = 0.25f;

    float clock;
    float committedUntil = float.MinValue;

    /// <summary>Where to stand, in units into the drive, while the sails are not to be passed; null to drive on.</summary>
    public float? StopAt { get; private set; }

    /// <summary>The speed to hold through the sails' plane, in km/h; null to drive as planned.</summary>
    public float? HoldSpeed { get; private set; }

    public void Step(IDriverControls controls, float driven, int speed, float dt)
    {
        clock += dt;
        StopAt = null;
        var mill = controls.BladesAhead(LookAhead, clock);
        if (driven < committedUntil) return;
        HoldSpeed = null;
        if (mill is null || mill.Distance < 0f) return;
        float v = speed / 2f, d = mill.Distance, span = controls.TrainLength + 4f;
        if (d > v * v / (2f * Braking) + StandOff + Margin) return;
        if (v > 4f && mill.ClearBetween(d / (v * (1 + SpeedDrift)) - TimeMargin, (d + span) / (v * (1 - SpeedDrift)) + TimeMargin))
        {
            committedUntil = driven + d + span;
            HoldSpeed = speed;
            return;
        }
        if (v <= 4f && d <= StandOff + 6f && mill.ClearBetween(Reach(d, v, QuickPull) - TimeMargin, Reach(d + span, v, SlowPull) + TimeMargin))
        {
            committedUntil = driven + d + span;
            return;
        }
        StopAt = driven + d - StandOff;
    }

    /// <summary>Seconds to cover <paramref name="units"/> from <paramref name="v"/> units per second
    /// pulling at <paramref name="a"/> units per second squared.</summary>
    static float Reach(float units, float v, float a) => (-v + MathF.Sqrt(v * v + 2f * a * units)) / a;
}
