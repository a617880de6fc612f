using TrainGame.Engine.Physics;
using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Content.Train;

/// <summary>Puts its rail vehicle on <see cref="Piece"/> at <see cref="Along"/> when the scene starts:
/// a scene is built before its track pieces join the network, so the placing waits for the first
/// frame. It removes itself afterwards.</summary>
public sealed class TrackPlacement : Component
{
    public TrackPiece? Piece { get; set; }

    /// <summary>Distance of the vehicle's lead point along <see cref="Piece"/>, in scene units.</summary>
    public float Along { get; set; }

    protected override void Start()
    {
        if (Piece is not null && GetComponent<RailVehicle>() is { } vehicle) vehicle.Place(Piece, Along);
        World.Destroy(this);
    }
}
