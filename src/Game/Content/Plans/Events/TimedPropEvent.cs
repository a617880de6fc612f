namespace TrainGame.Game.Content.Plans.Events;

/// <summary>How a timed prop goes away.</summary>
public enum TimedMode
{
    /// <summary>Deactivated <see cref="TimedPropEvent.Time"/> s after it is first active (<c>FalseTimed</c>).</summary>
    FalseTimed,
    /// <summary>Destroyed <see cref="TimedPropEvent.Time"/> s after the start (<c>DestroyTimed</c>).</summary>
    DestroyTimed,
}

/// <summary>A prop that hides or destroys itself on a timer.</summary>
public sealed record TimedPropEvent : PlanEvent
{
    public TimedMode Mode { get; init; } = TimedMode.FalseTimed;

    /// <summary>Seconds before it goes.</summary>
    public float Time { get; init; } = 5f;

    public PropModel Model { get; init; } = PropModel.Barrel;

    protected override string DefaultName => Mode.ToString();
}
