/*
 * Walks a plan by reflection and reports values too large, too long or not finite. Run starts Walk
 * at the plan; Walk hands each property value to Value, which checks numbers, texts and lists
 * itself and calls Walk again for nested records, building the error's field path on the way down.
 * The JSON name travels along, because it selects the limit in PlanRanges. Totals for routes and
 * scenery are computed only when that walk found nothing.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text.Json.Serialization;

namespace TrainGame.Game.Content.Plans.Validation;

/// <summary>
/// The first check of every plan, before anything is computed from it: every number is finite and
/// within its <see cref="PlanRanges"/> range, texts and lists are within their lengths, no route
/// is longer than a level can hold and the scenery stays within its item cap. The later checks and
/// the builder can then trust that no value is big enough to overflow, hang or exhaust memory.
/// The walk reads the records themselves, so a field added to a plan record is covered at once.
/// </summary>
static class RangeChecks
{
    /// <summary>After this many, further range errors are summed up in one line.</summary>
    const int MaxReported = 40;

    /// <summary>
    /// Filled by PropertiesOf the first time a type is met and kept between runs, so reflection
    /// over a type's properties is not repeated for each record.
    /// </summary>
    static readonly Dictionary<Type, (PropertyInfo Property, string JsonName)[]> PropertiesByType = [];

    /// <summary>
    /// Returns an empty list when the plan is within its limits.
    /// </summary>
    public static IReadOnlyList<PlanError> Run(LevelPlan plan, string file)
    {
        var errors = new List<PlanError>();
        Walk(plan, "", errors, file);
        // The totals add and multiply the plan's numbers, so they wait until those are known to be
        // finite and in range.
        if (errors.Count == 0)
        {
            RouteLengths(plan, errors, file);
            SceneryItems(plan, errors, file);
        }
        // Exactly 40 errors are returned as they are; 45 become the first 40 and one line saying
        // "and 5 more values out of range".
        if (errors.Count <= MaxReported) return errors;
        var kept = errors.Take(MaxReported).ToList();
        kept.Add(new PlanError(file, "(plan)", $"and {errors.Count - MaxReported} more values out of range"));
        return kept;
    }

    /// <summary>
    /// Uses the runtime type, so an event's own properties are read as well as those of its base
    /// type. Null values are skipped: a missing field is no range error.
    /// </summary>
    static void Walk(object record, string path, List<PlanError> errors, string file)
    {
        foreach (var (property, jsonName) in PropertiesOf(record.GetType()))
        {
            object? value = property.GetValue(record);
            if (value is not null) Value(value, Join(path, jsonName), jsonName, errors, file);
        }
    }

    static void Value(object value, string field, string jsonName, List<PlanError> errors, string file)
    {
        // The order of cases matters. A string is also an IEnumerable and a dictionary is too, so
        // both must be caught before the general list case, and the default is left for nested
        // records.
        switch (value)
        {
            case float f: Number(f, field, jsonName, errors, file); break;
            case int i: Number(i, field, jsonName, errors, file); break;
            case Vector3 v:
                Number(v.X, $"{field}[0]", jsonName, errors, file);
                Number(v.Y, $"{field}[1]", jsonName, errors, file);
                Number(v.Z, $"{field}[2]", jsonName, errors, file);
                break;
            case string s:
                int most = PlanRanges.MaxLength(jsonName);
                if (s.Length > most) errors.Add(new PlanError(file, field, $"longer than {most} characters ({s.Length})"));
                break;
            case bool or Enum: break;
            // Values are checked under the dictionary's own JSON name, with the key added to the
            // path. An overlong key is reported without being copied into the message, and its
            // value is not checked.
            case IDictionary dictionary:
                if (!Listable(dictionary.Count, field, errors, file)) break;
                foreach (DictionaryEntry entry in dictionary)
                {
                    string key = (string)entry.Key;
                    if (key.Length > PlanRanges.MaxNameLength) errors.Add(new PlanError(file, field, $"a key is longer than {PlanRanges.MaxNameLength} characters ({key.Length})"));
                    else if (entry.Value is not null) Value(entry.Value, $"{field}.{key}", jsonName, errors, file);
                }
                break;
            case IEnumerable items:
                // Items inherit the list's JSON name, so each number in "groups" is held to the
                // range of "groups". A list over the cap gives one error and its items are not
                // visited.
                var list = items.Cast<object?>().ToList();
                if (!Listable(list.Count, field, errors, file)) break;
                for (int n = 0; n < list.Count; n++)
                    if (list[n] is { } item) Value(item, $"{field}[{n}]", jsonName, errors, file);
                break;
            default: Walk(value, field, errors, file); break;
        }
    }

    static bool Listable(int count, string field, List<PlanError> errors, string file)
    {
        if (count <= PlanRanges.MaxListLength) return true;
        errors.Add(new PlanError(file, field, $"more than {PlanRanges.MaxListLength} items ({count})"));
        return false;
    }

    /// <summary>
    /// Takes a double so that ints and floats share one path without loss.
    /// </summary>
    static void Number(double value, string field, string jsonName, List<PlanError> errors, string file)
    {
        // Comes before the range lookup so that NaN and infinity are refused even in a field that
        // has no range.
        if (!double.IsFinite(value)) { errors.Add(new PlanError(file, field, $"not a finite number ({Text(value)}); numbers this large do not fit a level")); return; }
        if (!PlanRanges.TryGet(jsonName, out var range) || range.Holds(value)) return;
        // A radius of -5 reads "negative length (-5)". A sunAngle of -100 reads "must be -90 to 90
        // (-100)", because negative values are legal there and the sign alone is not the problem.
        errors.Add(new PlanError(file, field, value < 0 && range.Min == 0
            ? $"negative {range.Noun} ({Text(value)})"
            : $"must be {Text(range.Min)} to {Text(range.Max)} ({Text(value)})"));
    }

    /// <summary>
    /// Each branch is measured on its own and not added to the main line.
    /// </summary>
    static void RouteLengths(LevelPlan plan, List<PlanError> errors, string file)
    {
        Route("line.main", plan.Line.Main, errors, file);
        for (int j = 0; j < plan.Line.Junctions.Length; j++)
            Route($"line.junctions[{j}].branch", plan.Line.Junctions[j].Branch, errors, file);
    }

    static void Route(string field, IEnumerable<TrackPiece> pieces, List<PlanError> errors, string file)
    {
        // Pieces can each be within range and still add up to too much: two straights of 15,000
        // make 30,000, over the 20,000 cap.
        double length = pieces.Sum(p => (double)p.PlanLength);
        if (length > PlanRanges.MaxRouteLength)
            errors.Add(new PlanError(file, field, $"{Text(length)} units long; a level's route holds at most {Text(PlanRanges.MaxRouteLength)}"));
    }

    static void SceneryItems(LevelPlan plan, List<PlanError> errors, string file)
    {
        // Density counts items per 100 units on one side: 7 from 0 to 1,000 on both sides gives 7
        // * 10 * 2 = 140. A stretch that runs backwards counts as 0, so it cannot offset the other
        // groups.
        double items = plan.Scenery.Sum(g => g.Density * Math.Max(0.0, g.To - g.From) / 100.0 * (g.Side == ScenerySide.Both ? 2 : 1));
        if (items > PlanRanges.MaxSceneryItems)
            errors.Add(new PlanError(file, "scenery", $"{Text(items)} items planned; a level holds at most {PlanRanges.MaxSceneryItems}"));
    }

    /// <summary>
    /// Leaves out indexers, write-only properties and those marked JsonIgnore, which have no value
    /// to check under a JSON name.
    /// </summary>
    static (PropertyInfo, string)[] PropertiesOf(Type type)
    {
        if (PropertiesByType.TryGetValue(type, out var known)) return known;
        // Names come from the JSON naming policy, so the keys in PlanRanges must be spelt as that
        // policy writes them or the lookup finds no range.
        var naming = PlanJson.Options.PropertyNamingPolicy!;
        known = type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p.GetMethod is not null && p.GetIndexParameters().Length == 0 && p.GetCustomAttribute<JsonIgnoreAttribute>() is null)
            .Select(p => (p, naming.ConvertName(p.Name)))
            .ToArray();
        PropertiesByType[type] = known;
        return known;
    }

    /// <summary>
    /// The plan itself has an empty path, so its fields get no leading dot.
    /// </summary>
    static string Join(string path, string name) => path.Length == 0 ? name : $"{path}.{name}";

    static string Text(double value) => value.ToString("0.##", CultureInfo.InvariantCulture);
}
