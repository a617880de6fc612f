using System.Collections;

namespace TrainGame.Engine.Scenes;

/// <summary>
/// A read-only view of a list whose <c>foreach</c> uses the list's own struct enumerator, so the
/// loops the engine runs every frame over components, children and registries allocate nothing
/// (a <c>foreach</c> over an <see cref="IReadOnlyList{T}"/> boxes its enumerator each time).
/// </summary>
public readonly struct ListView<T>(List<T> items) : IReadOnlyList<T>
{
    public int Count => items.Count;

    public T this[int index] => items[index];

    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => items.GetEnumerator();
}
