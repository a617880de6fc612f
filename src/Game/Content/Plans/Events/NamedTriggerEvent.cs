using System.Collections.Immutable;

namespace TrainGame.Game.Content.Plans.Events;

/// <summary>
/// A trigger volume recognised by its name or tag ("BT…", "BrakeTrigger", "CamTrigger",
/// "StationTrigger", "TurnTrigger", "AI_Start", …), optionally carrying one of the game's trigger
/// components ("ChangeTrack", "l5tracksoff", "Trainmoment_L5", …) whose scene references are
/// given by field name in <see cref="Refs"/>.
/// </summary>
public sealed record NamedTriggerEvent : PlanEvent
{
    /// <summary>The trigger component on the volume, or none for a volume the train recognises by name.</summary>
    public string? Component { get; init; }

    /// <summary>Tag of the trigger object, or none.</summary>
    public string? Tag { get; init; }

    /// <summary>Length of the trigger along the track, in scene units.</summary>
    public float Length { get; init; } = 10f;

    /// <summary>Width of the trigger across the track, in scene units.</summary>
    public float Width { get; init; } = 8f;

    /// <summary>The component's reference fields: field name to the name of an object in the plan.</summary>
    public ImmutableDictionary<string, string> Refs { get; init; } = ImmutableDictionary<string, string>.Empty;

    protected override string DefaultName => Component ?? Tag ?? "Trigger";
}
