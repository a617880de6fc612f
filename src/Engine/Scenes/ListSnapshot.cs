using System.Buffers;

namespace TrainGame.Engine.Scenes;

/// <summary>
/// A list's items as they stood, in an array borrowed from the shared pool: for walking a list
/// whose callbacks may change it, without a new array every time. Dispose gives the array back
/// (cleared, so the pool holds no scene objects).
/// </summary>
internal readonly struct ListSnapshot<T> : IDisposable where T : class
{
    readonly T[] array;
    readonly int count;

    ListSnapshot(T[] array, int count) => (this.array, this.count) = (array, count);

    public static ListSnapshot<T> Of(List<T> list)
    {
        var array = ArrayPool<T>.Shared.Rent(list.Count);
        list.CopyTo(array);
        return new ListSnapshot<T>(array, list.Count);
    }

    public ReadOnlySpan<T> Items => array.AsSpan(0, count);

    public void Dispose() => ArrayPool<T>.Shared.Return(array, clearArray: true);
}
