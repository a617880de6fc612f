using System.Numerics;
using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.UI;

/// <summary>
/// One laid-out UI element of a frame: its rectangle in its own space (reference pixels, +y up,
/// origin at its pivot) and the matrix from that space to screen pixels (origin top left, y down).
/// </summary>
public readonly struct UiNode
{
    internal UiNode(SceneObject element, int parent, Vector2 rectMin, Vector2 rectSize, Matrix3x2 toScreen, float playerScale = 1f)
    {
        PlayerScale = playerScale;
        Element = element;
        Parent = parent;
        RectMin = rectMin;
        RectSize = rectSize;
        ToScreen = toScreen;
    }

    public SceneObject Element { get; }

    /// <summary>The player's UI scale that applies to this element's canvas (1 at full size).</summary>
    public float PlayerScale { get; }

    /// <summary>Index of the parent's node in <see cref="UiLayout.Nodes"/>; −1 for a canvas.</summary>
    public int Parent { get; }

    public Vector2 RectMin { get; }
    public Vector2 RectSize { get; }
    public Matrix3x2 ToScreen { get; }

    /// <summary>Screen pixels per reference pixel along the element's own x and y axes.</summary>
    public Vector2 Scale => new(new Vector2(ToScreen.M11, ToScreen.M12).Length(), new Vector2(ToScreen.M21, ToScreen.M22).Length());

    /// <summary>Rotation on screen in degrees, clockwise.</summary>
    public float ScreenRotation => MathF.Atan2(ToScreen.M12, ToScreen.M11) * 180f / MathF.PI;

    public Vector2 ScreenCentre => Vector2.Transform(RectMin + RectSize * 0.5f, ToScreen);

    /// <summary>Size on screen in pixels, before rotation.</summary>
    public Vector2 ScreenSize => RectSize * Scale;

    /// <summary>A screen point in the element's space; false when the element is squashed flat.</summary>
    public bool TryScreenToLocal(Vector2 screen, out Vector2 local)
    {
        if (!Matrix3x2.Invert(ToScreen, out var inverse)) { local = default; return false; }
        local = Vector2.Transform(screen, inverse);
        return true;
    }

    public bool Contains(Vector2 screen)
    {
        if (!TryScreenToLocal(screen, out var p)) return false;
        var max = RectMin + RectSize;
        return p.X >= RectMin.X && p.X <= max.X && p.Y >= RectMin.Y && p.Y <= max.Y;
    }
}
