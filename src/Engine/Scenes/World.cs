using System.Numerics;
using TrainGame.Engine.Diagnostics;
using TrainGame.Engine.Platform;
using TrainGame.Engine.Timing;

namespace TrainGame.Engine.Scenes;

/// <summary>
/// The running game: the clock, the scene objects of the active scene and the survivors, the
/// component callbacks, delayed calls, routines, scene loading and the attached systems. One call
/// of <see cref="Frame"/> runs one frame in the documented order.
/// </summary>
public sealed partial class World
{
    readonly List<SceneObject> sceneRoots = [];
    readonly List<SceneObject> survivorRoots = [];
    readonly List<WorldSystem> systems = [];
    readonly List<Component?> fixedList = [];
    readonly List<Component?> updateList = [];
    readonly List<Component?> lateList = [];
    readonly List<Component> pendingStart = [];
    readonly List<Component> pendingAwake = [];
    readonly List<SceneObject> pendingDestroy = [];
    long objectSequence;
    int buildDepth;
    bool listsHaveHoles;

    public World(Log? log = null)
    {
        Log = log ?? new Log();
        Clock = new GameClock();
        Callbacks = new CallbackRunner(Log);
        DelayedCalls = new DelayedCallQueue(this);
        Routines = new RoutineRunner(this);
        Scenes = new SceneManager(this);
    }

    public Log Log { get; }
    public GameClock Clock { get; }
    public SceneManager Scenes { get; }
    public CallbackRunner Callbacks { get; }
    public DelayedCallQueue DelayedCalls { get; }
    public RoutineRunner Routines { get; }

    /// <summary>Device and operating-system services (vibration, browser, clock, random numbers).</summary>
    public PlatformServices Platform { get; set; } = new();
    internal ObjectIndex Index { get; } = new();

    /// <summary>True while a scene or a copy is being built and awakening is held back.</summary>
    public bool IsBuilding => buildDepth > 0;

    /// <summary>Roots of the active scene, in sibling order.</summary>
    public IReadOnlyList<SceneObject> SceneRoots => sceneRoots;

    /// <summary>Roots of the objects that survive scene loads.</summary>
    public IReadOnlyList<SceneObject> SurvivorRoots => survivorRoots;

    /// <summary>Survivors first, then the active scene: the order lookups and drawing use.</summary>
    public IEnumerable<SceneObject> AllRoots => survivorRoots.Concat(sceneRoots);

    /// <summary>Bumped when the hierarchy's order changes, so drawing caches can rebuild.</summary>
    public int HierarchyVersion { get; private set; }

    public T AddSystem<T>(T system) where T : WorldSystem
    {
        system.World = this;
        systems.Add(system);
        return system;
    }

    public T? GetSystem<T>() where T : WorldSystem
    {
        foreach (var s in systems)
            if (s is T match) return match;
        return null;
    }

    public T RequireSystem<T>() where T : WorldSystem =>
        GetSystem<T>() ?? throw new InvalidOperationException($"the world has no {typeof(T).Name}");

    /// <summary>Creates an empty, active scene object.</summary>
    public SceneObject Create(string name, Transform? parent = null)
    {
        var o = new SceneObject(this, name, objectSequence++);
        Index.Add(o);
        if (parent is null) sceneRoots.Add(o);
        else o.Transform.SetParent(parent, keepWorldPose: false);
        HierarchyVersion++;
        return o;
    }

    public SceneObject Create(string name, Vector3 localPosition, Transform? parent = null)
    {
        var o = Create(name, parent);
        o.Transform.LocalPosition = localPosition;
        return o;
    }

    /// <summary>First active object of that name: the earliest created, survivors included.</summary>
    public SceneObject? Find(string name) => Index.FirstActiveByName(name);

    /// <summary>First active object with that tag: the earliest created, survivors included.</summary>
    public SceneObject? FindWithTag(string tag) => Index.FirstActiveByTag(tag);

    public SceneObject[] FindAllWithTag(string tag) => Index.AllByTag(tag).ToArray();

    /// <summary>Every object with that tag, active or not, in creation order: a live view that
    /// allocates nothing, for code that looks every frame.</summary>
    public ListView<SceneObject> EveryWithTag(string tag) => Index.EveryByTag(tag);

    /// <summary>Objects of that name, active or not, in creation order (a live view).</summary>
    public ListView<SceneObject> FindAllNamed(string name) => Index.AllByName(name);

    /// <summary>First component of the type on an active object, in hierarchy order.</summary>
    public T? FindFirst<T>() where T : class
    {
        foreach (var root in AllRoots)
        {
            var found = root.GetComponentInChildren<T>();
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> FindAll<T>() where T : class
    {
        var list = new List<T>();
        foreach (var root in AllRoots) list.AddRange(root.GetComponentsInChildren<T>());
        return list;
    }

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public void DontDestroyOnLoad(SceneObject o)
    {
        var root = o.Transform.Parent is null ? o : Root(o);
        if (root.Survives) return;
        sceneRoots.Remove(root);
        survivorRoots.Add(root);
        MarkSurvivor(root, true);
        HierarchyVersion++;
    }

    static SceneObject Root(SceneObject o)
    {
        var t = o.Transform;
        while (t.Parent is not null) t = t.Parent;
        return t.SceneObject;
    }

    static void MarkSurvivor(SceneObject o, bool value)
    {
        o.Survives = value;
        foreach (var c in o.Transform.Children) MarkSurvivor(c.SceneObject, value);
    }

    /// <summary>Destroys the object and its children at the end of this frame, or after
    /// <paramref name="delaySeconds"/> of scaled time.</summary>
    public void Destroy(SceneObject o, float delaySeconds = 0)
    {
        if (o.IsDestroyed) return;
        if (delaySeconds > 0) { DelayedCalls.ScheduleDestroy(o, delaySeconds); return; }
        if (!pendingDestroy.Contains(o)) pendingDestroy.Add(o);
    }

    /// <summary>Removes a component from its object at once.</summary>
    public void Destroy(Component c)
    {
        if (c.SceneObject.IsDestroyed) return;
        if (c.EffectiveEnabled) { c.EffectiveEnabled = false; Callbacks.Run(c, CallbackKind.OnDisable); }
        if (c.Awoken) Callbacks.Run(c, CallbackKind.OnDestroy);
        c.Enabled = false;
        c.SceneObject.Detach(c);
        RemoveFromFrameLists(c);
    }

    /// <summary>Destroys the object and its children now: disable and destroy callbacks run,
    /// pending delayed calls and routines of its components die.</summary>
    public void DestroyImmediate(SceneObject o)
    {
        if (o.IsDestroyed) return;
        o.SetActive(false);
        DestroyTree(o);
        if (o.Transform.Parent is { } parent) o.Transform.SetParent(null, keepWorldPose: false);
        sceneRoots.Remove(o);
        survivorRoots.Remove(o);
        HierarchyVersion++;
    }

    void DestroyTree(SceneObject o)
    {
        foreach (var child in o.Transform.Children.ToArray()) DestroyTree(child.SceneObject);
        foreach (var c in o.Components)
        {
            if (c.Awoken) Callbacks.Run(c, CallbackKind.OnDestroy);
            RemoveFromFrameLists(c);
        }
        Routines.StopAllOf(o);
        foreach (var s in systems) s.ObjectDestroyed(o);
        o.IsDestroyed = true;
        Index.Remove(o);
    }

    void RemoveFromFrameLists(Component c)
    {
        Blank(fixedList, c);
        Blank(updateList, c);
        Blank(lateList, c);
        pendingStart.Remove(c);
        pendingAwake.Remove(c);
    }

    void Blank(List<Component?> list, Component c)
    {
        int i = list.IndexOf(c);
        if (i < 0) return;
        list[i] = null;
        listsHaveHoles = true;
    }

    internal void Register(Component c)
    {
        var (fixedStep, update, late) = CallbackRunner.FrameCallbacksOf(c.GetType());
        if (fixedStep) fixedList.Add(c);
        if (update) updateList.Add(c);
        if (late) lateList.Add(c);
        pendingStart.Add(c);
        if (buildDepth > 0) pendingAwake.Add(c);
        else Wake(c);
    }

    /// <summary>Awake runs when the object is first active; enable follows if it is enabled.</summary>
    internal void Wake(Component c)
    {
        if (c.Awoken || c.SceneObject.IsDestroyed || !c.SceneObject.ActiveInHierarchy) return;
        c.Awoken = true;
        Callbacks.Run(c, CallbackKind.Awake);
        c.RefreshEffectiveEnabled();
    }

    /// <summary>Runs <paramref name="build"/> and wakes nothing it made, ever: for a world that is
    /// built only to be thrown away (readying a builder's code off the main thread), whose
    /// components must never run a callback.</summary>
    public void BuildAsleep(Action build)
    {
        buildDepth++;
        try { build(); }
        finally
        {
            buildDepth--;
            pendingAwake.Clear();
        }
    }

    /// <summary>Runs <paramref name="build"/> with awakening held back, then wakes every
    /// component it made, so builders can set fields before any callback sees them.</summary>
    public void Build(Action build)
    {
        buildDepth++;
        try { build(); }
        finally { buildDepth--; }
        if (buildDepth > 0) return;
        var toWake = pendingAwake.ToArray();
        pendingAwake.Clear();
        foreach (var c in toWake) Wake(c);
    }

    internal void RootChanged(SceneObject o)
    {
        bool isRoot = o.Transform.Parent is null;
        var list = o.Survives ? survivorRoots : sceneRoots;
        if (isRoot && !list.Contains(o)) list.Add(o);
        else if (!isRoot) { sceneRoots.Remove(o); survivorRoots.Remove(o); }
        if (o.Transform.Parent is { } p && p.SceneObject.Survives != o.Survives) MarkSurvivor(o, p.SceneObject.Survives);
    }

    internal void OrderChanged() => HierarchyVersion++;

    internal int RootIndex(SceneObject o) => o.Survives ? survivorRoots.IndexOf(o) : sceneRoots.IndexOf(o);

    internal void SetRootIndex(SceneObject o, int index)
    {
        var list = o.Survives ? survivorRoots : sceneRoots;
        list.Remove(o);
        list.Insert(Math.Clamp(index, 0, list.Count), o);
        HierarchyVersion++;
    }

    internal void UnloadScene()
    {
        foreach (var root in sceneRoots.ToArray()) DestroyImmediate(root);
        sceneRoots.Clear();
    }
}
