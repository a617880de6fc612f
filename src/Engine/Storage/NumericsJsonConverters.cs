/*
 * Converts Vector3 and Quaternion to and from JSON objects with one float per component. Each
 * converter's Read hands the reader to FloatMembers.Read, which walks the object and calls back
 * with every recognised component, and the callback stores it in a local that is then returned.
 * Write opens the object, emits the components in fixed order through FloatMembers.Write, and
 * closes it.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace TrainGame.Engine.Storage;

/// <summary>A <see cref="Vector3"/> as {"x":…,"y":…,"z":…}; absent members read 0.</summary>
sealed class Vector3JsonConverter : JsonConverter<Vector3>
{
    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var v = Vector3.Zero;
        FloatMembers.Read(ref reader, options, (name, value) =>
        {
            // Vector3 has no w, so a "w" member is still parsed as a float and then dropped here.
            switch (name)
            {
                case "x": v.X = value; break;
                case "y": v.Y = value; break;
                case "z": v.Z = value; break;
            }
        });
        return v;
    }

    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        FloatMembers.Write(writer, "x", value.X, options);
        FloatMembers.Write(writer, "y", value.Y, options);
        FloatMembers.Write(writer, "z", value.Z, options);
        writer.WriteEndObject();
    }
}

/// <summary>A <see cref="Quaternion"/> as {"x":…,"y":…,"z":…,"w":…}; absent members read 0.</summary>
sealed class QuaternionJsonConverter : JsonConverter<Quaternion>
{
    public override Quaternion Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // All zeros rather than the identity rotation, so {} reads as (0,0,0,0).
        var q = default(Quaternion);
        FloatMembers.Read(ref reader, options, (name, value) =>
        {
            switch (name)
            {
                case "x": q.X = value; break;
                case "y": q.Y = value; break;
                case "z": q.Z = value; break;
                case "w": q.W = value; break;
            }
        });
        return q;
    }

    public override void Write(Utf8JsonWriter writer, Quaternion value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        FloatMembers.Write(writer, "x", value.X, options);
        FloatMembers.Write(writer, "y", value.Y, options);
        FloatMembers.Write(writer, "z", value.Z, options);
        FloatMembers.Write(writer, "w", value.W, options);
        writer.WriteEndObject();
    }
}

/// <summary>Objects whose members are all floats, read and written through the serialiser so
/// the options' number handling (non-finite values) applies.</summary>
static class FloatMembers
{
    public static void Read(ref Utf8JsonReader reader, JsonSerializerOptions options, Action<string, float> member)
    {
        if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException("expected an object of numbers");
        // Stops on the closing brace, where a converter must leave the reader. A repeated name
        // calls back again, so the last value wins.
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            string name = reader.GetString()!;
            reader.Read();
            // Names are case-sensitive. Skip passes over a whole nested object or array, so
            // unknown members of any shape are tolerated.
            if (name is "x" or "y" or "z" or "w") member(name, JsonSerializer.Deserialize<float>(ref reader, options));
            else reader.Skip();
        }
    }

    public static void Write(Utf8JsonWriter writer, string name, float value, JsonSerializerOptions options)
    {
        writer.WritePropertyName(name);
        // WriteNumber would throw on NaN or infinity; the serialiser writes "NaN" when the options
        // allow named literals.
        JsonSerializer.Serialize(writer, value, options);
    }
}
