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
    public static List<TextLine> Lines(List<TextRun> runs, float maxWidth, bool wrap, float lineSpacing, float emptyLineHeight, ITextMeasurer measurer)
    {
        var lines = new List<TextLine>();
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
        return lines;
    }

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
            if (merged.Count > 0 && merged[^1] is var last && last.Size == piece.Size && last.Color == piece.Color && last.Bold == piece.Bold)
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
