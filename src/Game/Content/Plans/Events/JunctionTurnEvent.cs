namespace TrainGame.Game.Content.Plans.Events;

/// <summary>A junction zone of its own with no points (<c>TurnManager</c> with turn NONE); it can
/// start a scripted train when the engine enters. Zones at real points come from the line's junctions.</summary>
public sealed record JunctionTurnEvent : PlanEvent
{
    /// <summary>Length of the zone along the track, in scene units.</summary>
    public float Length { get; init; } = 30f;

    /// <summary>Other train started on entry (<c>MovingTrain</c>), or none.</summary>
    public string? MovingTrain { get; init; }

    protected override string DefaultName => "TurnZone";
}
