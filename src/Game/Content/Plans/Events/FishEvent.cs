using System.Collections.Immutable;
using System.Numerics;

namespace TrainGame.Game.Content.Plans.Events;

/// <summary>Fish swimming between waypoints in a river (<c>FishPointsScript</c>).</summary>
public sealed record FishEvent : PlanEvent
{
    public int Count { get; init; } = 3;

    /// <summary>Waypoints in the track frame at the anchor, in scene units: x across and z along the
    /// line from the anchor, y measured from the water's surface (negative is under it).</summary>
    public ImmutableArray<Vector3> Points { get; init; } = [];

    /// <summary>Visit the waypoints at random instead of in order.</summary>
    public bool Random { get; init; }

    /// <summary>Swimming speed, in scene units per second.</summary>
    public int Speed { get; init; } = 3;

    protected override string DefaultName => "Fish";
}
