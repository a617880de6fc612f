using System.Collections.Immutable;

namespace TrainGame.Game.Content.Plans.Events;

/// <summary>
/// A trackside signal (<c>SignalManager</c>), red until something enters its clearing trigger
/// (<c>GreenSignalEnabler</c>). Clearing removes the blocker, switches the named track colliders
/// and, in "Level3", activates the junction zones and the obstacle listed here.
/// </summary>
public sealed record SignalEvent : PlanEvent
{
    /// <summary>Distance of the clearing trigger along the route, in scene units.</summary>
    public float ClearAt { get; init; }

    public Side ClearSide { get; init; } = Side.Center;

    /// <summary>Lateral distance of the clearing trigger towards <see cref="ClearSide"/>, in scene units.</summary>
    public float ClearOffset { get; init; }

    /// <summary>Who enters the clearing trigger: "engine", or the name of an event whose object is tagged "Obstacle".</summary>
    public string ClearedBy { get; init; } = "engine";

    /// <summary>Name of the blocking object removed on green (<c>CrossingSignalCollider</c>), or none.</summary>
    public string? Blocker { get; init; }

    /// <summary>Distance of the blocking object along the route, in scene units.</summary>
    public float BlockerAt { get; init; }

    /// <summary>Collider span enabled on green (<c>TRACK_MAIN_OBJ</c>).</summary>
    public string? TrackMain { get; init; }

    /// <summary>Collider span disabled on green (<c>TRACK_OTHER</c>).</summary>
    public string? TrackOther { get; init; }

    /// <summary>Name of a barrier object opened on green.</summary>
    public string? Gate { get; init; }

    /// <summary>Junctions whose zones the signal activates ("Level3": <c>TRACKCHANGER1</c>, <c>TRACKCHANGER2</c>).</summary>
    public ImmutableArray<string> TrackChangers { get; init; } = [];

    /// <summary>Collider span enabled on green in "Level3" (<c>col_before_sig</c>).</summary>
    public string? ColBeforeSig { get; init; }

    /// <summary>Collider span disabled on green in "Level3" (<c>col_before_sig2</c>).</summary>
    public string? ColBeforeSig2 { get; init; }

    /// <summary>Obstacle whose collider is enabled on green in "Level3" (<c>l3Obs</c>).</summary>
    public string? L3Obs { get; init; }

    protected override string DefaultName => "Signal";
}
