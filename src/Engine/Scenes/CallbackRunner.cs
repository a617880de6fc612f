using System.Collections.Concurrent;
using System.Reflection;
using TrainGame.Engine.Diagnostics;
using TrainGame.Engine.Physics;

namespace TrainGame.Engine.Scenes;

/// <summary>
/// Calls component callbacks so that an exception in one is logged with the object's path and
/// the frame goes on. Knows, per component type, which per-frame callbacks are overridden so the
/// world only keeps those components in its frame lists.
/// </summary>
public sealed class CallbackRunner
{
    static readonly ConcurrentDictionary<Type, (bool Fixed, bool Update, bool Late)> FrameCallbackTable = new();
    readonly Log log;

    internal CallbackRunner(Log log) => this.log = log;

    /// <summary>Number of callbacks that threw since the world started.</summary>
    public int ExceptionCount { get; private set; }

    internal static (bool Fixed, bool Update, bool Late) FrameCallbacksOf(Type type) =>
        FrameCallbackTable.GetOrAdd(type, t => (Overrides(t, nameof(Component.FixedUpdate)), Overrides(t, nameof(Component.Update)), Overrides(t, nameof(Component.LateUpdate))));

    static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(Component);

    internal void Run(Component c, CallbackKind kind)
    {
        try
        {
            switch (kind)
            {
                case CallbackKind.Awake: c.Awake(); break;
                case CallbackKind.OnEnable: c.OnEnable(); break;
                case CallbackKind.OnDisable: c.OnDisable(); break;
                case CallbackKind.Start: c.Start(); break;
                case CallbackKind.FixedUpdate: c.FixedUpdate(); break;
                case CallbackKind.Update: c.Update(); break;
                case CallbackKind.LateUpdate: c.LateUpdate(); break;
                case CallbackKind.OnPointerDown: c.OnPointerDown(); break;
                case CallbackKind.OnPointerDrag: c.OnPointerDrag(); break;
                case CallbackKind.OnPointerUp: c.OnPointerUp(); break;
                case CallbackKind.OnDestroy: c.OnDestroy(); break;
                default: throw new ArgumentOutOfRangeException(nameof(kind), kind, "needs an argument");
            }
        }
        catch (Exception ex) { Report(c, kind.ToString(), ex); }
    }

    public void RunTrigger(Component c, CallbackKind kind, Collider other)
    {
        try
        {
            switch (kind)
            {
                case CallbackKind.OnTriggerEnter: c.OnTriggerEnter(other); break;
                case CallbackKind.OnTriggerStay: c.OnTriggerStay(other); break;
                case CallbackKind.OnTriggerExit: c.OnTriggerExit(other); break;
                default: throw new ArgumentOutOfRangeException(nameof(kind), kind, "not a trigger callback");
            }
        }
        catch (Exception ex) { Report(c, kind.ToString(), ex); }
    }

    public void RunCollision(Component c, Collision collision)
    {
        try { c.OnCollisionEnter(collision); }
        catch (Exception ex) { Report(c, nameof(CallbackKind.OnCollisionEnter), ex); }
    }

    public void RunPause(Component c, bool paused)
    {
        try { c.OnApplicationPause(paused); }
        catch (Exception ex) { Report(c, nameof(CallbackKind.OnApplicationPause), ex); }
    }

    /// <summary>Runs any other piece of component code (a delayed call, a routine step, a
    /// button handler) under the same protection.</summary>
    public void RunAction(Component? owner, string what, Action action)
    {
        try { action(); }
        catch (Exception ex) { Report(owner, what, ex); }
    }

    /// <summary><see cref="RunAction(Component?, string, Action)"/> for an action that takes a
    /// value (a scrollbar's), without a closure per call.</summary>
    public void RunAction<T>(Component? owner, string what, Action<T> action, T value)
    {
        try { action(value); }
        catch (Exception ex) { Report(owner, what, ex); }
    }

    /// <summary>Advances a routine by one step under the same protection: false when it ended
    /// or threw. No closure, since routines step every frame.</summary>
    internal bool RunStep(Component owner, System.Collections.IEnumerator routine)
    {
        try { return routine.MoveNext(); }
        catch (Exception ex) { Report(owner, "routine", ex); return false; }
    }

    internal void RunMethod(Component c, string name, Action<Component> method)
    {
        try { method(c); }
        catch (Exception ex) { Report(c, name, ex); }
    }

    internal void Report(Component? c, string what, Exception ex)
    {
        ExceptionCount++;
        string where = c is null ? "" : $"{c.GetType().Name}.";
        string path = c is null ? "" : $" on '{c.SceneObject.Path}'";
        log.Error($"Exception in {where}{what}{path}: {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}");
    }
}
