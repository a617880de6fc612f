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
    public static void Lines(List<TextRun> runs, float maxWidth, bool wrap, float lineSpacing, float emptyLineHeight, ITextMeasurer measurer, List<TextLine> lines)
    {
        if (TryOneLine(runs, maxWidth, wrap, lineSpacing, measurer, lines)) return;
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
                    float w = measurer.Measure(word, run.Size);
                    // The spaces after a word may hang past the edge.
                    if (wrap && pieces.Count > 0 && width > 0 && width + measurer.Measure(word.TrimEnd(' '), run.Size) > maxWidth)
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
    /// into words: a readout whose number changes often costs its new line and nothing else.</summary>
    static bool TryOneLine(List<TextRun> runs, float maxWidth, bool wrap, float lineSpacing, ITextMeasurer measurer, List<TextLine> lines)
    {
        int styles = 0;
        for (int i = 0; i < runs.Count; i++)
        {
            if (runs[i].Size <= 0 || runs[i].Text.Contains('\n')) return false;
            if (i == 0 || !SameStyle(runs[i - 1], runs[i])) styles++;
        }
        var line = new TextRun[styles];
        int last = -1;
        foreach (var run in runs)
        {
            if (last >= 0 && SameStyle(line[last], run)) line[last] = line[last] with { Text = line[last].Text + run.Text };
            else line[++last] = run;
        }
        while (last >= 0 && line[last].Text.TrimEnd(' ') is var trimmed && trimmed.Length != line[last].Text.Length)
        {
            if (trimmed.Length > 0) { line[last] = line[last] with { Text = trimmed }; break; }
            last--;
        }
        if (last < 0) return false;
        if (last < line.Length - 1) Array.Resize(ref line, last + 1);
        float width = 0, size = 0;
        foreach (var run in line)
        {
            width += measurer.Measure(run.Text, run.Size);
            size = MathF.Max(size, run.Size);
        }
        if (wrap && width > maxWidth) return false;
        lines.Add(new TextLine(line, width, size * lineSpacing));
        return true;
    }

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
            width += measurer.Measure(r.Text, r.Size);
            size = MathF.Max(size, r.Size);
        }
        lines.Add(new TextLine([.. merged], width, size > 0 ? size * lineSpacing : emptyLineHeight * lineSpacing));
    }
}
