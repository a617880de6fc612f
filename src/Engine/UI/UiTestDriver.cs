using System.Numerics;
using TrainGame.Engine.Input;
using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.UI;

/// <summary>
/// Presses UI elements by name, for tests and scripted runs, with the effects a player's press
/// would have (press, release and click handlers, toggles flipping) but no hit-testing: an
/// element covered by another still gets the press. The element is the first active object of
/// that name with an enabled button or toggle; asking for one that is not there throws, so a
/// test cannot pass by pressing nothing.
/// </summary>
public static class UiTestDriver
{
    /// <summary>Presses and releases the element over itself; false when it is not interactable.</summary>
    public static bool Click(World world, string name)
    {
        var element = Require(world, name);
        if (!element.Interactable) return false;
        var e = EventAt(world, element);
        element.PointerDown(e);
        element.PointerUp(e, releasedOver: true, canceled: false);
        return true;
    }

    /// <summary>Presses the element and keeps it held; false when it is not interactable.</summary>
    public static bool Press(World world, string name)
    {
        var element = Require(world, name);
        if (!element.Interactable) return false;
        element.PointerDown(EventAt(world, element));
        return true;
    }

    /// <summary>Releases an element pressed by <see cref="Press"/>, over itself.</summary>
    public static void Release(World world, string name)
    {
        var element = Require(world, name);
        element.PointerUp(EventAt(world, element), releasedOver: true, canceled: false);
    }

    /// <summary>The screen centre of the shown element of that name, for tests that move a real
    /// pointer; throws when no element of that name is shown.</summary>
    public static Vector2 ScreenCentre(World world, string name)
    {
        var layout = new UiLayout();
        layout.Build(world, InputSystem.ScreenSizeOf(world));
        foreach (var o in world.FindAllNamed(name))
            if (layout.Find(o) is { } node) return node.ScreenCentre;
        throw new InvalidOperationException($"no UI element named '{name}' is shown");
    }

    static Selectable Require(World world, string name)
    {
        foreach (var o in world.FindAllNamed(name))
        {
            if (!o.ActiveInHierarchy) continue;
            foreach (var c in o.Components)
                if (c is Button or Toggle && c.IsActiveAndEnabled) return (Selectable)c;
        }
        throw new InvalidOperationException($"no active button or toggle named '{name}'");
    }

    static PointerEventData EventAt(World world, Selectable element)
    {
        var layout = new UiLayout();
        layout.Build(world, InputSystem.ScreenSizeOf(world));
        var at = layout.Find(element.SceneObject)?.ScreenCentre ?? Vector2.Zero;
        return new PointerEventData { Position = at, PressPosition = at, Target = element.SceneObject, Layout = layout };
    }
}
