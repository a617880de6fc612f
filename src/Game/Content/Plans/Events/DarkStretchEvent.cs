namespace TrainGame.Game.Content.Plans.Events;

/// <summary>A dark stretch: a <c>DarkTrigger</c> at its start dims two lights, the object tagged
/// "Bright" at its end brings them back.</summary>
public sealed record DarkStretchEvent : PlanEvent
{
    /// <summary>Distance from the dark trigger to the "Bright" exit, in scene units.</summary>
    public float Length { get; init; } = 300f;

    /// <summary>Scene intensity of the two lights before they dim.</summary>
    public float LightIntensity { get; init; } = 1f;

    protected override string DefaultName => "DarkTrigger";
}
