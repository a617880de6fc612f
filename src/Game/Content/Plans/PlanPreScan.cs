using System.Text.Json;
using TrainGame.Game.Content.Plans.Events;

namespace TrainGame.Game.Content.Plans;

/// <summary>
/// What the loader checks on the raw document before filling the records: no explicit nulls (an
/// optional field is left out instead, and nulls inside lists would otherwise slip past the reader),
/// and a known "kind" on every event, so those errors are reported in the plan's own terms.
/// </summary>
static class PlanPreScan
{
    public static List<PlanError> Check(JsonElement root, string file)
    {
        var errors = new List<PlanError>();
        Nulls(root, "", file, errors);
        if (root.TryGetProperty("events", out var events) && events.ValueKind == JsonValueKind.Array) Kinds(events, file, errors);
        return errors;
    }

    static void Nulls(JsonElement element, string path, string file, List<PlanError> errors)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Null:
                errors.Add(new PlanError(file, path, "null is not a value here: leave an optional field out"));
                break;
            case JsonValueKind.Object:
                foreach (var property in element.EnumerateObject())
                    Nulls(property.Value, path.Length == 0 ? property.Name : $"{path}.{property.Name}", file, errors);
                break;
            case JsonValueKind.Array:
                int index = 0;
                foreach (var item in element.EnumerateArray()) Nulls(item, $"{path}[{index++}]", file, errors);
                break;
        }
    }

    static void Kinds(JsonElement events, string file, List<PlanError> errors)
    {
        int index = 0;
        foreach (var item in events.EnumerateArray())
        {
            string field = $"events[{index++}].kind";
            if (item.ValueKind != JsonValueKind.Object) continue;
            if (!item.TryGetProperty("kind", out var kind))
                errors.Add(new PlanError(file, field, "missing: every event names its kind"));
            else if (kind.ValueKind == JsonValueKind.String && !EventKinds.IsKnown(kind.GetString()!))
                errors.Add(new PlanError(file, field, $"unknown kind {PlanText.Quote(kind.GetString()!)}"));
            else if (kind.ValueKind is not (JsonValueKind.String or JsonValueKind.Null))
                errors.Add(new PlanError(file, field, $"{kind.GetRawText()} is not a kind name"));
        }
    }
}
