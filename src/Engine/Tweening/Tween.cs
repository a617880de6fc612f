using TrainGame.Engine.Scenes;
using TrainGame.Engine.Timing;

namespace TrainGame.Engine.Tweening;

/// <summary>
/// One animation run by the world's <see cref="TweenSystem"/> on a scene object. It waits out its
/// delay, then advances every frame by the frame's scaled seconds (real seconds when it ignores the
/// time scale) times its own <see cref="TimeScale"/>. A routine can yield it to wait for its end.
/// It dies without its completion action when its object is destroyed or when it is killed.
/// </summary>
public abstract class Tween : IWaitable
{
    float timeScale = 1f;
    float delayElapsed;
    bool begun;

    private protected Tween(SceneObject target, Ease ease)
    {
        ArgumentNullException.ThrowIfNull(target);
        Target = target;
        Ease = ease;
    }

    /// <summary>The scene object whose tweens are paused, resumed or killed together.</summary>
    public SceneObject Target { get; }

    /// <summary>Seconds of the tween's own time before it starts and reads its start value.</summary>
    public float Delay { get; internal set; }

    public Ease Ease { get; internal set; }

    /// <summary>Multiplier of the time this tween receives: 2 runs it twice as fast, 0 holds it.
    /// Negative values read as 0.</summary>
    public float TimeScale { get => timeScale; set => timeScale = value < 0 || float.IsNaN(value) ? 0 : value; }

    /// <summary>True when the tween counts real time, so a paused or slowed game does not hold it (UI).</summary>
    public bool IgnoresTimeScale { get; internal set; }

    public bool IsPaused { get; private set; }
    public bool IsKilled { get; private set; }

    /// <summary>True once the tween reached its end.</summary>
    public bool IsComplete { get; private protected set; }

    /// <summary>Complete or killed: what a routine that yields the tween waits for.</summary>
    public bool IsDone => IsKilled || IsComplete;

    internal Action? CompleteAction { get; set; }

    /// <summary>The frame the tween was made in; it starts counting on the next one, as a delayed
    /// call made in that frame would.</summary>
    internal int CreatedFrame { get; set; }

    /// <summary>True when a completed tween stays with the system, stopped at its end, to be replayed.</summary>
    internal virtual bool StaysAfterCompletion => false;

    public void Pause() => IsPaused = true;
    public void Play() => IsPaused = false;

    /// <summary>Stops the tween where it is; its completion action does not run.</summary>
    public void Kill() => IsKilled = true;

    internal void Advance(float seconds)
    {
        seconds *= timeScale;
        if (!begun)
        {
            // Starting only once time has passed beyond the delay means the first step always
            // moves on from the start value, however the delay falls against the frames.
            delayElapsed += seconds;
            if (delayElapsed <= Delay) return;
            seconds = delayElapsed - Delay;
            begun = true;
            Begin();
        }
        Step(seconds);
    }

    /// <summary>The delay is over: read the start values.</summary>
    private protected virtual void Begin() { }

    /// <summary>Moves the target on by <paramref name="seconds"/> of the tween's own time.</summary>
    private protected abstract void Step(float seconds);

    private protected void Complete()
    {
        IsComplete = true;
        if (CompleteAction is { } action) RunProtected(action, "completion");
    }

    /// <summary>Runs game code so that an exception is logged and the frame goes on.</summary>
    private protected void RunProtected(Action action, string what)
    {
        try { action(); }
        catch (Exception ex) { ReportException(ex, what); }
    }

    private protected void ReportException(Exception ex, string what) =>
        Target.World.Callbacks.Report(null, $"{what} of a tween on '{Target.Path}'", ex);
}
