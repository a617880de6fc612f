using TrainGame.Engine.Physics;
using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Driving.Junctions;

/// <summary>A one-shot trigger that closes <see cref="track1"/> and opens <see cref="track2"/>
/// when the locomotive first enters.</summary>
public sealed class l5tracksoff : GameBehaviour
{
    /// <summary>Stretch of track closed on entry.</summary>
    public SceneObject track1 = null!;
    /// <summary>Stretch of track opened on entry.</summary>
    public SceneObject track2 = null!;

    bool fired;

    protected override void OnTriggerEnter(Collider other)
    {
        if (fired || !other.CompareTag(LineTags.Engine)) return;
        fired = true;
        TrackGates.SetOpen(track1, false);
        TrackGates.SetOpen(track2, true);
    }
}
