using System.Numerics;
using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.Tweening;

/// <summary>
/// Moves, turns or scales a scene object to a goal over a duration. Only the driven axes are
/// written; a position or scale tween of one axis leaves the others to whatever else moves them.
/// A rotation goes to its Euler angles the short way round each axis.
/// </summary>
public sealed class TransformTween : TimedTween
{
    /// <summary>The easing of a transform tween that sets none: quick off the mark, gentle arrival.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    readonly Vector3 goal;
    Vector3 from;
    Vector3 to;

    internal TransformTween(SceneObject target, TransformChannel channel, Axes axes, Vector3 goal, float seconds)
        : base(target, seconds, DefaultEase)
    {
        Channel = channel;
        Axes = axes;
        this.goal = goal;
    }

    public TransformChannel Channel { get; }

    /// <summary>The axes the tween drives.</summary>
    public Axes Axes { get; }

    bool IsRotation => Channel is TransformChannel.Rotation or TransformChannel.LocalRotation;

    private protected override void Begin()
    {
        from = Read();
        to = AxesMath.Merge(from, goal, Axes);
        if (IsRotation) to = from + ShortestTurn(to - from);
    }

    private protected override void Apply(float eased) => Write(Vector3.Lerp(from, to, eased));

    private protected override void ApplyEnd() => Write(to);

    Vector3 Read()
    {
        var t = Target.Transform;
        return Channel switch
        {
            TransformChannel.Position => t.Position,
            TransformChannel.LocalPosition => t.LocalPosition,
            TransformChannel.Rotation => t.EulerAngles,
            TransformChannel.LocalRotation => t.LocalEulerAngles,
            _ => t.LocalScale,
        };
    }

    void Write(Vector3 value)
    {
        var t = Target.Transform;
        switch (Channel)
        {
            // Positions and scales re-read the other axes, so tweens of different axes combine.
            case TransformChannel.Position: t.Position = AxesMath.Merge(t.Position, value, Axes); break;
            case TransformChannel.LocalPosition: t.LocalPosition = AxesMath.Merge(t.LocalPosition, value, Axes); break;
            case TransformChannel.Scale: t.LocalScale = AxesMath.Merge(t.LocalScale, value, Axes); break;
            // Rotations keep the undriven angles read at the start: reading Euler angles back each
            // frame can flip them to an equivalent triple and throw the tween off course.
            case TransformChannel.Rotation: t.EulerAngles = value; break;
            default: t.LocalEulerAngles = value; break;
        }
    }

    /// <summary>Each angle difference folded into [-180, 180) degrees.</summary>
    static Vector3 ShortestTurn(Vector3 delta) => new(Fold(delta.X), Fold(delta.Y), Fold(delta.Z));

    static float Fold(float degrees)
    {
        float d = (degrees + 180f) % 360f;
        if (d < 0) d += 360f;
        return d - 180f;
    }
}
