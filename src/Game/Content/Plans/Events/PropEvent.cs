namespace TrainGame.Game.Content.Plans.Events;

/// <summary>Props the prefabs can build.</summary>
public enum PropModel { Crane, WaterTower, SignalBox, Hut, Billboard, Lamp, Barrel }

/// <summary>A single prop beside the line (the freight yard's <c>Crane</c>, a water tower, …).</summary>
public sealed record PropEvent : PlanEvent
{
    public PropModel Model { get; init; } = PropModel.Hut;

    /// <summary>Turn about the vertical axis relative to the track, in degrees.</summary>
    public float Yaw { get; init; }

    protected override string DefaultName => Model.ToString();
}
