namespace TrainGame.Game.Content.Plans.Events;

/// <summary>Things that block or lie on the track.</summary>
public enum ObstacleType { Rock, Plank, Barricade, Crate, Log, Cart }

/// <summary>
/// Obstacles on or by the track. Planks are the loose boards of a wooden bridge (tag "WB") that
/// drop when crossed at 80 or more inside an 80 zone; the rest are tagged "Obstacle" and cost health,
/// and fail the level when hit at 60 km/h or more.
/// </summary>
public sealed record ObstacleEvent : PlanEvent
{
    public ObstacleType Type { get; init; } = ObstacleType.Rock;

    /// <summary>Number of items, spread evenly over <see cref="Length"/>.</summary>
    public int Count { get; init; } = 1;

    /// <summary>Span the items are spread over along the track, in scene units.</summary>
    public float Length { get; init; }

    /// <summary>Tag of each item; by default "WB" for planks and "Obstacle" for the rest.</summary>
    public string? Tag { get; init; }

    /// <summary>False when the collider starts off and a trigger enables it (<c>l3Obs</c>).</summary>
    public bool Enabled { get; init; } = true;

    /// <summary>The tag with the type's default applied.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public string EffectiveTag => Tag ?? (Type == ObstacleType.Plank ? "WB" : "Obstacle");

    protected override string DefaultName => Type.ToString();
}
