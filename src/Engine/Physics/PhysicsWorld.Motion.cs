/*
 * Carries poses between scene transforms and the library's bodies around each fixed step.
 * FixedStep calls AdvanceMovers, then PrepareBodies, steps the library and ends with FinishBodies.
 * Static and kinematic bodies follow their transforms, while dynamic bodies drive theirs.
 * SeenVersion tells a fresh change to a transform from one already dealt with, and the target pose
 * that MoveKinematic stores before the step is what FinishBodies corrects towards after it.
 */
using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace TrainGame.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>A kinematic body asked to move farther than this in one step, in scene units, is
    /// put there instead of swept there, so placing a train does not fling what it passes.</summary>
    const float TeleportDistance = 10f;

    /// <summary>
    /// Runs before PrepareBodies so that the poses read there as kinematic targets already include
    /// this step's movement.
    /// </summary>
    void AdvanceMovers(float dt)
    {
        var network = Tracks;
        for (int i = 0; i < vehicles.Count; i++)
            if (vehicles[i].IsActiveAndEnabled) vehicles[i].Advance(dt, network);
        for (int i = 0; i < flatBodies.Count; i++)
            if (flatBodies[i].IsActiveAndEnabled) flatBodies[i].Advance(dt);
    }

    void PrepareBodies(float dt)
    {
        // Goes first, since a body that turns dynamic gets new shapes and a dirty mass here, and
        // the loop below settles that mass before forces are applied.
        RefreshMotionTypes();
        // FollowStatic only flags a rebuild in this loop. EnsureStructure does it afterwards,
        // because destroying a proxy removes it from this list and would shift the indices.
        for (int i = 0; i < proxies.Count; i++)
        {
            var proxy = proxies[i];
            if (proxy.MassDirty || proxy.Owner is RigidBody { MassChanged: true }) UpdateMass(proxy);
            switch (proxy.Kind)
            {
                case BodyKind.Static: FollowStatic(proxy, dt); break;
                case BodyKind.Kinematic: MoveKinematic(proxy, dt); break;
                default: PrepareDynamic(proxy, dt); break;
            }
        }
        // A static collider whose scale changed gets new shapes before the step.
        EnsureStructure();
    }

    /// <summary>A rigid body switched between kinematic and dynamic: dynamic bodies need convex
    /// shapes and a mass, so their colliders are rebuilt now.</summary>
    void RefreshMotionTypes()
    {
        bool rebuild = false;
        foreach (var proxy in proxies)
        {
            // A static body that FollowStatic made kinematic in an earlier step returns to Static
            // here.
            var wanted = proxy.Kind switch
            {
                BodyKind.Dynamic => MotionType.Dynamic,
                BodyKind.Kinematic => MotionType.Kinematic,
                _ => MotionType.Static,
            };
            if (proxy.Body.MotionType == wanted) continue;
            proxy.Body.MotionType = wanted;
            if (wanted != MotionType.Dynamic) continue;
            foreach (var c in proxy.Colliders) c.ShapeDirty = true;
            proxy.MassDirty = true;
            rebuild = true;
        }
        if (!rebuild) return;
        structureDirty = true;
        EnsureStructure();
    }

    void FollowStatic(BodyProxy proxy, float dt)
    {
        var t = proxy.Transform;
        if (t.Version == proxy.SeenVersion) return;
        proxy.SeenVersion = t.Version;
        var position = t.Position;
        var rotation = t.Rotation;
        // Taking the rigid pose out of LocalToWorld leaves scale and shear. A collider scaled by 2
        // gives 2 on the diagonal wherever it stands, so plain movement matches ShapeFrame and a
        // new scale does not.
        Matrix4x4.Invert(PhysicsMath.Frame(position, rotation), out var toFrame);
        if (!NearlyEqual(t.LocalToWorld * toFrame, proxy.ShapeFrame))
        {
            // The rebuild makes a new body at the current pose, so no velocity is needed.
            proxy.Solitary!.ShapeDirty = true;
            structureDirty = true;
            return;
        }
        var body = proxy.Body;
        if (Vector3.DistanceSquared(position, body.Position) < 1e-10f && PhysicsMath.SameRotation(rotation, body.Orientation)) return;
        proxy.Moved = true;
        body.MotionType = MotionType.Kinematic;
        MoveKinematic(proxy, dt);
    }

    static void MoveKinematic(BodyProxy proxy, float dt)
    {
        (proxy.Owner as RigidBody)?.ApplyBeforeStep(proxy.Body, dt);
        proxy.ReadTargetPose(out var position, out var rotation);
        proxy.TargetPosition = position;
        proxy.TargetRotation = rotation;
        var body = proxy.Body;
        var delta = position - (Vector3)body.Position;
        if (delta.LengthSquared() > TeleportDistance * TeleportDistance)
        {
            body.Position = position;
            body.Orientation = rotation;
            // A velocity left from the last step would carry the body off the target it was just
            // put on.
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
            return;
        }
        // Covers the whole gap in one step: 0.5 units with a dt of 0.02 gives 25 units per second.
        body.Velocity = delta / dt;
        body.AngularVelocity = PhysicsMath.AngularVelocity(body.Orientation, rotation, dt);
    }

    static void PrepareDynamic(BodyProxy proxy, float dt)
    {
        var t = proxy.Transform;
        var body = proxy.Body;
        // FinishBodies records the version after its own writes, so a difference here means
        // something else changed the transform. The body keeps its velocity.
        if (t.Version != proxy.SeenVersion)
        {
            // Moved by hand (or with its parent): put it there.
            body.Position = t.Position;
            body.Orientation = t.Rotation;
            proxy.SeenVersion = t.Version;
        }
        ((RigidBody)proxy.Owner!).ApplyBeforeStep(body, dt);
    }

    void FinishBodies()
    {
        for (int i = 0; i < proxies.Count; i++)
        {
            var proxy = proxies[i];
            var body = proxy.Body;
            switch (proxy.Kind)
            {
                case BodyKind.Kinematic:
                    // Integration rounding is corrected only when it shows, since moving a body by
                    // hand drops its cached contacts.
                    if (Vector3.DistanceSquared(body.Position, proxy.TargetPosition) > 1e-8f) body.Position = proxy.TargetPosition;
                    if (!PhysicsMath.SameRotation(body.Orientation, proxy.TargetRotation)) body.Orientation = proxy.TargetRotation;
                    break;
                case BodyKind.Dynamic:
                    ((RigidBody)proxy.Owner!).ApplyAfterStep(body);
                    if (!body.IsActive) break;
                    var t = proxy.Transform;
                    t.Position = body.Position;
                    t.Rotation = body.Orientation;
                    // Read after both writes; an earlier value would make PrepareDynamic take this
                    // write-back for a move by hand.
                    proxy.SeenVersion = t.Version;
                    break;
            }
        }
    }

    static bool NearlyEqual(in Matrix4x4 a, in Matrix4x4 b)
    {
        // The differences of twelve elements share one limit of 0.0001. The fourth column is left
        // out because it is 0, 0, 0, 1 in an affine matrix.
        var d = a - b;
        return MathF.Abs(d.M11) + MathF.Abs(d.M12) + MathF.Abs(d.M13) + MathF.Abs(d.M21) + MathF.Abs(d.M22) + MathF.Abs(d.M23)
            + MathF.Abs(d.M31) + MathF.Abs(d.M32) + MathF.Abs(d.M33) + MathF.Abs(d.M41) + MathF.Abs(d.M42) + MathF.Abs(d.M43) < 1e-4f;
    }
}
