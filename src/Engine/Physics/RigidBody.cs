using System.Numerics;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace TrainGame.Engine.Physics;

/// <summary>
/// A freely simulated body: gravity, contacts, forces and torques move it and its transform
/// follows. Kinematic, it follows its transform instead (moved by tweens or paths) and pushes
/// dynamic bodies out of its way. Drag is this engine's own per-step v·(1 − drag·dt), not the
/// library's damping, so negative drag works.
/// </summary>
public sealed class RigidBody : PhysicsBody
{
    Vector3 pendingForce, pendingTorque, pendingImpulse, pendingAngularImpulse;
    Vector3? pendingVelocity, pendingAngularVelocity;
    RigidBodyConstraints? appliedConstraints;

    /// <summary>Angular drag per second, applied each step as ω·(1 − drag·dt).</summary>
    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>Whether gravity pulls the body (when it is not kinematic).</summary>
    public bool UseGravity { get; set; } = true;

    /// <summary>World axes the body may not move along or turn about.</summary>
    public RigidBodyConstraints Constraints { get; set; }

    internal bool MassChanged = true;

    public override Vector3 Velocity
    {
        get => pendingVelocity ?? (Proxy is { } p ? (Vector3)p.Body.Velocity : Vector3.Zero);
        set => pendingVelocity = value;
    }

    public override Vector3 AngularVelocity
    {
        get => pendingAngularVelocity ?? (Proxy is { } p ? (Vector3)p.Body.AngularVelocity : Vector3.Zero);
        set => pendingAngularVelocity = value;
    }

    /// <summary>Pushes the body through its centre of mass: a force in newtons for the coming
    /// step, or an impulse in newton-seconds.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (mode == ForceMode.Impulse) pendingImpulse += force;
        else pendingForce += force * ForceWeight();
    }

    public override void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (mode == ForceMode.Impulse) pendingAngularImpulse += torque;
        else pendingTorque += torque * ForceWeight();
    }

    /// <summary>
    /// Pushes the body away from <paramref name="position"/> with <paramref name="force"/> scaled
    /// by 1 − distance / <paramref name="radius"/>; nothing beyond the radius (a radius of 0
    /// reaches everywhere at full force). <paramref name="upwardsModifier"/> lowers the apparent
    /// centre of the blast, in scene units, so the push lifts.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 position, float radius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        var center = Transform.Position;
        float distance = Vector3.Distance(center, position);
        if (radius > 0 && distance > radius) return;
        var away = center - (position - new Vector3(0, upwardsModifier, 0));
        var direction = away.LengthSquared() > 1e-12f ? Vector3.Normalize(away) : Vector3.UnitY;
        float falloff = radius > 0 ? 1f - distance / radius : 1f;
        AddForce(direction * (force * falloff), mode);
    }

    protected override void OnMassChanged() => MassChanged = true;

    /// <summary>Hands the forces, drag and set velocities of this step to the library body.</summary>
    internal void ApplyBeforeStep(JBody body, float dt)
    {
        body.AffectedByGravity = UseGravity;
        if (appliedConstraints != Constraints)
        {
            body.AllowedMotion = AllowedMotion(Constraints);
            appliedConstraints = Constraints;
        }
        if (IsKinematic)
        {
            ClearPending();
            return;
        }
        if (pendingVelocity is { } v) body.Velocity = v;
        if (pendingAngularVelocity is { } w) body.AngularVelocity = w;
        float inverseMass = 1f / Mass;
        if (pendingImpulse != Vector3.Zero) body.Velocity += pendingImpulse * inverseMass;
        if (pendingAngularImpulse != Vector3.Zero) body.AngularVelocity += TransformInverseInertia(body, pendingAngularImpulse);
        if (pendingForce != Vector3.Zero) body.AddForce(pendingForce);
        if (pendingTorque != Vector3.Zero) body.Torque += pendingTorque;
        if (body.IsActive)
        {
            if (Drag != 0) body.Velocity *= MathF.Max(0f, 1f - Drag * dt);
            if (AngularDrag != 0) body.AngularVelocity *= MathF.Max(0f, 1f - AngularDrag * dt);
        }
        ClearPending();
    }

    /// <summary>Applies the angular cap after the library has moved the body.</summary>
    internal void ApplyAfterStep(JBody body)
    {
        if (IsKinematic) return;
        Vector3 w = body.AngularVelocity;
        float cap = MathF.Max(0f, MaxAngularVelocity);
        if (w.LengthSquared() > cap * cap) body.AngularVelocity = w * (cap / w.Length());
    }

    static Vector3 TransformInverseInertia(JBody body, Vector3 angularImpulse)
    {
        ref var data = ref body.Data;
        return Jitter2.LinearMath.JVector.Transform(angularImpulse, data.InverseInertiaWorld);
    }

    static MotionAxes AllowedMotion(RigidBodyConstraints c)
    {
        var axes = MotionAxes.All;
        if (c.HasFlag(RigidBodyConstraints.FreezePositionX)) axes &= ~MotionAxes.LinearX;
        if (c.HasFlag(RigidBodyConstraints.FreezePositionY)) axes &= ~MotionAxes.LinearY;
        if (c.HasFlag(RigidBodyConstraints.FreezePositionZ)) axes &= ~MotionAxes.LinearZ;
        if (c.HasFlag(RigidBodyConstraints.FreezeRotationX)) axes &= ~MotionAxes.AngularX;
        if (c.HasFlag(RigidBodyConstraints.FreezeRotationY)) axes &= ~MotionAxes.AngularY;
        if (c.HasFlag(RigidBodyConstraints.FreezeRotationZ)) axes &= ~MotionAxes.AngularZ;
        return axes;
    }

    void ClearPending()
    {
        pendingForce = pendingTorque = pendingImpulse = pendingAngularImpulse = Vector3.Zero;
        pendingVelocity = pendingAngularVelocity = null;
    }

    protected internal override void OnCopied()
    {
        base.OnCopied();
        ClearPending();
        MassChanged = true;
        appliedConstraints = null;
    }
}
