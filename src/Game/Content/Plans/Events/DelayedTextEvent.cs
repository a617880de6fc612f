namespace TrainGame.Game.Content.Plans.Events;

/// <summary>A prompt shown 6 s after the engine passes (<c>DelayedText</c>).</summary>
public sealed record DelayedTextEvent : PlanEvent
{
    public string Text { get; init; } = "";

    protected override string DefaultName => "DelayedText";
}
