namespace TrainGame.Game.Content.Plans.Events;

/// <summary>A road vehicle away from any crossing, anchored at its own place.</summary>
public sealed record VehicleEvent : PlanEvent
{
    public RoadVehicle Vehicle { get; init; } = new();

    protected override string DefaultName => Vehicle.Name;
}
