using System.Text.RegularExpressions;
using TrainGame.Engine.Input;

namespace TrainGame.Game.Settings.Controls;

/// <summary>
/// The names of keys and pad buttons as prompts show them, for the device in use: after a key or
/// the mouse the key ("W", "Space"), after a pad its button by the pad's family ("A" or "Cross",
/// "RB" or "R1"). A template names actions in braces, "{Horn} horn", and reads "H horn" or
/// "Y horn" or "Triangle horn".
/// </summary>
public static partial class ControlPrompts
{
    /// <summary>What the player presses for <paramref name="action"/> on <paramref name="device"/>;
    /// "—" when nothing is bound there.</summary>
    public static string For(ControlAction action, ControlBindings bindings, InputDevice device, GamepadFamily family)
    {
        var b = bindings[action];
        if (device == InputDevice.Gamepad) return b.Pad == GamepadButtons.None ? "—" : PadName(b.Pad, family);
        return b.Key is { } key ? KeyName(key) : ControlDefaults.FixedKey(action) is { } fixedKey ? KeyName(fixedKey) : "—";
    }

    /// <summary><paramref name="template"/> with every {Action} replaced by its prompt and every
    /// {pad:Button} by that fixed pad button's name (the menus' bumpers); other braces stay.</summary>
    public static string Format(string template, ControlBindings bindings, InputDevice device, GamepadFamily family) =>
        Token().Replace(template, m =>
        {
            string name = m.Groups[2].Value;
            if (m.Groups[1].Success)
                return Enum.TryParse<GamepadButtons>(name, out var button) && Enum.IsDefined(button) ? PadName(button, family) : m.Value;
            return Enum.TryParse<ControlAction>(name, out var action) && Enum.IsDefined(action) ? For(action, bindings, device, family) : m.Value;
        });

    public static string KeyName(Key key) => key switch
    {
        >= Key.Digit0 and <= Key.Digit9 => ((int)(key - Key.Digit0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        >= Key.Keypad0 and <= Key.Keypad9 => "Keypad " + (int)(key - Key.Keypad0),
        Key.Escape => "Esc",
        Key.Up => "Up",
        Key.Down => "Down",
        Key.LeftShift => "Left Shift",
        Key.RightShift => "Right Shift",
        Key.LeftControl => "Left Ctrl",
        Key.RightControl => "Right Ctrl",
        Key.LeftAlt => "Left Alt",
        Key.RightAlt => "Right Alt",
        Key.PageUp => "Page Up",
        Key.PageDown => "Page Down",
        Key.LeftBracket => "[",
        Key.RightBracket => "]",
        Key.Minus => "-",
        Key.Equal => "=",
        Key.Comma => ",",
        Key.Period => ".",
        Key.Slash => "/",
        Key.Backslash => "\\",
        Key.Semicolon => ";",
        Key.Apostrophe => "'",
        Key.Grave => "`",
        Key.KeypadEnter => "Keypad Enter",
        Key.KeypadAdd => "Keypad +",
        Key.KeypadSubtract => "Keypad -",
        Key.KeypadMultiply => "Keypad *",
        Key.KeypadDivide => "Keypad /",
        Key.KeypadDecimal => "Keypad .",
        _ => key.ToString(),
    };

    public static string PadName(GamepadButtons button, GamepadFamily family)
    {
        bool shapes = family == GamepadFamily.Shapes;
        return button switch
        {
            GamepadButtons.South => shapes ? "Cross" : "A",
            GamepadButtons.East => shapes ? "Circle" : "B",
            GamepadButtons.West => shapes ? "Square" : "X",
            GamepadButtons.North => shapes ? "Triangle" : "Y",
            GamepadButtons.LeftBumper => shapes ? "L1" : "LB",
            GamepadButtons.RightBumper => shapes ? "R1" : "RB",
            GamepadButtons.Back => shapes ? "Share" : "View",
            GamepadButtons.Start => shapes ? "Options" : "Menu",
            GamepadButtons.LeftStick => shapes ? "L3" : "LS",
            GamepadButtons.RightStick => shapes ? "R3" : "RS",
            GamepadButtons.DPadUp => "D-pad ↑",
            GamepadButtons.DPadDown => "D-pad ↓",
            GamepadButtons.DPadLeft => "D-pad ←",
            GamepadButtons.DPadRight => "D-pad →",
            _ => button.ToString(),
        };
    }

    [GeneratedRegex(@"\{(pad:)?([A-Za-z]+)\}")]
    private static partial Regex Token();
}
