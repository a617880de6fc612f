namespace TrainGame.Game.Content.Plans.Events;

/// <summary>The <c>fogOn</c> trigger: the scene's fog comes on and rolls in.</summary>
public sealed record FogEvent : PlanEvent
{
    /// <summary>Length of the trigger along the track, in scene units.</summary>
    public float Length { get; init; } = 10f;

    protected override string DefaultName => "fogOn";
}
