using System.Collections.Immutable;
using System.Numerics;
using System.Text.Json.Serialization;

namespace TrainGame.Game.Content.Plans;

/// <summary>
/// The railway of a level: the main line as a chain of pieces from a start pose, the junctions and
/// their branches, the bridges and tunnels, and the named track-collider spans that triggers switch.
/// Distances along a route are measured on the ground plan (heights do not add length).
/// </summary>
public sealed record LinePlan
{
    /// <summary>World position of the main line's first rail point (its buffer stop).</summary>
    public Vector3 Origin { get; init; }

    /// <summary>Heading of the main line at its start, in degrees: 0 is +z, positive turns right (+x).</summary>
    public float Heading { get; init; }

    public ImmutableArray<TrackPiece> Main { get; init; } = [];

    public ImmutableArray<JunctionPlan> Junctions { get; init; } = [];

    public ImmutableArray<StructurePlan> Structures { get; init; } = [];

    public ImmutableArray<TrackColliderSpan> Colliders { get; init; } = [];
}

/// <summary>One piece of track: a straight of some length or a circular curve.</summary>
public sealed record TrackPiece
{
    public PieceType Type { get; init; } = PieceType.Straight;

    /// <summary>Length of a straight, in scene units (curves take theirs from radius and angle).</summary>
    public float Length { get; init; }

    /// <summary>Radius of a curve, in scene units.</summary>
    public float Radius { get; init; }

    /// <summary>Angle a curve turns through, in degrees (0 to 180).</summary>
    public float Angle { get; init; }

    /// <summary>The way a curve turns.</summary>
    public Turn Turn { get; init; } = Turn.Right;

    /// <summary>Height gained over the piece, in scene units (negative descends).</summary>
    public float Rise { get; init; }

    /// <summary>Ground-plan length of the piece, in scene units.</summary>
    [JsonIgnore]
    public float PlanLength => Type == PieceType.Curve ? Radius * Angle * MathF.PI / 180f : Length;
}

/// <summary>
/// Points at a distance along a route where a branch leaves. The branch is a route of its own named
/// after the junction; it ends at a buffer stop or rejoins the route it left. A junction zone
/// (<c>TurnManager</c>) of <see cref="ZoneLength"/> ends at the points; holding the turn button
/// that matches <see cref="Turn"/> inside it switches the train onto the branch.
/// </summary>
public sealed record JunctionPlan
{
    /// <summary>Name of the junction, its zone object and its branch route.</summary>
    public string Name { get; init; } = "";

    /// <summary>Route the junction stands on.</summary>
    public string On { get; init; } = "main";

    /// <summary>Distance of the points along <see cref="On"/>, in scene units.</summary>
    public float At { get; init; }

    /// <summary>The side the branch leaves towards; the turn button that takes it.</summary>
    public Turn Turn { get; init; } = Turn.Right;

    /// <summary>Length of the junction zone before the points, in scene units.</summary>
    public float ZoneLength { get; init; } = 40f;

    /// <summary>False when the zone object starts inactive and a trigger activates it (a cleared signal).</summary>
    public bool ActiveAtStart { get; init; } = true;

    public ImmutableArray<TrackPiece> Branch { get; init; } = [];

    public BranchEnd End { get; init; } = BranchEnd.Buffer;

    /// <summary>For a rejoining branch: distance along <see cref="On"/> where it meets that route again.</summary>
    public float? RejoinAt { get; init; }
}

/// <summary>A bridge or tunnel over a span of a route.</summary>
public sealed record StructurePlan
{
    public StructureKind Kind { get; init; } = StructureKind.Bridge;

    public string? Name { get; init; }

    public string Route { get; init; } = "main";

    /// <summary>Start of the span, in scene units along the route.</summary>
    public float From { get; init; }

    /// <summary>End of the span, in scene units along the route.</summary>
    public float To { get; init; }

    public BridgeStyle Style { get; init; } = BridgeStyle.Stone;

    /// <summary>A bridge spans water (the builder lays a river under it).</summary>
    public bool OverWater { get; init; } = true;
}

/// <summary>A named stretch of track whose collider a trigger switches on or off.</summary>
public sealed record TrackColliderSpan
{
    public string Name { get; init; } = "";

    public string Route { get; init; } = "main";

    /// <summary>Start of the span, in scene units along the route.</summary>
    public float From { get; init; }

    /// <summary>End of the span, in scene units along the route.</summary>
    public float To { get; init; }

    /// <summary>Whether the collider is on at the start; a disabled span stops the train like a buffer.</summary>
    public bool Enabled { get; init; } = true;
}
