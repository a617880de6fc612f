using System.Numerics;
using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Scenery;

/// <summary>
/// One path for waypoint movers: the waypoint objects in path order. A path is a scene object
/// whose children are its waypoints; movers read the waypoints' world positions when they start.
/// </summary>
public sealed class PathManager : GameBehaviour
{
    /// <summary>The waypoints in path order.</summary>
    public Transform[] waypoints = [];

    /// <summary>
    /// Builds a path object named <paramref name="name"/> under <paramref name="parent"/> (at its
    /// origin) with one child waypoint per point, "Waypoint 0" first. The points are positions in
    /// the parent's frame, world positions without a parent.
    /// </summary>
    public static PathManager Create(World world, string name, IReadOnlyList<Vector3> points, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(points);
        var path = world.Create(name, parent);
        var children = new Transform[points.Count];
        for (int i = 0; i < points.Count; i++)
            children[i] = world.Create($"Waypoint {i}", points[i], path.Transform).Transform;
        var manager = path.AddComponent<PathManager>();
        manager.waypoints = children;
        return manager;
    }
}
