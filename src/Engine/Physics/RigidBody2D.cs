using System.Numerics;
using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.Physics;

/// <summary>
/// A body of the flat (x, y) world of screen-space toys: each physics step its velocity moves
/// the transform in world x and y. It feels no gravity and no contacts; colliders on its object
/// follow the transform like any moved static collider.
/// </summary>
public sealed class RigidBody2D : Component
{
    internal PhysicsWorld? Physics;

    /// <summary>Velocity in world x and y, in scene units per second.</summary>
    public Vector2 Velocity { get; set; }

    internal void Advance(float dt)
    {
        if (Velocity == Vector2.Zero) return;
        Transform.Position += new Vector3(Velocity * dt, 0f);
    }

    protected internal override void OnEnable() => PhysicsWorld.Find(World)?.Register(this);
    protected internal override void OnDestroy() => Physics?.Unregister(this);
    protected internal override void OnCopied() => Physics = null;
}
