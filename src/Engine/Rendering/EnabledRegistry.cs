using System.Runtime.CompilerServices;
using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.Rendering;

/// <summary>
/// The components of one kind that are enabled and active in a world, kept up to date by their
/// enable and disable callbacks, so finding the main camera or the canvases walks a handful of
/// entries instead of the whole scene. <see cref="Version"/> changes with every addition or removal.
/// </summary>
internal sealed class EnabledRegistry<T> where T : Component
{
    static readonly ConditionalWeakTable<World, EnabledRegistry<T>> PerWorld = new();
    readonly List<T> items = [];

    public static EnabledRegistry<T> Of(World world) => PerWorld.GetValue(world, _ => new EnabledRegistry<T>());

    public ListView<T> Items => new(items);
    public int Version { get; private set; }

    public void Add(T item)
    {
        if (items.Contains(item)) return;
        items.Add(item);
        Version++;
    }

    public void Remove(T item)
    {
        if (items.Remove(item)) Version++;
    }
}
