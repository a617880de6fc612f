using System.Numerics;
using TrainGame.Engine.Input;

namespace TrainGame.Engine.Desktop.Input;

/// <summary>
/// Turns what the window read (<see cref="DesktopInputFrame"/>, raylib's names) into the engine's
/// <see cref="InputFrame"/>: the left, right and middle mouse buttons, keys by the engine's
/// <see cref="Key"/>, the first gamepad with its sticks turned to +y up, and the window size.
/// Fingers stay empty: the input system lets the left button play touch 0. Keys the engine does
/// not know (media keys, Super, Caps Lock) are left out.
/// </summary>
public static class DesktopInputMapping
{
    static readonly Dictionary<string, Key> Keys = BuildKeys();

    static readonly Dictionary<string, GamepadButtons> Pad = new(StringComparer.Ordinal)
    {
        ["RightFaceDown"] = GamepadButtons.South,
        ["RightFaceRight"] = GamepadButtons.East,
        ["RightFaceLeft"] = GamepadButtons.West,
        ["RightFaceUp"] = GamepadButtons.North,
        ["LeftTrigger1"] = GamepadButtons.LeftBumper,
        ["RightTrigger1"] = GamepadButtons.RightBumper,
        ["MiddleLeft"] = GamepadButtons.Back,
        ["MiddleRight"] = GamepadButtons.Start,
        ["LeftThumb"] = GamepadButtons.LeftStick,
        ["RightThumb"] = GamepadButtons.RightStick,
        ["LeftFaceUp"] = GamepadButtons.DPadUp,
        ["LeftFaceDown"] = GamepadButtons.DPadDown,
        ["LeftFaceLeft"] = GamepadButtons.DPadLeft,
        ["LeftFaceRight"] = GamepadButtons.DPadRight,
    };

    /// <summary>The engine's key for one of raylib's key names, if it has one.</summary>
    static readonly InputFrame Idle = new();

    public static bool TryMapKey(string raylibName, out Key key) => Keys.TryGetValue(raylibName, out key);

    public static InputFrame ToInputFrame(DesktopInputFrame f) => Fill(new InputFrame(), f);

    /// <summary>Overwrites <paramref name="frame"/> with <paramref name="f"/> mapped, so a window
    /// can hand the engine the same frame object every frame.</summary>
    public static InputFrame Fill(InputFrame frame, DesktopInputFrame f)
    {
        frame.CopyFrom(Idle);
        frame.WindowSize = new Vector2(f.WindowWidth, f.WindowHeight);
        frame.Pointer = f.Pointer;
        frame.Buttons = (f.PointerDown ? PointerButtons.Left : 0) | (f.SecondaryDown ? PointerButtons.Right : 0) | (f.MiddleDown ? PointerButtons.Middle : 0);
        var keys = KeySet.Empty;
        foreach (var name in f.KeysDown)
            if (Keys.TryGetValue(name, out var key)) keys = keys.With(key);
        frame.Keys = keys;
        var pad = f.Gamepad;
        if (!pad.Connected) return frame;
        var buttons = GamepadButtons.None;
        foreach (var name in pad.ButtonsDown)
            if (Pad.TryGetValue(name, out var button)) buttons |= button;
        frame.Gamepad = buttons;
        // The pad reports y down; the engine's sticks point +y up.
        frame.LeftStick = new Vector2(pad.LeftStick.X, -pad.LeftStick.Y);
        frame.RightStick = new Vector2(pad.RightStick.X, -pad.RightStick.Y);
        frame.LeftTrigger = Math.Clamp(pad.LeftTrigger, 0f, 1f);
        frame.RightTrigger = Math.Clamp(pad.RightTrigger, 0f, 1f);
        frame.PadFamily = FamilyOf(pad.Name);
        return frame;
    }

    static readonly string[] ShapeNames = ["PS3", "PS4", "PS5", "PlayStation", "DualShock", "DualSense", "Sony"];

    /// <summary>The pad's family from the name its mapping gives; pads that do not say use letters.</summary>
    public static GamepadFamily FamilyOf(string padName)
    {
        // A loop rather than a query: this runs every frame a pad is connected.
        foreach (var name in ShapeNames)
            if (padName.Contains(name, StringComparison.OrdinalIgnoreCase)) return GamepadFamily.Shapes;
        return GamepadFamily.Letters;
    }

    /// <summary>Raylib and the engine share most key names; digits and the keypad differ.</summary>
    static Dictionary<string, Key> BuildKeys()
    {
        string[] digits = ["Zero", "One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine"];
        var map = new Dictionary<string, Key>(StringComparer.Ordinal);
        foreach (var name in Enum.GetNames<Raylib_cs.KeyboardKey>())
        {
            int digit = Array.IndexOf(digits, name);
            string engineName = digit >= 0 ? $"Digit{digit}"
                : name.StartsWith("Kp", StringComparison.Ordinal) ? "Keypad" + name[2..]
                : name;
            if (Enum.TryParse<Key>(engineName, out var key) && Enum.IsDefined(key)) map[name] = key;
        }
        return map;
    }
}
