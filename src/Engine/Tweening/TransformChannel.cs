namespace TrainGame.Engine.Tweening;

/// <summary>The transform property a <see cref="TransformTween"/> drives.</summary>
public enum TransformChannel
{
    /// <summary>World position, in scene units.</summary>
    Position,

    /// <summary>Position relative to the parent, in scene units.</summary>
    LocalPosition,

    /// <summary>World rotation as Euler angles, in degrees.</summary>
    Rotation,

    /// <summary>Rotation relative to the parent as Euler angles, in degrees.</summary>
    LocalRotation,

    /// <summary>Local scale, a factor per axis.</summary>
    Scale,
}
