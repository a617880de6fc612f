using System.Collections.Immutable;
using TrainGame.Game.Content.Plans;
using TrainGame.Game.Content.Plans.Events;
using TrainGame.Game.Content.Plans.Geometry;

namespace TrainGame.Game.Autopilot;

/// <summary>
/// What a careful driver reads off a level's published plan, in distances into the drive: where
/// each limit starts, where to stop, where to blow the horn, which way to turn at each junction and
/// where each signal stands.
/// </summary>
public sealed class DrivePlan
{
    DrivePlan(DrivenRoute route, LineGeometry geometry, ImmutableArray<LimitMark> limits, ImmutableArray<StopMark> stops,
        ImmutableArray<Span> hornZones, ImmutableArray<TurnMark> turns, ImmutableArray<float> signals)
    {
        Route = route;
        Geometry = geometry;
        Limits = limits;
        Stops = stops;
        HornZones = hornZones;
        Turns = turns;
        Signals = signals;
    }

    public DrivenRoute Route { get; }
    public LineGeometry Geometry { get; }

    /// <summary>Speed limits in km/h, each from its distance on, in driving order.</summary>
    public ImmutableArray<LimitMark> Limits { get; }

    /// <summary>Stations to stop at, the end station last.</summary>
    public ImmutableArray<StopMark> Stops { get; }

    public ImmutableArray<Span> HornZones { get; }
    public ImmutableArray<TurnMark> Turns { get; }

    /// <summary>Where the signals stand, into the drive.</summary>
    public ImmutableArray<float> Signals { get; }

    public static DrivePlan From(LevelPlan plan)
    {
        var route = DrivenRoute.Trace(plan);
        var geometry = LineGeometry.Build(plan.Line);
        float? Driven(string r, float at) => route.ToDriven(r, at);

        var limits = plan.Events.OfType<SpeedZoneEvent>()
            .Select(z => (At: Driven(z.Route, z.At), z.Limit))
            .Where(z => z.At is not null)
            .Select(z => new LimitMark(z.At!.Value, z.Limit))
            .OrderBy(z => z.At).ToImmutableArray();
        var stops = plan.Stations.Where(s => s.Role != StationRole.Start)
            .Select(s => (At: Driven(s.Route, s.At), s.Role))
            .Where(s => s.At is not null)
            .Select(s => new StopMark(s.At!.Value, s.Role == StationRole.End))
            .OrderBy(s => s.At).ToImmutableArray();
        var horns = plan.Events.OfType<HornZoneEvent>()
            .Select(h => (At: Driven(h.Route, h.At), h.Length))
            .Where(h => h.At is not null)
            .Select(h => new Span(h.At!.Value, h.At!.Value + h.Length))
            .OrderBy(h => h.From).ToImmutableArray();
        var turns = route.Junctions
            .Select(j => new TurnMark(j.DrivenAt - ZoneLength(plan, j.Name), j.DrivenAt, j.Take == RouteChoice.Branch ? (j.Turn == Turn.Left ? -1 : 1) : 0))
            .ToImmutableArray();
        var signals = plan.Events.OfType<SignalEvent>()
            .Select(s => Driven(s.Route, s.At)).Where(d => d is not null).Select(d => d!.Value)
            .Order().ToImmutableArray();
        return new DrivePlan(route, geometry, limits, stops, horns, turns, signals);
    }

    static float ZoneLength(LevelPlan plan, string junction) =>
        plan.Line.Junctions.FirstOrDefault(j => j.Name == junction)?.ZoneLength ?? 40f;

    /// <summary>The limit in force at <paramref name="driven"/>: the last one passed, or the first
    /// ahead before any has been passed (a careful driver keeps to it from the start).</summary>
    public int LimitAt(float driven)
    {
        if (Limits.IsEmpty) return 65;
        int limit = Limits[0].Limit;
        foreach (var mark in Limits)
            if (mark.At <= driven) limit = mark.Limit;
        return limit;
    }

    /// <summary>The world position at <paramref name="driven"/> units into the drive.</summary>
    public System.Numerics.Vector3 PositionAt(float driven)
    {
        var (route, at) = Route.FromDriven(driven);
        return Geometry[route].PoseAt(at).Position;
    }
}

/// <summary>A limit in km/h from <see cref="At"/> units into the drive on.</summary>
public readonly record struct LimitMark(float At, int Limit);

/// <summary>A stop: the middle of a platform, <see cref="At"/> units into the drive.</summary>
public readonly record struct StopMark(float At, bool IsEnd);

/// <summary>A stretch of the drive, in units into the drive.</summary>
public readonly record struct Span(float From, float To)
{
    public bool Holds(float d) => d >= From && d <= To;
}

/// <summary>Hold <see cref="Direction"/> (−1 left, 0 none, 1 right) from <see cref="From"/> to the points at <see cref="At"/>.</summary>
public readonly record struct TurnMark(float From, float At, int Direction);
