namespace TrainGame.Game.Content.Plans.Events;

/// <summary>Snow drifts on the track (objects named "Snow…") that the train's <c>SnowTrigger</c> blows away.</summary>
public sealed record SnowDriftsEvent : PlanEvent
{
    public int Count { get; init; } = 3;

    /// <summary>Distance between drifts along the track, in scene units.</summary>
    public float Spacing { get; init; } = 30f;

    protected override string DefaultName => "SnowDrift";
}
