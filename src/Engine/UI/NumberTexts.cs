namespace TrainGame.Engine.UI;

/// <summary>
/// The texts a readout shows for whole numbers, each made once and kept: a clock, a speed or a
/// distance counts through the same numbers again and again, and shows them without a new
/// string each time; <see cref="Prepare"/> makes a range of them while a scene loads, so even
/// the first time a number shows costs nothing. Past <see cref="MaxKept"/> different numbers the
/// rest are made afresh. Not for use from more than one thread.
/// </summary>
public sealed class NumberTexts(Func<int, string> format)
{
    /// <summary>Most texts kept.</summary>
    public const int MaxKept = 4096;

    readonly Dictionary<int, string> kept = [];

    /// <summary>Makes the texts of <paramref name="first"/> to <paramref name="last"/> now.</summary>
    public void Prepare(int first, int last)
    {
        for (int n = first; n <= last; n++) _ = this[n];
    }

    public string this[int number]
    {
        get
        {
            if (kept.TryGetValue(number, out var text)) return text;
            text = format(number);
            if (kept.Count < MaxKept) kept[number] = text;
            return text;
        }
    }
}
