/*
 * Gives the physics tests a small world with a PhysicsWorld system and short ways to build boxes,
 * track and a two-part train. A test creates its objects, attaches CallbackRecorder where it wants
 * to see callbacks, and then calls Run, which advances the world frame by frame. Afterwards it
 * reads transforms, speeds and recorded events.
 */
using System.Numerics;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.Tests.Physics;

/// <summary>A world with physics, stepped one fixed step (0.02 s) per frame.</summary>
internal sealed class PhysicsScene
{
    /// <summary>
    /// Tests work out their expected values from this: 50 steps are one second.
    /// </summary>
    public const float Step = 0.02f;

    public PhysicsScene()
    {
        World = new World();
        Physics = World.AddSystem(new PhysicsWorld());
    }

    public World World { get; }
    public PhysicsWorld Physics { get; }

    public SceneObject Object(string name, Vector3 position, Transform? parent = null) => World.Create(name, position, parent);

    /// <summary>
    /// Adds a collider but no RigidBody; a test that wants a dynamic or kinematic box adds one
    /// itself.
    /// </summary>
    public BoxCollider Box(string name, Vector3 position, Vector3 size, bool trigger = false)
    {
        var box = Object(name, position).AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    public void Run(int steps)
    {
        for (int i = 0; i < steps; i++) World.Frame(Step);
    }

    /// <summary>A straight piece of track along +z.</summary>
    public TrackPiece Straight(string name, Vector3 from, Vector3 to)
    {
        var piece = Object(name, from).AddComponent<TrackPiece>();
        // The curve takes world coordinates, so its start is given again although the object
        // already stands there.
        piece.Curve = TrackCurve.Straight(from, to);
        return piece;
    }

    /// <summary>A vehicle of one body (mass <paramref name="bodyMass"/>) and one wheel of radius 1.</summary>
    public (RailVehicle Vehicle, RailBody Body, RailBody Wheel) Train(float bodyMass = 1000f, float wheelMass = 100f)
    {
        var root = Object("Engine", Vector3.Zero);
        var vehicle = root.AddComponent<RailVehicle>();
        var body = root.AddComponent<RailBody>();
        body.Mass = bodyMass;
        // The wheel is a child of the root while the body sits on the root itself; both become
        // parts of the one vehicle.
        var wheelObject = Object("Wheel", Vector3.Zero, root.Transform);
        var wheel = wheelObject.AddComponent<RailBody>();
        wheel.Mass = wheelMass;
        wheel.WheelRadius = 1f;
        // With radius 1 this caps the vehicle at 80 units a second; a smaller radius lowers the
        // cap in proportion.
        wheel.MaxAngularVelocity = 80f;
        // The wheel runs 2 units behind the leading point along the track.
        wheel.Offset = 2f;
        return (vehicle, body, wheel);
    }
}

/// <summary>Counts the physics callbacks its object receives, by kind and other object's name.</summary>
internal sealed class CallbackRecorder : Component
{
    public List<string> Events { get; } = [];
    public List<Collision> Collisions { get; } = [];

    /// <summary>
    /// Matches by prefix, so "enter" counts every trigger entry and "enter Rock" also counts an
    /// object named "Rock2".
    /// </summary>
    public int Count(string prefix) => Events.Count(e => e.StartsWith(prefix, StringComparison.Ordinal));

    protected internal override void OnTriggerEnter(Collider other) => Events.Add("enter " + other.Name);
    protected internal override void OnTriggerStay(Collider other) => Events.Add("stay " + other.Name);
    protected internal override void OnTriggerExit(Collider other) => Events.Add("exit " + other.Name);

    protected internal override void OnCollisionEnter(Collision collision)
    {
        Events.Add("collision " + collision.SceneObject.Name);
        // Holds collisions alone, so its indices differ from those in Events once trigger
        // callbacks are mixed in.
        Collisions.Add(collision);
    }
}
