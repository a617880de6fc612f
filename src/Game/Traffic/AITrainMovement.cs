using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Traffic;

/// <summary>
/// Another train that, once started, runs in straight lines from waypoint to waypoint and stays
/// at the last one. Its rotation is left as it is. The train's "AI_Start" trigger row sets
/// <see cref="_IsStart"/> through the volume's <see cref="AIStartColliderManager"/>.
/// </summary>
public sealed class AITrainMovement : GameBehaviour
{
    /// <summary>The last one started.</summary>
    public static AITrainMovement? instance;

    /// <summary>Motion enabled; false until the trigger sets it, never cleared.</summary>
    public bool _IsStart;
    /// <summary>The points to visit, in order.</summary>
    public Transform[] _WayPoints = [];
    /// <summary>Scene units per second.</summary>
    public float _Speed = 2f;
    /// <summary>Distance at which a waypoint counts as reached, in scene units.</summary>
    public float _fWayPointRadius = 1f;
    /// <summary>Index of the waypoint headed for.</summary>
    public int waypointID;

    Transform _transform = null!;

    protected override void Start()
    {
        instance = this;
        waypointID = 0;
        _transform = Transform;
    }

    protected override void Update()
    {
        if (!_IsStart || _WayPoints.Length == 0) return;
        if (System.Numerics.Vector3.Distance(_transform.Position, _WayPoints[waypointID].Position) <= _fWayPointRadius)
            waypointID = Math.Min(waypointID + 1, _WayPoints.Length - 1);
        _transform.Position = VectorMath.MoveTowards(_transform.Position, _WayPoints[waypointID].Position, _Speed * Time.DeltaTime);
    }
}
