using TrainGame.Engine.Physics;
using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Driving.Junctions;

/// <summary>
/// Opens and closes stretches of track for rail vehicles. A stretch is a scene object whose own
/// <see cref="TrackCollider"/> and those of its descendants switch together, so a level builder
/// may hand over one piece or a parent holding several.
/// </summary>
internal static class TrackGates
{
    /// <summary>Enables or disables every track collider of <paramref name="stretch"/>; nothing
    /// when it is not set.</summary>
    public static void SetOpen(SceneObject? stretch, bool open)
    {
        if (stretch is null) return;
        foreach (var gate in stretch.GetComponentsInChildren<TrackCollider>(includeInactive: true)) gate.Enabled = open;
    }
}
