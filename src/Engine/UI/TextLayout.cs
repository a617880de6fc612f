using TrainGame.Engine.Rendering;

namespace TrainGame.Engine.UI;

/// <summary>One laid-out line of a label: runs in screen-pixel sizes and the line's measured box.</summary>
internal readonly record struct TextLine(TextRun[] Runs, float Width, float Height);

/// <summary>Breaks styled runs into lines at '\n' and, when wrapping, between words that would
/// pass the width. A single word wider than the width keeps a line of its own.</summary>
internal static class TextLayout
{
    /// <param name="runs">Runs with sizes already in screen pixels.</param>
    /// <param name="maxWidth">Width available in screen pixels; ignored without <paramref name="wrap"/>.</param>
    /// <param name="emptyLineHeight">Height of a line with no text, in screen pixels.</param>
    /// <param name="lines">Where the lines are added (the label's own list, kept between layouts).</param>
    /// <param name="previous">The label's last line when it had one, which a new single line may reuse.</param>
    public static void Lines(List<TextRun> runs, float maxWidth, bool wrap, float lineSpacing, float emptyLineHeight, ITextMeasurer measurer, List<TextLine> lines, TextRun[]? previous)
    {
        if (TryOneLine(runs, maxWidth, wrap, lineSpacing, measurer, lines, previous)) return;
        var pieces = new List<TextRun>();
        float width = 0;
        foreach (var run in runs)
        {
            var paragraphs = run.Text.Split('\n');
            for (int p = 0; p < paragraphs.Length; p++)
            {
                if (p > 0) { Finish(lines, pieces, lineSpacing, emptyLineHeight, measurer); width = 0; }
                foreach (var word in Words(paragraphs[p]))
                {
                    float w = measurer.Measure(word, run.Size, run.Bold);
                    // The spaces after a word may hang past the edge.
                    if (wrap && pieces.Count > 0 && width > 0 && width + measurer.Measure(word.TrimEnd(' '), run.Size, run.Bold) > maxWidth)
                    {
                        Finish(lines, pieces, lineSpacing, emptyLineHeight, measurer);
                        width = 0;
                    }
                    pieces.Add(run with { Text = word });
                    width += w;
                }
            }
        }
        if (pieces.Count > 0 || lines.Count > 0) Finish(lines, pieces, lineSpacing, emptyLineHeight, measurer);
    }

    /// <summary>Text with no line break whose runs fit the box is one line: the runs, neighbours
    /// of one style joined, without the spaces at the end. Since a text measures at least as wide
    /// as its words one by one (see <see cref="ITextMeasurer"/>), no word of it would have
    /// wrapped, so this is the line the word by word layout gives, found without cutting the text
    /// into words. The line takes over <paramref name="previous"/> (the label's last line) when it
    /// has as many runs, and its texts where they read the same, so a readout whose number
    /// changes often costs nothing but the number's own text.</summary>
    static bool TryOneLine(List<TextRun> runs, float maxWidth, bool wrap, float lineSpacing, ITextMeasurer measurer, List<TextLine> lines, TextRun[]? previous)
    {
        var joined = oneLine ??= [];
        joined.Clear();
        foreach (var run in runs)
        {
            if (run.Size <= 0 || run.Text.Contains('\n')) return false;
            if (joined.Count > 0 && SameStyle(joined[^1], run)) joined[^1] = joined[^1] with { Text = joined[^1].Text + run.Text };
            else joined.Add(run);
        }
        // The spaces at the end go, and a run left with nothing goes with them.
        while (joined.Count > 0 && joined[^1].Text.AsSpan().TrimEnd(' ').Length == 0) joined.RemoveAt(joined.Count - 1);
        if (joined.Count == 0) return false;
        var line = previous?.Length == joined.Count ? previous : new TextRun[joined.Count];
        float width = 0, size = 0;
        for (int i = 0; i < joined.Count; i++)
        {
            var run = joined[i];
            var shown = i == joined.Count - 1 ? run.Text.AsSpan().TrimEnd(' ') : run.Text;
            string text = shown.Length == run.Text.Length ? run.Text
                : line[i].Text is { } last && shown.SequenceEqual(last) ? last : ShortTextPool.Of(shown);
            line[i] = run with { Text = text };
            width += measurer.Measure(text, run.Size, run.Bold);
            size = MathF.Max(size, run.Size);
        }
        if (wrap && width > maxWidth) return false;
        lines.Add(new TextLine(line, width, size * lineSpacing));
        return true;
    }

    [ThreadStatic] static List<TextRun>? oneLine;

    static bool SameStyle(TextRun a, TextRun b) => a.Size == b.Size && a.Color == b.Color && a.Bold == b.Bold;

    /// <summary>Words with the spaces that follow them, so joining them gives the text back.</summary>
    static IEnumerable<string> Words(string text)
    {
        int start = 0;
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] != ' ' || (i + 1 < text.Length && text[i + 1] == ' ')) continue;
            yield return text[start..(i + 1)];
            start = i + 1;
        }
        if (start < text.Length) yield return text[start..];
    }

    /// <summary>Closes the current line: merges pieces of one style, drops the spaces at its end.</summary>
    static void Finish(List<TextLine> lines, List<TextRun> pieces, float lineSpacing, float emptyLineHeight, ITextMeasurer measurer)
    {
        var merged = new List<TextRun>();
        foreach (var piece in pieces)
        {
            if (merged.Count > 0 && merged[^1] is var last && SameStyle(last, piece))
                merged[^1] = last with { Text = last.Text + piece.Text };
            else merged.Add(piece);
        }
        pieces.Clear();
        while (merged.Count > 0 && merged[^1].Text.TrimEnd(' ') is var trimmed && trimmed.Length != merged[^1].Text.Length)
        {
            if (trimmed.Length == 0) merged.RemoveAt(merged.Count - 1);
            else merged[^1] = merged[^1] with { Text = trimmed };
        }
        float width = 0, size = 0;
        foreach (var r in merged)
        {
            width += measurer.Measure(r.Text, r.Size, r.Bold);
            size = MathF.Max(size, r.Size);
        }
        lines.Add(new TextLine([.. merged], width, size > 0 ? size * lineSpacing : emptyLineHeight * lineSpacing));
    }
}
