namespace TrainGame.Game.Content.Plans.Events;

/// <summary>The train's <c>Sensor</c> point: within 25 units of it the <c>Car2</c> vehicle starts
/// ("Level8", "Level16").</summary>
public sealed record SensorEvent : PlanEvent
{
    protected override string DefaultName => "Sensor";
}
