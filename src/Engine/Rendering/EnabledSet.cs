namespace TrainGame.Engine.Rendering;

/// <summary>
/// The enabled components of one kind in a world, kept by their own enable and disable
/// callbacks so a collector never walks the whole hierarchy. Removal swaps the last entry into
/// the hole, so the order is not the enable order; readers that need "the first" sort by
/// creation order.
/// </summary>
internal sealed class EnabledSet<T> where T : class
{
    readonly List<T> items = [];
    readonly Dictionary<T, int> slots = new(ReferenceEqualityComparer.Instance);

    public int Count => items.Count;
    public T this[int index] => items[index];

    public bool Add(T item)
    {
        if (slots.ContainsKey(item)) return false;
        slots[item] = items.Count;
        items.Add(item);
        return true;
    }

    public bool Remove(T item)
    {
        if (!slots.Remove(item, out int slot)) return false;
        int last = items.Count - 1;
        if (slot != last)
        {
            items[slot] = items[last];
            slots[items[slot]] = slot;
        }
        items.RemoveAt(last);
        return true;
    }
}
