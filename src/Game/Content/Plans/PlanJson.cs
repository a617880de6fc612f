using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace TrainGame.Game.Content.Plans;

/// <summary>The JSON settings of level plans: comments and trailing commas allowed, camelCase
/// names, enums as camelCase strings, unknown fields refused (the loader refuses nulls before).</summary>
public static class PlanJson
{
    public static JsonSerializerOptions Options { get; } = Create();

    /// <summary>Settings for reading a plan as a document (the same leniency as <see cref="Options"/>).</summary>
    public static JsonDocumentOptions DocumentOptions { get; } = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    static JsonSerializerOptions Create()
    {
        var options = new JsonSerializerOptions
        {
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
            AllowOutOfOrderMetadataProperties = true,
            DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
            WriteIndented = true,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        };
        options.Converters.Add(new JsonStringEnumConverter(JsonNamingPolicy.CamelCase, allowIntegerValues: false));
        options.Converters.Add(new Vector3JsonConverter());
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }
}
