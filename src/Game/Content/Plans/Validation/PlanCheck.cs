using System.Globalization;
using TrainGame.Game.Content.Plans.Geometry;

namespace TrainGame.Game.Content.Plans.Validation;

/// <summary>
/// What the checks of one plan share: the plan, the errors found so far, the length of every route,
/// the names objects can be found by, the driven route and, once the line itself is sound, its
/// geometry.
/// </summary>
sealed class PlanCheck
{
    readonly List<PlanError> errors = [];

    public PlanCheck(LevelPlan plan, string file)
    {
        Plan = plan;
        File = file;
        RouteLengths = DrivenRoute.RouteLengths(plan.Line);
        Names = new PlanNames(plan);
        Driven = DrivenRoute.Trace(plan);
    }

    public LevelPlan Plan { get; }

    public string File { get; }

    public IReadOnlyList<PlanError> Errors => errors;

    public Dictionary<string, float> RouteLengths { get; }

    public PlanNames Names { get; }

    public DrivenRoute Driven { get; }

    /// <summary>The line's geometry, or null when the line has errors of its own.</summary>
    public LineGeometry? Geometry { get; set; }

    /// <summary>The plan is one of the player's own lines (no level number, no numbered level's rules).</summary>
    public bool PlayerLine { get; init; }

    public void Error(string field, string message) => errors.Add(new PlanError(File, field, message));

    /// <summary>False (and an error) when <paramref name="route"/> names no route.</summary>
    public bool KnownRoute(string field, string route)
    {
        if (RouteLengths.ContainsKey(route)) return true;
        Error(field, $"unknown route \"{route}\"");
        return false;
    }

    /// <summary>Checks that <paramref name="at"/> lies on <paramref name="route"/>.</summary>
    public void Distance(string field, string route, float at)
    {
        if (!RouteLengths.TryGetValue(route, out float length)) return;
        if (at < 0f) Error(field, $"negative distance ({Num(at)})");
        else if (at > length + 1e-3f) Error(field, $"beyond the end of {RouteWords(route)} ({Num(at)} > {Num(length)})");
    }

    /// <summary>Checks a stretch from <paramref name="from"/> to <paramref name="to"/> along <paramref name="route"/>.</summary>
    public void Span(string path, string route, float from, float to)
    {
        Distance($"{path}.from", route, from);
        Distance($"{path}.to", route, to);
        if (to <= from) Error($"{path}.to", $"must lie beyond from ({Num(to)} <= {Num(from)})");
    }

    /// <summary>Refuses a negative length (and a zero one when <paramref name="positive"/>).</summary>
    public void Length(string field, float value, bool positive = false)
    {
        if (value < 0f) Error(field, $"negative length ({Num(value)})");
        else if (positive && value == 0f) Error(field, "must be longer than 0");
    }

    /// <summary>Refuses a count below <paramref name="least"/>.</summary>
    public void Count(string field, int value, int least = 1)
    {
        if (value < least) Error(field, $"must be at least {least} ({value})");
    }

    public static string RouteWords(string route) => route == LineGeometry.MainRoute ? "the line" : $"route \"{route}\"";

    public static string Num(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);
}
