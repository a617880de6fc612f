namespace TrainGame.Game.Content.Plans;

/// <summary>Scenery scattered beside a stretch of a route.</summary>
public sealed record SceneryGroup
{
    public SceneryKind Kind { get; init; } = SceneryKind.Trees;

    /// <summary>Name of the group object, for scenery swaps that hide or show it.</summary>
    public string? Name { get; init; }

    public string Route { get; init; } = "main";

    /// <summary>Start of the stretch, in scene units along the route.</summary>
    public float From { get; init; }

    /// <summary>End of the stretch, in scene units along the route.</summary>
    public float To { get; init; }

    public ScenerySide Side { get; init; } = ScenerySide.Both;

    /// <summary>Nearest distance from the track centre, in scene units.</summary>
    public float Offset { get; init; } = 12f;

    /// <summary>Width of the band that is filled, in scene units.</summary>
    public float Depth { get; init; } = 60f;

    /// <summary>Items per 100 scene units of track, per side.</summary>
    public float Density { get; init; } = 4f;

    /// <summary>Seed of the scatter, so a plan always builds the same scene.</summary>
    public int Seed { get; init; }

    /// <summary>The group starts hidden (a scenery swap shows it).</summary>
    public bool Hidden { get; init; }
}
