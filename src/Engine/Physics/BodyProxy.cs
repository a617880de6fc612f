using System.Numerics;
using TrainGame.Engine.Scenes;
using JBody = Jitter2.Dynamics.RigidBody;

namespace TrainGame.Engine.Physics;

/// <summary>How a body moves in the physics library.</summary>
internal enum BodyKind { Static, Kinematic, Dynamic }

/// <summary>
/// A body of the physics library standing for a <see cref="PhysicsBody"/> and the colliders it
/// carries, or for one collider with no body (static until its transform moves, kinematic after).
/// </summary>
internal sealed class BodyProxy
{
    public BodyProxy(JBody body, PhysicsBody? owner, Collider? solitary)
    {
        Body = body;
        Owner = owner;
        Solitary = solitary;
        body.Tag = this;
    }

    public JBody Body { get; }

    /// <summary>The body component, or null for a lone collider.</summary>
    public PhysicsBody? Owner { get; }

    /// <summary>The lone collider this proxy exists for, or null.</summary>
    public Collider? Solitary { get; }

    public List<Collider> Colliders { get; } = [];

    /// <summary>A lone collider whose transform was moved; kinematic from then on.</summary>
    public bool Moved { get; set; }

    /// <summary>The transform version the proxy last matched (read or written).</summary>
    public int SeenVersion { get; set; } = -1;

    /// <summary>Where a kinematic proxy is headed this step.</summary>
    public Vector3 TargetPosition { get; set; }
    public Quaternion TargetRotation { get; set; } = Quaternion.Identity;

    /// <summary>A lone collider's scale and offset in the proxy's frame when its shapes were built.</summary>
    public Matrix4x4 ShapeFrame { get; set; } = Matrix4x4.Identity;

    public bool MassDirty { get; set; }

    public Transform Transform => Owner?.Transform ?? Solitary!.Transform;

    public RailBody? Rail => Owner as RailBody;

    public BodyKind Kind => Owner switch
    {
        RigidBody { IsKinematic: false } => BodyKind.Dynamic,
        null when !Moved => BodyKind.Static,
        _ => BodyKind.Kinematic,
    };

    /// <summary>The pose the body should have: a rail part's pose on the track leaves out its
    /// wheel spin, which is for looks.</summary>
    public void ReadTargetPose(out Vector3 position, out Quaternion rotation)
    {
        var t = Transform;
        position = t.Position;
        rotation = Rail is { Placed: true } rail ? rail.TrackRotation : t.Rotation;
    }

    /// <summary>Colliders of one body, or of the parts of one rail vehicle, never meet.</summary>
    public static bool SameGroup(BodyProxy? a, BodyProxy? b)
    {
        if (a is null || b is null) return false;
        if (a == b) return true;
        return a.Rail?.Vehicle is { } vehicle && vehicle == b.Rail?.Vehicle;
    }
}
