using TrainGame.Engine.Physics;

namespace TrainGame.Game.Driving.Junctions;

/// <summary>
/// The points of a junction: the track colliders of the branch in use and of the branch to switch
/// to. A rail vehicle reaching the fork enters the piece whose collider is enabled.
/// </summary>
public sealed class TrackChanger : GameBehaviour
{
    /// <summary>Gate of the branch to switch to; closed at start.</summary>
    public TrackCollider? NewTrack;
    /// <summary>Gate of the branch in use; open at start.</summary>
    public TrackCollider? CurrentTrack;
    public TurnManager? _turnManager;

    protected override void Start() => SetTracks();

    /// <summary>Sets the points to the branch in use.</summary>
    public void SetTracks()
    {
        CurrentTrack?.Enabled = true;
        NewTrack?.Enabled = false;
    }

    /// <summary>Throws the points onto the new branch; nothing throws them back during a level.</summary>
    public void ChangeTracks()
    {
        NewTrack?.Enabled = true;
        CurrentTrack?.Enabled = false;
    }
}
