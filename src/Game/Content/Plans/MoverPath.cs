using System.Collections.Immutable;
using System.Numerics;

namespace TrainGame.Game.Content.Plans;

/// <summary>
/// A waypoint path for people, animals and vehicles. Points are offsets in scene units from the
/// owner's anchor, in the track frame there (+x right of the track, +y up, +z along the route).
/// </summary>
public sealed record MoverPath
{
    public ImmutableArray<Vector3> Points { get; init; } = [];

    public LoopType Loop { get; init; } = LoopType.Once;

    /// <summary>Travel speed, in scene units per second.</summary>
    public float Speed { get; init; } = 5f;

    /// <summary>Seconds to wait at each point, in point order (missing entries are 0).</summary>
    public ImmutableArray<float> Stops { get; init; } = [];

    /// <summary>The path runs through the points on a curve rather than straight lines.</summary>
    public bool Curved { get; init; } = true;

    /// <summary>The path closes back to its first point.</summary>
    public bool Closed { get; init; }

    /// <summary>The mover turns to face along the path.</summary>
    public bool Orient { get; init; } = true;

    /// <summary>The mover starts by itself when its object is first enabled.</summary>
    public bool OnStart { get; init; } = true;
}
