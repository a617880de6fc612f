using System.Numerics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.UI;

/// <summary>
/// Lays out every visible UI element of a world for one window size, in drawing order: canvases
/// in hierarchy order, each canvas's tree depth first with children in sibling order, so later
/// siblings are drawn over earlier ones and are hit first. Inactive objects, disabled canvases and
/// world-anchored elements whose point is behind the camera are left out with their children.
/// Rebuilt on demand; the lists are reused between builds.
/// </summary>
public sealed class UiLayout
{
    readonly List<UiNode> nodes = [];
    readonly Dictionary<SceneObject, int> indexOf = new(ReferenceEqualityComparer.Instance);
    readonly List<Canvas> canvases = [];
    World? canvasesWorld;
    int canvasesRegistryVersion = -1, canvasesHierarchyVersion = -1;
    Camera? camera;
    float playerScale = 1f;
    // The canvases' paths while they are sorted, in lists kept from sort to sort: objects made
    // or destroyed anywhere sort the canvases again.
    readonly List<List<int>> paths = [];
    readonly Dictionary<Canvas, List<int>> pathOf = new(ReferenceEqualityComparer.Instance);
    readonly Comparison<Canvas> inHierarchyOrder;

    public UiLayout() => inHierarchyOrder = (a, b) => HierarchyOrder.Compare(pathOf[a], pathOf[b]);

    public ListView<UiNode> Nodes => new(nodes);
    public Vector2 ScreenSize { get; private set; }

    public void Build(World world, Vector2 screenSize)
    {
        nodes.Clear();
        indexOf.Clear();
        ScreenSize = screenSize;
        if (screenSize.X <= 0 || screenSize.Y <= 0) return;
        camera = Camera.Main(world);
        foreach (var canvas in OrderedCanvases(world))
        {
            float scale = canvas.ScaleFactor(screenSize);
            if (scale <= 0) continue;
            // Canvas space: reference pixels from the bottom left, +y up.
            var toScreen = new Matrix3x2(scale, 0, 0, -scale, 0, screenSize.Y);
            int index = Add(new UiNode(canvas.SceneObject, -1, Vector2.Zero, screenSize / scale, toScreen));
            playerScale = canvas.PlayerScale;
            foreach (var child in canvas.Transform.Children) Visit(child.SceneObject, index);
        }
        camera = null;
    }

    /// <summary>The node of <paramref name="element"/> in this layout, or null when it is not shown.</summary>
    public UiNode? Find(SceneObject element) => indexOf.TryGetValue(element, out int i) ? nodes[i] : null;

    /// <summary>Index of the topmost node under <paramref name="screen"/> whose image or label
    /// catches the pointer, or −1.</summary>
    public int HitTest(Vector2 screen)
    {
        for (int i = nodes.Count - 1; i >= 0; i--)
            if (CatchesPointer(nodes[i].Element) && nodes[i].Contains(screen)) return i;
        return -1;
    }

    static bool CatchesPointer(SceneObject o)
    {
        foreach (var c in o.Components)
            if (c.IsActiveAndEnabled && c is Image { RaycastTarget: true } or Text { RaycastTarget: true }) return true;
        return false;
    }

    int Add(UiNode node)
    {
        nodes.Add(node);
        indexOf[node.Element] = nodes.Count - 1;
        return nodes.Count - 1;
    }

    void Visit(SceneObject o, int parentIndex)
    {
        if (!o.ActiveInHierarchy) return;
        if (o.GetComponent<Canvas>() is { Enabled: false }) return;
        var parent = nodes[parentIndex];
        var rect = o.GetComponent<UIRect>();
        var anchorMin = rect?.AnchorMin ?? Vector2.Zero;
        var anchorMax = rect?.AnchorMax ?? Vector2.One;
        var pivot = rect?.Pivot ?? new Vector2(0.5f);
        var boxMin = parent.RectMin + anchorMin * parent.RectSize;
        var boxSize = (anchorMax - anchorMin) * parent.RectSize;
        var size = boxSize + (rect?.Size ?? Vector2.Zero);
        var local = o.Transform.LocalPosition;
        var anchorPoint = boxMin + boxSize * pivot;
        if (o.GetComponent<WorldAnchor>() is { IsActiveAndEnabled: true } anchor)
        {
            if (!TryProject(anchor.WorldPoint, parent, out anchorPoint)) return;
        }
        var pivotPosition = anchorPoint + new Vector2(local.X, local.Y);
        var xAxis = Vector3.Transform(Vector3.UnitX, o.Transform.LocalRotation);
        float angle = MathF.Atan2(xAxis.Y, xAxis.X);
        var scale = o.Transform.LocalScale;
        if (playerScale > 0 && o.GetComponent<KeepsWindowSize>() is { Enabled: true }) scale /= playerScale;
        var toParent = Matrix3x2.CreateScale(scale.X, scale.Y) * Matrix3x2.CreateRotation(angle) * Matrix3x2.CreateTranslation(pivotPosition);
        int index = Add(new UiNode(o, parentIndex, -size * pivot, size, toParent * parent.ToScreen, playerScale));
        foreach (var child in o.Transform.Children) Visit(child.SceneObject, index);
    }

    /// <summary>The world point's projection in the parent's space; false behind the camera.</summary>
    bool TryProject(Vector3 world, UiNode parent, out Vector2 point)
    {
        point = default;
        if (camera is null) return false;
        var screen = camera.WorldToScreenPoint(world, ScreenSize);
        if (screen.Z < camera.Near) return false;
        return parent.TryScreenToLocal(new Vector2(screen.X, screen.Y), out point);
    }

    /// <summary>Enabled canvases that are not inside another canvas, in hierarchy order;
    /// re-sorted only when the hierarchy or the set of canvases changed.</summary>
    List<Canvas> OrderedCanvases(World world)
    {
        var registry = EnabledRegistry<Canvas>.Of(world);
        if (world == canvasesWorld && registry.Version == canvasesRegistryVersion && world.HierarchyVersion == canvasesHierarchyVersion) return canvases;
        SortCanvases(registry);
        canvasesWorld = world;
        canvasesRegistryVersion = registry.Version;
        canvasesHierarchyVersion = world.HierarchyVersion;
        return canvases;
    }

    void SortCanvases(EnabledRegistry<Canvas> registry)
    {
        canvases.Clear();
        foreach (var c in registry.Items)
            if (!HasCanvasAbove(c)) canvases.Add(c);
        for (int i = 0; i < canvases.Count; i++)
        {
            if (paths.Count == i) paths.Add([]);
            HierarchyOrder.PathInto(canvases[i].SceneObject, paths[i]);
            pathOf[canvases[i]] = paths[i];
        }
        canvases.Sort(inHierarchyOrder);
        pathOf.Clear();
    }

    static bool HasCanvasAbove(Canvas c)
    {
        for (var t = c.Transform.Parent; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<Canvas>() is not null) return true;
        return false;
    }
}
