namespace TrainGame.Game.Content.Plans.Events;

/// <summary>How a scripted train moves.</summary>
public enum TrainMover
{
    /// <summary>A physics rail vehicle driven by torque and negative drag (<c>MoveOnTrack</c>).</summary>
    MoveOnTrack,
    /// <summary>Straight moves between its track's points (<c>AITrainMovement</c>, started by "AI_Start").</summary>
    AiTrainMovement,
    /// <summary>A waypoint mover along its track (<c>MoveAI</c>).</summary>
    WaypointMover,
    /// <summary>One tween to a fixed position (<c>TweeningAI</c>).</summary>
    TweeningAI,
}

/// <summary>Which way a scripted train runs relative to the route.</summary>
public enum TrainDirection { Same, Opposite }

/// <summary>
/// A scripted train on a track of its own laid parallel to the route at the event's side and
/// offset, from <see cref="PlanEvent.At"/> for <see cref="Length"/>. Something else starts it: a
/// named trigger ("Trainmoment_L5", "AI_Start", "MoveAI", …) or a junction zone.
/// </summary>
public sealed record OtherTrainEvent : PlanEvent
{
    public TrainMover Mover { get; init; } = TrainMover.MoveOnTrack;

    /// <summary>Length of its track along the route, in scene units.</summary>
    public float Length { get; init; } = 400f;

    /// <summary>Where it stands on its track at the start, in scene units from the track's start.</summary>
    public float StartAt { get; init; }

    public TrainDirection Direction { get; init; } = TrainDirection.Same;

    /// <summary>Number of carriages behind its locomotive.</summary>
    public int Cars { get; init; } = 3;

    /// <summary>Linear drag of a <c>MoveOnTrack</c> train (the game sets −0.7 in "Level3", −0.5 elsewhere).</summary>
    public float Drag { get; init; } = -0.5f;

    /// <summary>Speed of the waypoint and straight-line movers, in scene units per second.</summary>
    public float Speed { get; init; } = 12f;

    /// <summary>Local position a <c>TweeningAI</c> train tweens to.</summary>
    public System.Numerics.Vector3? TweenTarget { get; init; }

    /// <summary>A "Box" trigger halts it here, in scene units from its track's start, or none.</summary>
    public float? HaltAt { get; init; }

    /// <summary>A "Destroy" trigger removes it here, in scene units from its track's start, or none.</summary>
    public float? DestroyAt { get; init; }

    /// <summary>Tag of the train's object ("Obstacle" lets it clear a signal).</summary>
    public string? Tag { get; init; }

    protected override string DefaultName => "OtherTrain";
}
