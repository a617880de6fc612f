using TrainGame.Engine.Input;
using TrainGame.Engine.UI;

namespace TrainGame.Game.Menus;

/// <summary>
/// Keyboard keys that click the button on this object, as the pointer would: only while the
/// button is shown, interactable and not covered by another element (an open pop-up), so one key
/// can mean "close" on a pop-up and something else on the screen beneath it.
/// </summary>
public sealed class KeyShortcut : GameBehaviour
{
    public Key[] Keys = [];

    protected override void Update()
    {
        if (World.GetSystem<InputSystem>() is not { } input || !AnyPressed(input)) return;
        if (GetComponent<Button>() is not { Interactable: true } button || !IsOnTop(input)) return;
        button.OnClick.Invoke();
    }

    bool AnyPressed(InputSystem input)
    {
        foreach (var key in Keys)
            if (input.GetKeyDown(key)) return true;
        return false;
    }

    bool IsOnTop(InputSystem input)
    {
        var layout = new UiLayout();
        layout.Build(World, input.ScreenSize);
        if (layout.Find(SceneObject) is not { } node) return false;
        int hit = layout.HitTest(node.ScreenCentre);
        return hit >= 0 && layout.Nodes[hit].Element.Transform.IsChildOf(Transform);
    }
}
