using TrainGame.Engine.Rendering;

namespace TrainGame.Engine.Desktop.Ui;

/// <summary>Measures text with the regular face the painter draws with, so layout and drawing agree.</summary>
public sealed class RaylibTextMeasurer(UiFonts fonts) : ITextMeasurer
{
    public float Measure(string text, float size) =>
        string.IsNullOrEmpty(text) || size <= 0 ? 0f : fonts.Regular.Measure(text, size).X;
}
