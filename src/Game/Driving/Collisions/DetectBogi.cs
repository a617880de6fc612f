using TrainGame.Engine.Animation;
using TrainGame.Engine.Physics;

namespace TrainGame.Game.Driving.Collisions;

/// <summary>On a road vehicle or load that crosses the line: a carriage (an object named with
/// "Bogi") striking it fails the level a second later. The crane that swings such loads stops.</summary>
public sealed class DetectBogi : GameBehaviour
{
    protected override void OnCollisionEnter(Collision collision)
    {
        if (!collision.SceneObject.Name.Contains("Bogi")) return;
        Invoke(nameof(LF), 1f);
        if (TrainManager.instance?.Crane?.GetComponent<Animator>() is { } crane) crane.Enabled = false;
    }

    void LF()
    {
        LevelFailure.HideHud();
        LevelFailure.Fail("BOGI COLLIDED WITH VEHICLE!!");
    }
}
