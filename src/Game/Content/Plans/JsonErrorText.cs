/*
 * Rewrites a System.Text.Json failure as a PlanError in the plan's own terms. FromException takes
 * the exception and the already parsed document; the exception's path supplies both the field name
 * and, through Find, the offending value. Describe then matches the reader's English message
 * against the patterns at the end, with Owner, Expected and Show wording the parts of the
 * sentence. A message that fits no pattern keeps the reader's own wording.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using TrainGame.Game.Content.Plans.Events;

namespace TrainGame.Game.Content.Plans;

/// <summary>Turns the JSON reader's exceptions into plan errors that name the field by its JSON path
/// and say, in the plan's own words, what was expected there.</summary>
static partial class JsonErrorText
{
    /// <summary>"$.events[3].at" becomes "events[3].at"; the document itself is "(top level)".</summary>
    public static string Field(string? path) => path switch
    {
        null or "" or "$" => "(top level)",
        _ when path.StartsWith("$.", StringComparison.Ordinal) => path[2..],
        _ => path.TrimStart('$'),
    };

    public static PlanError FromException(JsonException e, string file, JsonDocument document)
    {
        string field = Field(e.Path);
        string line = e.LineNumber is long n ? $" (line {n + 1})" : "";
        string message = Describe(e.Message, Find(document.RootElement, e.Path));
        return new PlanError(file, field, message + line);
    }

    static string Describe(string raw, JsonElement? value)
    {
        // The position must go first: ConversionPattern is anchored at the final full stop, and
        // the Vector3 comparison needs the exact text.
        string text = StripPosition(raw);
        var unmapped = UnmappedPattern().Match(text);
        if (unmapped.Success) return $"unknown field {PlanText.Quote(unmapped.Groups[1].Value)} in {Owner(unmapped.Groups[2].Value)}";
        var conversion = ConversionPattern().Match(text);
        // For 2.5 in an int field this gives "2.5 is not a whole number"; if Find returned null,
        // the subject is "the value".
        if (conversion.Success) return $"{Show(value)} is not {Expected(conversion.Groups[1].Value)}";
        if (text == Vector3JsonConverter.Expected) return $"{Show(value)} is not {text}";
        return value is null ? text : $"{Show(value)}: {text}";
    }

    /// <summary>The reader's message without the position it appends (the error line gives it).</summary>
    public static string StripPosition(string message)
    {
        // The reader writes the path ahead of the line number, so cutting there drops both; the
        // second search serves messages without a path.
        int cut = message.IndexOf(" Path: ", StringComparison.Ordinal);
        if (cut < 0) cut = message.IndexOf(" LineNumber: ", StringComparison.Ordinal);
        return (cut < 0 ? message : message[..cut]).TrimEnd();
    }

    static string Owner(string typeName)
    {
        // A type with an event kind is called by that kind. Otherwise the namespace is cut off; a
        // name without dots stays whole, since LastIndexOf gives -1.
        var type = typeof(LevelPlan).Assembly.GetType(typeName);
        if (type is not null && EventKinds.KindOf(type) is string kind) return $"a {kind} event";
        return $"a {typeName[(typeName.LastIndexOf('.') + 1)..]}";
    }

    /// <summary>Plain words for a target type named by the reader.</summary>
    static string Expected(string typeName)
    {
        // Collections are recognised by substring before the lookup, because Type.GetType searches
        // only the calling assembly and the core library when the name carries no assembly.
        if (typeName.Contains("ImmutableArray", StringComparison.Ordinal)) return "a list";
        if (typeName.Contains("ImmutableDictionary", StringComparison.Ordinal)) return "an object of names";
        var type = Type.GetType(typeName) ?? typeof(LevelPlan).Assembly.GetType(typeName);
        // Unwraps a nullable, so float? is described as "a number" just like float.
        if (type is not null) type = Nullable.GetUnderlyingType(type) ?? type;
        if (type is null) return "what this field needs";
        // TimedMode, for example, gives "one of falseTimed, destroyTimed".
        if (type.IsEnum)
            return "one of " + string.Join(", ", Enum.GetNames(type).Select(JsonNamingPolicy.CamelCase.ConvertName));
        if (type == typeof(int) || type == typeof(long)) return "a whole number";
        if (type == typeof(float) || type == typeof(double)) return "a number";
        if (type == typeof(bool)) return "true or false";
        if (type == typeof(string)) return "a string";
        return "an object";
    }

    /// <summary>The value as written when it is short, else what it is.</summary>
    static string Show(JsonElement? value) => value switch
    {
        null => "the value",
        { ValueKind: JsonValueKind.Object } v when v.GetRawText().Length > 40 => "an object",
        { ValueKind: JsonValueKind.Array } v when v.GetRawText().Length > 40 => "a list",
        { ValueKind: JsonValueKind.String } v => PlanText.Quote(v.GetString()!),
        JsonElement v => v.GetRawText(),
    };

    /// <summary>The element at a reader path such as "$.events[3].side", if the document has it.</summary>
    static JsonElement? Find(JsonElement root, string? path)
    {
        // The path "$" has no steps, so it yields the root element itself.
        if (path is null || !path.StartsWith('$')) return null;
        var current = root;
        foreach (Match step in PathStepPattern().Matches(path[1..]))
        {
            if (step.Groups["index"].Success)
            {
                int index = int.Parse(step.Groups["index"].Value, System.Globalization.CultureInfo.InvariantCulture);
                // Tested beforehand because indexing a non-array or past the end would throw.
                if (current.ValueKind != JsonValueKind.Array || index >= current.GetArrayLength()) return null;
                current = current[index];
            }
            else
            {
                string name = step.Groups["name"].Success ? step.Groups["name"].Value : step.Groups["quoted"].Value;
                // TryGetProperty throws on anything but an object, hence the kind test first.
                if (current.ValueKind != JsonValueKind.Object || !current.TryGetProperty(name, out current)) return null;
            }
        }
        return current;
    }

    /// <summary>
    /// Group 1 is the field, group 2 the full type name that Owner shortens. The text must follow
    /// the library's wording, or Describe falls through to the raw message.
    /// </summary>
    [GeneratedRegex(@"^The JSON property '(.+?)' could not be mapped to any \.NET member contained in type '(.+?)'")]
    private static partial Regex UnmappedPattern();

    [GeneratedRegex(@"^The JSON value could not be converted to (.+?)\.$")]
    private static partial Regex ConversionPattern();

    /// <summary>
    /// Splits ".events[3].side" into name "events", index 3 and name "side"; the quoted form covers
    /// property names written in brackets.
    /// </summary>
    [GeneratedRegex(@"\.(?<name>[^.\[]+)|\[(?<index>\d+)\]|\['(?<quoted>[^']*)'\]")]
    private static partial Regex PathStepPattern();
}
