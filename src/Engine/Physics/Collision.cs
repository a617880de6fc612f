using System.Numerics;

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

    public Collider Collider { get; }
    public Scenes.SceneObject SceneObject => Collider.SceneObject;
    public Vector3 FirstContactPoint { get; }
    public Vector3 RelativeVelocity { get; }
}
