using System.Numerics;
using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.UI;

/// <summary>What a UI pointer handler is told: positions in screen pixels, origin top left, y down.</summary>
public sealed class PointerEventData
{
    /// <summary>Where the pointer is now.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The element that took the press.</summary>
    public SceneObject? Target { get; internal set; }

    /// <summary>The layout of this frame, for turning screen points into element space.</summary>
    public UiLayout Layout { get; internal set; } = null!;
}
