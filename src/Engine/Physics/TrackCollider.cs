using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.Physics;

/// <summary>
/// The gate of a track piece: a rail vehicle reaching a fork enters only a piece whose track
/// collider is enabled (or that has none). Junctions switch routes by enabling one branch's
/// collider and disabling the other's. A vehicle already on a piece is not affected.
/// </summary>
public sealed class TrackCollider : Component
{
    /// <summary>Enabled, and its object is active.</summary>
    public bool IsOpen => Enabled && SceneObject.ActiveInHierarchy && !SceneObject.IsDestroyed;
}
