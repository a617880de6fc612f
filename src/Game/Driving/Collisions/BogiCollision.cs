using TrainGame.Engine.Physics;
using TrainGame.Game.State;

namespace TrainGame.Game.Driving.Collisions;

/// <summary>On a carriage of the player's train: a carriage striking an obstacle ends the level.
/// It names no reason of its own; the pop-up keeps whatever reason was written before.</summary>
public sealed class BogiCollision : GameBehaviour
{
    /// <summary>The carriage watcher started last.</summary>
    public static BogiCollision? instance;

    protected override void Start() => instance = this;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.SceneObject.Tag != "Obstacle" || GameManager.Instance is not { isGameOver: false } profile) return;
        LevelFailure.Level.OnLevelFail();
        profile.isGameOver = true;
    }
}
