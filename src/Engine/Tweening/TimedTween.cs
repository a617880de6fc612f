using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.Tweening;

/// <summary>A tween that runs from a start to an end over a fixed number of seconds.</summary>
public abstract class TimedTween : Tween
{
    float elapsed;

    private protected TimedTween(SceneObject target, float seconds, Ease ease) : base(target, ease) =>
        Duration = float.IsNaN(seconds) ? 0 : Math.Max(0, seconds);

    /// <summary>Seconds of the tween's own time from start to end, after the delay.</summary>
    public float Duration { get; }

    private protected override void Step(float seconds)
    {
        elapsed += seconds;
        if (elapsed >= Duration)
        {
            ApplyEnd();
            if (!IsKilled) Complete();
            return;
        }
        Apply(Easing.Evaluate(Ease, elapsed / Duration));
    }

    /// <summary>Writes the value at eased progress <paramref name="eased"/> (may leave [0, 1]).</summary>
    private protected abstract void Apply(float eased);

    /// <summary>Writes the exact end value.</summary>
    private protected abstract void ApplyEnd();
}
