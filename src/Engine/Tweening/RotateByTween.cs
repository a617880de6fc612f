using System.Numerics;
using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.Tweening;

/// <summary>
/// Turns a scene object by an amount of Euler angles over a duration, in its own axes or the
/// world's, as <see cref="Transform.Rotate"/> would; amounts beyond 360 degrees spin round.
/// </summary>
public sealed class RotateByTween : TimedTween
{
    readonly Vector3 degrees;
    Quaternion start;

    internal RotateByTween(SceneObject target, Vector3 degrees, Space space, float seconds)
        : base(target, seconds, TransformTween.DefaultEase)
    {
        this.degrees = degrees;
        Space = space;
    }

    public Space Space { get; }

    private protected override void Begin() =>
        start = Space == Space.Self ? Target.Transform.LocalRotation : Target.Transform.Rotation;

    private protected override void Apply(float eased)
    {
        var turn = EulerMath.FromEuler(degrees * eased);
        if (Space == Space.Self) Target.Transform.LocalRotation = start * turn;
        else Target.Transform.Rotation = turn * start;
    }

    private protected override void ApplyEnd() => Apply(1f);
}
