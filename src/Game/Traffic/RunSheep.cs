using TrainGame.Engine.Physics;
using TrainGame.Game.Driving;
using TrainGame.Game.Scenery;

namespace TrainGame.Game.Traffic;

/// <summary>A trigger volume that sets the train's first sheep herd going when the locomotive (by
/// name) enters.</summary>
public sealed class RunSheep : GameBehaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (EngineTest.IsNamed(other)) TrainManager.instance?.SheepGroup.EnableWaypointMover();
    }
}
