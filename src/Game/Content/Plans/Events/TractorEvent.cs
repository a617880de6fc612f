namespace TrainGame.Game.Content.Plans.Events;

/// <summary>The axis a <c>FrontBackMove</c> shuttles along.</summary>
public enum MotionAxis { FrontBack, LeftRight, UpDown }

/// <summary>A back-and-forth motion (<c>FrontBackMove</c>).</summary>
public sealed record FrontBackMotion
{
    /// <summary>Speed, in scene units per second.</summary>
    public float Speed { get; init; } = 3f;

    /// <summary>Seconds moving the first way before turning back.</summary>
    public float LTime { get; init; } = 4f;

    /// <summary>Seconds moving back before turning again.</summary>
    public float RTime { get; init; } = 4f;

    public MotionAxis Axis { get; init; } = MotionAxis.FrontBack;
}

/// <summary>A tractor (tag "tractor") near the line. It drives off along <see cref="Path"/> when the
/// horn sounds near it, or shuttles by <see cref="FrontBack"/> once a "TractorMove" or
/// "ChangeTrack" trigger starts it.</summary>
public sealed record TractorEvent : PlanEvent
{
    public FrontBackMotion? FrontBack { get; init; }

    public MoverPath? Path { get; init; }

    protected override string DefaultName => "Tractor";
}
