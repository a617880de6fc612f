using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.Animation;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on its object: keeps the parameter values, takes at
/// most one transition a frame, blends the clips of a transition and poses the object after all
/// per-frame work. Disabling it freezes the pose where it is; enabling it starts again from the
/// default state, so an animator enabled by a rule plays its motion from the beginning.
/// Parameter values survive disabling. Naming a parameter the controller lacks, or using one as
/// the wrong type, logs once per name and changes nothing.
/// </summary>
public sealed class Animator : Component
{
    AnimatorController? controller;
    float[] values = [];
    HashSet<string> reported = new(StringComparer.Ordinal);
    PoseBinding? binding;
    AnimatorState? current;
    float currentTime;
    AnimatorState? previous;
    float previousTime;
    float fadeElapsed, fadeDuration;

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            if (controller == value) return;
            controller = value;
            values = value is null ? [] : [.. value.Parameters.Select(p => p.Default)];
            EnterDefault();
        }
    }

    /// <summary>Advance in real time, whatever the time scale (menu animations under a pause).</summary>
    public bool UseUnscaledTime { get; set; }

    public string? CurrentStateName => current?.Name;

    /// <summary>Seconds the current state has played.</summary>
    public float CurrentStateTime => currentTime;

    public bool IsInTransition => previous is not null;

    public void SetBool(string name, bool value) => Write(name, AnimatorParameterType.Bool, value ? 1 : 0);
    public bool GetBool(string name) => Read(name, AnimatorParameterType.Bool) != 0;
    public void SetTrigger(string name) => Write(name, AnimatorParameterType.Trigger, 1);
    public void ResetTrigger(string name) => Write(name, AnimatorParameterType.Trigger, 0);
    public void SetFloat(string name, float value) => Write(name, AnimatorParameterType.Float, value);
    public float GetFloat(string name) => Read(name, AnimatorParameterType.Float);
    public void SetInteger(string name, int value) => Write(name, AnimatorParameterType.Int, value);
    public int GetInteger(string name) => (int)Read(name, AnimatorParameterType.Int);

    protected internal override void OnEnable() => EnterDefault();

    protected internal override void LateUpdate() => Advance(UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);

    protected internal override void OnCopied()
    {
        values = [.. values];
        reported = new HashSet<string>(StringComparer.Ordinal);
        binding = binding?.CopyFor(Transform);
        EnterDefault();
    }

    /// <summary>Moves the state machine on by <paramref name="dt"/> seconds and poses the object.</summary>
    internal void Advance(float dt)
    {
        if (current is null) return;
        currentTime += dt * current.Speed;
        if (previous is not null)
        {
            previousTime += dt * previous.Speed;
            fadeElapsed += dt;
            if (fadeElapsed >= fadeDuration) previous = null;
        }
        else TryTransition();
        Pose();
    }

    void TryTransition()
    {
        foreach (var t in controller!.AnyStateTransitions)
            if (t.To != current && Passes(t)) { Take(t); return; }
        foreach (var t in current!.Transitions)
            if (Passes(t)) { Take(t); return; }
    }

    bool Passes(AnimatorTransition t)
    {
        if (t.HasExitTime && (current!.Clip is not { } clip || currentTime < t.ExitTime * clip.Length)) return false;
        var conditions = t.Conditions;
        for (int i = 0; i < conditions.Count; i++)
            if (!conditions[i].Holds(values[controller!.IndexOf(conditions[i].Parameter)])) return false;
        return true;
    }

    void Take(AnimatorTransition t)
    {
        var conditions = t.Conditions;
        for (int n = 0; n < conditions.Count; n++)
        {
            int i = controller!.IndexOf(conditions[n].Parameter);
            if (controller.Parameters[i].Type == AnimatorParameterType.Trigger) values[i] = 0;
        }
        if (t.Duration > 0)
        {
            previous = current;
            previousTime = currentTime;
            fadeElapsed = 0;
            fadeDuration = t.Duration;
        }
        current = t.To;
        currentTime = 0;
    }

    void Pose()
    {
        if (current!.Clip is null && previous?.Clip is null) return;
        binding ??= new PoseBinding(Transform);
        binding.Begin();
        if (previous is not null)
        {
            float w = fadeElapsed / fadeDuration;
            if (previous.Clip is { } old) binding.Add(old, previousTime, 1f - w);
            if (current.Clip is { } now) binding.Add(now, currentTime, w);
        }
        else if (current.Clip is { } clip) binding.Add(clip, currentTime, 1f);
        binding.Apply();
    }

    void EnterDefault()
    {
        current = controller?.DefaultState;
        currentTime = 0;
        previous = null;
    }

    void Write(string name, AnimatorParameterType type, float value)
    {
        int i = Index(name, type);
        if (i >= 0) values[i] = value;
    }

    float Read(string name, AnimatorParameterType type)
    {
        int i = Index(name, type);
        return i >= 0 ? values[i] : 0;
    }

    int Index(string name, AnimatorParameterType type)
    {
        int i = controller?.IndexOf(name) ?? -1;
        bool sameKind = i >= 0 && (controller!.Parameters[i].Type == type
            || (type == AnimatorParameterType.Bool && controller.Parameters[i].Type == AnimatorParameterType.Trigger));
        if (sameKind) return i;
        if (reported.Add(name))
            World.Log.Warning(i < 0
                ? $"Animator on {SceneObject.Path} has no parameter '{name}'"
                : $"Animator on {SceneObject.Path}: parameter '{name}' is a {controller!.Parameters[i].Type}, not a {type}");
        return -1;
    }
}
