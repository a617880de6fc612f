using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.UI;

public enum VerticalAlign { Top, Middle, Bottom }

/// <summary>A text label on a UI element, laid out inside the element's rectangle: lines break at
/// '\n' and, with <see cref="Wrap"/>, between words that would overflow the width.</summary>
public sealed class Text : Component
{
    string value = "";
    List<TextRun>? runs;
    readonly List<TextRun> plain = [], markup = [], spareMarkup = [];
    (string, float, Color, bool, bool) runsKey;

    /// <summary>The text, with markup when <see cref="SupportRichText"/> is on (see <see cref="RichText"/>).</summary>
    public string Value { get => value; set => this.value = value ?? ""; }

    /// <summary>Glyph size in reference pixels.</summary>
    public float FontSize { get; set; } = 24f;

    /// <summary>Smallest size the text is drawn at, in reference pixels of the layout at full UI
    /// size: a smaller UI size shrinks the box but not the text below this (0: no floor). For the
    /// few captions that must stay readable at every UI size.</summary>
    public float MinimumFontSize { get; set; }

    public Color Color { get; set; } = Color.White;
    public bool Bold { get; set; }

    /// <summary>A plate behind the lines (none by default).</summary>
    public TextBacking? Backing { get; set; }

    public TextAlign Align { get; set; } = TextAlign.Center;
    public VerticalAlign VerticalAlign { get; set; } = VerticalAlign.Middle;

    /// <summary>Read size, colour and bold markup in <see cref="Value"/>.</summary>
    public bool SupportRichText { get; set; } = true;

    /// <summary>Break lines between words that would run past the element's width.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Distance between lines as a multiple of the largest size on the line.</summary>
    public float LineSpacing { get; set; } = 1.15f;

    /// <summary>The lines as the UI collector last laid them out.</summary>
    internal LaidOutText LaidOut { get; } = new();

    /// <summary>Labels let the pointer through unless this is set.</summary>
    public bool RaycastTarget { get; set; }

    /// <summary>The runs the label shows, sizes in reference pixels. Parsed again only after the
    /// text or its style changed, since labels are drawn every frame and change rarely; text with
    /// no markup in it is one run, kept in the same list, so a changing number costs no parse.</summary>
    public IReadOnlyList<TextRun> Runs()
    {
        var key = (value, FontSize, Color, Bold, SupportRichText);
        if (runs is not null && key == runsKey) return runs;
        runsKey = key;
        RunsVersion++;
        if (SupportRichText && value.Contains('<'))
        {
            // Two lists in turn, so the last runs lend their texts to the new ones.
            var next = ReferenceEquals(runs, markup) ? spareMarkup : markup;
            RichText.ParseInto(value, FontSize, Color, Bold, next, runs);
            runs = next;
        }
        else
        {
            plain.Clear();
            if (value.Length > 0) plain.Add(new TextRun(value, FontSize, Color, Bold));
            runs = plain;
        }
        return runs;
    }

    /// <summary>Counts the times <see cref="Runs"/> made new runs, so a layout can tell they changed.</summary>
    internal int RunsVersion { get; private set; }
}
