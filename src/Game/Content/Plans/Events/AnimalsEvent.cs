namespace TrainGame.Game.Content.Plans.Events;

/// <summary>Animal species the prefabs can build.</summary>
public enum AnimalSpecies { Sheep, Cow, Goat, Deer, Dog, Buffalo, Camel, Elephant, BabyElephant }

/// <summary>The train's scripted-animal slots the game drives.</summary>
public enum HerdSlot { None, SheepGroup, SheepGroup2, Ele1, Ele2 }

/// <summary>A herd or a single animal near the line, with the path it walks or runs when started.</summary>
public sealed record AnimalsEvent : PlanEvent
{
    public AnimalSpecies Species { get; init; } = AnimalSpecies.Sheep;

    public int Count { get; init; } = 1;

    /// <summary>Tag of each animal; by default "Ele" for elephants, "BabEle" for baby elephants and
    /// "Blood" for the rest (struck animals fail the level).</summary>
    public string? Tag { get; init; }

    public HerdSlot Slot { get; init; } = HerdSlot.None;

    /// <summary>Radius the herd is spread over around its anchor, in scene units.</summary>
    public float Spread { get; init; } = 4f;

    public MoverPath? Path { get; init; }

    /// <summary>The tag with the species default applied.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public string EffectiveTag => Tag ?? Species switch
    {
        AnimalSpecies.Elephant => "Ele",
        AnimalSpecies.BabyElephant => "BabEle",
        _ => "Blood",
    };

    protected override string DefaultName => Slot == HerdSlot.None ? Species.ToString() : Slot.ToString();
}
