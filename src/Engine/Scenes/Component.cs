using System.Collections;
using System.Numerics;
using TrainGame.Engine.Physics;
using TrainGame.Engine.Timing;

namespace TrainGame.Engine.Scenes;

/// <summary>
/// Base of every behaviour attached to a scene object. The world calls the overridden callbacks
/// in the order documented in docs/ARCHITECTURE.md; a callback that is not overridden costs
/// nothing. Callbacks run only while the component is enabled and its object is active in the
/// hierarchy, except delayed calls, which still run while the component is disabled.
/// </summary>
public abstract class Component
{
    bool enabled = true;
    internal bool EffectiveEnabled;
    internal bool Awoken;
    internal bool Started;
    internal int InvokeEpoch;
    internal Dictionary<string, int>? PendingInvokes;
    internal Dictionary<string, int>? NamedEpochs;

    public SceneObject SceneObject { get; internal set; } = null!;
    public Transform Transform => SceneObject.Transform;
    public World World => SceneObject.World;
    public GameClock Time => SceneObject.World.Clock;
    public string Name => SceneObject.Name;
    public string Tag => SceneObject.Tag;

    /// <summary>Whether the component takes part in callbacks.</summary>
    public bool Enabled
    {
        get => enabled;
        set { if (enabled == value) return; enabled = value; RefreshEffectiveEnabled(); }
    }

    /// <summary>Enabled, and the object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => EffectiveEnabled;

    public bool CompareTag(string tag) => SceneObject.Tag == tag;
    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Runs the parameterless method <paramref name="methodName"/> of this component
    /// after <paramref name="delaySeconds"/> of scaled game time. An unknown name runs nothing.</summary>
    public void Invoke(string methodName, float delaySeconds) => World.DelayedCalls.Schedule(this, methodName, delaySeconds, 0);

    /// <summary>Runs <paramref name="methodName"/> after a delay and then every
    /// <paramref name="repeatSeconds"/>.</summary>
    public void InvokeRepeating(string methodName, float delaySeconds, float repeatSeconds) =>
        World.DelayedCalls.Schedule(this, methodName, delaySeconds, Math.Max(repeatSeconds, 1e-4f));

    public void CancelInvoke() => InvokeEpoch++;

    public void CancelInvoke(string methodName)
    {
        NamedEpochs ??= [];
        NamedEpochs[methodName] = NamedEpochs.GetValueOrDefault(methodName) + 1;
        PendingInvokes?.Remove(methodName);
    }

    public bool IsInvoking(string methodName) => PendingInvokes is not null && PendingInvokes.GetValueOrDefault(methodName) > 0;

    /// <summary>Starts a waiting routine. Its first step runs at once; it yields null or
    /// <see cref="Wait.Frame"/> to wait a frame, <see cref="Wait.Seconds"/>, another routine or
    /// any <see cref="IWaitable"/>. It stops when the object is deactivated or destroyed.</summary>
    public Routine StartCoroutine(IEnumerator routine) => World.Routines.Start(this, routine);

    public void StopCoroutine(Routine? routine) => routine?.Stop();
    public void StopAllCoroutines() => World.Routines.StopAll(this);

    // Scene-object services, spelled as the game's components use them.
    public SceneObject Instantiate(SceneObject template) => World.Instantiate(template);
    public SceneObject Instantiate(SceneObject template, Vector3 position, Quaternion rotation) => World.Instantiate(template, position, rotation);
    public void Destroy(SceneObject target, float delaySeconds = 0) => World.Destroy(target, delaySeconds);

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnPointerDown() { }
    protected internal virtual void OnPointerDrag() { }
    protected internal virtual void OnPointerUp() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnDestroy() { }

    /// <summary>Called on a fresh copy made from a template, after its references to objects of
    /// the template were redirected to the copy; engine components drop native state here.</summary>
    protected internal virtual void OnCopied() { }

    internal Component ShallowCopy() => (Component)MemberwiseClone();

    internal void RefreshEffectiveEnabled()
    {
        if (!Awoken)
        {
            if (!World.IsBuilding) World.Wake(this);
            return;
        }
        bool now = enabled && SceneObject.ActiveInHierarchy && !SceneObject.IsDestroyed && Awoken;
        if (now == EffectiveEnabled) return;
        EffectiveEnabled = now;
        if (now) World.Callbacks.Run(this, CallbackKind.OnEnable);
        else
        {
            World.Callbacks.Run(this, CallbackKind.OnDisable);
            if (!SceneObject.ActiveInHierarchy) World.Routines.StopAll(this);
        }
    }

    internal void ResetForCopy()
    {
        EffectiveEnabled = false;
        Awoken = false;
        Started = false;
        InvokeEpoch = 0;
        PendingInvokes = null;
        NamedEpochs = null;
    }
}
