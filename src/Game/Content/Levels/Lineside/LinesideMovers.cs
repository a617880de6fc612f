using System.Numerics;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.Tweening;
using TrainGame.Game.Content.Plans;
using TrainGame.Game.Scenery;

namespace TrainGame.Game.Content.Levels.Lineside;

/// <summary>Gives a lineside object the waypoint mover of its plan path.</summary>
static class LinesideMovers
{
    /// <summary>
    /// A mover on <paramref name="owner"/> along <paramref name="worldPoints"/> (the plan's points
    /// already placed in the world), set as the plan says. <paramref name="waiting"/> leaves it
    /// disabled for a trigger, the horn or a rule of the level to enable; it then starts at once
    /// because <c>onStart</c> is set unless the plan turned it off.
    /// </summary>
    public static WaypointMover Attach(LevelContext c, SceneObject owner, Transform pathParent, MoverPath path, IReadOnlyList<Vector3> worldPoints, bool waiting)
    {
        var container = PathManager.Create(c.World, $"{owner.Name}Path", ToLocal(pathParent, worldPoints), pathParent);
        var mover = owner.AddComponent<WaypointMover>();
        mover.pathContainer = container;
        mover.pathtype = path.Curved ? PathKind.CatmullRom : PathKind.Linear;
        mover.closePath = path.Closed;
        mover.orientToPath = path.Orient;
        mover.lockAxis = Axes.X | Axes.Z;
        mover.speed = path.Speed;
        mover.StopAtPoint = [.. path.Stops];
        mover.onStart = path.OnStart;
        mover.looptype = path.Loop switch
        {
            LoopType.Loop => WaypointMover.LoopType.loop,
            LoopType.PingPong => WaypointMover.LoopType.pingPong,
            LoopType.Random => WaypointMover.LoopType.random,
            _ => WaypointMover.LoopType.none,
        };
        mover.Enabled = !waiting;
        return mover;
    }

    /// <summary>The way an object first faces: from the path's first point towards its second.</summary>
    public static Quaternion FacingAlong(IReadOnlyList<Vector3> worldPoints, Quaternion fallback)
    {
        if (worldPoints.Count < 2) return fallback;
        var d = worldPoints[1] - worldPoints[0];
        d.Y = 0;
        return d.LengthSquared() < 1e-4f ? fallback : Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(d.X, d.Z));
    }

    static Vector3[] ToLocal(Transform parent, IReadOnlyList<Vector3> world) => [.. world.Select(parent.InverseTransformPoint)];
}
