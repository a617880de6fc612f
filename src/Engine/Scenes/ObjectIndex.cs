/*
 * Two maps file the same objects, and every change goes through Insert and Delete, which keep each
 * list sorted by Sequence and drop it once empty. SceneObject's Name and Tag setters call Rename
 * and Retag before storing the new value, so the maps follow the properties. Active-only lookups
 * read ActiveInHierarchy at query time, so switching an object on or off needs no update here.
 */
namespace TrainGame.Engine.Scenes;

/// <summary>Scene objects by name and by tag, each list in creation order, so a lookup's
/// "first match" is the earliest created active object and costs no tree walk.</summary>
internal sealed class ObjectIndex
{
    readonly Dictionary<string, List<SceneObject>> byName = new(StringComparer.Ordinal);
    readonly Dictionary<string, List<SceneObject>> byTag = new(StringComparer.Ordinal);

    public void Add(SceneObject o)
    {
        Insert(byName, o.Name, o);
        Insert(byTag, o.Tag, o);
    }

    /// <summary>
    /// Finds the lists through the object's current name and tag, so these must still be the keys
    /// it is filed under.
    /// </summary>
    public void Remove(SceneObject o)
    {
        Delete(byName, o.Name, o);
        Delete(byTag, o.Tag, o);
    }

    public void Rename(SceneObject o, string oldName, string newName)
    {
        Delete(byName, oldName, o);
        Insert(byName, newName, o);
    }

    public void Retag(SceneObject o, string oldTag, string newTag)
    {
        Delete(byTag, oldTag, o);
        Insert(byTag, newTag, o);
    }

    public SceneObject? FirstActiveByName(string name) => FirstActive(byName, name);
    public SceneObject? FirstActiveByTag(string tag) => FirstActive(byTag, tag);

    /// <summary>
    /// The filter runs lazily, so retagging a match inside the caller's loop changes the list and
    /// makes the next step throw.
    /// </summary>
    public IEnumerable<SceneObject> AllByTag(string tag) =>
        byTag.TryGetValue(tag, out var list) ? list.Where(o => o.ActiveInHierarchy) : [];

    /// <summary>
    /// Includes inactive objects, and is a live view, not a copy.
    /// </summary>
    public ListView<SceneObject> AllByName(string name) => new(byName.TryGetValue(name, out var list) ? list : None);

    public ListView<SceneObject> EveryByTag(string tag) => new(byTag.TryGetValue(tag, out var list) ? list : None);

    /// <summary>What a name or tag nobody has gives; never added to.</summary>
    static readonly List<SceneObject> None = [];

    static SceneObject? FirstActive(Dictionary<string, List<SceneObject>> map, string key)
    {
        if (!map.TryGetValue(key, out var list)) return null;
        foreach (var o in list)
            if (o.ActiveInHierarchy) return o;
        return null;
    }

    static void Insert(Dictionary<string, List<SceneObject>> map, string key, SceneObject o)
    {
        if (!map.TryGetValue(key, out var list)) map[key] = list = [];
        // Scans from the end, so a newly created object is appended without shifting; a renamed
        // one with Sequence 5 going into 3, 8 lands between them.
        int i = list.Count;
        while (i > 0 && list[i - 1].Sequence > o.Sequence) i--;
        list.Insert(i, o);
    }

    static void Delete(Dictionary<string, List<SceneObject>> map, string key, SceneObject o)
    {
        if (!map.TryGetValue(key, out var list)) return;
        list.Remove(o);
        // A view taken earlier keeps the dropped list, so it stays empty even if the key is used
        // again.
        if (list.Count == 0) map.Remove(key);
    }
}
