using System.Runtime.CompilerServices;
using TrainGame.Engine.Input;
using TrainGame.Engine.UI;

namespace TrainGame.Game.Menus;

/// <summary>
/// Keyboard keys that click the button on this object, as the pointer would: only while the
/// button is shown, interactable and not covered by another element (an open pop-up), so one key
/// can mean "close" on a pop-up and something else on the screen beneath it; a button still off
/// the screen (a panel waiting to slide in) takes no key. A key press clicks one button only, even
/// when that click uncovers or shows another button with the same key. The pad's East is the way
/// back: it clicks wherever Escape would.
/// </summary>
public sealed class KeyShortcut : GameBehaviour
{
    /// <summary>Per world, the frame of the last press used and the keys it used.</summary>
    static readonly ConditionalWeakTable<Engine.Scenes.World, UsedKeys> Used = new();

    public Key[] Keys = [];

    /// <summary>Every pad button, listed once: <see cref="Enum.GetValues{TEnum}"/> makes a new
    /// array on each call, and the menus look every frame.</summary>
    static readonly GamepadButtons[] PadButtons = Enum.GetValues<GamepadButtons>();

    /// <summary>Pad buttons that act as the keys do.</summary>
    public GamepadButtons Pad;

    /// <summary>What the keys do instead of clicking the button (a question before spending), or null.</summary>
    public Action? Instead;

    /// <summary>Something else acted on this frame's press of <paramref name="key"/> (the Controls
    /// page's Escape that cancels a rebinding): no shortcut clicks for it.</summary>
    public static void MarkUsed(Engine.Scenes.World world, int frame, Key key) => UsedIn(world, frame).Keys.Add(key);

    static UsedKeys UsedIn(Engine.Scenes.World world, int frame)
    {
        var used = Used.GetOrCreateValue(world);
        if (used.Frame != frame)
        {
            used.Frame = frame;
            used.Keys.Clear();
        }
        return used;
    }

    protected override void Update()
    {
        if (World.GetSystem<InputSystem>() is not { } input) return;
        var used = UsedIn(World, Time.FrameCount);
        var pad = PadPressed(input);
        var key = pad is null ? Pressed(input, used) : null;
        if (pad is null && key is null) return;
        if (GetComponent<Button>() is not { Interactable: true } button || !IsOnTop(input)) return;
        // A press used here is used up: the same press cannot click a second button this frame.
        if (pad is { } b) input.Consume(b);
        if (key is { } k) used.Keys.Add(k);
        if (Instead is { } instead) instead();
        else button.OnClick.Invoke();
    }

    GamepadButtons? PadPressed(InputSystem input)
    {
        // Array.IndexOf and a mask test rather than Contains and HasFlag, which allocate here
        // on every call and the menus ask every frame.
        var buttons = Pad | (Array.IndexOf(Keys, Key.Escape) >= 0 ? GamepadButtons.East : GamepadButtons.None);
        foreach (var b in PadButtons)
            if (b != GamepadButtons.None && (buttons & b) == b && input.GetGamepadButtonDown(b)) return b;
        return null;
    }

    Key? Pressed(InputSystem input, UsedKeys used)
    {
        foreach (var key in Keys)
            if (input.GetKeyDown(key) && !used.Keys.Contains(key)) return key;
        return null;
    }

    bool IsOnTop(InputSystem input)
    {
        var layout = new UiLayout();
        layout.Build(World, input.ScreenSize);
        return UiFocus.IsShownOnTop(layout, SceneObject);
    }

    sealed class UsedKeys
    {
        public int Frame = -1;
        public readonly HashSet<Key> Keys = [];
    }
}
