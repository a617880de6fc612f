using TrainGame.Engine.Input;
using TrainGame.Engine.UI;

namespace TrainGame.Game.Settings.Controls;

/// <summary>
/// Keeps a label's prompts true: its <see cref="Template"/> names actions in braces, and the label
/// shows the keys or pad buttons bound to them for the device the player used last. It rewrites
/// the label only when the device, the pad's family or the bindings change.
/// </summary>
public sealed class PromptText : GameBehaviour
{
    public string Template = "";

    /// <summary>Lines shown after the prompt template when the pad is in use, or null.</summary>
    public string? PadTemplate;

    (InputDevice, GamepadFamily, ControlBindings?, string?) shown;

    /// <summary>Puts a prompt on <paramref name="label"/>, whose present text is the template.</summary>
    public static PromptText On(Text label, string? padTemplate = null)
    {
        // Read first: the new component refreshes the label as soon as it is enabled.
        string template = label.Value;
        var prompt = label.SceneObject.AddComponent<PromptText>();
        prompt.Template = template;
        prompt.PadTemplate = padTemplate;
        prompt.Refresh();
        return prompt;
    }

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    void Refresh()
    {
        if (GetComponent<Text>() is not { } label) return;
        var input = World.GetSystem<InputSystem>();
        var device = input?.LastDevice ?? InputDevice.KeyboardMouse;
        var family = input?.PadFamily ?? GamepadFamily.Letters;
        var bindings = PlayerSettingsStore.CurrentIn(World).Controls;
        var now = (device, family, bindings, Template);
        if (now == shown) return;
        shown = now;
        var template = device == InputDevice.Gamepad && PadTemplate is not null ? PadTemplate : Template;
        label.Value = ControlPrompts.Format(template, bindings, device, family);
    }
}
