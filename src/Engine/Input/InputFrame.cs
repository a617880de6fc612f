using System.Numerics;

namespace TrainGame.Engine.Input;

/// <summary>
/// The state of every input device at the start of one frame: the unit that sources deliver,
/// recordings store and replays feed back. It holds states only (what is held, where things are);
/// <see cref="InputSystem"/> derives presses and releases by comparing consecutive frames, so a
/// replay of the states reproduces every edge.
/// </summary>
public sealed class InputFrame : IEquatable<InputFrame>
{
    /// <summary>Real seconds of the frame as the world took them (stamped by
    /// <see cref="InputSystem"/>), so a replay runs the same frame times.</summary>
    public float DeltaTime { get; set; }

    /// <summary>Size of the window's drawing area in pixels.</summary>
    public Vector2 WindowSize { get; set; } = new(1280, 720);

    /// <summary>Mouse position in window pixels, origin top left, y down.</summary>
    public Vector2 Pointer { get; set; }

    public PointerButtons Buttons { get; set; }

    public KeySet Keys { get; set; }

    public GamepadButtons Gamepad { get; set; }

    /// <summary>Left stick, each axis −1..1, +y up.</summary>
    public Vector2 LeftStick { get; set; }

    /// <summary>Right stick, each axis −1..1, +y up.</summary>
    public Vector2 RightStick { get; set; }

    /// <summary>Left trigger, 0 released to 1 fully pulled.</summary>
    public float LeftTrigger { get; set; }

    /// <summary>Right trigger, 0 released to 1 fully pulled.</summary>
    public float RightTrigger { get; set; }

    /// <summary>How the connected pad labels its buttons.</summary>
    public GamepadFamily PadFamily { get; set; }

    /// <summary>Fingers on a touch screen; empty on a desktop, where the mouse plays finger 0.</summary>
    public List<TouchPoint> Touches { get; } = [];

    /// <summary>The window is out of focus and the game is paused for it. A host holds this while
    /// it pauses, and the world hears the application pause and resume from its changes, so a
    /// recording replays the pause where it came.</summary>
    public bool FocusLost { get; set; }

    public InputFrame Clone()
    {
        var copy = new InputFrame();
        copy.CopyFrom(this);
        return copy;
    }

    /// <summary>Makes this frame equal to <paramref name="other"/>, reusing its touch list.</summary>
    public void CopyFrom(InputFrame other)
    {
        (DeltaTime, WindowSize, Pointer, Buttons, Keys) = (other.DeltaTime, other.WindowSize, other.Pointer, other.Buttons, other.Keys);
        (Gamepad, PadFamily, LeftStick, RightStick, LeftTrigger, RightTrigger) = (other.Gamepad, other.PadFamily, other.LeftStick, other.RightStick, other.LeftTrigger, other.RightTrigger);
        FocusLost = other.FocusLost;
        if (ReferenceEquals(other, this)) return;
        Touches.Clear();
        Touches.AddRange(other.Touches);
    }

    public bool Equals(InputFrame? other) =>
        other is not null
        && DeltaTime.Equals(other.DeltaTime) && WindowSize.Equals(other.WindowSize) && Pointer.Equals(other.Pointer)
        && Buttons == other.Buttons && Keys == other.Keys && Gamepad == other.Gamepad && PadFamily == other.PadFamily
        && LeftStick.Equals(other.LeftStick) && RightStick.Equals(other.RightStick)
        && LeftTrigger.Equals(other.LeftTrigger) && RightTrigger.Equals(other.RightTrigger)
        && FocusLost == other.FocusLost && Touches.SequenceEqual(other.Touches);

    public override bool Equals(object? obj) => Equals(obj as InputFrame);

    public override int GetHashCode() => HashCode.Combine(DeltaTime, Pointer, Buttons, Keys, Gamepad, Touches.Count);

    public override string ToString() => InputFrameText.Format(this);
}
