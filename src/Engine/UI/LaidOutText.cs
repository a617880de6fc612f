using TrainGame.Engine.Rendering;

namespace TrainGame.Engine.UI;

/// <summary>
/// A label's lines as last laid out, kept on the label: most labels show the same text in the
/// same box frame after frame, so the lines are laid out again only when the runs (the text or
/// its style), the element's scale on screen or its width change.
/// </summary>
internal sealed class LaidOutText
{
    IReadOnlyList<TextRun>? source;
    float scale, boxWidth, lineSpacing, fontSize;
    bool wrap;
    ITextMeasurer? measurer;

    public List<TextLine> Lines { get; private set; } = [];

    /// <summary>Sum of the lines' heights, in screen pixels.</summary>
    public float Height { get; private set; }

    /// <summary>Lays the runs out unless they were laid out last time for the same box.</summary>
    public void Update(Text text, float screenScale, float width, ITextMeasurer textMeasurer)
    {
        var runs = text.Runs();
        if (ReferenceEquals(runs, source) && screenScale == scale && width == boxWidth && text.Wrap == wrap
            && text.LineSpacing == lineSpacing && text.FontSize == fontSize && ReferenceEquals(textMeasurer, measurer)) return;
        (source, scale, boxWidth, wrap, lineSpacing, fontSize, measurer) = (runs, screenScale, width, text.Wrap, text.LineSpacing, text.FontSize, textMeasurer);
        var scaled = new List<TextRun>(runs.Count);
        for (int i = 0; i < runs.Count; i++) scaled.Add(runs[i] with { Size = runs[i].Size * screenScale });
        Lines = runs.Count == 0 ? [] : TextLayout.Lines(scaled, width, wrap, lineSpacing, fontSize * screenScale, measurer);
        Height = Lines.Sum(l => l.Height);
    }
}
