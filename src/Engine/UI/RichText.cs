using System.Globalization;
using System.Text;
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

    /// <summary>A piece of the source: text, or a tag that may turn out to be text.</summary>
    struct Token
    {
        public string Source;
        public bool IsTag;
        public bool IsClose;
        public TagKind Kind;
        public float Size;
        public Color Color;
        public bool Matched;
    }

    readonly record struct Style(float Size, Color Color, bool Bold);

    public static List<TextRun> Parse(string? text, float baseSize, Color baseColor, bool baseBold = false)
    {
        var runs = new List<TextRun>();
        if (string.IsNullOrEmpty(text)) return runs;
        var tokens = Tokenise(text);
        MatchPairs(tokens);
        Emit(tokens, new Style(baseSize, baseColor, baseBold), runs);
        return runs;
    }

    /// <summary>The text as it shows, without the markup that takes effect.</summary>
    public static string Plain(string? text) => string.Concat(Parse(text, 1f, Color.White).Select(r => r.Text));

    static List<Token> Tokenise(string text)
    {
        var tokens = new List<Token>();
        var plain = new StringBuilder();
        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryReadTag(text, i, out var tag, out int end))
            {
                if (plain.Length > 0) { tokens.Add(new Token { Source = plain.ToString() }); plain.Clear(); }
                tokens.Add(tag);
                i = end;
                continue;
            }
            plain.Append(text[i]);
            i++;
        }
        if (plain.Length > 0) tokens.Add(new Token { Source = plain.ToString() });
        return tokens;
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
        string inner = text[(start + 1)..close];
        tag = new Token { Source = text[start..(close + 1)], IsTag = true };
        end = close + 1;
        switch (inner.ToLowerInvariant())
        {
            case "b": tag.Kind = TagKind.Bold; return true;
            case "/b": tag.Kind = TagKind.Bold; tag.IsClose = true; return true;
            case "/size": tag.Kind = TagKind.Size; tag.IsClose = true; return true;
            case "/color": tag.Kind = TagKind.Color; tag.IsClose = true; return true;
        }
        int eq = inner.IndexOf('=', StringComparison.Ordinal);
        if (eq < 0) return false;
        string name = inner[..eq].ToLowerInvariant(), value = inner[(eq + 1)..];
        if (name == "size" && float.TryParse(value.Trim('"'), NumberStyles.Float, CultureInfo.InvariantCulture, out float size) && float.IsFinite(size) && size > 0)
        {
            tag.Kind = TagKind.Size;
            tag.Size = size;
            return true;
        }
        if (name == "color" && RichTextColors.TryParse(value, out var color))
        {
            tag.Kind = TagKind.Color;
            tag.Color = color;
            return true;
        }
        return false;
    }

    static void MatchPairs(List<Token> tokens)
    {
        var open = new List<int>();
        for (int i = 0; i < tokens.Count; i++)
        {
            var t = tokens[i];
            if (!t.IsTag) continue;
            if (!t.IsClose) { open.Add(i); continue; }
            int at = open.FindLastIndex(j => tokens[j].Kind == t.Kind);
            if (at < 0) continue;
            int opener = open[at];
            open.RemoveRange(at, open.Count - at);
            tokens[opener] = tokens[opener] with { Matched = true };
            tokens[i] = t with { Matched = true };
        }
    }

    static void Emit(List<Token> tokens, Style baseStyle, List<TextRun> runs)
    {
        var styles = new Stack<Style>();
        styles.Push(baseStyle);
        foreach (var t in tokens)
        {
            if (t.IsTag && t.Matched)
            {
                if (t.IsClose) { styles.Pop(); continue; }
                var s = styles.Peek();
                styles.Push(t.Kind switch
                {
                    TagKind.Size => s with { Size = t.Size },
                    TagKind.Color => s with { Color = t.Color },
                    _ => s with { Bold = true },
                });
                continue;
            }
            Append(runs, t.Source, styles.Peek());
        }
    }

    static void Append(List<TextRun> runs, string text, Style style)
    {
        if (text.Length == 0) return;
        if (runs.Count > 0 && runs[^1] is var last && last.Size == style.Size && last.Color == style.Color && last.Bold == style.Bold)
        {
            runs[^1] = last with { Text = last.Text + text };
            return;
        }
        runs.Add(new TextRun(text, style.Size, style.Color, style.Bold));
    }
}
