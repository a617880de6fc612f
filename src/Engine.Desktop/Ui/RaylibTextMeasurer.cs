using TrainGame.Engine.Rendering;

namespace TrainGame.Engine.Desktop.Ui;

/// <summary>Measures text with the face the painter draws it in, so layout and drawing agree.</summary>
public sealed class RaylibTextMeasurer(UiFonts fonts) : ITextMeasurer
{
    public float Measure(string text, float size, bool bold) =>
        string.IsNullOrEmpty(text) || size <= 0 ? 0f : (bold && fonts.Bold is { } face ? face : fonts.Regular).Measure(text, size).X;
}
