using System.Globalization;
using TrainGame.Engine.Rendering;

namespace TrainGame.Engine.UI;

/// <summary>
/// Reads the markup of text labels into styled runs: <c>&lt;size=N&gt;…&lt;/size&gt;</c> (N in
/// reference pixels), <c>&lt;color=#RRGGBB[AA]&gt;</c> or <c>&lt;color=name&gt;…&lt;/color&gt;</c>
/// and <c>&lt;b&gt;…&lt;/b&gt;</c>, nested in any order. Markup that does not parse (an unknown
/// tag, a bad value, an opening without its closing, a closing without its opening) is shown as
/// the plain text it is. A closing tag pairs with the nearest open tag of its kind; tags opened
/// after that one and still open are shown as text. Parsing never throws.
/// </summary>
public static class RichText
{
    enum TagKind { Size, Color, Bold }

    /// <summary>A piece of the source (<see cref="Start"/>, <see cref="Length"/>): text, or a tag
    /// that may turn out to be text.</summary>
    struct Token
    {
        public int Start, Length;
        public bool IsTag;
        public bool IsClose;
        public TagKind Kind;
        public float Size;
        public Color Color;
        public bool Matched;
    }

    readonly record struct Style(float Size, Color Color, bool Bold);

    // Working lists kept between parses: a label with markup (the speed readout) is parsed
    // again whenever its number changes.
    [ThreadStatic] static List<Token>? tokens;
    [ThreadStatic] static List<int>? open;
    [ThreadStatic] static List<Style>? styles;

    public static List<TextRun> Parse(string? text, float baseSize, Color baseColor, bool baseBold = false)
    {
        var runs = new List<TextRun>();
        ParseInto(text, baseSize, baseColor, baseBold, runs, previous: null);
        return runs;
    }

    /// <summary>Parses into <paramref name="runs"/> (emptied first), taking the text of a run
    /// from <paramref name="previous"/> where the run at the same place reads the same, so a
    /// label whose number changes makes a string for the number alone.</summary>
    internal static void ParseInto(string? text, float baseSize, Color baseColor, bool baseBold, List<TextRun> runs, List<TextRun>? previous)
    {
        runs.Clear();
        if (string.IsNullOrEmpty(text)) return;
        var found = tokens ??= [];
        found.Clear();
        Tokenise(text, found);
        MatchPairs(found);
        Emit(text, found, new Style(baseSize, baseColor, baseBold), runs, previous);
    }

    /// <summary>The text as it shows, without the markup that takes effect.</summary>
    public static string Plain(string? text) => string.Concat(Parse(text, 1f, Color.White).Select(r => r.Text));

    static void Tokenise(string text, List<Token> found)
    {
        int plainStart = 0, i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryReadTag(text, i, out var tag, out int end))
            {
                if (i > plainStart) found.Add(new Token { Start = plainStart, Length = i - plainStart });
                found.Add(tag);
                i = plainStart = end;
                continue;
            }
            i++;
        }
        if (text.Length > plainStart) found.Add(new Token { Start = plainStart, Length = text.Length - plainStart });
    }

    /// <summary>Reads a known tag starting at <paramref name="start"/>; <paramref name="end"/> is
    /// the index after its '&gt;'.</summary>
    static bool TryReadTag(string text, int start, out Token tag, out int end)
    {
        tag = default;
        end = start;
        int close = text.IndexOf('>', start + 1);
        if (close < 0) return false;
        int nextOpen = text.IndexOf('<', start + 1);
        if (nextOpen >= 0 && nextOpen < close) return false;
        var inner = text.AsSpan(start + 1, close - start - 1);
        tag = new Token { Start = start, Length = close + 1 - start, IsTag = true };
        end = close + 1;
        if (Is(inner, "b")) { tag.Kind = TagKind.Bold; return true; }
        if (Is(inner, "/b")) { tag.Kind = TagKind.Bold; tag.IsClose = true; return true; }
        if (Is(inner, "/size")) { tag.Kind = TagKind.Size; tag.IsClose = true; return true; }
        if (Is(inner, "/color")) { tag.Kind = TagKind.Color; tag.IsClose = true; return true; }
        int eq = inner.IndexOf('=');
        if (eq < 0) return false;
        var name = inner[..eq];
        var value = inner[(eq + 1)..];
        if (Is(name, "size") && float.TryParse(value.Trim('"'), NumberStyles.Float, CultureInfo.InvariantCulture, out float size) && float.IsFinite(size) && size > 0)
        {
            tag.Kind = TagKind.Size;
            tag.Size = size;
            return true;
        }
        if (Is(name, "color") && RichTextColors.TryParse(value, out var color))
        {
            tag.Kind = TagKind.Color;
            tag.Color = color;
            return true;
        }
        return false;
    }

    static bool Is(ReadOnlySpan<char> part, string name) => part.Equals(name, StringComparison.OrdinalIgnoreCase);

    static void MatchPairs(List<Token> found)
    {
        var opened = open ??= [];
        opened.Clear();
        for (int i = 0; i < found.Count; i++)
        {
            var t = found[i];
            if (!t.IsTag) continue;
            if (!t.IsClose) { opened.Add(i); continue; }
            int at = opened.Count - 1;
            while (at >= 0 && found[opened[at]].Kind != t.Kind) at--;
            if (at < 0) continue;
            int opener = opened[at];
            opened.RemoveRange(at, opened.Count - at);
            found[opener] = found[opener] with { Matched = true };
            found[i] = t with { Matched = true };
        }
    }

    static void Emit(string text, List<Token> found, Style baseStyle, List<TextRun> runs, List<TextRun>? previous)
    {
        var stack = styles ??= [];
        stack.Clear();
        stack.Add(baseStyle);
        foreach (var t in found)
        {
            if (t.IsTag && t.Matched)
            {
                if (t.IsClose) { stack.RemoveAt(stack.Count - 1); continue; }
                var s = stack[^1];
                stack.Add(t.Kind switch
                {
                    TagKind.Size => s with { Size = t.Size },
                    TagKind.Color => s with { Color = t.Color },
                    _ => s with { Bold = true },
                });
                continue;
            }
            Append(runs, text.AsSpan(t.Start, t.Length), stack[^1], previous);
        }
    }

    static void Append(List<TextRun> runs, ReadOnlySpan<char> text, Style style, List<TextRun>? previous)
    {
        if (text.Length == 0) return;
        if (runs.Count > 0 && runs[^1] is var last && last.Size == style.Size && last.Color == style.Color && last.Bold == style.Bold)
        {
            runs[^1] = last with { Text = string.Concat(last.Text, text) };
            return;
        }
        int at = runs.Count;
        string shown = previous is not null && at < previous.Count && text.SequenceEqual(previous[at].Text) ? previous[at].Text : ShortTextPool.Of(text);
        runs.Add(new TextRun(shown, style.Size, style.Color, style.Bold));
    }
}
