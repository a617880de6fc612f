namespace TrainGame.Engine.Rendering;

/// <summary>Measures text as the backend will draw it, so layout (wrapping, alignment) agrees.
/// Headless runs use an estimate. A text measures at least the sum of its parts measured one
/// by one (letter spacing between them adds to the whole), which the layout relies on to keep a
/// label that fits on one line without measuring its words.</summary>
public interface ITextMeasurer
{
    /// <summary>Width in pixels of <paramref name="text"/> at <paramref name="size"/> pixels, in
    /// the bold face when <paramref name="bold"/> (wider than the regular one).</summary>
    float Measure(string text, float size, bool bold);
}

/// <summary>Average glyph width of a sans font: about 0.55 of the size.</summary>
public sealed class EstimatedTextMeasurer : ITextMeasurer
{
    public float Measure(string text, float size, bool bold) => text.Length * size * 0.55f;
}
