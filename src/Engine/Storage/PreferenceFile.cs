using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace TrainGame.Engine.Storage;

/// <summary>
/// The text of the preference file: readable JSON with one line per key, keys in ordinal order so
/// that two saves of the same values are byte-identical and diffs show only what changed:
/// <code>
/// {
///   "version": 1,
///   "values": {
///     "TotalCoins": {"int":1000},
///     "XP": {"float":0.1}
///   }
/// }
/// </code>
/// </summary>
static class PreferenceFile
{
    /// <summary>The format written; a file of any other version is not read.</summary>
    public const int Version = 1;

    static readonly JavaScriptEncoder Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping;

    public static string Format(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        var text = new StringBuilder();
        text.Append("{\n  \"version\": ").Append(Version).Append(",\n  \"values\": {");
        var buffer = new ArrayBufferWriter<byte>();
        var options = new JsonWriterOptions { Encoder = Encoder };
        string separator = "\n";
        foreach (var key in values.Keys.Order(StringComparer.Ordinal))
        {
            buffer.ResetWrittenCount();
            using (var writer = new Utf8JsonWriter(buffer, options)) values[key].WriteJson(writer);
            text.Append(separator).Append("    \"").Append(JsonEncodedText.Encode(key, Encoder).Value).Append("\": ")
                .Append(Encoding.UTF8.GetString(buffer.WrittenSpan));
            separator = ",\n";
        }
        text.Append(values.Count == 0 ? "}\n}\n" : "\n  }\n}\n");
        return text.ToString();
    }

    /// <summary>The values in <paramref name="text"/>; throws <see cref="JsonException"/> with
    /// the reason when the text is not a whole file of this format.</summary>
    public static Dictionary<string, PreferenceValue> Parse(string text)
    {
        using var document = JsonDocument.Parse(text);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new JsonException("not a JSON object");
        if (!root.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.Number
            || !version.TryGetInt32(out int v) || v != Version)
            throw new JsonException($"not version {Version}");
        if (!root.TryGetProperty("values", out var values) || values.ValueKind != JsonValueKind.Object)
            throw new JsonException("no \"values\" object");

        var result = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        foreach (var member in values.EnumerateObject())
            result[member.Name] = PreferenceValue.FromJson(member.Value)
                ?? throw new JsonException($"the value of \"{member.Name}\" is not one of int, float or string");
        return result;
    }
}
