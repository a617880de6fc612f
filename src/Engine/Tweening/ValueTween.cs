using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.Tweening;

/// <summary>
/// Runs a number from a start to an end over a duration and hands every frame's value to a step
/// action (a named method of a component, or any delegate), then calls the completion method.
/// </summary>
public sealed class ValueTween : TimedTween
{
    /// <summary>The easing of a value tween that sets none: an even pace.</summary>
    public const Ease DefaultEase = Ease.Linear;

    readonly Action<float> step;
    readonly Action? completion;
    readonly string stepName;

    internal ValueTween(SceneObject owner, float from, float to, float seconds, Action<float> step, string stepName, Action? completion)
        : base(owner, seconds, DefaultEase)
    {
        From = from;
        To = to;
        this.step = step;
        this.stepName = stepName;
        this.completion = completion;
    }

    public float From { get; }
    public float To { get; }

    /// <summary>The value last handed to the step action.</summary>
    public float Value { get; private set; }

    private protected override void Apply(float eased) => Send(From + (To - From) * eased);

    private protected override void ApplyEnd()
    {
        Send(To);
        if (completion is not null) RunProtected(completion, "completion method");
    }

    void Send(float value)
    {
        Value = value;
        try { step(value); }
        catch (Exception ex) { ReportException(ex, stepName); }
    }
}
