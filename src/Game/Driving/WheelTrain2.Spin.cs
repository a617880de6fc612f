/*
 * Caps the wheel's spin once at start, using WheelManager's limit.
 */
using TrainGame.Engine.Physics;

namespace TrainGame.Game.Driving;

public sealed partial class WheelTrain2
{
    protected override void Start()
    {
        // A wheel without a physics body is skipped silently.
        if (GetComponent<PhysicsBody>() is { } body) body.MaxAngularVelocity = WheelManager.MaxSpin;
    }
}
