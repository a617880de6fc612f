using System.Runtime.CompilerServices;
using TrainGame.Engine.Input;
using TrainGame.Engine.UI;

namespace TrainGame.Game.Menus;

/// <summary>
/// Keyboard keys that click the button on this object, as the pointer would: only while the
/// button is shown, interactable and not covered by another element (an open pop-up), so one key
/// can mean "close" on a pop-up and something else on the screen beneath it. A key press clicks
/// one button only, even when that click uncovers or shows another button with the same key.
/// </summary>
public sealed class KeyShortcut : GameBehaviour
{
    /// <summary>Per world, the frame of the last press used and the keys it used.</summary>
    static readonly ConditionalWeakTable<Engine.Scenes.World, UsedKeys> Used = new();

    public Key[] Keys = [];

    protected override void Update()
    {
        if (World.GetSystem<InputSystem>() is not { } input) return;
        var used = Used.GetOrCreateValue(World);
        if (used.Frame != Time.FrameCount)
        {
            used.Frame = Time.FrameCount;
            used.Keys.Clear();
        }
        if (Pressed(input, used) is not { } key) return;
        if (GetComponent<Button>() is not { Interactable: true } button || !IsOnTop(input)) return;
        used.Keys.Add(key);
        button.OnClick.Invoke();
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
        if (layout.Find(SceneObject) is not { } node) return false;
        int hit = layout.HitTest(node.ScreenCentre);
        return hit >= 0 && layout.Nodes[hit].Element.Transform.IsChildOf(Transform);
    }

    sealed class UsedKeys
    {
        public int Frame = -1;
        public readonly HashSet<Key> Keys = [];
    }
}
