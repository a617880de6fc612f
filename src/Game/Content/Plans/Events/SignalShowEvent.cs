namespace TrainGame.Game.Content.Plans.Events;

/// <summary>Announces an upcoming signal: a trigger tagged "SignalShow" that slides in the HUD panel.</summary>
public sealed record SignalShowEvent : PlanEvent
{
    /// <summary>Name of the signal announced; it must stand further along the same route.</summary>
    public string Signal { get; init; } = "";

    /// <summary>Length of the trigger along the track, in scene units.</summary>
    public float Length { get; init; } = 8f;

    protected override string DefaultName => "SignalShow";
}
