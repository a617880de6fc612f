using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Tutorial;

/// <summary>
/// The hints address the HUD root's children by index, as they stand at that moment: raising
/// moves a child to the end of the list (drawn on top, above the tutorial overlay), lowering moves
/// it to the front. An index beyond the children, or a missing root, does nothing.
/// </summary>
public static class HudOrder
{
    public static void Raise(SceneObject? root, int index)
    {
        if (Child(root, index) is { } child) child.Transform.SetAsLastSibling();
    }

    public static void Lower(SceneObject? root, int index)
    {
        if (Child(root, index) is { } child) child.Transform.SetAsFirstSibling();
    }

    public static void Hide(SceneObject? root, int index) => Child(root, index)?.SetActive(false);

    static SceneObject? Child(SceneObject? root, int index) =>
        root is not null && index >= 0 && index < root.Transform.ChildCount ? root.Transform.GetChild(index).SceneObject : null;
}
