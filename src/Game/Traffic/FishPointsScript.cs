using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Traffic;

/// <summary>
/// Swims a fish through its waypoints, facing where it swims: in order, round and round, or to a
/// waypoint drawn at random each time it arrives within 1 unit of one.
/// </summary>
public sealed class FishPointsScript : GameBehaviour
{
    /// <summary>Distance at which a waypoint counts as reached, in scene units.</summary>
    const float ArrivalRadius = 1f;

    /// <summary>Visit the waypoints at random instead of in order.</summary>
    public bool isRandomMovement;
    /// <summary>The waypoints; five empty slots until the scene fills them.</summary>
    public SceneObject?[] wayPoints = new SceneObject?[5];
    /// <summary>The object that swims.</summary>
    public SceneObject? targetObj;
    /// <summary>Scene units per second.</summary>
    public int fishSpeed;
    /// <summary>Index of the waypoint headed for in ordered mode.</summary>
    public int randPoints;
    /// <summary>Index of the waypoint headed for in random mode; in ordered mode it mirrors <see cref="randPoints"/>.</summary>
    public int previousPoints;

    protected override void Start()
    {
        if (isRandomMovement) previousPoints = 0;
        else randPoints = 0;
    }

    protected override void Update()
    {
        var fish = targetObj!.Transform;
        var goal = wayPoints[isRandomMovement ? previousPoints : randPoints]!.Transform.Position;
        fish.Position = VectorMath.MoveTowards(fish.Position, goal, fishSpeed * Time.DeltaTime);
        fish.LookAt(goal);
        if (System.Numerics.Vector3.Distance(fish.Position, goal) >= ArrivalRadius) return;
        if (isRandomMovement) previousPoints = World.Platform.Random.Range(0, wayPoints.Length);
        else if (randPoints == wayPoints.Length - 1) randPoints = previousPoints = 0;
        else randPoints = previousPoints = previousPoints + 1;
    }
}
