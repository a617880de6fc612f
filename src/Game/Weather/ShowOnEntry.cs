using TrainGame.Engine.Physics;
using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Weather;

/// <summary>On a volume: the engine entering shows <see cref="Target"/> for
/// <see cref="Seconds"/> seconds, then removes it (a warning on the screen).</summary>
public sealed class ShowOnEntry : GameBehaviour
{
    public SceneObject? Target;

    /// <summary>How long the target stays, in seconds.</summary>
    public float Seconds = 10f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag != "Engine" || Target is null || Target.IsDestroyed) return;
        Target.SetActive(true);
        Destroy(Target, Seconds);
        Enabled = false;
    }
}
