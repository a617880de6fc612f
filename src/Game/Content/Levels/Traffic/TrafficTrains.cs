using System.Numerics;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Content.Plans.Events;
using TrainGame.Game.Traffic;

namespace TrainGame.Game.Content.Levels.Traffic;

/// <summary>
/// The movers of the other trains that run without wheels: <c>aiTrainMovement</c>, straight moves
/// between waypoints on the train's own track, started by an "AI_Start" trigger; and
/// <c>tweeningAI</c>, one tween of the train's local position to a fixed place.
/// </summary>
static class TrafficTrains
{
    /// <summary>
    /// The frame a <c>tweeningAI</c> train stands in. The tween goes to a fixed local position
    /// (the plan's <c>tweenTarget</c>), so the frame is placed where that position falls on the
    /// train's own track at its halting place (or the track's end the way it faces): the tween
    /// ends on the rails wherever the line runs.
    /// </summary>
    public static SceneObject TweenFrame(LevelContext c, SceneObject parent, ParallelTrack track, OtherTrainEvent e)
    {
        var end = track.Geometry.PoseAt(ScriptedTrains.EndOf(track, e)).Position;
        var frame = c.Kit.Create($"{e.ObjectName}Siding", parent.Transform);
        frame.Transform.Rotation = Quaternion.Identity;
        frame.Transform.Position = end - (e.TweenTarget ?? TweeningAI.Destination);
        return frame;
    }

    /// <summary>An <see cref="AITrainMovement"/> along <paramref name="points"/> (world positions on
    /// its track), waiting for its "AI_Start" trigger; the waypoints hang under the track.</summary>
    public static AITrainMovement RunStraight(LevelContext c, SceneObject train, ParallelTrack track, OtherTrainEvent e, IReadOnlyList<Vector3> points)
    {
        var holder = c.Kit.Create($"{e.ObjectName}Waypoints", track.Piece.Transform);
        var mover = train.AddComponent<AITrainMovement>();
        mover._WayPoints = [.. points.Select((p, i) => Waypoint(c, holder, i, p))];
        mover._Speed = e.Speed;
        return mover;
    }

    static Transform Waypoint(LevelContext c, SceneObject holder, int index, Vector3 world)
    {
        var point = c.Kit.Create($"Waypoint {index}", holder.Transform);
        point.Transform.Position = world;
        return point.Transform;
    }
}
