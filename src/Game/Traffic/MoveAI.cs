using TrainGame.Engine.Physics;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Scenery;

namespace TrainGame.Game.Traffic;

/// <summary>A trigger volume that sets another train going along its path when the locomotive
/// (by tag) enters.</summary>
public sealed class MoveAI : GameBehaviour
{
    /// <summary>The train, carrying a waypoint mover left disabled by the scene.</summary>
    public SceneObject? AI_Train;

    protected override void OnTriggerEnter(Collider other)
    {
        if (EngineTest.IsTagged(other)) AI_Train.EnableWaypointMover();
    }
}
