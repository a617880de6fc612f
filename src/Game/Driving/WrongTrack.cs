using TrainGame.Engine.Physics;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Driving.Collisions;
using TrainGame.Game.State;

namespace TrainGame.Game.Driving;

/// <summary>
/// On the player's train: says what happened when it runs into the buffer stop at the end of a
/// track the level's route does not take. Where the turn was missed and the points still wait to
/// be switched, a sign tells the driver to reverse to the junction and take the turn; it stays
/// until the train is back on the route. Where the points were switched onto a siding, they stay
/// set behind the train (nothing switches a junction back), so the level fails with the reason.
/// </summary>
public sealed class WrongTrack : GameBehaviour
{
    public const string DeadEndReason = "WRONG TRACK !! THE SIDING ENDS HERE";

    /// <summary>The sign shown while the train is off its route and can reverse back.</summary>
    public SceneObject? Message;

    /// <summary>Pieces off the route from which reversing to the points and turning puts the train right.</summary>
    public HashSet<TrackPiece> BackToThePoints { get; } = [];

    /// <summary>Pieces off the route behind points that stay set for them: sidings.</summary>
    public HashSet<TrackPiece> DeadEnds { get; } = [];

    RailVehicle? vehicle;

    protected override void Start() => vehicle = GetComponent<RailVehicle>();

    protected override void Update()
    {
        if (vehicle?.CurrentPiece is not { } piece || GameManager.Instance is not { isGameOver: false })
        {
            Show(false);
            return;
        }
        if (vehicle.AtBufferStop && DeadEnds.Contains(piece))
        {
            Show(false);
            LevelFailure.Fail(DeadEndReason);
        }
        else if (vehicle.AtBufferStop && BackToThePoints.Contains(piece)) Show(true);
        else if (!BackToThePoints.Contains(piece)) Show(false);
    }

    void Show(bool shown)
    {
        if (Message is { IsDestroyed: false } sign && sign.ActiveSelf != shown) sign.SetActive(shown);
    }
}
