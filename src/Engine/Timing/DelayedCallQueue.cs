using System.Collections.Concurrent;
using System.Reflection;
using TrainGame.Engine.Diagnostics;
using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.Timing;

/// <summary>
/// Calls of component methods by name after a delay of scaled game time, kept in a priority
/// queue ordered by due time and then by the order they were scheduled. A call dies with its
/// object, still runs while the component is disabled, and a name the component lacks runs
/// nothing (one log line per type and name).
/// </summary>
public sealed class DelayedCallQueue
{
    static readonly ConcurrentDictionary<(Type, string), Action<Component>?> Methods = new();
    readonly PriorityQueue<Entry, (double Due, long Seq)> queue = new();
    readonly HashSet<(Type, string)> reportedMissing = [];
    readonly World world;
    long sequence;

    internal DelayedCallQueue(World world) => this.world = world;

    /// <summary>Calls waiting to run, including those whose object has since been destroyed.</summary>
    public int Count => queue.Count;

    struct Entry
    {
        public Component? Target;
        public SceneObject? DestroyTarget;
        public Action<Component>? Method;
        public string Name;
        public float Repeat;
        public int Epoch;
        public int NamedEpoch;
    }

    internal void Schedule(Component target, string methodName, float delay, float repeat)
    {
        var method = Resolve(target.GetType(), methodName);
        if (method is null)
        {
            if (reportedMissing.Add((target.GetType(), methodName)))
                world.Log.Warning($"Delayed call '{methodName}' ignored: {target.GetType().Name} on '{target.SceneObject.Path}' has no such method");
            return;
        }
        if (target.SceneObject.IsDestroyed) return;
        var entry = new Entry
        {
            Target = target, Method = method, Name = methodName, Repeat = repeat,
            Epoch = target.InvokeEpoch, NamedEpoch = target.NamedEpochs?.GetValueOrDefault(methodName) ?? 0,
        };
        target.PendingInvokes ??= [];
        target.PendingInvokes[methodName] = target.PendingInvokes.GetValueOrDefault(methodName) + 1;
        Enqueue(entry, world.Clock.Time + Math.Max(0, delay));
    }

    internal void ScheduleDestroy(SceneObject target, float delay) =>
        Enqueue(new Entry { DestroyTarget = target, Name = "Destroy" }, world.Clock.Time + Math.Max(0, delay));

    void Enqueue(Entry entry, double due) => queue.Enqueue(entry, (due, sequence++));

    /// <summary>Runs every call due by <paramref name="now"/>. Calls scheduled while running with
    /// no delay wait for the next frame, so a method that re-schedules itself cannot spin.</summary>
    internal void RunDue(double now)
    {
        long firstNew = sequence;
        while (queue.TryPeek(out var entry, out var priority) && priority.Due <= now)
        {
            if (priority.Seq >= firstNew) break;
            queue.Dequeue();
            if (entry.DestroyTarget is { } doomed) { world.Destroy(doomed); continue; }
            var target = entry.Target!;
            if (!IsLive(target, entry)) { Release(target, entry.Name); continue; }
            if (entry.Repeat > 0) Enqueue(entry, priority.Due + entry.Repeat);
            else Release(target, entry.Name);
            world.Callbacks.RunMethod(target, entry.Name, entry.Method!);
        }
    }

    static bool IsLive(Component target, in Entry entry) =>
        !target.SceneObject.IsDestroyed && target.InvokeEpoch == entry.Epoch
        && (target.NamedEpochs?.GetValueOrDefault(entry.Name) ?? 0) == entry.NamedEpoch;

    static void Release(Component target, string name)
    {
        if (target.PendingInvokes is null || !target.PendingInvokes.TryGetValue(name, out int n)) return;
        if (n <= 1) target.PendingInvokes.Remove(name);
        else target.PendingInvokes[name] = n - 1;
    }

    /// <summary>Finds the parameterless instance method of that name, public or not, on the
    /// type or its bases.</summary>
    internal static Action<Component>? Resolve(Type type, string name) => Methods.GetOrAdd((type, name), key =>
    {
        for (var t = key.Item1; t is not null && t != typeof(object); t = t.BaseType)
        {
            var m = t.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m is null) continue;
            if (m.ReturnType != typeof(void)) return c => m.Invoke(c, null);
            var wrap = typeof(DelayedCallQueue).GetMethod(nameof(Wrap), BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(t);
            return (Action<Component>)wrap.Invoke(null, [m])!;
        }
        return null;
    });

    static Action<Component> Wrap<T>(MethodInfo method) where T : Component
    {
        var call = method.CreateDelegate<Action<T>>();
        return c => call((T)c);
    }

    /// <summary>Drops every call; used when the world shuts down.</summary>
    internal void Clear() => queue.Clear();
}
