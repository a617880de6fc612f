using System.Numerics;
using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.Physics;

/// <summary>
/// What the game's rules call a rigid body: mass, linear drag, a kinematic flag, velocities, an
/// angular-velocity cap and torque. A <see cref="RigidBody"/> is simulated freely; a
/// <see cref="RailBody"/> is held to the rails as part of a <see cref="RailVehicle"/>.
/// Colliders on the body's object and its descendants (down to the next body) move with it.
/// </summary>
public abstract class PhysicsBody : Component
{
    float mass = 1f;

    internal PhysicsWorld? Physics;
    internal BodyProxy? Proxy;

    /// <summary>Mass in kilograms; values at or below zero read as a small positive mass.</summary>
    public float Mass { get => mass; set { mass = value > 1e-4f ? value : 1e-4f; OnMassChanged(); } }

    /// <summary>Linear drag per second, applied each physics step as v·(1 − drag·dt). Negative
    /// values are accepted unchanged and make the body speed up.</summary>
    public float Drag { get; set; }

    /// <summary>A kinematic body is not moved by forces: a rigid body follows its transform, a
    /// rail vehicle with any kinematic part halts.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>Cap on the angular speed, in radians per second. For a wheel of a rail vehicle it
    /// also caps the vehicle's speed at cap × wheel radius.</summary>
    public float MaxAngularVelocity { get; set; } = 7f;

    /// <summary>Linear velocity in world space, in scene units per second.</summary>
    public abstract Vector3 Velocity { get; set; }

    /// <summary>Angular velocity in world space, in radians per second.</summary>
    public abstract Vector3 AngularVelocity { get; set; }

    /// <summary>Adds a torque about world axes, in newton-metres, for the coming physics step.</summary>
    public abstract void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force);

    /// <summary>Adds a torque about the body's own axes, in newton-metres, for the coming step.</summary>
    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) =>
        AddTorque(Vector3.Transform(torque, Transform.Rotation), mode);

    protected virtual void OnMassChanged() { }

    /// <summary>How much of a fixed step a continuous force added now stands for: a whole step
    /// from a physics-step callback, the frame's share of a step from a per-frame callback, so
    /// a force added every frame has the same effect at any frame rate.</summary>
    protected float ForceWeight()
    {
        var clock = World.Clock;
        return clock.InFixedStep ? 1f : clock.FrameDeltaTime / clock.FixedDeltaTime;
    }

    protected internal override void OnEnable() => PhysicsWorld.Find(World)?.Register(this);
    protected internal override void OnDisable() => Physics?.MarkStructureDirty();
    protected internal override void OnDestroy() => Physics?.Unregister(this);

    protected internal override void OnCopied()
    {
        Physics = null;
        Proxy = null;
    }

    /// <summary>Enabled on a live, active object: the body takes part in the simulation.</summary>
    internal bool Governs => EffectiveEnabled && !SceneObject.IsDestroyed;

    /// <summary>The nearest enabled body on the collider's object or an ancestor.</summary>
    internal static PhysicsBody? Governing(Collider collider)
    {
        for (var t = collider.Transform; t is not null; t = t.Parent)
            foreach (var c in t.SceneObject.Components)
                if (c is PhysicsBody body && body.Governs) return body;
        return null;
    }
}
