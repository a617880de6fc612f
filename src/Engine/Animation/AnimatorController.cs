using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.Animation;

/// <summary>
/// A state machine of clips shared by many animators: parameters with their starting values,
/// states (the first one added is the default), and transitions on parameter conditions. Each
/// animator keeps its own parameter values and current state.
/// </summary>
public sealed class AnimatorController(string name)
{
    readonly List<AnimatorParameter> parameters = [];
    readonly Dictionary<string, int> parameterIndex = new(StringComparer.Ordinal);
    readonly List<AnimatorState> states = [];
    readonly List<AnimatorTransition> anyStateTransitions = [];

    public string Name { get; } = name;
    public IReadOnlyList<AnimatorParameter> Parameters => parameters;
    public IReadOnlyList<AnimatorState> States => states;
    public ListView<AnimatorTransition> AnyStateTransitions => new(anyStateTransitions);

    /// <summary>The state an animator enters when it is enabled.</summary>
    public AnimatorState? DefaultState { get; set; }

    public AnimatorController AddParameter(string parameter, AnimatorParameterType type, float defaultValue = 0)
    {
        if (parameterIndex.ContainsKey(parameter)) throw new ArgumentException($"parameter '{parameter}' is declared twice", nameof(parameter));
        parameterIndex[parameter] = parameters.Count;
        parameters.Add(new AnimatorParameter(parameter, type, defaultValue));
        return this;
    }

    public AnimatorState AddState(string stateName, AnimationClip? clip)
    {
        var state = new AnimatorState(stateName, clip);
        states.Add(state);
        DefaultState ??= state;
        return state;
    }

    public AnimatorTransition AddTransition(AnimatorState from, AnimatorState to, float duration, params AnimatorCondition[] conditions)
    {
        var t = new AnimatorTransition(from, to, duration, Checked(conditions));
        from.AddTransition(t);
        return t;
    }

    /// <summary>A transition taken from whichever state is current, except the target itself.</summary>
    public AnimatorTransition AddAnyStateTransition(AnimatorState to, float duration, params AnimatorCondition[] conditions)
    {
        var t = new AnimatorTransition(null, to, duration, Checked(conditions));
        anyStateTransitions.Add(t);
        return t;
    }

    internal int IndexOf(string parameter) => parameterIndex.GetValueOrDefault(parameter, -1);

    AnimatorCondition[] Checked(AnimatorCondition[] conditions)
    {
        foreach (var c in conditions)
            if (!parameterIndex.ContainsKey(c.Parameter))
                throw new ArgumentException($"controller '{Name}' has no parameter '{c.Parameter}'", nameof(conditions));
        return conditions;
    }
}
