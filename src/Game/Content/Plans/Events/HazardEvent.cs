using System.Collections.Immutable;

namespace TrainGame.Game.Content.Plans.Events;

/// <summary>Hazards set off by the train or turning by themselves.</summary>
public enum HazardType
{
    /// <summary>Rocks that fall when the engine enters the trigger (<c>Rockfall</c>).</summary>
    Rockfall,
    /// <summary>A snow mass that slides down with its effect (<c>Rockfall</c> with <c>Snow</c>).</summary>
    Snow,
    /// <summary>A windmill whose turning blades (<c>MoverRotator</c>, <c>Damage</c>) fail the level when hit.</summary>
    Windmill,
}

/// <summary>A rockfall, snow slide or windmill beside the line.</summary>
public sealed record HazardEvent : PlanEvent
{
    public HazardType Type { get; init; } = HazardType.Rockfall;

    /// <summary>Distance of the trigger along the route, in scene units (rockfall and snow).</summary>
    public float TriggerAt { get; init; }

    /// <summary>Rock groups by size: 5 (<c>Stone</c>), 7 (<c>Stone2</c>), 6 (<c>Stone3</c>), 1 (<c>StoneSingle</c>).</summary>
    public ImmutableArray<int> Groups { get; init; } = [];


    /// <summary>Blade turning rate of a windmill; it turns 10 × this degrees per second.</summary>
    public float RotateSpeed { get; init; } = 3f;

    /// <summary>Blade length of a windmill, in scene units.</summary>
    public float BladeLength { get; init; } = 8f;

    /// <summary>Hub height of a windmill above the ground, in scene units.</summary>
    public float HubHeight { get; init; } = 12f;

    /// <summary>A windmill whose sails are meant to sweep down over the line, so a train must
    /// pass between two of them; otherwise their tips must stay clear of the track.</summary>
    public bool SweepsLine { get; init; }

    protected override string DefaultName => Type.ToString();

    /// <summary>Seconds after the trigger before the game removes a fallen rock group of
    /// <paramref name="size"/> in <paramref name="scene"/>: 50 for a single rock, 20 for the
    /// seven-rock group in "Level8", 30 for the rest.</summary>
    public static float RemovalTime(int size, string scene) => size switch
    {
        1 => 50f,
        7 when scene == "Level8" => 20f,
        _ => 30f,
    };
}
