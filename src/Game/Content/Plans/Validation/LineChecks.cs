/*
 * Checks a plan's track in two passes that add their findings to a shared PlanCheck. Run looks at
 * the fields alone: the pieces of the main line, then the junctions with their branches, then
 * structures and colliders. RejoinGeometry comes later, when a LineGeometry has been built, and
 * compares where branches really end with where they claim to. Junction order in the plan matters,
 * because a junction may lie only on the main line or on a branch listed before it.
 */
using System.Collections.Immutable;
using System.Numerics;
using TrainGame.Game.Content.Plans.Geometry;

namespace TrainGame.Game.Content.Plans.Validation;

/// <summary>The line: pieces with sound shapes and grades, junctions with real branches that end at a
/// buffer or meet their route again where they say, bridges, tunnels and collider spans on the line.</summary>
static class LineChecks
{
    /// <summary>Steepest grade a train may climb, as rise over run.</summary>
    public const float MaxGrade = 0.05f;

    /// <summary>How close a rejoining branch must end to the point it names, in scene units.</summary>
    public const float RejoinTolerance = 1.5f;

    /// <summary>How closely its heading must match there, in degrees.</summary>
    public const float RejoinHeadingTolerance = 3f;

    /// <summary>
    /// Reports problems and carries on, so one run can yield many errors. It needs no geometry,
    /// only the route lengths that PlanCheck worked out when it was constructed.
    /// </summary>
    public static void Run(PlanCheck check)
    {
        var line = check.Plan.Line;
        if (line.Main.IsEmpty) check.Error("line.main", "the line has no pieces");
        Pieces(check, "line.main", line.Main);
        Junctions(check);
        for (int i = 0; i < line.Structures.Length; i++)
        {
            var s = line.Structures[i];
            // The span is checked only on a known route, so a misspelt route gives one error and
            // not a second about distances.
            if (check.KnownRoute($"line.structures[{i}].route", s.Route)) check.Span($"line.structures[{i}]", s.Route, s.From, s.To);
        }
        // Fields refer to objects by name and need exactly one match, so a repeated collider name
        // is refused here. Comparison is by case: "A" and "a" are different names.
        var colliderNames = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < line.Colliders.Length; i++)
        {
            var c = line.Colliders[i];
            string path = $"line.colliders[{i}]";
            if (string.IsNullOrWhiteSpace(c.Name)) check.Error($"{path}.name", "missing");
            else if (!colliderNames.Add(c.Name)) check.Error($"{path}.name", $"a second track collider named \"{c.Name}\"");
            if (check.KnownRoute($"{path}.route", c.Route)) check.Span(path, c.Route, c.From, c.To);
        }
    }

    /// <summary>
    /// Serves the main line and the branches alike; path is the prefix that places an error, such
    /// as "line.junctions[2].branch".
    /// </summary>
    static void Pieces(PlanCheck check, string path, ImmutableArray<TrackPiece> pieces)
    {
        for (int i = 0; i < pieces.Length; i++)
        {
            var p = pieces[i];
            string at = $"{path}[{i}]";
            if (p.Type == PieceType.Straight)
                check.Length($"{at}.length", p.Length, positive: true);
            else
            {
                // A length given for a curve could contradict its radius and angle, so it must
                // stay 0.
                if (p.Length != 0f) check.Error($"{at}.length", "a curve takes its length from its radius and angle");
                if (p.Radius <= 0f) check.Error($"{at}.radius", p.Radius < 0f ? $"negative length ({PlanCheck.Num(p.Radius)})" : "a curve needs a radius");
                // The angle carries no direction, which is the piece's Turn, so it must be
                // positive; exactly 180 is allowed.
                if (p.Angle is <= 0f or > 180f) check.Error($"{at}.angle", $"must be above 0 and at most 180 degrees ({PlanCheck.Num(p.Angle)})");
            }
            // The first test avoids dividing by zero. Abs applies the limit to descents too, and
            // the small margin keeps rounding from refusing a grade of exactly 5%: a rise of 5
            // over 100 passes, while -6 over 100 is reported as 6%.
            if (p.PlanLength > 0f && MathF.Abs(p.Rise) / p.PlanLength > MaxGrade + 1e-6f)
                check.Error($"{at}.rise", $"too steep: {PlanCheck.Num(100f * MathF.Abs(p.Rise) / p.PlanLength)}% (at most {PlanCheck.Num(100f * MaxGrade)}%)");
        }
    }

    static void Junctions(PlanCheck check)
    {
        var line = check.Plan.Line;
        // Holds the main route and the junctions already passed, so that a junction's "on" can
        // refer only backwards. This also rules out a junction lying on itself or two lying on
        // each other.
        var known = new HashSet<string>(StringComparer.Ordinal) { LineGeometry.MainRoute };
        for (int i = 0; i < line.Junctions.Length; i++)
        {
            var j = line.Junctions[i];
            string path = $"line.junctions[{i}]";
            if (string.IsNullOrWhiteSpace(j.Name)) check.Error($"{path}.name", "missing");
            else if (known.Contains(j.Name)) check.Error($"{path}.name", $"\"{j.Name}\" already names a route");
            if (!known.Contains(j.On))
                check.Error($"{path}.on", line.Junctions.Any(x => x.Name == j.On) ? $"route \"{j.On}\" must be listed before the junctions on it" : $"unknown route \"{j.On}\"");
            else
            {
                check.Distance($"{path}.at", j.On, j.At);
                // The zone runs back from the points: with the points at 50 and a zone of 80 it
                // would begin at -30.
                if (j.ZoneLength > j.At) check.Error($"{path}.zoneLength", $"the zone would start before its route does ({PlanCheck.Num(j.ZoneLength)} > {PlanCheck.Num(j.At)})");
            }
            check.Length($"{path}.zoneLength", j.ZoneLength, positive: true);
            if (j.Branch.IsEmpty) check.Error($"{path}.branch", "a junction needs a branch of at least one piece");
            Pieces(check, $"{path}.branch", j.Branch);
            // Straight pieces before the first curve are skipped, as they say nothing about
            // direction. A branch without curves leaves the turn unchecked.
            var firstCurve = j.Branch.FirstOrDefault(p => p.Type == PieceType.Curve);
            if (firstCurve is not null && firstCurve.Turn != j.Turn)
                check.Error($"{path}.turn", $"the branch first curves {Words(firstCurve.Turn)}, so the turn button is {Words(firstCurve.Turn)}");
            RejoinFields(check, path, j);
            // Added even when this junction had errors, so that junctions on its branch are not
            // reported as well for an unknown route.
            if (j.Name.Length > 0) known.Add(j.Name);
        }
    }

    /// <summary>
    /// Keeps the end kind and rejoinAt consistent: a buffer forbids the value, a rejoin requires
    /// it, and it must lie strictly beyond the points.
    /// </summary>
    static void RejoinFields(PlanCheck check, string path, JunctionPlan j)
    {
        if (j.End == BranchEnd.Buffer)
        {
            if (j.RejoinAt is not null) check.Error($"{path}.rejoinAt", "a branch that ends at a buffer rejoins nothing");
            return;
        }
        if (j.RejoinAt is not float rejoin) { check.Error($"{path}.rejoinAt", "a rejoining branch must say where it meets its route"); return; }
        if (rejoin <= j.At) check.Error($"{path}.rejoinAt", $"must lie beyond the points ({PlanCheck.Num(rejoin)} <= {PlanCheck.Num(j.At)})");
        else if (check.RouteLengths.ContainsKey(j.On)) check.Distance($"{path}.rejoinAt", j.On, rejoin);
    }

    /// <summary>Once the geometry exists: every rejoining branch must really arrive where it says.</summary>
    public static void RejoinGeometry(PlanCheck check, LineGeometry geometry)
    {
        // Looks routes up by name in the geometry, so the names must already have been found sound
        // by Run.
        var line = check.Plan.Line;
        for (int i = 0; i < line.Junctions.Length; i++)
        {
            var j = line.Junctions[i];
            if (j.End != BranchEnd.Rejoin || j.RejoinAt is not float rejoin) continue;
            var end = geometry[j.Name].End;
            var meet = geometry[j.On].PoseAt(rejoin);
            float gap = Vector3.Distance(end.Position, meet.Position);
            // Wraps the difference into -180 to 180 before taking its size, so headings either
            // side of north compare as close: 359 against 1 gives 358, then 898, then 178, then
            // -2, which is 2 degrees and not 358.
            float turn = MathF.Abs(((end.Heading - meet.Heading) % 360f + 540f) % 360f - 180f);
            // Position and heading must both fit, since a branch that touches the route at an
            // angle would leave a kink. A value exactly at its tolerance passes.
            if (gap > RejoinTolerance || turn > RejoinHeadingTolerance)
                check.Error($"line.junctions[{i}].branch", $"ends {PlanCheck.Num(gap)} units and {PlanCheck.Num(turn)} degrees away from \"{j.On}\" at {PlanCheck.Num(rejoin)}");
        }
    }

    static string Words(Turn turn) => turn == Turn.Left ? "left" : "right";
}
