namespace TrainGame.Game.Content.Plans.Events;

/// <summary>A change of daylight.</summary>
public enum DaylightChange { Sunrise, Sunset }

/// <summary>The sky trigger (<c>EnviornmentDay</c>): a sunrise in "Level8", a sunset in "Level7".
/// The scene decides which, and the sun's angles and the minute it takes are the sky's own;
/// <see cref="Change"/> says which the plan's author expects, for the reader of the plan.</summary>
public sealed record DaylightEvent : PlanEvent
{
    public DaylightChange Change { get; init; } = DaylightChange.Sunset;

    protected override string DefaultName => "EnviornmentDay";
}
