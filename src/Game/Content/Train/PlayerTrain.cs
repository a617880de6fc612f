using TrainGame.Engine.Physics;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Content.Prefabs.Locomotives;
using TrainGame.Game.Driving;

namespace TrainGame.Game.Content.Train;

/// <summary>The player's train as built: the body with its <see cref="TrainManager"/>, the parts on the rails
/// and the objects the HUD and the level hand to the game's components.</summary>
public sealed record PlayerTrain(
    SceneObject Body,
    RailVehicle Vehicle,
    TrainManager Manager,
    LocomotiveModel Model,
    RailBody[] Wheels,
    SceneObject[] Carriages,
    SceneObject Players,
    CabDashboard Dashboard)
{
    /// <summary>From the locomotive's front to the last carriage's rear, in scene units.</summary>
    public float Span => Carriages.Length == 0 ? Model.Length : Carriages[^1].GetComponent<RailBody>()!.Offset + CarriageLength;

    /// <summary>Length of one carriage or wagon behind this locomotive, in scene units.</summary>
    public float CarriageLength => Model.IsCarrier ? Prefabs.RollingStock.FreightWagon.Length : Prefabs.RollingStock.PassengerCarriage.Length;

    /// <summary>Puts the locomotive's middle <paramref name="middle"/> units along <paramref name="piece"/>,
    /// or as far along as keeps the whole train on the track.</summary>
    public void Place(TrackPiece piece, float middle)
    {
        float lead = MathF.Max(middle + Model.Length / 2, Span + 0.5f);
        Vehicle.Place(piece, MathF.Min(lead, piece.Length));
    }
}
