namespace TrainGame.Engine.UI;

/// <summary>
/// Keeps the short pieces of text that labels cut out of their markup (a readout's number, a unit)
/// so that a number seen before costs no new string when it shows again: a speed readout moving
/// between the same few values then lays out without garbage. Per thread, like the layout's other
/// working lists, so it needs no lock; bounded, so odd texts cannot grow it without end.
/// </summary>
static class ShortTextPool
{
    /// <summary>Pieces longer than this are made anew each time: they are rarely numbers.</summary>
    public const int MaxLength = 8;

    /// <summary>How many pieces a thread keeps; enough for every number a readout shows.</summary>
    public const int Capacity = 4096;

    [ThreadStatic] static HashSet<string>? pool;

    /// <summary>The pooled string equal to <paramref name="text"/>, made and kept the first time.</summary>
    public static string Of(ReadOnlySpan<char> text)
    {
        if (text.Length > MaxLength) return text.ToString();
        var texts = pool ??= new HashSet<string>(StringComparer.Ordinal);
        var lookup = texts.GetAlternateLookup<ReadOnlySpan<char>>();
        if (lookup.TryGetValue(text, out var known)) return known;
        var made = text.ToString();
        if (texts.Count < Capacity) texts.Add(made);
        return made;
    }
}
