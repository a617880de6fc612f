using System.Text.Json;
using System.Text.Json.Serialization;
using TrainGame.Engine.Input;

namespace TrainGame.Game.Settings.Controls;

/// <summary>
/// Reads and writes the bindings as an object of actions, each with its "Key" and "Pad" by name
/// ("None" for no pad button, null for no key; a part left out keeps its default). Reading never fails: an entry it cannot use (an unknown action, a
/// key or button it does not know, a key another action already holds) keeps its default and adds
/// one line to the bindings' problems.
/// </summary>
sealed class ControlBindingsJson : JsonConverter<ControlBindings>
{
    public override ControlBindings Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        using var document = JsonDocument.ParseValue(ref reader);
        var problems = new List<string>();
        var read = new Dictionary<ControlAction, ControlBinding>();
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            problems.Add("the controls are not a list of bindings; using the default controls");
            return new ControlBindings(read, problems);
        }
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            if (!Enum.TryParse<ControlAction>(entry.Name, out var action) || !Enum.IsDefined(action) || char.IsDigit(entry.Name[0]))
            {
                problems.Add($"unknown action '{entry.Name}' is ignored");
                continue;
            }
            if (Parse(entry.Value, ControlDefaults.Bindings[action]) is { } binding) read[action] = binding;
            else problems.Add($"the binding of {action} is damaged; using its default");
        }
        return new ControlBindings(WithoutClashes(read, problems), problems);
    }

    /// <summary>One entry; a part it leaves out keeps the default's.</summary>
    static ControlBinding? Parse(JsonElement value, ControlBinding fallback)
    {
        if (value.ValueKind != JsonValueKind.Object) return null;
        Key? key = fallback.Key;
        var pad = fallback.Pad;
        if (value.TryGetProperty("Key", out var k))
        {
            if (k.ValueKind == JsonValueKind.Null) key = null;
            else if (k.ValueKind == JsonValueKind.String && Known<Key>(k.GetString()) is { } parsed && !ControlDefaults.IsReserved(parsed)) key = parsed;
            else return null;
        }
        if (value.TryGetProperty("Pad", out var p))
        {
            if (p.ValueKind != JsonValueKind.String || Known<GamepadButtons>(p.GetString()) is not { } parsed) return null;
            pad = parsed;
        }
        return new ControlBinding(key, pad);
    }

    static T? Known<T>(string? name) where T : struct, Enum =>
        name is { Length: > 0 } && !char.IsDigit(name[0]) && name[0] != '-' && Enum.TryParse<T>(name, out var v) && Enum.IsDefined(v) ? v : null;

    /// <summary>A key or button held by two actions (a hand-edited file) stays with the first; the
    /// second goes back to its default, or to nothing when that is taken too.</summary>
    static Dictionary<ControlAction, ControlBinding> WithoutClashes(Dictionary<ControlAction, ControlBinding> read, List<string> problems)
    {
        var result = new Dictionary<ControlAction, ControlBinding>();
        foreach (var action in ControlBindings.Actions)
            result[action] = read.TryGetValue(action, out var b) ? b : ControlDefaults.Bindings[action];
        foreach (var action in ControlBindings.Actions)
        {
            var b = result[action];
            bool keyTaken = b.Key is { } key && result.Any(o => o.Key < action && o.Value.Key == key);
            bool padTaken = b.Pad != GamepadButtons.None && result.Any(o => o.Key < action && o.Value.Pad == b.Pad);
            if (!keyTaken && !padTaken) continue;
            problems.Add($"the binding of {action} clashes with another action; using its default");
            var fallback = ControlDefaults.Bindings[action];
            bool defaultKeyFree = !result.Any(o => o.Key != action && o.Value.Key == fallback.Key);
            bool defaultPadFree = !result.Any(o => o.Key != action && o.Value.Pad == fallback.Pad);
            result[action] = new ControlBinding(
                keyTaken ? (defaultKeyFree ? fallback.Key : null) : b.Key,
                padTaken ? (defaultPadFree ? fallback.Pad : GamepadButtons.None) : b.Pad);
        }
        return result;
    }

    public override void Write(Utf8JsonWriter writer, ControlBindings value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        foreach (var action in ControlBindings.Actions)
        {
            var b = value[action];
            writer.WritePropertyName(action.ToString());
            writer.WriteStartObject();
            if (b.Key is { } key) writer.WriteString("Key", key.ToString());
            else writer.WriteNull("Key");
            writer.WriteString("Pad", b.Pad.ToString());
            writer.WriteEndObject();
        }
        writer.WriteEndObject();
    }
}
