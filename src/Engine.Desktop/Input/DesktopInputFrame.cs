using System.Numerics;

namespace TrainGame.Engine.Desktop.Input;

/// <summary>Where the first touch is in its life; on the desktop the mouse's left button is it.</summary>
public enum PointerPhase { None, Began, Moved, Stationary, Ended }

/// <summary>
/// What the player did during one frame, read from the window: the mouse as pointer and as
/// touch 0, keys by name (raylib's key names: "W", "Space", "Escape", "Up", "LeftShift"...),
/// the first connected gamepad, and the window's state. Plain data, reused from frame to frame.
/// </summary>
public sealed class DesktopInputFrame
{
    /// <summary>Mouse position in window pixels, origin top left.</summary>
    public Vector2 Pointer { get; internal set; }

    /// <summary>Mouse movement since the last frame, in pixels.</summary>
    public Vector2 PointerDelta { get; internal set; }

    public bool PointerDown { get; internal set; }
    public bool PointerPressed { get; internal set; }
    public bool PointerReleased { get; internal set; }
    public bool SecondaryDown { get; internal set; }
    public bool MiddleDown { get; internal set; }

    /// <summary>Phase of touch 0 (the left mouse button).</summary>
    public PointerPhase TouchPhase { get; internal set; }

    /// <summary>1 while the left button is held (or released this frame), else 0.</summary>
    public int TouchCount => TouchPhase == PointerPhase.None ? 0 : 1;

    /// <summary>Wheel movement this frame, in notches (up is positive).</summary>
    public float Wheel { get; internal set; }

    public HashSet<string> KeysDown { get; } = new(StringComparer.Ordinal);
    public HashSet<string> KeysPressed { get; } = new(StringComparer.Ordinal);
    public HashSet<string> KeysReleased { get; } = new(StringComparer.Ordinal);

    /// <summary>Characters typed this frame (for name fields and rebinding screens).</summary>
    public string TypedText { get; internal set; } = "";

    public GamepadFrame Gamepad { get; } = new();

    /// <summary>Client size in pixels.</summary>
    public int WindowWidth { get; internal set; }
    public int WindowHeight { get; internal set; }
    public bool Focused { get; internal set; }
    public bool Minimized { get; internal set; }
    public bool Resized { get; internal set; }
    public bool CloseRequested { get; internal set; }
}

/// <summary>The first connected gamepad in one frame; buttons by raylib's names
/// ("RightFaceDown" is the bottom face button).</summary>
public sealed class GamepadFrame
{
    public bool Connected { get; internal set; }
    public string Name { get; internal set; } = "";

    /// <summary>Sticks, −1..1, y down positive as the pad reports it.</summary>
    public Vector2 LeftStick { get; internal set; }
    public Vector2 RightStick { get; internal set; }

    /// <summary>Triggers, 0 (released) .. 1 (fully pressed).</summary>
    public float LeftTrigger { get; internal set; }
    public float RightTrigger { get; internal set; }

    public HashSet<string> ButtonsDown { get; } = new(StringComparer.Ordinal);
    public HashSet<string> ButtonsPressed { get; } = new(StringComparer.Ordinal);
}
