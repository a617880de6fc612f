namespace TrainGame.Game.Content.Plans.Events;

/// <summary>A change of daylight.</summary>
public enum DaylightChange { Sunrise, Sunset }

/// <summary>The sky trigger (<c>EnviornmentDay</c>): a sunrise in "Level8", a sunset in "Level7".</summary>
public sealed record DaylightEvent : PlanEvent
{
    public DaylightChange Change { get; init; } = DaylightChange.Sunset;

    /// <summary>Sun elevation the change ends at, in degrees (the rules: 60 at sunrise, 0 at sunset).</summary>
    public float SunAngle { get; init; }

    /// <summary>Length of the sun's turn, in seconds.</summary>
    public float Duration { get; init; } = 60f;

    protected override string DefaultName => "EnviornmentDay";
}
