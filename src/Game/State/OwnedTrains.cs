namespace TrainGame.Game.State;

/// <summary>The stored owned-locomotives string: flags joined by "#", no trailing "#".</summary>
public static class OwnedTrains
{
    public const string Key = "TRAINS";

    public static string Join(IEnumerable<string> flags) => string.Concat(flags.Select(f => f + "#")).TrimEnd('#');
}
