using TrainGame.Engine.Physics;
using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Hazards;

/// <summary>On a volume past an obstacle: whatever enters it clears the obstacle away, once (the
/// volume switches itself off with it).</summary>
public sealed class DestroyObstacles : GameBehaviour
{
    /// <summary>The obstacle that is cleared.</summary>
    public SceneObject? ObstacleCrossed;

    protected override void OnTriggerEnter(Collider other)
    {
        ObstacleCrossed?.SetActive(false);
        SceneObject.SetActive(false);
    }
}
