namespace TrainGame.Game.Menus;

/// <summary>The nine locomotives of the garage by index: which are carriers (freight) and which
/// levels need one.</summary>
public static class Locomotives
{
    public const int Count = 9;

    /// <summary>Locomotives 3, 5 and 6 are the carriers; the others pull passengers.</summary>
    public static bool IsCarrier(int index) => index is 3 or 5 or 6;

    /// <summary>Levels 11 and 12 are freight levels; every other level takes passengers.</summary>
    public static bool IsFreightLevel(int level) => level is 11 or 12;

    /// <summary>The locomotive suits the level: a carrier on a freight level, a passenger
    /// locomotive anywhere else.</summary>
    public static bool Suits(int index, int level) => IsCarrier(index) == IsFreightLevel(level);
}
