using TrainGame.Engine.Physics;
using TrainGame.Game.Driving;

namespace TrainGame.Game.Hazards;

/// <summary>
/// With the train's collider: a wooden-bridge plank (tag "WB") gives way under a train that meets
/// it at 80 or more inside an 80 zone. Only the moment of meeting counts, so a plank met slower
/// stays even if the train then speeds up on it.
/// </summary>
public sealed class WoodenBridgefall : GameBehaviour
{
    /// <summary>Speed readout, in km/h, at which a plank drops.</summary>
    const int BreakingSpeed = 80;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag != "WB") return;
        if (TrainManager.instance is not { SPEED_TRIGGER2: true, speed: >= BreakingSpeed }) return;
        if (other.SceneObject.GetComponent<RigidBody>() is { } plank) plank.IsKinematic = false;
    }
}
