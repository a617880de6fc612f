using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace TrainGame.Engine.Storage;

/// <summary>
/// JSON for the game's plain records. Public fields are serialised as well as properties, under
/// their own names; vectors and rotations appear as {"x","y","z"} and {"x","y","z","w"}; numbers
/// are invariant and floats round-trip exactly; a float that is not finite is written as the
/// string "NaN", "Infinity" or "-Infinity" rather than refused.
/// </summary>
public static class JsonRecords
{
    static readonly JsonSerializerOptions IndentedOptions = CreateOptions(indented: true);
    static readonly JsonSerializerOptions CompactOptions = CreateOptions(indented: false);

    /// <summary>The JSON text of <paramref name="record"/>, indented unless
    /// <paramref name="indented"/> is false (one line, for a value kept in a preference key).</summary>
    public static string ToJson(object record, bool indented = true)
    {
        ArgumentNullException.ThrowIfNull(record);
        return JsonSerializer.Serialize(record, record.GetType(), indented ? IndentedOptions : CompactOptions);
    }

    /// <summary>The record in <paramref name="json"/>; null for the text "null". Throws
    /// <see cref="JsonException"/> when the text is not JSON of that shape.</summary>
    public static T? FromJson<T>(string json) => JsonSerializer.Deserialize<T>(json, CompactOptions);

    static JsonSerializerOptions CreateOptions(bool indented)
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            WriteIndented = indented,
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            // The files are never embedded in a web page; keep "+", "<" and accents readable.
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            Converters = { new Vector3JsonConverter(), new QuaternionJsonConverter() },
        };
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }
}
