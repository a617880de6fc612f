using System.Numerics;
using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.UI;

/// <summary>
/// Pins a UI element to a point of the 3D world: the element's anchor point becomes the point's
/// projection through the main camera (its local position still offsets it). The element and its
/// children are hidden, and catch no pointer, while the point is behind the camera (or nearer
/// than its near plane) or there is no camera.
/// </summary>
public sealed class WorldAnchor : Component
{
    /// <summary>The object followed; null pins to <see cref="Offset"/> itself.</summary>
    public Transform? Target { get; set; }

    /// <summary>Added to the target's world position, in scene units.</summary>
    public Vector3 Offset { get; set; }

    public Vector3 WorldPoint => (Target?.Position ?? Vector3.Zero) + Offset;
}
