using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.Animation;

/// <summary>A state of a controller: the clip it plays and the ways out of it.</summary>
public sealed class AnimatorState(string name, AnimationClip? clip)
{
    readonly List<AnimatorTransition> transitions = [];

    public string Name { get; } = name;

    /// <summary>The motion of the state; none holds the pose.</summary>
    public AnimationClip? Clip { get; } = clip;

    /// <summary>Multiplier of the clip's speed.</summary>
    public float Speed { get; set; } = 1f;

    public ListView<AnimatorTransition> Transitions => new(transitions);

    internal void AddTransition(AnimatorTransition t) => transitions.Add(t);
}

/// <summary>
/// A way from one state (or from any state) to another, taken on the first frame on which all
/// its conditions hold and, with <see cref="HasExitTime"/>, the state has played at least
/// <see cref="ExitTime"/> of its clip. The two clips are blended over <see cref="Duration"/>.
/// </summary>
public sealed class AnimatorTransition(AnimatorState? from, AnimatorState to, float duration, IReadOnlyList<AnimatorCondition> conditions)
{
    /// <summary>The state left; null for a transition from any state.</summary>
    public AnimatorState? From { get; } = from;

    public AnimatorState To { get; } = to;

    /// <summary>Seconds of blending from the old clip to the new one.</summary>
    public float Duration { get; } = Math.Max(0f, duration);

    public IReadOnlyList<AnimatorCondition> Conditions { get; } = conditions;

    public bool HasExitTime { get; set; }

    /// <summary>Fraction of the clip's length that must have played, with <see cref="HasExitTime"/>.</summary>
    public float ExitTime { get; set; } = 1f;
}
