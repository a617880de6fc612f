using System.Numerics;

namespace TrainGame.Engine.Input;

/// <summary>The pointer that presses UI and colliders this frame: the first finger when there
/// is one, else the left mouse button. Positions in screen pixels, origin top left, y down.</summary>
/// <param name="Position">Where the pointer is.</param>
/// <param name="Delta">Movement since the previous frame, in pixels.</param>
/// <param name="Held">Pressed now.</param>
/// <param name="Pressed">Went down this frame.</param>
/// <param name="Released">Went up this frame (also when the touch was canceled).</param>
/// <param name="Canceled">The system took the touch away; a release that must not click.</param>
public readonly record struct PointerState(Vector2 Position, Vector2 Delta, bool Held, bool Pressed, bool Released, bool Canceled);
