using TrainGame.Engine.Input;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.UI;
using TrainGame.Game.Settings.Controls;

namespace TrainGame.Game.Settings;

/// <summary>
/// The Controls page of the settings pop-up: every action with its key and its pad button. A click
/// on either shows a card asking for the new key or button, which covers the page so nothing else
/// takes the press; the next key or pad button pressed is bound (Escape, or a click on the card,
/// cancels). A key or button that another action holds is swapped with it, and the page says so.
/// Also the driving aids: the speed unit and the blue-green go aspect of the signals.
/// </summary>
public sealed class ControlsPanel : GameBehaviour
{
    /// <summary>One row of the page.</summary>
    public sealed record Row(ControlAction Action, Text Key, Text Pad);

    public readonly List<Row> Rows = [];
    public Text Message = null!;
    public SceneObject Listening = null!;
    public Text ListeningText = null!;
    public Text SpeedUnit = null!;
    public Toggle BlueGreen = null!;

    (ControlAction Action, bool Pad)? waiting;

    PlayerSettingsStore Store => PlayerSettingsStore.Of(World);

    /// <summary>The action waiting for its new key or button, if any.</summary>
    public (ControlAction Action, bool Pad)? Waiting => waiting;

    protected override void Start()
    {
        Show(Store.Current);
        BlueGreen.OnValueChanged.AddListener(v => Store.Change(s => s with { BlueGreenSignals = v }));
        Store.Changed += Show;
    }

    protected override void OnDestroy()
    {
        if (World.GetSystem<PlayerSettingsStore>() is { } store) store.Changed -= Show;
    }

    protected override void OnDisable() => Cancel();

    /// <summary>Waits for the key of <paramref name="action"/>.</summary>
    public void ListenForKey(ControlAction action) => Listen(action, pad: false);

    /// <summary>Waits for the pad button of <paramref name="action"/>.</summary>
    public void ListenForPad(ControlAction action) => Listen(action, pad: true);

    public void Cancel()
    {
        waiting = null;
        if (Listening is not null) Listening.SetActive(false);
    }

    public void ResetToDefaults()
    {
        Cancel();
        Store.Change(s => s with { Controls = ControlBindings.Defaults });
        Message.Value = "Every control is back to its default.";
    }

    public void NextSpeedUnit() => Store.Change(s => s with { SpeedUnit = s.SpeedUnit == Settings.SpeedUnit.Kmh ? Settings.SpeedUnit.Mph : Settings.SpeedUnit.Kmh });

    void Listen(ControlAction action, bool pad)
    {
        waiting = (action, pad);
        ListeningText.Value = pad
            ? $"Press the pad button for\n<b>{ControlDefaults.Caption(action).ToUpperInvariant()}</b>\n<size=18>Esc or a click cancels</size>"
            : $"Press the key for\n<b>{ControlDefaults.Caption(action).ToUpperInvariant()}</b>\n<size=18>Esc or a click cancels</size>";
        Listening.SetActive(true);
    }

    protected override void Update()
    {
        if (waiting is not { } w || World.GetSystem<InputSystem>() is not { } input) return;
        if (input.GetKeyDown(Key.Escape))
        {
            Menus.KeyShortcut.MarkUsed(World, Time.FrameCount, Key.Escape);
            Cancel();
            return;
        }
        if (w.Pad)
        {
            if (PressedButton(input) is { } button)
            {
                input.Consume(button);
                Bind(w.Action, bindings => bindings.WithPad(w.Action, button), bindings => bindings.HolderOf(button),
                    ControlPrompts.PadName(button, input.PadFamily));
            }
            return;
        }
        if (PressedKey(input) is not { } key) return;
        if (ControlDefaults.IsReserved(key))
        {
            Message.Value = $"{ControlPrompts.KeyName(key)} always works as it is; pick another key.";
            return;
        }
        Bind(w.Action, bindings => bindings.WithKey(w.Action, key), bindings => bindings.HolderOf(key), ControlPrompts.KeyName(key));
    }

    void Bind(ControlAction action, Func<ControlBindings, ControlBindings> change, Func<ControlBindings, ControlAction?> holder, string name)
    {
        var before = Store.Current.Controls;
        var other = holder(before);
        Cancel();
        Store.Change(s => s with { Controls = change(s.Controls) });
        string caption = ControlDefaults.Caption(action);
        Message.Value = other is { } o && o != action
            ? $"{name} was on {ControlDefaults.Caption(o).ToLowerInvariant()}: swapped, {ControlDefaults.Caption(o).ToLowerInvariant()} now has the old one."
            : $"{caption}: {name}.";
    }

    // Listed once: Enum.GetValues makes a new array on each call, and a rebinding looks every frame.
    static readonly Key[] AllKeys = Enum.GetValues<Key>();
    static readonly GamepadButtons[] AllPadButtons = Enum.GetValues<GamepadButtons>();

    static Key? PressedKey(InputSystem input)
    {
        if (!input.AnyKeyDown) return null;
        foreach (var key in AllKeys)
            if (input.GetKeyDown(key)) return key;
        return null;
    }

    static GamepadButtons? PressedButton(InputSystem input)
    {
        foreach (var b in AllPadButtons)
            if (b != GamepadButtons.None && input.GetGamepadButtonDown(b)) return b;
        return null;
    }

    void Show(PlayerSettings s)
    {
        var input = World.GetSystem<InputSystem>();
        var family = input?.PadFamily ?? GamepadFamily.Letters;
        foreach (var row in Rows)
        {
            row.Key.Value = ControlPrompts.For(row.Action, s.Controls, InputDevice.KeyboardMouse, family);
            row.Pad.Value = ControlPrompts.For(row.Action, s.Controls, InputDevice.Gamepad, family);
        }
        SpeedUnit.Value = s.SpeedUnit == Settings.SpeedUnit.Mph ? "mph" : "km/h";
        BlueGreen.SetIsOnWithoutNotify(s.BlueGreenSignals);
    }
}
