/*
 * Walks the plan's scenery groups once and files each fault under an indexed path such as
 * "scenery[2].density", so the message points at one group in the plan.
 */
namespace TrainGame.Game.Content.Plans.Validation;

/// <summary>Scenery groups: a stretch on a known route, sound sizes, unique names.</summary>
static class SceneryChecks
{
    public static void Run(PlanCheck check)
    {
        var scenery = check.Plan.Scenery;
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < scenery.Length; i++)
        {
            var g = scenery[i];
            string path = $"scenery[{i}]";
            // From and To are places along the route, so they are tested only when the route is
            // known.
            if (check.KnownRoute($"{path}.route", g.Route)) check.Span(path, g.Route, g.From, g.To);
            check.Length($"{path}.offset", g.Offset);
            check.Length($"{path}.depth", g.Depth, positive: true);
            if (g.Density < 0f) check.Error($"{path}.density", $"must not be negative ({PlanCheck.Num(g.Density)})");
            // Groups without a name skip the set, so several may be unnamed.
            if (g.Name is { } name && !names.Add(name)) check.Error($"{path}.name", $"a second scenery group named \"{name}\"");
        }
    }
}
