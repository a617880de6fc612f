namespace TrainGame.Engine.Tweening;

/// <summary>The settings every tween takes, written fluently after it is made:
/// <c>tweens.MoveLocal(o, Axes.X, 0f, 0.3f).SetDelay(0.4f).SetEase(Ease.InOutSine)</c>.</summary>
public static class TweenSettings
{
    /// <summary>Waits <paramref name="seconds"/> of the tween's time before it starts.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.Delay = float.IsNaN(seconds) ? 0 : Math.Max(0, seconds);
        return tween;
    }

    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.Ease = ease;
        return tween;
    }

    /// <summary>Runs <paramref name="action"/> when the tween reaches its end (not when it is
    /// killed or its object destroyed); replaces any earlier completion action.</summary>
    public static T OnComplete<T>(this T tween, Action action) where T : Tween
    {
        tween.CompleteAction = action;
        return tween;
    }

    /// <summary>Sets the tween's own time multiplier.</summary>
    public static T SetTimeScale<T>(this T tween, float scale) where T : Tween
    {
        tween.TimeScale = scale;
        return tween;
    }

    /// <summary>Counts real seconds, so the tween runs on while the game is paused (UI).</summary>
    public static T SetIgnoreTimeScale<T>(this T tween, bool ignore = true) where T : Tween
    {
        tween.IgnoresTimeScale = ignore;
        return tween;
    }
}
