using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.UI;

/// <summary>Sorts objects in hierarchy order: survivors' roots first, then the scene's, each
/// tree depth first with children in sibling order.</summary>
internal static class HierarchyOrder
{
    public static int[] PathOf(SceneObject o)
    {
        var path = new List<int>();
        var t = o.Transform;
        for (; t.Parent is not null; t = t.Parent) path.Add(t.GetSiblingIndex());
        var root = t.SceneObject;
        int rootIndex = root.Transform.GetSiblingIndex() + (root.Survives ? 0 : o.World.SurvivorRoots.Count);
        path.Add(rootIndex);
        path.Reverse();
        return [.. path];
    }

    public static int Compare(int[] a, int[] b)
    {
        for (int i = 0; i < Math.Min(a.Length, b.Length); i++)
            if (a[i] != b[i]) return a[i].CompareTo(b[i]);
        return a.Length.CompareTo(b.Length);
    }
}
