using System.Numerics;
using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.Physics;

/// <summary>What a collision callback receives: the other collider and the first contact point.</summary>
public sealed class Collision
{
    public Collision(Collider collider, Vector3 firstContactPoint, Vector3 relativeVelocity)
    {
        Collider = collider;
        FirstContactPoint = firstContactPoint;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; }

    public SceneObject SceneObject => Collider.SceneObject;
    public Transform Transform => Collider.Transform;

    /// <summary>The body the other collider moves with, or null for a static one.</summary>
    public PhysicsBody? Body => Collider.AttachedBody;

    /// <summary>A point where the two touched, in world space.</summary>
    public Vector3 FirstContactPoint { get; }

    /// <summary>Velocity of the receiving object relative to the other, in scene units per second.</summary>
    public Vector3 RelativeVelocity { get; }
}
