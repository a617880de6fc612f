using System.Numerics;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.Tweening;

namespace TrainGame.Game.Scenery;

/// <summary>The positions handed to the path tween, the tween itself and the random order.</summary>
public sealed partial class WaypointMover
{
    /// <summary>Where the mover puts its object for <paramref name="waypoint"/>: raised by
    /// <see cref="sizeToAdd"/>, and in the parent's frame when the mover moves the local position.</summary>
    Vector3 PositionOf(Transform waypoint)
    {
        var world = waypoint.Position + new Vector3(0, sizeToAdd, 0);
        return local && Transform.Parent is { } parent ? parent.InverseTransformPoint(world) : world;
    }

    Vector3 ToWorld(Vector3 position) => local && Transform.Parent is { } parent ? parent.TransformPoint(position) : position;

    void Place(Vector3 position)
    {
        if (local) Transform.LocalPosition = position;
        else Transform.Position = position;
    }

    void FillInOrder()
    {
        wpPos = new Vector3[waypoints.Length];
        for (int i = 0; i < wpPos.Length; i++) wpPos[i] = PositionOf(waypoints[i]);
    }

    void FillReversed()
    {
        FillInOrder();
        Array.Reverse(wpPos);
    }

    /// <summary>Builds the paused tween through <see cref="wpPos"/> with the mover's settings.</summary>
    void CreateTween()
    {
        PlayClip(walkAnim);
        var path = Tweens.Path(SceneObject, wpPos, originSpeed)
            .SetPathKind(pathtype).SetClosed(closePath).SetLocal(local).SetAutoKill(false);
        if (orientToPath || lockAxis != Axes.None) path.SetOrientToPath(lookAhead, lockAxis);
        if (lockPosition != Axes.None) path.SetLockPosition(lockPosition);
        if (timeValue == TimeValue.speed) path.SetSpeedBased().SetEase(Ease.Linear);
        else path.SetEase(easetype);
        path.Pause();
        tween = path;
        if (speed != originSpeed) ChangeSpeed(speed);
    }

    /// <summary>A new tour in random order that starts at the waypoint where the mover stands.</summary>
    void Shuffle()
    {
        rndIndex = 0;
        FillInOrder();
        tween?.Kill();
        int n = wpPos.Length;
        rndArray = new int[n];
        for (int i = 0; i < n; i++) rndArray[i] = i;
        var random = rand ?? World.Platform.Random;
        for (int m = n; m >= 2; m--) Swap(random.Range(0, m), m - 1);
        int here = Array.IndexOf(rndArray, currentPoint);
        if (here > 0) Swap(here, 0);
        if (n > 0) rndArray[0] = currentPoint;
    }

    void Swap(int a, int b)
    {
        (wpPos[a], wpPos[b]) = (wpPos[b], wpPos[a]);
        (rndArray[a], rndArray[b]) = (rndArray[b], rndArray[a]);
    }
}
