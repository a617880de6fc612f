namespace TrainGame.Game.State;

/// <summary>The stored owned-locomotives string: flags joined by "#", no trailing "#".</summary>
public static class OwnedTrains
{
    public const string Key = "TRAINS";

    /// <summary>The first start's flags: the first of <paramref name="count"/> locomotives owned.</summary>
    public static IEnumerable<string> FirstStart(int count) => Enumerable.Range(0, count).Select(i => i == 0 ? "1" : "0");

    public static string Join(IEnumerable<string> flags) => string.Concat(flags.Select(f => f + "#")).TrimEnd('#');
}
