using TrainGame.Engine.Rendering;

namespace TrainGame.Engine.UI;

/// <summary>
/// A label's lines as last laid out, kept on the label: most labels show the same text in the
/// same box frame after frame, so the lines are laid out again only when the runs (the text or
/// its style), the element's scale on screen or its width change.
/// </summary>
internal sealed class LaidOutText
{
    int version = -1;
    float scale, boxWidth, lineSpacing, fontSize;
    bool wrap;
    ITextMeasurer? measurer;

    readonly List<TextRun> scaled = [];

    public List<TextLine> Lines { get; } = [];

    /// <summary>Sum of the lines' heights, in screen pixels.</summary>
    public float Height { get; private set; }

    /// <summary>Lays the runs out unless they were laid out last time for the same box.</summary>
    public void Update(Text text, float screenScale, float width, ITextMeasurer textMeasurer)
    {
        var runs = text.Runs();
        if (text.RunsVersion == version && screenScale == scale && width == boxWidth && text.Wrap == wrap
            && text.LineSpacing == lineSpacing && text.FontSize == fontSize && ReferenceEquals(textMeasurer, measurer)) return;
        (version, scale, boxWidth, wrap, lineSpacing, fontSize, measurer) = (text.RunsVersion, screenScale, width, text.Wrap, text.LineSpacing, text.FontSize, textMeasurer);
        scaled.Clear();
        for (int i = 0; i < runs.Count; i++) scaled.Add(runs[i] with { Size = runs[i].Size * screenScale });
        var previous = Lines.Count == 1 ? Lines[0].Runs : null;
        Lines.Clear();
        if (runs.Count > 0) TextLayout.Lines(scaled, width, wrap, lineSpacing, fontSize * screenScale, textMeasurer, Lines, previous);
        Height = 0;
        for (int i = 0; i < Lines.Count; i++) Height += Lines[i].Height;
    }
}
