using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Schema;
using TrainGame.Game.Content.Plans;

namespace TrainGame.Game.Tests.Plans;

/// <summary>
/// The JSON Schema of a level plan as the plan reader's own types and settings give it: every
/// field under its JSON name, enums as their names, unknown fields refused, each event kind with
/// its own fields, points as three numbers. The shipped content/levels/level.schema.json must be
/// exactly this, so the schema an editor checks with cannot drift from what the game reads.
/// </summary>
static class PlanSchema
{
    public const string FileName = "level.schema.json";

    public static string Generate()
    {
        var exporter = new JsonSchemaExporterOptions { TreatNullObliviousAsNonNullable = true, TransformSchemaNode = Transform };
        var schema = (JsonObject)PlanJson.Options.GetJsonSchemaAsNode(typeof(LevelPlan), exporter);
        var root = new JsonObject
        {
            ["$schema"] = "https://json-schema.org/draft/2020-12/schema",
            ["$id"] = "level.schema.json",
            ["title"] = "Train Game level plan",
            ["description"] = "One level of the game: its clock and bonus, the start, the line, its stations, the events along it and its scenery. See docs/level-format.md.",
        };
        foreach (var (name, value) in schema.ToList())
        {
            schema.Remove(name);
            root[name] = value;
        }
        return root.ToJsonString(new JsonSerializerOptions { WriteIndented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }) + "\n";
    }

    /// <summary>Points are written [x, y, z] (the reader's converter is opaque to the exporter);
    /// enum names are read in any case, and the plans write some as declared ("SheepGroup").</summary>
    static JsonNode Transform(JsonSchemaExporterContext context, JsonNode schema)
    {
        var type = Nullable.GetUnderlyingType(context.TypeInfo.Type) ?? context.TypeInfo.Type;
        if (type.IsEnum && schema is JsonObject named && named["enum"] is JsonArray camel)
        {
            var names = camel.Select(n => (string)n!).Concat(Enum.GetNames(type)).Distinct(StringComparer.Ordinal);
            named["enum"] = new JsonArray([.. names.Select(n => JsonValue.Create(n))]);
            return schema;
        }
        if (type != typeof(System.Numerics.Vector3)) return schema;
        return new JsonObject
        {
            ["type"] = "array",
            ["items"] = new JsonObject { ["type"] = "number" },
            ["minItems"] = 3,
            ["maxItems"] = 3,
            ["description"] = "a point or offset in scene units: [x, y, z]",
        };
    }
}
