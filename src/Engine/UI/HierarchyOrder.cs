using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.UI;

/// <summary>Sorts objects in hierarchy order: survivors' roots first, then the scene's, each
/// tree depth first with children in sibling order.</summary>
internal static class HierarchyOrder
{
    /// <summary>Fills <paramref name="path"/> with the sibling indexes from the root down to <paramref name="o"/>.</summary>
    public static void PathInto(SceneObject o, List<int> path)
    {
        path.Clear();
        var t = o.Transform;
        for (; t.Parent is not null; t = t.Parent) path.Add(t.GetSiblingIndex());
        var root = t.SceneObject;
        int rootIndex = root.Transform.GetSiblingIndex() + (root.Survives ? 0 : o.World.SurvivorRoots.Count);
        path.Add(rootIndex);
        path.Reverse();
    }

    public static int Compare(List<int> a, List<int> b)
    {
        for (int i = 0; i < Math.Min(a.Count, b.Count); i++)
            if (a[i] != b[i]) return a[i].CompareTo(b[i]);
        return a.Count.CompareTo(b.Count);
    }
}
