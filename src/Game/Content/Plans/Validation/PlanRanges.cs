namespace TrainGame.Game.Content.Plans.Validation;

/// <summary>The closed range one kind of plan number must lie in; <paramref name="Noun"/> names
/// what the number is when a negative one is refused ("negative length").</summary>
readonly record struct NumberRange(double Min, double Max, string Noun = "value")
{
    public bool Holds(double value) => value >= Min && value <= Max;
}

/// <summary>
/// What a level can hold: the range of every number a plan may give (by its JSON name; a name
/// means the same thing wherever it appears), and the caps on route length, list sizes, text
/// lengths, the scenery a plan may scatter and the size of a plan file. The ranges leave generous
/// room above the shipped levels (the longest drives 5,148 units, the densest scenery 7 items per
/// 100 units) while keeping any plan within what one scene can build in moments.
/// </summary>
public static class PlanRanges
{
    /// <summary>Longest route a level may lay, in units (every distance along a route is within it).</summary>
    public const float MaxRouteLength = 20_000f;

    /// <summary>How far from the world's middle anything may be placed, in units.</summary>
    public const float MaxWorldCoordinate = 50_000f;

    /// <summary>Longest list of anything (pieces, events, points, scenery groups).</summary>
    public const int MaxListLength = 500;

    /// <summary>Longest name, route or reference.</summary>
    public const int MaxNameLength = 100;

    /// <summary>Longest title or shown text.</summary>
    public const int MaxTextLength = 300;

    /// <summary>Most scenery items all groups together may scatter (the shipped levels plan 211 to 711).</summary>
    public const int MaxSceneryItems = 5_000;

    /// <summary>Largest plan file read, in bytes (the shipped plans are under 20 KB).</summary>
    public const long MaxFileBytes = 1 << 20;

    static readonly NumberRange Distance = new(0, MaxRouteLength, "distance");
    static readonly NumberRange Length = new(0, MaxRouteLength, "length");
    static readonly NumberRange Lateral = new(0, 2_000, "length");
    static readonly NumberRange Degrees = new(-360, 360);
    static readonly NumberRange Seconds = new(0, 3_600);
    static readonly NumberRange Speed = new(0, 200);
    static readonly NumberRange Things = new(0, 100);

    /// <summary>Ranges by the field's JSON name.</summary>
    static readonly Dictionary<string, NumberRange> Ranges = new(StringComparer.Ordinal)
    {
        // The level
        ["number"] = new(1, 20),
        ["levelTime"] = new(1, 3_600),
        ["levelBonus"] = new(0, 1_000_000),
        // The start
        ["skyExposure"] = new(0, 10),
        ["sunAngle"] = new(-90, 90),
        ["trainAt"] = Distance,
        ["start"] = Distance,
        ["density"] = new(0, 20),
        // The line
        ["heading"] = Degrees,
        ["length"] = Length,
        ["radius"] = new(0, 100_000, "length"),
        ["angle"] = Degrees,
        ["rise"] = new(-1_000, 1_000),
        ["zoneLength"] = Length,
        ["rejoinAt"] = Distance,
        ["from"] = Distance,
        ["to"] = Distance,
        // Stations and events: places along a route
        ["at"] = Distance,
        ["offset"] = Lateral,
        ["stopWindow"] = Length,
        ["passengers"] = new(0, 50),
        ["clearAt"] = Distance,
        ["clearOffset"] = Lateral,
        ["blockerAt"] = Distance,
        ["carMoveAt"] = Distance,
        ["triggerAt"] = Distance,
        ["startAt"] = Distance,
        ["haltAt"] = Distance,
        ["destroyAt"] = Distance,
        ["effectLength"] = Length,
        ["spacing"] = Length,
        // Sizes
        ["width"] = Lateral,
        ["depth"] = Lateral,
        ["spread"] = new(0, 500),
        ["roadAngle"] = Degrees,
        ["roadWidth"] = new(0, 200),
        ["roadLength"] = Lateral,
        ["height"] = new(-500, 500),
        ["hubHeight"] = new(0, 500),
        ["bladeLength"] = new(0, 200),
        ["yaw"] = Degrees,
        // Counts
        ["count"] = Things,
        ["cars"] = new(0, 20),
        ["groups"] = new(0, 20),
        ["limit"] = new(0, 300),
        ["seed"] = new(int.MinValue, int.MaxValue),
        // Motion and time
        ["speed"] = Speed,
        ["rotateSpeed"] = new(-Speed.Max, Speed.Max),
        ["drag"] = new(-10, 10),
        ["stops"] = Seconds,
        ["time"] = Seconds,
        ["lTime"] = Seconds,
        ["rTime"] = Seconds,
        ["minWait"] = Seconds,
        ["maxWait"] = Seconds,
        ["lightIntensity"] = new(0, 100),
        // Points: path points are near their owner, the rest anywhere in the world
        ["points"] = new(-2_000, 2_000),
        ["origin"] = new(-MaxWorldCoordinate, MaxWorldCoordinate),
        ["introCamera"] = new(-MaxWorldCoordinate, MaxWorldCoordinate),
        ["tweenTarget"] = new(-MaxWorldCoordinate, MaxWorldCoordinate),
    };

    /// <summary>The range of the number named <paramref name="jsonName"/>; false for a name that
    /// has none (a plan field added without one is caught by the tests).</summary>
    internal static bool TryGet(string jsonName, out NumberRange range) => Ranges.TryGetValue(jsonName, out range);

    /// <summary>The longest text the string field <paramref name="jsonName"/> may hold.</summary>
    internal static int MaxLength(string jsonName) => jsonName is "title" or "text" ? MaxTextLength : MaxNameLength;
}
