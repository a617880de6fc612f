using System.Numerics;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Weather;

/// <summary>
/// With the train's collider: a snow drift it meets (an object named with "Snow") shrinks away
/// over two seconds in a burst of snow from <see cref="Effect"/>, and is gone half a second later.
/// </summary>
public sealed class SnowTrigger : GameBehaviour
{
    /// <summary>Seconds the drift takes to shrink to nothing.</summary>
    public const float ShrinkSeconds = 2f;

    /// <summary>Seconds from meeting the drift to the burst.</summary>
    public const float BurstDelay = 0.3f;

    /// <summary>Seconds from meeting the drift to its removal.</summary>
    public const float RemoveAfter = 2.5f;

    /// <summary>An object with the particle system of the burst.</summary>
    public SceneObject? Effect;

    protected override void OnTriggerEnter(Collider other)
    {
        var drift = other.SceneObject;
        if (!drift.Name.Contains("Snow")) return;
        Tweens.Scale(drift, Vector3.Zero, ShrinkSeconds);
        Invoke(nameof(play), BurstDelay);
        Destroy(drift, RemoveAfter);
    }

    void play() => Effect?.GetComponent<ParticleSystem>()?.Play();
}
