namespace TrainGame.Game.Content.Plans.Events;

/// <summary>A repair kit (tag "RepairKit") the train picks up: half a health bar.</summary>
public sealed record RepairKitEvent : PlanEvent
{
    /// <summary>Height above the rails, in scene units.</summary>
    public float Height { get; init; } = 1.5f;

    protected override string DefaultName => "RepairKit";
}
