using System.Numerics;
using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.UI;

/// <summary>
/// The rectangle of a UI element, placed on its parent's rectangle. All values are in reference
/// pixels with +y up and (0, 0) at the parent's bottom left:
/// <list type="bullet">
/// <item>the anchors pick a point (min = max) or a box (min &lt; max) on the parent, 0..1 per axis;</item>
/// <item>the element's size is the anchor box's size plus <see cref="Size"/>, so with equal
///   anchors <see cref="Size"/> is the size, and with anchors 0 and 1 it is what the element
///   grows beyond its parent (0 fills it);</item>
/// <item>the object's <see cref="Transform.LocalPosition"/> x and y move the <see cref="Pivot"/>
///   away from its place in the anchor box, its local scale scales about the pivot and its
///   local rotation about z turns it (counter-clockwise for positive degrees), so transform
///   tweens animate UI as they animate scene objects.</item>
/// </list>
/// An object under a canvas without a UIRect fills its parent.
/// </summary>
public sealed class UIRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>The point of the element, 0..1 per axis from its bottom left, that the anchors
    /// and position place and that scale and rotation keep still.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Size beyond the anchor box in reference pixels (see the class summary).</summary>
    public Vector2 Size { get; set; } = new(100, 100);

    /// <summary>The pivot's offset from its anchored place: the local position's x and y.</summary>
    public Vector2 AnchoredPosition
    {
        get => new(Transform.LocalPosition.X, Transform.LocalPosition.Y);
        set => Transform.LocalPosition = new Vector3(value, Transform.LocalPosition.Z);
    }

    /// <summary>Anchors to one point of the parent with a fixed size.</summary>
    public UIRect Place(Vector2 anchor, Vector2 size, Vector2 position = default)
    {
        AnchorMin = AnchorMax = anchor;
        Size = size;
        AnchoredPosition = position;
        return this;
    }

    /// <summary>Fills the parent, inset by <paramref name="inset"/> reference pixels on every side.</summary>
    public UIRect Stretch(float inset = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Size = new Vector2(-2 * inset);
        AnchoredPosition = Vector2.Zero;
        return this;
    }
}
