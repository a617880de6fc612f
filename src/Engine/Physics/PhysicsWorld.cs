using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using TrainGame.Engine.Input;
using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.Physics;

/// <summary>
/// Rigid-body physics, triggers, ray casts and the rail network of a world, on the Jitter2
/// library. Each fixed step runs, in this order:
/// 1. joins and removals of bodies and colliders queued since the last step are applied;
/// 2. rail vehicles advance along the track and 2D bodies move;
/// 3. kinematic bodies (rail parts, kinematic rigid bodies, moved static colliders) are given the
///    velocity that carries them to their transforms; dynamic bodies get their forces and drag;
/// 4. the library steps (single-threaded unless <see cref="MultiThread"/>);
/// 5. dynamic bodies' poses are written back to their transforms;
/// 6. overlaps of trigger volumes are compared with the last step: trigger exit, enter and stay
///    callbacks run on the components of both objects;
/// 7. collision-enter callbacks run on both objects for pairs that began touching.
/// Component code never runs inside the library's step, so it may add and remove anything.
/// </summary>
public sealed partial class PhysicsWorld : WorldSystem, IPointerPicker
{
    readonly Jitter2.World jitter = new();
    readonly ShapeIndex shapes = new();
    readonly TriggerTracker triggers;
    readonly ContactTracker contacts;
    readonly DynamicTree.RayCastFilterPre rayFilter;
    bool rayHitsTriggers;
    TrackNetwork? tracks;

    public PhysicsWorld(bool multiThread = false)
    {
        MultiThread = multiThread;
        jitter.BroadPhaseFilter = new ContactFilter(shapes);
        triggers = new TriggerTracker(shapes, jitter);
        contacts = new ContactTracker(shapes, jitter);
        rayFilter = AcceptsRay;
    }

    /// <summary>Step the library on its thread pool; off by default so runs repeat exactly and
    /// tests do not share the process-wide pool.</summary>
    public bool MultiThread { get; set; }

    /// <summary>Acceleration of gravity, in scene units per second squared.</summary>
    public Vector3 Gravity { get => jitter.Gravity; set => jitter.Gravity = value; }

    /// <summary>The track pieces of the world and how they join.</summary>
    public TrackNetwork Tracks => tracks ??= new TrackNetwork(World.Log);

    /// <summary>Bodies in the physics library, for diagnostics.</summary>
    public int BodyCount => proxies.Count;

    internal static PhysicsWorld? Find(World world) => world.GetSystem<PhysicsWorld>();

    /// <summary>The nearest collider along a ray from <paramref name="origin"/> within
    /// <paramref name="maxDistance"/> scene units. Mesh colliders are met from their outside only.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, bool includeTriggers = true)
    {
        hit = default;
        if (direction.LengthSquared() < 1e-12f || !(maxDistance > 0)) return false;
        EnsureStructure();
        var unit = Vector3.Normalize(direction);
        rayHitsTriggers = includeTriggers;
        if (!jitter.DynamicTree.RayCast(origin, unit, maxDistance, rayFilter, null, out var proxy, out var normal, out float lambda)) return false;
        if (proxy is not RigidBodyShape shape || !shapes.TryGetCollider(shape, out var collider)) return false;
        hit = new RaycastHit(origin + unit * lambda, normal, lambda, collider);
        return true;
    }

    /// <summary>The object of the nearest collider along a ray, triggers included, or null; what
    /// the pointer is over.</summary>
    public SceneObject? Pick(Vector3 origin, Vector3 direction, float maxDistance) =>
        Raycast(origin, direction, maxDistance, out var hit) ? hit.SceneObject : null;

    bool AcceptsRay(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape shape && shapes.TryGetCollider(shape, out var c) && c.Participates && (rayHitsTriggers || !c.IsTrigger);

    protected internal override void FixedStep(float dt)
    {
        EnsureStructure();
        AdvanceMovers(dt);
        PrepareBodies(dt);
        jitter.Step(dt, MultiThread);
        FinishBodies();
        triggers.Detect(proxies, dt);
        contacts.DetectRail(proxies);
        triggers.Dispatch(World.Callbacks);
        contacts.Dispatch(World.Callbacks);
    }

    protected internal override void ObjectDestroyed(SceneObject o) => structureDirty = true;
}
