using TrainGame.Engine.Rendering;

namespace TrainGame.Engine.UI;

/// <summary>Colours that rich-text markup accepts by name: the usual web colour names.</summary>
internal static class RichTextColors
{
    static readonly Dictionary<string, string> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = "#00ffff", ["cyan"] = "#00ffff", ["black"] = "#000000", ["blue"] = "#0000ff",
        ["brown"] = "#a52a2a", ["darkblue"] = "#0000a0", ["fuchsia"] = "#ff00ff", ["magenta"] = "#ff00ff",
        ["green"] = "#008000", ["grey"] = "#808080", ["gray"] = "#808080", ["lightblue"] = "#add8e6",
        ["lime"] = "#00ff00", ["maroon"] = "#800000", ["navy"] = "#000080", ["olive"] = "#808000",
        ["orange"] = "#ffa500", ["purple"] = "#800080", ["red"] = "#ff0000", ["silver"] = "#c0c0c0",
        ["teal"] = "#008080", ["white"] = "#ffffff", ["yellow"] = "#ffff00",
    };

    static readonly Dictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> NamedBySpan = Named.GetAlternateLookup<ReadOnlySpan<char>>();

    /// <summary>"#RRGGBB", "#RRGGBBAA", "#RGB" or a colour name, optionally in double quotes. Read
    /// from the markup in place, since labels parse their markup again whenever their text changes.</summary>
    public static bool TryParse(ReadOnlySpan<char> value, out Color color)
    {
        if (value.Length >= 2 && value[0] == '"' && value[^1] == '"') value = value[1..^1];
        if (NamedBySpan.TryGetValue(value, out var hex)) value = hex;
        return Color.TryParseHex(value, out color);
    }
}
