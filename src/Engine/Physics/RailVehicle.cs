using System.Numerics;
using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.Physics;

/// <summary>
/// A coupled set of <see cref="RailBody"/> parts (the vehicle's object and its descendants)
/// running on the track network at one shared speed. Each physics step:
/// v ← v·max(0, 1 − dt·Σ m·drag / Σ m) + dt·Σ(torque / r) / Σ m, then |v| ≤ min over wheels of
/// cap × r, and v = 0 while any part is kinematic. The lead point moves v·dt along the route
/// (backwards for negative v); at a fork it takes the first enterable continuation, and where there
/// is none it stops like at a buffer stop. Each part is then placed at its offset behind the lead,
/// facing along the track.
/// </summary>
public sealed class RailVehicle : Component
{
    List<RailBody> parts = [];
    RailRoute route = new();
    bool partsSorted;

    internal PhysicsWorld? Physics;

    /// <summary>Speed along the route, in scene units per second; negative runs backwards.</summary>
    public float Speed { get; set; }

    /// <summary>The parts, parents before their children.</summary>
    public IReadOnlyList<RailBody> Parts => parts;

    public bool IsPlaced => route.IsPlaced;

    /// <summary>The vehicle ran into the end of the line (no enterable piece ahead, or behind when
    /// reversing) and has not moved away since.</summary>
    public bool AtBufferStop { get; private set; }

    /// <summary>Any part is kinematic: the vehicle stands still.</summary>
    public bool IsHalted
    {
        get
        {
            foreach (var p in parts)
                if (p.IsKinematic && p.Governs) return true;
            return false;
        }
    }

    /// <summary>The piece under the lead point, or null before placement.</summary>
    public TrackPiece? CurrentPiece => route.LeadPiece(out _);

    /// <summary>The lead point's distance along <see cref="CurrentPiece"/>, in scene units,
    /// measured in the piece's own direction.</summary>
    public float Distance
    {
        get
        {
            route.LeadPiece(out float d);
            return d;
        }
    }

    /// <summary>Puts the lead point <paramref name="distance"/> along <paramref name="piece"/>,
    /// facing the piece's own direction (or against it), at rest, and places the parts that are
    /// awake; parts that wake later are placed at the next physics step.</summary>
    public void Place(TrackPiece piece, float distance, bool alongPiece = true)
    {
        var network = PhysicsWorld.Find(World)?.Tracks
            ?? throw new InvalidOperationException("a rail vehicle needs a PhysicsWorld in its world");
        if (piece.Curve is null) throw new ArgumentException($"track piece '{piece.SceneObject.Path}' has no curve", nameof(piece));
        route.Place(piece, distance, alongPiece, Span(), network);
        Speed = 0;
        AtBufferStop = false;
        PlaceParts(0);
    }

    internal void AddPart(RailBody part)
    {
        if (parts.Contains(part)) return;
        parts.Add(part);
        partsSorted = false;
    }

    internal void RemovePart(RailBody part) => parts.Remove(part);

    /// <summary>One physics step of the shared speed and the placement of every part.</summary>
    internal void Advance(float dt, TrackNetwork network)
    {
        if (!route.IsPlaced && !TryPlaceOnNearestTrack(network))
        {
            foreach (var p in parts) p.TakePush(dt);
            return;
        }
        float mass = 0, dragSum = 0, push = 0, cap = float.PositiveInfinity;
        bool halted = false;
        foreach (var p in parts)
        {
            float partPush = p.TakePush(dt);
            if (!p.Governs) continue;
            mass += p.Mass;
            dragSum += p.Mass * p.Drag;
            push += partPush;
            halted |= p.IsKinematic;
            if (p.IsWheel) cap = MathF.Min(cap, MathF.Max(0f, p.MaxAngularVelocity) * p.WheelRadius);
        }
        if (mass <= 0) return;
        if (halted) Speed = 0;
        else
        {
            Speed = Speed * MathF.Max(0f, 1f - dt * dragSum / mass) + dt * push / mass;
            Speed = Math.Clamp(Speed, -cap, cap);
        }
        bool free = route.Advance(Speed * dt, Span(), network);
        if (Speed != 0) AtBufferStop = !free;
        if (!free) Speed = 0;
        PlaceParts(dt);
    }

    bool TryPlaceOnNearestTrack(TrackNetwork network)
    {
        if (!network.FindNearest(Transform.Position, out var piece, out float distance)) return false;
        bool along = Vector3.Dot(piece!.TangentAt(distance), Transform.Forward) >= 0;
        route.Place(piece, distance, along, Span(), network);
        World.Log.Debug($"Rail vehicle '{SceneObject.Path}' put on track '{piece.SceneObject.Path}' at {distance:0.##}");
        return true;
    }

    double Span()
    {
        float span = 0;
        foreach (var p in parts) span = MathF.Max(span, p.Offset);
        return span;
    }

    void PlaceParts(float dt)
    {
        if (!partsSorted)
        {
            parts.Sort((a, b) => Depth(a.Transform).CompareTo(Depth(b.Transform)));
            partsSorted = true;
        }
        foreach (var p in parts)
        {
            if (!p.Governs) continue;
            route.Sample(route.Lead - p.Offset, out var point, out var tangent);
            var rotation = EulerMath.LookRotation(tangent, Vector3.UnitY);
            p.RailForward = tangent;
            p.TrackRotation = rotation;
            p.Placed = true;
            var pose = rotation;
            if (p.IsWheel && p.Spin)
            {
                p.SpinAngle = (p.SpinAngle + Speed / p.WheelRadius * dt) % (2f * MathF.PI);
                pose = rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitX, p.SpinAngle);
            }
            p.Transform.Position = point + Vector3.Transform(Vector3.UnitY, rotation) * p.Height;
            p.Transform.Rotation = pose;
        }
    }

    static int Depth(Transform t)
    {
        int depth = 0;
        for (var p = t.Parent; p is not null; p = p.Parent) depth++;
        return depth;
    }

    protected internal override void OnEnable() => PhysicsWorld.Find(World)?.Register(this);
    protected internal override void OnDestroy() => Physics?.Unregister(this);

    protected internal override void OnCopied()
    {
        Physics = null;
        route = new RailRoute();
        parts = [];
        partsSorted = false;
        AtBufferStop = false;
    }
}
