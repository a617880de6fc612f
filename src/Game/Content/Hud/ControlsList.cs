using TrainGame.Engine.Input;
using TrainGame.Engine.UI;
using TrainGame.Game.Settings;
using TrainGame.Game.Settings.Controls;

namespace TrainGame.Game.Content.Hud;

/// <summary>
/// The pause card's list of controls in two columns: each action with the key bound to it, or
/// with its pad button when the pad is in use, written each time the card opens and whenever the
/// device changes while it shows.
/// </summary>
public sealed class ControlsList : GameBehaviour
{
    public Text Title = null!, Left = null!, Right = null!;

    (InputDevice, GamepadFamily)? shown;

    protected override void OnEnable() => shown = null;

    protected override void Update()
    {
        var input = World.GetSystem<InputSystem>();
        var now = (input?.LastDevice ?? InputDevice.KeyboardMouse, input?.PadFamily ?? GamepadFamily.Letters);
        if (now == shown) return;
        shown = now;
        var lines = Lines(PlayerSettingsStore.CurrentIn(World).Controls, now.Item1, now.Item2);
        int half = (lines.Count + 1) / 2;
        Title.Value = now.Item1 == InputDevice.Gamepad ? "GAMEPAD" : "KEYBOARD";
        Left.Value = string.Join('\n', lines.Take(half));
        Right.Value = string.Join('\n', lines.Skip(half));
    }

    /// <summary>"key  ·  action" for every action, the fixed keys beside the bound ones.</summary>
    public static List<string> Lines(ControlBindings bindings, InputDevice device, GamepadFamily family)
    {
        var lines = new List<string>();
        foreach (var action in ControlBindings.Actions)
        {
            if (device == InputDevice.Gamepad && bindings[action].Pad == GamepadButtons.None) continue;
            string keys = ControlPrompts.For(action, bindings, device, family);
            if (device == InputDevice.KeyboardMouse && ControlDefaults.FixedKey(action) is { } fixedKey && bindings[action].Key is not null)
                keys += " or " + ControlPrompts.KeyName(fixedKey);
            if (device == InputDevice.Gamepad && action is ControlAction.ThrottleUp or ControlAction.ThrottleDown)
                keys += action == ControlAction.ThrottleUp ? " or right trigger" : " or left trigger";
            lines.Add($"{keys}  ·  {ControlDefaults.Caption(action).ToLowerInvariant()}");
        }
        return lines;
    }
}
