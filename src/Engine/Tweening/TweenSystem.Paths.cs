using System.Numerics;
using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.Tweening;

public sealed partial class TweenSystem
{
    /// <summary>
    /// Carries <paramref name="target"/> along <paramref name="points"/> (world positions unless
    /// <see cref="PathTween.SetLocal"/>) in <paramref name="secondsOrSpeed"/> seconds for the whole
    /// path, or at that many scene units per second after <see cref="PathTween.SetSpeedBased"/>.
    /// With no points it logs one line and does nothing.
    /// </summary>
    public PathTween Path(SceneObject target, IReadOnlyList<Vector3> points, float secondsOrSpeed)
    {
        var tween = new PathTween(target, points, secondsOrSpeed);
        if (points.Count > 0) return Add(tween);
        World.Log.Warning($"Path tween on '{target.Path}' ignored: the path has no points");
        tween.Kill();
        return tween;
    }
}
