namespace TrainGame.Engine.UI;

/// <summary>
/// Remembers what a label was last given for a value that is set every frame (a speed, a clock),
/// so the text is formatted again only when the value changes or something else rewrote the
/// label: a readout that stands still makes no garbage.
/// </summary>
public struct ShownValue<T> where T : IEquatable<T>
{
    T value;
    string? written;

    /// <summary>True when <paramref name="label"/> does not show <paramref name="current"/> as
    /// last written through <see cref="Show"/>.</summary>
    public readonly bool IsStale(Text label, T current) =>
        written is null || !ReferenceEquals(label.Value, written) || !current.Equals(value);

    /// <summary>Sets <paramref name="label"/> to <paramref name="text"/>, which shows <paramref name="current"/>.</summary>
    public void Show(Text label, T current, string text)
    {
        label.Value = text;
        value = current;
        written = label.Value;
    }
}
