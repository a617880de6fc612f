using System.Numerics;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.Tweening;

namespace TrainGame.Game.Traffic;

/// <summary>A trigger volume that, when the locomotive (by name) enters, tweens another train's
/// local position to a fixed place: 4 s long, after 5 s, with the tweens' default easing.</summary>
public sealed class TweeningAI : GameBehaviour
{
    /// <summary>The local position the train is tweened to, in its parent's frame.</summary>
    public static readonly Vector3 Destination = new(586f, -14.5f, -400.7f);

    /// <summary>Seconds from entry until the tween starts, and its length.</summary>
    const float Delay = 5f, Duration = 4f;

    public SceneObject? AI_TRAIN;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!EngineTest.IsNamed(other) || AI_TRAIN is null) return;
        Tweens.MoveLocal(AI_TRAIN, Destination, Duration).SetDelay(Delay);
    }
}
