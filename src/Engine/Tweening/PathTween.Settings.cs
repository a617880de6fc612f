namespace TrainGame.Engine.Tweening;

/// <summary>The shape and manner of a path tween, set fluently before it first plays: a part
/// already playing keeps the distances it was started with.</summary>
public sealed partial class PathTween
{
    public PathKind Kind { get; private set; } = PathKind.Linear;
    public bool IsClosed { get; private set; }

    /// <summary>The points are local positions (relative to the parent) rather than world positions.</summary>
    public bool IsLocal { get; private set; }

    public bool OrientsToPath { get; private set; }

    /// <summary>How far ahead the object looks when it orients, as a fraction of the path's length (0 to 1).</summary>
    public float LookAhead { get; private set; }

    /// <summary>Rotation axes that keep their angle while the object orients.</summary>
    public Axes LockedRotation { get; private set; }

    /// <summary>Position axes that keep their value while the object moves.</summary>
    public Axes LockedPosition { get; private set; }

    /// <summary>True when the tween's number is a speed in scene units per second, false when it
    /// is the seconds the whole path takes.</summary>
    public bool IsSpeedBased { get; private set; }

    /// <summary>Whether the tween leaves the system when it reaches the path's end; without it the
    /// tween stays, paused at the end, and can play parts again.</summary>
    public bool AutoKill { get; private set; } = true;

    public PathTween SetPathKind(PathKind kind) { Kind = kind; geometry = null; return this; }
    public PathTween SetClosed(bool closed = true) { IsClosed = closed; geometry = null; return this; }
    public PathTween SetLocal(bool local = true) { IsLocal = local; return this; }
    public PathTween SetSpeedBased(bool speedBased = true) { IsSpeedBased = speedBased; return this; }
    public PathTween SetAutoKill(bool autoKill) { AutoKill = autoKill; return this; }
    public PathTween SetLockPosition(Axes axes) { LockedPosition = axes; return this; }

    /// <summary>Turns the object's forward axis towards the point <paramref name="lookAhead"/>
    /// (a fraction of the path's length) ahead, keeping the angles of <paramref name="lockedRotation"/>.</summary>
    public PathTween SetOrientToPath(float lookAhead = 0f, Axes lockedRotation = Axes.None)
    {
        OrientsToPath = true;
        LookAhead = float.IsNaN(lookAhead) ? 0 : Math.Clamp(lookAhead, 0f, 1f);
        LockedRotation = lockedRotation;
        return this;
    }

    /// <summary>Calls <paramref name="action"/> with the index of each waypoint the object
    /// reaches; the return to the start of a closed path reports 0.</summary>
    public PathTween OnWaypoint(Action<int> action) { waypointAction = action; return this; }
}
