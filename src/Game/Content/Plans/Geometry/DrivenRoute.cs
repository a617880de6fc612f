using System.Collections.Immutable;

namespace TrainGame.Game.Content.Plans.Geometry;

/// <summary>
/// The way a train drives through a level: from its start on the main line, onto each junction's
/// branch that the plan's route chooses, back onto the line where a branch rejoins, to the end of
/// the last route taken. Distances "into the drive" run along this chain.
/// </summary>
public sealed class DrivenRoute
{
    /// <summary>Most legs followed before giving up, so a plan whose branches loop cannot hang the tracer.</summary>
    const int MaxLegs = 64;

    DrivenRoute(ImmutableArray<RouteLeg> legs, ImmutableArray<DrivenJunction> junctions)
    {
        Legs = legs;
        Junctions = junctions;
        Length = legs.IsEmpty ? 0f : legs[^1].DrivenEnd;
    }

    public ImmutableArray<RouteLeg> Legs { get; }

    /// <summary>Every junction passed, in driving order, with the way to take there.</summary>
    public ImmutableArray<DrivenJunction> Junctions { get; }

    /// <summary>Length of the drive, in scene units.</summary>
    public float Length { get; }

    public RouteLeg LastLeg => Legs[^1];

    /// <summary>How far into the drive <paramref name="at"/> on <paramref name="route"/> is met, or
    /// null when the drive does not pass there.</summary>
    public float? ToDriven(string route, float at)
    {
        foreach (var leg in Legs)
            if (leg.Holds(route, at)) return leg.DrivenStart + (Math.Clamp(at, leg.From, leg.To) - leg.From);
        return null;
    }

    /// <summary>The route and distance along it at <paramref name="driven"/> units into the drive.</summary>
    public (string Route, float At) FromDriven(float driven)
    {
        foreach (var leg in Legs)
            if (driven <= leg.DrivenEnd) return (leg.Route, leg.From + Math.Max(0f, driven - leg.DrivenStart));
        return (LastLeg.Route, LastLeg.To);
    }

    /// <summary>Follows <paramref name="plan"/>'s route from the train's start. Junctions standing on
    /// unknown routes and branches that rejoin behind their points are left out (the validator reports them).</summary>
    public static DrivenRoute Trace(LevelPlan plan)
    {
        var line = plan.Line;
        var lengths = RouteLengths(line);
        var legs = ImmutableArray.CreateBuilder<RouteLeg>();
        var passed = ImmutableArray.CreateBuilder<DrivenJunction>();
        string route = LineGeometry.MainRoute;
        // Lengths can be negative in a broken plan; the tracer still returns sound legs for the checks.
        float from = Math.Clamp(plan.Start.TrainAt, 0f, Math.Max(0f, lengths[route]));
        float driven = 0f;
        while (legs.Count < MaxLegs)
        {
            var ahead = line.Junctions
                .Where(j => j.On == route && j.At >= from && lengths.ContainsKey(j.Name))
                .OrderBy(j => j.At);
            JunctionPlan? taken = null;
            foreach (var junction in ahead)
            {
                var choice = plan.Route.GetValueOrDefault(junction.Name, RouteChoice.Main);
                passed.Add(new DrivenJunction(junction.Name, driven + junction.At - from, choice, junction.Turn));
                if (choice == RouteChoice.Branch) { taken = junction; break; }
            }
            float to = Math.Max(from, taken?.At ?? lengths[route]);
            legs.Add(new RouteLeg(route, from, to, driven));
            driven += to - from;
            if (taken is not null) { route = taken.Name; from = 0f; continue; }
            var branch = line.Junctions.FirstOrDefault(j => j.Name == route);
            if (branch is null || branch.End != BranchEnd.Rejoin || branch.RejoinAt is not float rejoin || rejoin <= branch.At) break;
            route = branch.On;
            from = rejoin;
        }
        return new DrivenRoute(legs.ToImmutable(), passed.ToImmutable());
    }

    /// <summary>Ground-plan length of every route whose junction stands on a route listed before it.</summary>
    public static Dictionary<string, float> RouteLengths(LinePlan line)
    {
        var lengths = new Dictionary<string, float>(StringComparer.Ordinal)
        {
            [LineGeometry.MainRoute] = line.Main.Sum(p => p.PlanLength),
        };
        foreach (var junction in line.Junctions)
            if (junction.Name.Length > 0 && lengths.ContainsKey(junction.On))
                lengths.TryAdd(junction.Name, junction.Branch.Sum(p => p.PlanLength));
        return lengths;
    }
}
