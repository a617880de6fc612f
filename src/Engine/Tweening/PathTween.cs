using System.Numerics;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.Timing;

namespace TrainGame.Engine.Tweening;

/// <summary>
/// Carries a scene object along a path of points, by time (seconds for the whole path) or by
/// speed (scene units per second). Unless told otherwise it plays the whole path once after its
/// delay; <see cref="PlayPart"/> plays the stretch between two waypoints and stops there, and the
/// easing then shapes that stretch. It can turn the object along the path, keep position or
/// rotation axes as they are, and report each waypoint it reaches.
/// </summary>
public sealed partial class PathTween : Tween
{
    /// <summary>The easing of a path tween that sets none: an even pace.</summary>
    public const Ease DefaultEase = Ease.Linear;

    /// <summary>Shortest look-ahead, in scene units, so a look-ahead of 0 still follows the tangent.</summary>
    const float MinLookAheadUnits = 0.01f;

    static readonly IWaitable Finished = Wait.Until(static () => true);

    readonly Vector3[] points;
    readonly float amount;
    TweenPath? geometry;
    Action<int>? waypointAction;
    bool hasRun;
    bool running;
    int runSerial;
    int runTo;
    int nextWaypoint;
    float runStart;
    float runEnd;
    float runElapsed;
    float runDuration;

    internal PathTween(SceneObject target, IReadOnlyList<Vector3> points, float secondsOrSpeed) : base(target, DefaultEase)
    {
        this.points = [.. points];
        amount = float.IsNaN(secondsOrSpeed) ? 0 : secondsOrSpeed;
    }

    /// <summary>Length of the path in scene units.</summary>
    public float Length => Geometry.Length;

    /// <summary>Seconds of the tween's own time the whole path takes.</summary>
    public float Duration => !IsSpeedBased ? Math.Max(0, amount) : amount > 0 ? Length / amount : float.PositiveInfinity;

    internal override bool StaysAfterCompletion => !AutoKill;

    TweenPath Geometry => geometry ??= new TweenPath(points, Kind, IsClosed);

    bool IsFinished => IsKilled || (IsComplete && AutoKill);

    /// <summary>
    /// Puts the object at waypoint <paramref name="fromIndex"/> and plays on to waypoint
    /// <paramref name="toIndex"/>, where it stops; on a closed path the index one past the last
    /// point is the return to the start. Reaching the path's end completes the tween. The result
    /// is done when the part is over, the tween is killed or another part replaces this one.
    /// </summary>
    public IWaitable PlayPart(int fromIndex, int toIndex)
    {
        if (IsFinished) return Finished;
        var path = Geometry;
        fromIndex = Math.Clamp(fromIndex, 0, path.LastIndex);
        toIndex = Math.Clamp(toIndex, fromIndex, path.LastIndex);
        StartRun(fromIndex, toIndex);
        Play();
        MoveTo(runStart);
        return new PathPart(this, runSerial);
    }

    internal bool IsPlayingPart(int serial) => running && runSerial == serial && !IsKilled;

    private protected override void Begin()
    {
        if (!hasRun) StartRun(0, Geometry.LastIndex);
    }

    private protected override void Step(float seconds)
    {
        if (!running) return;
        runElapsed += seconds;
        bool ends = runElapsed >= runDuration;
        float distance = ends ? runEnd : runStart + (runEnd - runStart) * Easing.Evaluate(Ease, runElapsed / runDuration);
        MoveTo(distance);
        ReportWaypoints(distance);
        if (!ends || IsKilled) return;
        running = false;
        if (runTo == Geometry.LastIndex) Complete();
    }

    void StartRun(int fromIndex, int toIndex)
    {
        var path = Geometry;
        hasRun = true;
        running = true;
        IsComplete = false;
        runSerial++;
        runTo = toIndex;
        nextWaypoint = fromIndex + 1;
        runStart = path.DistanceOf(fromIndex);
        runEnd = path.DistanceOf(toIndex);
        runElapsed = 0;
        float stretch = runEnd - runStart;
        runDuration = stretch <= 0 || path.Length <= 0 ? 0 : Duration * (stretch / path.Length);
    }

    void ReportWaypoints(float distance)
    {
        var path = Geometry;
        while (nextWaypoint <= runTo && path.DistanceOf(nextWaypoint) <= distance && !IsKilled)
        {
            int index = nextWaypoint++;
            if (waypointAction is null) continue;
            try { waypointAction(path.IsClosed && index == points.Length ? 0 : index); }
            catch (Exception ex) { ReportException(ex, "waypoint action"); }
        }
    }

    void MoveTo(float distance)
    {
        var path = Geometry;
        var transform = Target.Transform;
        var current = IsLocal ? transform.LocalPosition : transform.Position;
        var position = Locked(path.PositionAt(distance), current);
        if (IsLocal) transform.LocalPosition = position;
        else transform.Position = position;
        if (OrientsToPath) Orient(path, distance, position, current);
    }

    void Orient(TweenPath path, float distance, Vector3 position, Vector3 current)
    {
        float ahead = Math.Max(LookAhead * path.Length, MinLookAheadUnits);
        var direction = Locked(path.PositionAt(distance + ahead), current) - position;
        // At the end of an open path there is nothing ahead: keep the heading of the way in.
        if (direction.LengthSquared() < 1e-10f) direction = position - Locked(path.PositionAt(distance - ahead), current);
        if (direction.LengthSquared() < 1e-10f) return;
        var transform = Target.Transform;
        var look = EulerMath.LookRotation(direction, Vector3.UnitY);
        if (LockedRotation != Axes.None)
        {
            var kept = IsLocal ? transform.LocalEulerAngles : transform.EulerAngles;
            look = EulerMath.FromEuler(AxesMath.Merge(EulerMath.ToEuler(look), kept, LockedRotation));
        }
        if (IsLocal) transform.LocalRotation = look;
        else transform.Rotation = look;
    }

    Vector3 Locked(Vector3 onPath, Vector3 current) => AxesMath.Merge(onPath, current, LockedPosition);

    sealed class PathPart(PathTween tween, int serial) : IWaitable
    {
        public bool IsDone => !tween.IsPlayingPart(serial);
    }
}
