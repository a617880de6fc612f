using System.Text.Json;
using TrainGame.Game.Content.Plans.Events;

namespace TrainGame.Game.Content.Plans.Validation;

/// <summary>
/// Refuses what a plan says twice: two objects given the same name (a reference could not tell
/// them apart, and the scene's lookups by name would find only the first), and an event repeated
/// field for field (it would build the same trigger, herd or train twice in one place). Named
/// triggers without a component are markers the game recognises by name, so several may share one.
/// </summary>
static class DuplicateChecks
{
    public static void Run(PlanCheck check)
    {
        Names(check);
        Events(check);
    }

    static void Names(PlanCheck check)
    {
        var plan = check.Plan;
        var first = new Dictionary<string, string>(StringComparer.Ordinal);
        void Claim(string? name, string field)
        {
            if (name is null) return;
            if (first.TryAdd(name, field)) return;
            check.Error(field, $"the name {PlanText.Quote(name)} is already taken by {first[name]}");
        }
        for (int i = 0; i < plan.Events.Length; i++)
            if (plan.Events[i] is not NamedTriggerEvent { Component: null }) Claim(plan.Events[i].Name, $"events[{i}].name");
        for (int i = 0; i < plan.Line.Colliders.Length; i++) Claim(plan.Line.Colliders[i].Name, $"line.colliders[{i}].name");
        for (int i = 0; i < plan.Scenery.Length; i++) Claim(plan.Scenery[i].Name, $"scenery[{i}].name");
        for (int i = 0; i < plan.Line.Structures.Length; i++) Claim(plan.Line.Structures[i].Name, $"line.structures[{i}].name");
    }

    static void Events(PlanCheck check)
    {
        var seen = new Dictionary<string, int>(StringComparer.Ordinal);
        var events = check.Plan.Events;
        for (int i = 0; i < events.Length; i++)
        {
            string text = JsonSerializer.Serialize(events[i], PlanJson.Options);
            if (!seen.TryAdd(text, i)) check.Error($"events[{i}]", $"repeats events[{seen[text]}] field for field");
        }
    }
}
