/*
 * Creates and removes the library's bodies and shapes to match the registered components.
 * EnsureStructure first gives governing bodies their proxies, then SyncCollider attaches each
 * participating collider to its governing body's proxy, or to a static body of its own, whose
 * proxy names it as Solitary. Attach and Detach keep the library body, the shape index, the
 * collider's shapes and the proxy's collider list in step. Mass is only marked dirty along the
 * way; PrepareBodies later has UpdateMass settle it.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace TrainGame.Engine.Physics;

public sealed partial class PhysicsWorld
{
    readonly List<BodyProxy> proxies = [];
    readonly List<RigidBodyShape> built = [];

    /// <summary>Brings the library's bodies and shapes in line with the enabled bodies and
    /// colliders: the one place where they are created and removed, never inside a step.</summary>
    void EnsureStructure()
    {
        if (!scanned)
        {
            // The scan comes before the dirty check, because the Register calls it makes set
            // structureDirty.
            scanned = true;
            ScanWorld();
        }
        if (!structureDirty) return;
        // Cleared before the work, so a change marked during the pass stays marked for the next
        // call.
        structureDirty = false;
        int kept = 0;
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            bool alive = body.Physics == this;
            if (alive && body.Governs) { if (body.Proxy is null) CreateBodyProxy(body); }
            else if (body.Proxy is { } proxy) DestroyProxy(proxy);
            // Live entries slide down over dropped ones: from A, gone, C the list becomes A, C
            // with kept at 2, and RemoveRange cuts the leftover tail.
            if (alive) bodies[kept++] = body;
        }
        bodies.RemoveRange(kept, bodies.Count - kept);
        kept = 0;
        for (int i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            // Runs before the check below, so an unregistered collider is detached before it
            // leaves the list.
            SyncCollider(collider);
            if (collider.Physics == this) colliders[kept++] = collider;
        }
        colliders.RemoveRange(kept, colliders.Count - kept);
    }

    void SyncCollider(Collider c)
    {
        if (c.Physics != this || !c.Participates)
        {
            Detach(c);
            return;
        }
        var owner = PhysicsBody.Governing(c);
        if (owner?.Proxy is { } bodyProxy)
        {
            if (c.Proxy == bodyProxy && !c.ShapeDirty) return;
            Detach(c);
            Attach(c, bodyProxy);
            return;
        }
        if (c.Proxy is { } own && own.Solitary == c && !c.ShapeDirty) return;
        Detach(c);
        Attach(c, CreateStaticProxy(c));
    }

    void Attach(Collider c, BodyProxy proxy)
    {
        var body = proxy.Body;
        Matrix4x4.Invert(PhysicsMath.Frame(body.Position, body.Orientation), out var toBody);
        // Row vectors apply left to right: collider to world, then world to body. With no rotation
        // or scale, a collider at x = 7 on a body at x = 5 gets an offset of 2.
        var colliderToBody = c.Transform.LocalToWorld * toBody;
        built.Clear();
        c.BuildShapes(colliderToBody, proxy.Kind == BodyKind.Dynamic, built);
        foreach (var shape in built)
        {
            // Preserve leaves the mass alone while shapes come and go; MassDirty has it worked out
            // once, after they are all attached.
            body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            shapes.Add(shape, c);
            c.Shapes.Add(shape);
        }
        proxy.Colliders.Add(c);
        c.Proxy = proxy;
        c.ShapeDirty = false;
        if (proxy.Solitary == c) proxy.ShapeFrame = colliderToBody;
        if (proxy.Kind == BodyKind.Dynamic) proxy.MassDirty = true;
    }

    void Detach(Collider c)
    {
        if (c.Proxy is not { } proxy) return;
        ReleaseShapes(c, proxy);
        proxy.Colliders.Remove(c);
        if (proxy.Solitary == c) DestroyProxy(proxy);
        else if (proxy.Kind == BodyKind.Dynamic) proxy.MassDirty = true;
    }

    /// <summary>
    /// Leaves proxy.Colliders to the caller, because DestroyProxy is walking that list when it
    /// calls this.
    /// </summary>
    void ReleaseShapes(Collider c, BodyProxy proxy)
    {
        foreach (var shape in c.Shapes)
        {
            proxy.Body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            shapes.Remove(shape);
        }
        c.Shapes.Clear();
        c.Proxy = null;
        c.ShapeDirty = true;
        contacts.Forget(c);
    }

    void CreateBodyProxy(PhysicsBody owner)
    {
        var body = jitter.CreateRigidBody();
        var proxy = new BodyProxy(body, owner, null);
        // The pose must be set before colliders attach, since Attach measures them against it.
        proxy.ReadTargetPose(out var position, out var rotation);
        body.Position = position;
        body.Orientation = rotation;
        body.Damping = (0, 0);
        body.MotionType = proxy.Kind == BodyKind.Dynamic ? MotionType.Dynamic : MotionType.Kinematic;
        proxy.SeenVersion = owner.Transform.Version;
        proxy.MassDirty = true;
        owner.Proxy = proxy;
        Track(proxy);
    }

    BodyProxy CreateStaticProxy(Collider c)
    {
        var body = jitter.CreateRigidBody();
        body.Position = c.Transform.Position;
        body.Orientation = c.Transform.Rotation;
        body.MotionType = MotionType.Static;
        var proxy = new BodyProxy(body, null, c) { SeenVersion = c.Transform.Version };
        Track(proxy);
        return proxy;
    }

    void Track(BodyProxy proxy)
    {
        var body = proxy.Body;
        // The library raises each event on both bodies; one of them reports it.
        body.BeginCollide += arbiter => { if (arbiter.Body1 == body) contacts.Began(arbiter); };
        body.EndCollide += arbiter => { if (arbiter.Body1 == body) contacts.Ended(arbiter); };
        proxies.Add(proxy);
    }

    /// <summary>
    /// Colliders released here have no proxy and a dirty shape, so SyncCollider attaches them
    /// elsewhere if they still take part.
    /// </summary>
    void DestroyProxy(BodyProxy proxy)
    {
        for (int i = proxy.Colliders.Count - 1; i >= 0; i--) ReleaseShapes(proxy.Colliders[i], proxy);
        proxy.Colliders.Clear();
        jitter.Remove(proxy.Body);
        proxies.Remove(proxy);
        if (proxy.Owner is { } owner) owner.Proxy = null;
    }

    static void UpdateMass(BodyProxy proxy)
    {
        proxy.MassDirty = false;
        if (proxy.Owner is not RigidBody rigid) return;
        rigid.MassChanged = false;
        // Works out inertia from the attached shapes. For a mass of 50 the fallback below gives 20
        // about each axis, that of a solid ball of radius 1 (2/5 × mass × radius²).
        try { proxy.Body.SetMassInertia(rigid.Mass); }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            // Flat or degenerate shapes have no usable inertia: treat the body as a small ball.
            proxy.Body.SetMassInertia(JSymmetricMatrix.Identity * (0.4f * rigid.Mass), rigid.Mass);
        }
    }
}
