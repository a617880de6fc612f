using System.Text.Json;
using System.Text.Json.Serialization;

namespace TrainGame.Engine.Storage;

/// <summary>Writes a <see cref="PreferenceValue"/> as <c>{"int":1000}</c> and the like, so the
/// end-of-run report shows each key with its type exactly as the store's file does.</summary>
public sealed class PreferenceValueJsonConverter : JsonConverter<PreferenceValue>
{
    public override PreferenceValue Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        using var document = JsonDocument.ParseValue(ref reader);
        return PreferenceValue.FromJson(document.RootElement)
            ?? throw new JsonException("a preference value is one member \"int\", \"float\" or \"string\"");
    }

    public override void Write(Utf8JsonWriter writer, PreferenceValue value, JsonSerializerOptions options) => value.WriteJson(writer);
}
