using TrainGame.Engine.Scenes;

namespace TrainGame.Game.Tutorial;

/// <summary>
/// The tutorial overlay's spotlight. A first-run hint shows the overlay with exactly the HUD parts
/// it is about drawn above it, found by name, so what the player did before (a view or two, the
/// throttle early, a hint skipped) cannot light another part. When the overlay goes, by whatever
/// hides it, the HUD takes back the order it was built in. Sits on the overlay, a child of the
/// HUD root.
/// </summary>
public sealed class HintSpotlight : Component
{
    /// <summary>The HUD root's children in the order they were built.</summary>
    List<Transform>? built;

    /// <summary>The spotlight of <paramref name="overlay"/>, added the first time it is asked for.</summary>
    public static HintSpotlight? Of(SceneObject? overlay) =>
        overlay is null ? null : overlay.GetComponent<HintSpotlight>() ?? overlay.AddComponent<HintSpotlight>();

    /// <summary>The parts drawn above the overlay now, bottom first.</summary>
    public IEnumerable<string> Lit
    {
        get
        {
            var root = Transform.Parent;
            if (root is null || !SceneObject.ActiveSelf) yield break;
            for (int i = Transform.GetSiblingIndex() + 1; i < root.ChildCount; i++) yield return root.GetChild(i).SceneObject.Name;
        }
    }

    /// <summary>Shows the overlay with the HUD parts named <paramref name="parts"/> above it and
    /// everything else under it.</summary>
    public void Light(params string[] parts)
    {
        Restore();
        SceneObject.SetActive(true);
        if (built is null) return;
        foreach (var child in built)
            if (Array.IndexOf(parts, child.SceneObject.Name) >= 0) child.SetAsLastSibling();
    }

    /// <summary>Puts the HUD back in the order it was built in (the overlay last).</summary>
    void Restore()
    {
        if (Transform.Parent is not { } root) return;
        built ??= [.. root.Children];
        for (int i = 0; i < built.Count; i++)
            if (!built[i].SceneObject.IsDestroyed) built[i].SetSiblingIndex(i);
    }

    protected override void OnDisable() => Restore();
}
