namespace TrainGame.Engine.Scenes;

/// <summary>
/// An entity of a scene: a name, a tag, an active flag, a transform and components. Objects are
/// created through <see cref="World.Create"/> (or by copying a template) and belong to the
/// active scene unless marked to survive scene loads.
/// </summary>
public sealed class SceneObject
{
    readonly List<Component> components = [];
    string name;
    string tag = "Untagged";
    bool activeSelf = true;

    internal SceneObject(World world, string name, long sequence)
    {
        World = world;
        this.name = name;
        Sequence = sequence;
        Transform = new Transform(this);
    }

    public World World { get; }
    public Transform Transform { get; }
    public ListView<Component> Components => new(components);

    /// <summary>Creation order; the first match of a lookup is the earliest created object.</summary>
    internal long Sequence { get; }

    public string Name { get => name; set { if (value == name) return; World.Index.Rename(this, name, value); name = value; } }
    public string Tag { get => tag; set { if (value == tag) return; World.Index.Retag(this, tag, value); tag = value; } }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>True when this object and all its ancestors are active.</summary>
    public bool ActiveInHierarchy { get; private set; } = true;

    public bool IsDestroyed { get; internal set; }

    /// <summary>True while the object survives scene loads.</summary>
    public bool Survives { get; internal set; }

    /// <summary>The object's place in the hierarchy, for log lines: "Root/Child/Leaf".</summary>
    public string Path
    {
        get
        {
            var parts = new Stack<string>();
            for (var t = Transform; t is not null; t = t.Parent) parts.Push(t.SceneObject.Name);
            return string.Join('/', parts);
        }
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        activeSelf = value;
        RefreshActiveInHierarchy();
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        Attach(component);
        return component;
    }

    /// <summary>Attaches a component built elsewhere (a copy of a template's component).</summary>
    internal void Attach(Component component)
    {
        component.SceneObject = this;
        components.Add(component);
        World.Register(component);
    }

    internal void Detach(Component component) => components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T match) return match;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class => components.OfType<T>().ToList();

    /// <summary>First component of the type on this object or a descendant, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in components)
            if (c is T match) list.Add(match);
        foreach (var child in Transform.Children) child.SceneObject.CollectInChildren(list, includeInactive);
    }

    internal void OnParentChanged()
    {
        World.RootChanged(this);
        RefreshActiveInHierarchy();
        World.OrderChanged();
    }

    internal void NotifyOrderChanged() => World.OrderChanged();
    internal int RootIndex() => World.RootIndex(this);
    internal void SetRootIndex(int index) => World.SetRootIndex(this, index);

    void RefreshActiveInHierarchy()
    {
        bool parentActive = Transform.Parent?.SceneObject.ActiveInHierarchy ?? true;
        bool now = activeSelf && parentActive;
        if (now == ActiveInHierarchy) return;
        ActiveInHierarchy = now;
        // Enable and disable callbacks may add or remove components and children, so each list
        // is walked as it stood; the copies are pooled, since lamps and buttons flick on and off
        // in steady frames.
        using (var own = ListSnapshot<Component>.Of(components))
            foreach (var c in own.Items) c.RefreshEffectiveEnabled();
        using var children = ListSnapshot<Transform>.Of(Transform.ChildList);
        foreach (var child in children.Items) child.SceneObject.RefreshActiveInHierarchy();
    }

    public override string ToString() => Path;
}
