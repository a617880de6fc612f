using System.Numerics;
using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.Physics;

/// <summary>
/// A piece of track: a curve in world space (the piece's transform is not applied to it) whose
/// ends join the ends of other pieces that meet them. A <see cref="TrackCollider"/> on the same
/// object decides whether vehicles may enter it. Inactive or disabled pieces leave the network.
/// </summary>
public sealed class TrackPiece : Component
{
    TrackCurve? curve;

    internal PhysicsWorld? Physics;
    internal List<TrackEnd> StartLinks = [];
    internal List<TrackEnd> EndLinks = [];

    /// <summary>The centre line; a piece without one takes no part in the network.</summary>
    public TrackCurve? Curve { get => curve; set { curve = value; Physics?.Tracks.MarkDirty(); } }

    /// <summary>Pieces this piece is declared to run into; a declared piece whose ends do not meet
    /// this piece's end is reported once in the log and left unconnected.</summary>
    public List<TrackPiece> Successors { get; set; } = [];

    /// <summary>Length in scene units (0 without a curve).</summary>
    public float Length => curve?.Length ?? 0f;

    public Vector3 PointAt(float distance) => curve?.PointAt(distance) ?? Transform.Position;
    public Vector3 TangentAt(float distance) => curve?.TangentAt(distance) ?? Transform.Forward;

    /// <summary>Whether vehicles may enter: no track collider, or an open one.</summary>
    public bool IsEnterable => GetComponent<TrackCollider>() is not { } gate || gate.IsOpen;

    internal bool InNetwork => EffectiveEnabled && !SceneObject.IsDestroyed && curve is not null && curve.Length > 0;

    internal List<TrackEnd> LinksAt(bool atStart) => atStart ? StartLinks : EndLinks;

    protected internal override void OnEnable() => PhysicsWorld.Find(World)?.Register(this);
    protected internal override void OnDisable() => Physics?.Tracks.MarkDirty();
    protected internal override void OnDestroy() => Physics?.Unregister(this);

    protected internal override void OnCopied()
    {
        Physics = null;
        StartLinks = [];
        EndLinks = [];
    }
}
