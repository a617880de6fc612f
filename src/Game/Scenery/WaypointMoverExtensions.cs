using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Scenery;

/// <summary>The two ways the game's rules drive a waypoint mover on a scene object they hold.</summary>
public static class WaypointMoverExtensions
{
    /// <summary>
    /// Enables the object's waypoint mover, first setting its speed when <paramref name="speed"/>
    /// is given. A mover the scene left disabled with <c>onStart</c> set starts along its path
    /// before its first frame; enabling it again does nothing more. Returns false when the object
    /// is missing or has no mover.
    /// </summary>
    public static bool EnableWaypointMover(this SceneObject? target, float? speed = null)
    {
        if (target?.GetComponent<WaypointMover>() is not { } mover) return false;
        if (speed is { } value) mover.speed = value;
        mover.Enabled = true;
        return true;
    }

    /// <summary>Stops the object's waypoint mover where it stands. Returns false when the object
    /// is missing or has no mover.</summary>
    public static bool StopWaypointMover(this SceneObject? target)
    {
        if (target?.GetComponent<WaypointMover>() is not { } mover) return false;
        mover.Stop();
        return true;
    }
}
