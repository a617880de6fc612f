using System.Numerics;

namespace TrainGame.Game.Menus;

/// <summary>Three ratings of a locomotive as bar fills, 0 to 1.</summary>
public readonly record struct RatingBars(float Acceleration, float Power, float Handling);

/// <summary>
/// Where the garage's row stands to bring each locomotive in front of the camera, the name shown
/// for it and its rating bars. The bars depend on the way the player arrived: arriving at n by
/// "next" shows what arriving at n − 1 by "previous" shows.
/// </summary>
public static class GarageRows
{
    /// <summary>World position of the row for locomotive n, in scene units.</summary>
    public static readonly IReadOnlyList<Vector3> Positions =
    [
        new(912, -20.2f, -576), new(786, -20.2f, -606), new(650, -20.2f, -638),
        new(519, -20.2f, -668), new(380, -20.2f, -701), new(234, -20.2f, -735),
        new(63, -20.2f, -775), new(-115, -20.2f, -817), new(-292, -20.2f, -858),
    ];

    /// <summary>Bars shown on arriving at n by "previous" (n = 0 to 7), which are also those of
    /// arriving at n + 1 by "next".</summary>
    static readonly RatingBars[] Bars =
    [
        new(0.2f, 0.4f, 0.6f), new(0.4f, 0.2f, 0.4f), new(0.3f, 0.2f, 0.5f), new(0.5f, 0.5f, 0.2f),
        new(0.5f, 0.3f, 0.4f), new(0.5f, 0.5f, 0.2f), new(0.5f, 0.6f, 0.4f), new(0.7f, 0.7f, 0.5f),
    ];

    public static string NameOf(int n) => Locomotives.IsCarrier(n) ? "Carrier Train" : "Passenger Train";

    /// <summary>The bars on arriving at <paramref name="n"/> (1 to 8) by "next".</summary>
    public static RatingBars ByNext(int n) => Bars[n - 1];

    /// <summary>The bars on arriving at <paramref name="n"/> (0 to 7) by "previous".</summary>
    public static RatingBars ByPrevious(int n) => Bars[n];
}
