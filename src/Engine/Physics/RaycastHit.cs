using System.Numerics;
using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.Physics;

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RaycastHit(Vector3 Point, Vector3 Normal, float Distance, Collider Collider)
{
    public SceneObject SceneObject => Collider.SceneObject;
    public Transform Transform => Collider.Transform;

    /// <summary>The body the hit collider moves with, or null for a static one.</summary>
    public PhysicsBody? Body => Collider.AttachedBody;
}
