using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace TrainGame.Engine.Storage;

/// <summary>The type a preference key holds.</summary>
public enum PreferenceKind { Int, Float, String }

/// <summary>
/// One typed value of the preference store. Two values are equal when they have the same kind and
/// the same content; floats compare by their bits, so -0 differs from 0 and NaN equals NaN, which
/// is what deciding "did this write change anything" needs. In JSON a value is an object with one
/// member named after its kind: <c>{"int":1000}</c>, <c>{"float":0.1}</c>, <c>{"string":"a"}</c>;
/// a float that is not finite is written as the string "NaN", "Infinity" or "-Infinity".
/// </summary>
[JsonConverter(typeof(PreferenceValueJsonConverter))]
public readonly struct PreferenceValue : IEquatable<PreferenceValue>
{
    readonly int intValue;
    readonly float floatValue;
    readonly string? stringValue;

    PreferenceValue(PreferenceKind kind, int i, float f, string? s)
    {
        Kind = kind;
        intValue = i;
        floatValue = f;
        stringValue = s;
    }

    public static PreferenceValue Of(int value) => new(PreferenceKind.Int, value, 0, null);
    public static PreferenceValue Of(float value) => new(PreferenceKind.Float, 0, value, null);
    public static PreferenceValue Of(string value) => new(PreferenceKind.String, 0, 0, value ?? throw new ArgumentNullException(nameof(value)));

    public PreferenceKind Kind { get; }

    /// <summary>The integer, or 0 when the value is of another kind.</summary>
    public int AsInt => Kind == PreferenceKind.Int ? intValue : 0;

    /// <summary>The float, or 0 when the value is of another kind.</summary>
    public float AsFloat => Kind == PreferenceKind.Float ? floatValue : 0f;

    /// <summary>The string, or "" when the value is of another kind.</summary>
    public string AsString => Kind == PreferenceKind.String ? stringValue ?? "" : "";

    /// <summary>The value boxed as int, float or string.</summary>
    public object Value => Kind switch
    {
        PreferenceKind.Int => intValue,
        PreferenceKind.Float => floatValue,
        _ => AsString,
    };

    public bool Equals(PreferenceValue other) => Kind == other.Kind && Kind switch
    {
        PreferenceKind.Int => intValue == other.intValue,
        PreferenceKind.Float => BitConverter.SingleToInt32Bits(floatValue) == BitConverter.SingleToInt32Bits(other.floatValue),
        _ => string.Equals(AsString, other.AsString, StringComparison.Ordinal),
    };

    public override bool Equals(object? obj) => obj is PreferenceValue other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Kind, intValue, BitConverter.SingleToInt32Bits(floatValue), AsString);

    public static bool operator ==(PreferenceValue left, PreferenceValue right) => left.Equals(right);
    public static bool operator !=(PreferenceValue left, PreferenceValue right) => !left.Equals(right);

    public override string ToString() => Kind switch
    {
        PreferenceKind.Int => intValue.ToString(CultureInfo.InvariantCulture),
        PreferenceKind.Float => floatValue.ToString(CultureInfo.InvariantCulture),
        _ => AsString,
    };

    internal void WriteJson(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        switch (Kind)
        {
            case PreferenceKind.Int: writer.WriteNumber("int", intValue); break;
            case PreferenceKind.Float when float.IsFinite(floatValue): writer.WriteNumber("float", floatValue); break;
            case PreferenceKind.Float: writer.WriteString("float", floatValue.ToString(CultureInfo.InvariantCulture)); break;
            default: writer.WriteString("string", AsString); break;
        }
        writer.WriteEndObject();
    }

    /// <summary>The value that <paramref name="element"/> holds, or null when it is not exactly
    /// one member "int", "float" or "string" with content of that kind.</summary>
    internal static PreferenceValue? FromJson(JsonElement element)
    {
        if (element.ValueKind != JsonValueKind.Object) return null;
        PreferenceValue? found = null;
        foreach (var member in element.EnumerateObject())
        {
            if (found is not null) return null;
            found = member.Name switch
            {
                "int" => member.Value.ValueKind == JsonValueKind.Number && member.Value.TryGetInt32(out int i) ? Of(i) : null,
                "float" => ReadFloat(member.Value) is { } f ? Of(f) : null,
                "string" => member.Value.ValueKind == JsonValueKind.String ? Of(member.Value.GetString()!) : null,
                _ => null,
            };
            if (found is null) return null;
        }
        return found;
    }

    static float? ReadFloat(JsonElement e) => e.ValueKind switch
    {
        // A number too large for a float reads as infinity; that is not what was written.
        JsonValueKind.Number => e.TryGetSingle(out float f) && float.IsFinite(f) ? f : null,
        JsonValueKind.String => e.GetString() switch
        {
            "NaN" => float.NaN,
            "Infinity" => float.PositiveInfinity,
            "-Infinity" => float.NegativeInfinity,
            _ => null,
        },
        _ => null,
    };
}
