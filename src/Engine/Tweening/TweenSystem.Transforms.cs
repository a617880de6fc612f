using System.Numerics;
using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.Tweening;

public sealed partial class TweenSystem
{
    /// <summary>Moves the world position to <paramref name="to"/> over <paramref name="seconds"/>.</summary>
    public TransformTween Move(SceneObject target, Vector3 to, float seconds) =>
        Add(new TransformTween(target, TransformChannel.Position, Axes.All, to, seconds));

    /// <summary>Moves the world position along <paramref name="axes"/> to <paramref name="to"/>.</summary>
    public TransformTween Move(SceneObject target, Axes axes, float to, float seconds) =>
        Add(new TransformTween(target, TransformChannel.Position, axes, new Vector3(to), seconds));

    public TransformTween MoveLocal(SceneObject target, Vector3 to, float seconds) =>
        Add(new TransformTween(target, TransformChannel.LocalPosition, Axes.All, to, seconds));

    /// <summary>Moves the local position along <paramref name="axes"/>, e.g. a panel's local x.</summary>
    public TransformTween MoveLocal(SceneObject target, Axes axes, float to, float seconds) =>
        Add(new TransformTween(target, TransformChannel.LocalPosition, axes, new Vector3(to), seconds));

    /// <summary>Turns the world rotation to the Euler angles <paramref name="toDegrees"/>.</summary>
    public TransformTween Rotate(SceneObject target, Vector3 toDegrees, float seconds) =>
        Add(new TransformTween(target, TransformChannel.Rotation, Axes.All, toDegrees, seconds));

    /// <summary>Turns the world angle about <paramref name="axes"/> to <paramref name="toDegrees"/>,
    /// keeping the other angles.</summary>
    public TransformTween Rotate(SceneObject target, Axes axes, float toDegrees, float seconds) =>
        Add(new TransformTween(target, TransformChannel.Rotation, axes, new Vector3(toDegrees), seconds));

    public TransformTween RotateLocal(SceneObject target, Vector3 toDegrees, float seconds) =>
        Add(new TransformTween(target, TransformChannel.LocalRotation, Axes.All, toDegrees, seconds));

    public TransformTween RotateLocal(SceneObject target, Axes axes, float toDegrees, float seconds) =>
        Add(new TransformTween(target, TransformChannel.LocalRotation, axes, new Vector3(toDegrees), seconds));

    /// <summary>Turns by <paramref name="degrees"/> of Euler angles about the object's own axes
    /// or the world's.</summary>
    public RotateByTween RotateBy(SceneObject target, Vector3 degrees, float seconds, Space space = Space.Self) =>
        Add(new RotateByTween(target, degrees, space, seconds));

    /// <summary>Scales the local scale to <paramref name="to"/>.</summary>
    public TransformTween Scale(SceneObject target, Vector3 to, float seconds) =>
        Add(new TransformTween(target, TransformChannel.Scale, Axes.All, to, seconds));

    /// <summary>Scales the local scale along <paramref name="axes"/> to <paramref name="to"/>.</summary>
    public TransformTween Scale(SceneObject target, Axes axes, float to, float seconds) =>
        Add(new TransformTween(target, TransformChannel.Scale, axes, new Vector3(to), seconds));
}
