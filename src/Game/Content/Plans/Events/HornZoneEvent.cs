namespace TrainGame.Game.Content.Plans.Events;

/// <summary>A horn zone: the trigger named "HornSignal"; the horn must sound within 4 s of entering.</summary>
public sealed record HornZoneEvent : PlanEvent
{
    /// <summary>Length of the trigger along the track, in scene units.</summary>
    public float Length { get; init; } = 20f;

    /// <summary>A whistle board stands beside the trigger.</summary>
    public bool Board { get; init; } = true;

    protected override string DefaultName => "HornSignal";
}
