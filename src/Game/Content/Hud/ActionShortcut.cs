using TrainGame.Engine.Input;
using TrainGame.Engine.UI;
using TrainGame.Game.Settings;
using TrainGame.Game.Settings.Controls;

namespace TrainGame.Game.Content.Hud;

/// <summary>
/// Clicks the button on this object when the key or pad button bound to <see cref="Action"/> is
/// pressed, while the button is shown, interactable and on top (the door buttons, which show only
/// at a stop). One press clicks one button.
/// </summary>
public sealed class ActionShortcut : GameBehaviour
{
    public ControlAction Action;

    readonly UiLayout layout = new();

    protected override void Update()
    {
        if (World.GetSystem<InputSystem>() is not { } input) return;
        var bind = PlayerSettingsStore.CurrentIn(World).Controls;
        if (!bind.Pressed(input, Action) || GetComponent<Button>() is not { Interactable: true } button) return;
        layout.Build(World, input.ScreenSize);
        if (!UiFocus.IsShownOnTop(layout, SceneObject)) return;
        if (bind[Action].Pad != GamepadButtons.None) input.Consume(bind[Action].Pad);
        button.OnClick.Invoke();
    }
}
