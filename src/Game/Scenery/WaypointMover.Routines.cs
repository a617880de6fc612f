using System.Collections;
using System.Numerics;
using TrainGame.Engine.Timing;

namespace TrainGame.Game.Scenery;

/// <summary>The mover's waiting routines: joining the path, travelling it segment by segment,
/// stopping at waypoints and what happens at its end.</summary>
public sealed partial class WaypointMover
{
    IEnumerator Move()
    {
        // A mover started again after a stop goes on, in path order, from the waypoint it last reached.
        currentPoint = Math.Clamp(currentPoint, 0, waypoints.Length - 1);
        repeat = false;
        if (moveToPath)
        {
            yield return Wait.Seconds(carStartForWait);
            yield return MoveToPath();
        }
        else
        {
            FillInOrder();
            Place(wpPos[currentPoint]);
            if (orientToPath && currentPoint < wpPos.Length - 1) Transform.LookAt(ToWorld(wpPos[currentPoint + 1]));
        }
        if (looptype == LoopType.random) StartCoroutine(ReachedEnd());
        else
        {
            CreateTween();
            StartCoroutine(NextWaypoint(currentPoint));
        }
    }

    /// <summary>Travels from where the object stands to the first waypoint, on a curve shaped by
    /// up to two waypoints after it.</summary>
    IEnumerator MoveToPath()
    {
        // The joining path holds as many points as the path, at most 4, and at least 2 so that
        // a path of one waypoint is still walked to.
        int k = Math.Clamp(waypoints.Length, 2, 4);
        wpPos = new Vector3[k];
        wpPos[0] = local ? Transform.LocalPosition : Transform.Position;
        for (int i = 1; i < k; i++) wpPos[i] = PositionOf(waypoints[i - 1]);
        CreateTween();
        yield return tween!.PlayPart(0, 1);
        moveToPath = false;
        currentPoint = 0;
        tween.Kill();
        FillInOrder();
    }

    /// <summary>Travels the path segment by segment from segment <paramref name="firstSegment"/>
    /// (0 on every tour after the first).</summary>
    IEnumerator NextWaypoint(int firstSegment = 0)
    {
        for (int p = firstSegment; ; p++)
        {
            int run = generation;
            if (p >= wpPos.Length - 1)
            {
                if (looptype is LoopType.none or LoopType.loop)
                {
                    SendMessages();
                    if (run != generation) yield break;
                    if (StopTimeHere > 0) yield return WaitDelay();
                }
                // A path of one point has no segment to travel: going round again would never wait.
                if (wpPos.Length < 2) EndHere();
                else StartCoroutine(ReachedEnd());
                yield break;
            }
            SendMessages();
            if (run != generation) yield break;
            if (StopTimeHere > 0) yield return WaitDelay();
            while (waiting) yield return null;
            PlayClip(walkAnim);
            yield return tween!.PlayPart(p, p + 1);
            if (repeat) currentPoint--;
            else if (looptype == LoopType.random) currentPoint = rndArray[++rndIndex];
            else currentPoint++;
        }
    }

    /// <summary>Stands at the waypoint for its stop time; a pause ends the stop at once.</summary>
    IEnumerator WaitDelay()
    {
        tween?.Pause();
        PlayClip(idleAnim);
        double end = Time.Time + StopTimeHere;
        while (!waiting && Time.Time < end) yield return null;
    }

    IEnumerator ReachedEnd()
    {
        switch (looptype)
        {
            case LoopType.none:
                EndHere();
                yield break;
            case LoopType.loop when closePath:
                var closing = tween!.PlayPart(currentPoint, wpPos.Length);
                PlayClip(walkAnim);
                yield return closing;
                break;
            case LoopType.pingPong:
                tween?.Kill();
                repeat = !repeat;
                if (repeat) FillReversed();
                else FillInOrder();
                CreateTween();
                break;
            case LoopType.random:
                Shuffle();
                CreateTween();
                break;
        }
        if (looptype == LoopType.loop) currentPoint = 0;
        StartCoroutine(NextWaypoint());
    }

    void EndHere()
    {
        tween?.Kill();
        tween = null;
        PlayClip(idleAnim);
    }

    void SendMessages()
    {
        if (_messages.Count != waypoints.Length || _messages.Count == 0) return;
        _messages[currentPoint].SendTo(SceneObject);
    }

    float StopTimeHere => StopAtPoint is { } stops && currentPoint < stops.Length ? stops[currentPoint] : 0;
}
