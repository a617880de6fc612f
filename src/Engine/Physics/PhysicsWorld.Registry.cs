using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.Physics;

public sealed partial class PhysicsWorld
{
    readonly List<Collider> colliders = [];
    readonly List<PhysicsBody> bodies = [];
    readonly List<RailVehicle> vehicles = [];
    readonly List<RigidBody2D> flatBodies = [];
    bool structureDirty;
    bool scanned;
    int nextColliderId = 1;

    /// <summary>A collider or body was enabled, disabled, changed shape or left: the library's
    /// bodies are brought up to date before the next step or query.</summary>
    internal void MarkStructureDirty() => structureDirty = true;

    internal void Register(Collider c)
    {
        if (c.Physics != this)
        {
            c.Physics = this;
            c.Id = nextColliderId++;
            colliders.Add(c);
        }
        structureDirty = true;
    }

    internal void Register(PhysicsBody b)
    {
        if (b.Physics != this)
        {
            b.Physics = this;
            bodies.Add(b);
        }
        structureDirty = true;
    }

    internal void Register(RailVehicle v)
    {
        if (v.Physics == this) return;
        v.Physics = this;
        vehicles.Add(v);
    }

    internal void Register(RigidBody2D b)
    {
        if (b.Physics == this) return;
        b.Physics = this;
        flatBodies.Add(b);
    }

    internal void Register(TrackPiece p)
    {
        if (p.Physics == this) { Tracks.MarkDirty(); return; }
        p.Physics = this;
        Tracks.Add(p);
    }

    // Colliders and bodies stay listed until the next structure pass takes them out of the library.
    internal void Unregister(Collider c)
    {
        c.Physics = null;
        structureDirty = true;
    }

    internal void Unregister(PhysicsBody b)
    {
        b.Physics = null;
        structureDirty = true;
    }

    internal void Unregister(RailVehicle v)
    {
        v.Physics = null;
        vehicles.Remove(v);
    }

    internal void Unregister(RigidBody2D b)
    {
        b.Physics = null;
        flatBodies.Remove(b);
    }

    internal void Unregister(TrackPiece p)
    {
        p.Physics = null;
        Tracks.Remove(p);
    }

    /// <summary>Picks up components that woke before this system joined the world.</summary>
    void ScanWorld()
    {
        foreach (var root in World.AllRoots)
            foreach (var component in root.GetComponentsInChildren<Component>(includeInactive: true))
                switch (component)
                {
                    case Collider c: Register(c); break;
                    case PhysicsBody b: Register(b); break;
                    case RailVehicle v: Register(v); break;
                    case RigidBody2D f: Register(f); break;
                    case TrackPiece p: Register(p); break;
                }
    }
}
