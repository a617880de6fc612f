using TrainGame.Game.Content.Plans.Events;
using TrainGame.Game.Content.Plans.Geometry;

namespace TrainGame.Game.Content.Plans.Validation;

/// <summary>How long a careful driver takes over a level, split into driving and standing.</summary>
/// <param name="Length">Distance driven from the start to the end station's stop, in scene units.</param>
/// <param name="DrivingSeconds">Time spent moving.</param>
/// <param name="StandingSeconds">Time spent at the start, at stations and at red signals.</param>
public sealed record CarefulRun(float Length, float DrivingSeconds, float StandingSeconds)
{
    public float TotalSeconds => DrivingSeconds + StandingSeconds;

    /// <summary>Mean speed while moving, in scene units per second.</summary>
    public float AverageSpeed => DrivingSeconds > 0f ? Length / DrivingSeconds : 0f;

    // The figures below describe a driver who keeps a margin under every limit and handles the
    // train gently. They are this project's yardstick for setting each level's clock; the
    // autopilot's drive of every level is the final word.

    /// <summary>Speed held while no limit has been armed yet, in scene units per second.</summary>
    public const float OpenLineSpeed = 30f;

    /// <summary>Speed held through an obstacle on the track, under the 60 km/h (30 units/s) failure speed.</summary>
    public const float ObstacleSpeed = 25f;

    /// <summary>Acceleration and braking, in scene units per second squared.</summary>
    public const float Acceleration = 1.5f, Braking = 2.0f;

    /// <summary>Standing time at the start with a platform intro, without one, at a station stop
    /// (doors, passengers, doors), and at a signal that something else must clear, in seconds.</summary>
    public const float IntroDwell = 12f, PlainStartDwell = 3f, StationDwell = 15f, SignalWait = 20f;

    /// <summary>The speed held under a limit, in scene units per second: the readout is twice the
    /// wheel speed, and a careful driver stays about 8 % under the limit.</summary>
    public static float SpeedUnder(int limitKmh) => limitKmh * 0.46f;

    /// <summary>Drives <paramref name="plan"/> along its route on a one-unit grid: each stretch at the
    /// speed its zone allows, accelerating and braking at the figures above, stopping at the stations
    /// and at red signals, to the end station.</summary>
    public static CarefulRun Estimate(LevelPlan plan)
    {
        var driven = DrivenRoute.Trace(plan);
        var end = plan.Stations.FirstOrDefault(s => s.Role == StationRole.End);
        float length = end is not null && driven.ToDriven(end.Route, end.At) is float e ? e : driven.Length;
        int n = Math.Max(1, (int)MathF.Ceiling(length));
        var limit = new float[n + 1];
        Array.Fill(limit, OpenLineSpeed);
        float standing = plan.Start.IntroCamera is not null ? IntroDwell : PlainStartDwell;

        foreach (var (at, zone) in Driven(plan.Events.OfType<SpeedZoneEvent>(), driven).OrderBy(z => z.At))
            for (int i = Index(at, n); i <= n; i++) limit[i] = SpeedUnder(zone.Limit);
        var cleared = ClearedObstacles(plan);
        foreach (var (at, _) in Driven(plan.Events.OfType<ObstacleEvent>().Where(o => OnTrack(o) && !cleared.Contains(o.ObjectName)), driven))
            for (int i = Index(at - 30f, n); i <= Index(at + 10f, n); i++) limit[i] = Math.Min(limit[i], ObstacleSpeed);

        var stops = new List<int> { 0, n };
        foreach (var station in plan.Stations.Where(s => s.Role is StationRole.Station or StationRole.Station2))
            if (driven.ToDriven(station.Route, station.At) is float at) { stops.Add(Index(at, n)); standing += StationDwell; }
        foreach (var (at, signal) in Driven(plan.Events.OfType<SignalEvent>().Where(s => s.ClearedBy != "engine"), driven))
        {
            float waitAt = signal.Blocker is not null ? driven.ToDriven(signal.Route, signal.BlockerAt) ?? at : at;
            stops.Add(Index(waitAt - 5f, n));
            standing += SignalWait;
        }
        foreach (int i in stops) limit[i] = 0f;

        return new CarefulRun(length, DriveTime(limit, length / n), standing);
    }

    static float DriveTime(float[] limit, float step)
    {
        var v = (float[])limit.Clone();
        for (int i = 1; i < v.Length; i++) v[i] = MathF.Min(v[i], MathF.Sqrt(v[i - 1] * v[i - 1] + 2f * Acceleration * step));
        for (int i = v.Length - 2; i >= 0; i--) v[i] = MathF.Min(v[i], MathF.Sqrt(v[i + 1] * v[i + 1] + 2f * Braking * step));
        double seconds = 0;
        for (int i = 1; i < v.Length; i++) seconds += 2.0 * step / Math.Max(v[i - 1] + v[i], 1e-3f);
        return (float)seconds;
    }

    /// <summary>Obstacles that a trigger removes before the train reaches them (<c>DestroyObstacles</c>,
    /// the <c>ChangeTrack</c> barricade).</summary>
    static HashSet<string> ClearedObstacles(LevelPlan plan) =>
    [
        .. plan.Events.OfType<NamedTriggerEvent>().SelectMany(t => t.Component switch
        {
            "DestroyObstacles" => t.Refs.Where(r => r.Key == "ObstacleCrossed").Select(r => r.Value),
            "ChangeTrack" => t.Refs.Where(r => r.Key == "bricade").Select(r => r.Value),
            _ => [],
        }),
    ];

    static bool OnTrack(ObstacleEvent o) => o.Enabled && o.EffectiveTag == "Obstacle" && MathF.Abs(o.Lateral) < 2.5f;

    static IEnumerable<(float At, T Event)> Driven<T>(IEnumerable<T> events, DrivenRoute driven) where T : PlanEvent
    {
        foreach (var e in events)
            if (driven.ToDriven(e.Route, e.At) is float at) yield return (at, e);
    }

    static int Index(float at, int n) => Math.Clamp((int)MathF.Round(at), 0, n);
}
