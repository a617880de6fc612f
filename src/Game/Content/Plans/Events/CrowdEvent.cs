namespace TrainGame.Game.Content.Plans.Events;

/// <summary>The train's crowd slots that the horn sets running.</summary>
public enum CrowdSlot { None, Public, Public2 }

/// <summary>A group of people near the line.</summary>
public sealed record CrowdEvent : PlanEvent
{
    public int Count { get; init; } = 4;

    public CrowdSlot Slot { get; init; } = CrowdSlot.None;

    public MoverPath? Path { get; init; }

    protected override string DefaultName => Slot == CrowdSlot.None ? "Crowd" : Slot.ToString();
}
