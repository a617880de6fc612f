using TrainGame.Engine.Physics;
using TrainGame.Game.Driving;
using TrainGame.Game.Scenery;

namespace TrainGame.Game.Traffic;

/// <summary>A trigger volume that sets both of the train's sheep herds walking when the locomotive
/// (by tag) enters.</summary>
public sealed class SheepWalk : GameBehaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!EngineTest.IsTagged(other) || TrainManager.instance is not { } train) return;
        train.SheepGroup.EnableWaypointMover();
        train.SheepGroup2.EnableWaypointMover();
    }
}
