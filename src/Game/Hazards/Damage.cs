using TrainGame.Engine.Physics;
using TrainGame.Game.Driving.Collisions;

namespace TrainGame.Game.Hazards;

/// <summary>On the collider of turning scenery (windmill blades): the locomotive or a carriage
/// striking it fails the level.</summary>
public sealed class Damage : GameBehaviour
{
    public const string Reason = " COLLIDED WITH WINDMILL BLADES !!";

    protected override void OnCollisionEnter(Collision collision)
    {
        var other = collision.SceneObject;
        if (other.Tag == "Engine" || other.Name.Contains("Bogi")) LevelFailure.Fail(Reason);
    }
}
