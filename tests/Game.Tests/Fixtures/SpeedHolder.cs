using TrainGame.Engine.Physics;
using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Tests.Fixtures;

/// <summary>Holds a rail vehicle at a chosen speed after every physics step, so the train's
/// readout sees exactly that speed.</summary>
sealed class SpeedHolder : Component
{
    public RailVehicle Vehicle = null!;
    public float? Speed;

    protected override void Update()
    {
        if (Speed is { } s) Vehicle.Speed = s;
    }
}
