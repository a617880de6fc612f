using System.Text;

namespace TrainGame.Game.Content.Plans;

/// <summary>
/// How a plan's own text appears in an error line: quoted, on one line (line breaks and other
/// control characters written as escapes) and cut short when long, so a hostile or mistaken value
/// can neither break the "file: field: message" format nor flood the output.
/// </summary>
public static class PlanText
{
    /// <summary>Longest stretch of a value shown in a message.</summary>
    public const int ShownLength = 80;

    /// <summary><paramref name="value"/> in double quotes, escaped and shortened.</summary>
    public static string Quote(string value) => $"\"{OneLine(Shorten(value, ShownLength))}\"";

    /// <summary><paramref name="text"/> cut to <paramref name="most"/> characters, with "…" where it was cut.</summary>
    public static string Shorten(string text, int most) => text.Length > most ? text[..most] + "…" : text;

    /// <summary><paramref name="text"/> with every control character written as an escape.</summary>
    public static string OneLine(string text)
    {
        if (!text.Any(char.IsControl)) return text;
        var line = new StringBuilder(text.Length + 8);
        foreach (char c in text)
        {
            line.Append(c switch
            {
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                _ when char.IsControl(c) => $"\\u{(int)c:X4}",
                _ => c.ToString(),
            });
        }
        return line.ToString();
    }
}
