using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.UI;

/// <summary>
/// The actions bound to a UI event (a button's click, press or release). They run in the order
/// they were added; one that throws is logged with its element's path and the others still run.
/// </summary>
public sealed class UiEvent
{
    readonly List<Action> listeners = [];
    // What Invoke walks: taken when the listeners last changed, so a steady invoke allocates
    // nothing, and a listener added or removed during an invoke waits for the next one.
    Action[]? snapshot;
    readonly Component owner;
    readonly string name;

    internal UiEvent(Component owner, string name)
    {
        this.owner = owner;
        this.name = name;
    }

    public int ListenerCount => listeners.Count;

    public void AddListener(Action action) { listeners.Add(action); snapshot = null; }
    public void RemoveListener(Action action) { if (listeners.Remove(action)) snapshot = null; }
    public void RemoveAllListeners() { listeners.Clear(); snapshot = null; }

    public void Invoke()
    {
        foreach (var action in snapshot ??= listeners.ToArray()) owner.World.Callbacks.RunAction(owner, name, action);
    }

    /// <summary>The same listeners, owned by a copied element.</summary>
    internal UiEvent CopyFor(Component copy)
    {
        var e = new UiEvent(copy, name);
        e.listeners.AddRange(listeners);
        return e;
    }
}

/// <summary>A UI event that passes a value (a toggle's state, a scrollbar's value).</summary>
public sealed class UiEvent<T>
{
    readonly List<Action<T>> listeners = [];
    // What Invoke walks: taken when the listeners last changed, so a steady invoke allocates
    // nothing, and a listener added or removed during an invoke waits for the next one.
    Action<T>[]? snapshot;
    readonly Component owner;
    readonly string name;

    internal UiEvent(Component owner, string name)
    {
        this.owner = owner;
        this.name = name;
    }

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> action) { listeners.Add(action); snapshot = null; }
    public void RemoveListener(Action<T> action) { if (listeners.Remove(action)) snapshot = null; }
    public void RemoveAllListeners() { listeners.Clear(); snapshot = null; }

    public void Invoke(T value)
    {
        foreach (var action in snapshot ??= listeners.ToArray()) owner.World.Callbacks.RunAction(owner, name, action, value);
    }

    internal UiEvent<T> CopyFor(Component copy)
    {
        var e = new UiEvent<T>(copy, name);
        e.listeners.AddRange(listeners);
        return e;
    }
}
