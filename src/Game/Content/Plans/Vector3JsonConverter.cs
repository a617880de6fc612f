using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace TrainGame.Game.Content.Plans;

/// <summary>Reads and writes a vector as the array [x, y, z], the shortest form a person can edit.</summary>
public sealed class Vector3JsonConverter : JsonConverter<Vector3>
{
    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException(Expected);
        Span<float> xyz = stackalloc float[3];
        int count = 0;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (reader.TokenType != JsonTokenType.Number || count == 3) throw new JsonException(Expected);
            xyz[count++] = reader.GetSingle();
        }
        if (count != 3) throw new JsonException(Expected);
        return new Vector3(xyz[0], xyz[1], xyz[2]);
    }

    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        writer.WriteNumberValue(value.X);
        writer.WriteNumberValue(value.Y);
        writer.WriteNumberValue(value.Z);
        writer.WriteEndArray();
    }

    /// <summary>The message of every refusal, so the loader can report it as it stands.</summary>
    public const string Expected = "three numbers [x, y, z]";
}
