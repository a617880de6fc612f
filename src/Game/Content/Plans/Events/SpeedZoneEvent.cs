namespace TrainGame.Game.Content.Plans.Events;

/// <summary>A speed-limit zone: a trigger tagged with the limit ("65", "80" or "130"). The limit
/// holds from here until the next zone on the driven route.</summary>
public sealed record SpeedZoneEvent : PlanEvent
{
    /// <summary>The limit, in km/h: 65, 80 or 130.</summary>
    public int Limit { get; init; }

    /// <summary>Length of the trigger along the track, in scene units.</summary>
    public float Length { get; init; } = 12f;

    /// <summary>A limit board stands beside the trigger.</summary>
    public bool Board { get; init; } = true;

    protected override string DefaultName => $"SpeedZone{Limit}";
}
