using TrainGame.Engine.Scenes;
using TrainGame.Engine.Timing;

namespace TrainGame.Engine.Tweening;

public sealed partial class TweenSystem
{
    /// <summary>Runs a number from <paramref name="from"/> to <paramref name="to"/> over
    /// <paramref name="seconds"/>, handing each frame's value to <paramref name="step"/>; the
    /// tween belongs to <paramref name="owner"/> and dies with it.</summary>
    public ValueTween Value(SceneObject owner, float from, float to, float seconds, Action<float> step) =>
        Add(new ValueTween(owner, from, to, seconds, step, "step action", null));

    /// <summary>
    /// Runs a number from <paramref name="from"/> to <paramref name="to"/> over
    /// <paramref name="seconds"/>, calling the method <paramref name="stepMethod"/> of
    /// <paramref name="target"/> (one float, or one int) with each frame's value, then the
    /// parameterless method <paramref name="completeMethod"/> if given. The tween belongs to the
    /// component's object. An unknown step method logs one line and the tween does nothing; an
    /// unknown completion method logs one line and is left out.
    /// </summary>
    public ValueTween Value(Component target, float from, float to, float seconds, string stepMethod, string? completeMethod = null)
    {
        var owner = target.SceneObject;
        var step = ValueMethods.Resolve(target, stepMethod);
        if (step is null)
        {
            World.Log.Warning($"Value tween ignored: {target.GetType().Name} on '{owner.Path}' has no method '{stepMethod}' taking a float or an int");
            var dead = new ValueTween(owner, from, to, seconds, static _ => { }, stepMethod, null);
            dead.Kill();
            return dead;
        }
        Action? completion = null;
        if (completeMethod is not null)
        {
            if (DelayedCallQueue.Resolve(target.GetType(), completeMethod) is { } call) completion = () => call(target);
            else World.Log.Warning($"Value tween completion left out: {target.GetType().Name} on '{owner.Path}' has no method '{completeMethod}'");
        }
        return Add(new ValueTween(owner, from, to, seconds, step, stepMethod, completion));
    }
}
