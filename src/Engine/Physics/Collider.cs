using System.Numerics;
using Jitter2.Collision.Shapes;
using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.Physics;

/// <summary>
/// A collision or trigger volume attached to a scene object. It moves with the nearest enabled
/// <see cref="RigidBody"/> or <see cref="RailBody"/> on its object or an ancestor; without one
/// it is static, and if its transform is moved anyway (a tweened obstacle) it becomes kinematic
/// from then on. Size follows the transform's world scale. A disabled collider, or one on an
/// inactive object, takes no part in contacts, triggers or ray casts.
/// </summary>
public abstract class Collider : Component
{
    internal int Id;
    internal PhysicsWorld? Physics;
    internal BodyProxy? Proxy;
    internal List<RigidBodyShape> Shapes = [];
    internal bool ShapeDirty = true;

    /// <summary>A trigger reports overlaps (trigger enter, stay, exit) instead of colliding.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The body this collider moves with, or null for a static collider.</summary>
    public PhysicsBody? AttachedBody => Proxy is { } p ? p.Owner : PhysicsBody.Governing(this);

    internal bool Participates => EffectiveEnabled && !SceneObject.IsDestroyed;

    /// <summary>Adds the library shapes of this collider, placed by <paramref name="colliderToBody"/>
    /// (the collider's local frame, scale included, in the frame of the body it joins).
    /// <paramref name="mustBeConvex"/> is set for dynamic bodies, which need a volume.</summary>
    internal abstract void BuildShapes(in Matrix4x4 colliderToBody, bool mustBeConvex, List<RigidBodyShape> output);

    /// <summary>Geometry changed: the shapes are rebuilt before the next physics step.</summary>
    protected void MarkShapeDirty()
    {
        ShapeDirty = true;
        Physics?.MarkStructureDirty();
    }

    protected internal override void OnEnable() => PhysicsWorld.Find(World)?.Register(this);
    protected internal override void OnDisable() => Physics?.MarkStructureDirty();
    protected internal override void OnDestroy() => Physics?.Unregister(this);

    protected internal override void OnCopied()
    {
        Id = 0;
        Physics = null;
        Proxy = null;
        Shapes = [];
        ShapeDirty = true;
    }
}
