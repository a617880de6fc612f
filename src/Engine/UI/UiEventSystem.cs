using System.Numerics;
using TrainGame.Engine.Input;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.UI;

/// <summary>
/// Turns the primary pointer into UI and collider events, before the per-frame callbacks.
/// A press lands on the topmost UI element that catches the pointer; the element that handles it
/// is that one or its nearest ancestor with an enabled button, toggle, scrollbar or
/// <see cref="IPointerHandler"/>, and it keeps the pointer until the release. A press that hits
/// no UI is cast as a ray from the main camera through the <see cref="Picker"/>; the collider's
/// object then gets OnPointerDown, OnPointerDrag every held frame, and OnPointerUp at the release
/// wherever it happens. An element or object that was hidden or destroyed meanwhile gets nothing more.
/// Presses land on what the player saw: the layout the last picture was drawn with
/// (<see cref="UseDrawnLayout"/>), so a frame lays its UI out once; without a drawn layout that
/// still holds (no host draws, a frame ran since, objects were made or destroyed, the window
/// changed size), the system lays the UI out itself.
/// </summary>
public sealed class UiEventSystem : WorldSystem
{
    readonly UiLayout ownLayout = new();
    UiLayout? drawnLayout;
    int drawnFrame, drawnHierarchyVersion;
    readonly PointerEventData data = new();
    SceneObject? uiTarget;
    SceneObject? picked;
    SceneObject? hovered;

    /// <summary>Finds colliders under the pointer; without one, presses off the UI do nothing.</summary>
    public IPointerPicker? Picker { get; set; }

    /// <summary>The pointer is over an element that catches it.</summary>
    public bool IsPointerOverUi { get; private set; }

    /// <summary>The pad's focus among the shown buttons (see <see cref="UiFocus"/>).</summary>
    public UiFocus Focus { get; } = new();

    /// <summary>The collider object holding the pointer, or null.</summary>
    public SceneObject? PressedObject => picked;

    protected internal override void BeforeUpdate()
    {
        var input = World.GetSystem<InputSystem>();
        if (input is null) return;
        var pointer = input.PrimaryPointer;
        var layout = CurrentLayout(input.ScreenSize);
        int hit = layout.HitTest(pointer.Position);
        IsPointerOverUi = hit >= 0;
        var handlerUnder = hit >= 0 ? HandlerOf(layout.Nodes[hit].Element) : null;
        Hover(uiTarget is null || uiTarget == handlerUnder ? handlerUnder : null);

        data.Position = pointer.Position;
        data.Delta = pointer.Delta;
        data.Layout = layout;
        if (pointer.Pressed) Press(pointer, hit, handlerUnder, input.ScreenSize);
        else if (pointer.Held) Drag();
        if (pointer.Released) Release(handlerUnder, pointer.Canceled);
        Focus.Update(layout, input, World.Clock.UnscaledDeltaTime);
    }

    /// <summary>Hands over the layout a picture of this world was just drawn with, built after
    /// the world's last frame; the next frame hit-tests it rather than laying the UI out again.</summary>
    public void UseDrawnLayout(UiLayout layout)
    {
        drawnLayout = layout;
        drawnFrame = World.Clock.FrameCount;
        drawnHierarchyVersion = World.HierarchyVersion;
    }

    UiLayout CurrentLayout(Vector2 screenSize)
    {
        if (drawnLayout is { } drawn && drawnFrame == World.Clock.FrameCount - 1
            && drawnHierarchyVersion == World.HierarchyVersion && drawn.ScreenSize == screenSize)
            return drawn;
        ownLayout.Build(World, screenSize);
        return ownLayout;
    }

    void Press(PointerState pointer, int hit, SceneObject? handlerUnder, Vector2 screenSize)
    {
        data.PressPosition = pointer.Position;
        if (hit >= 0)
        {
            uiTarget = handlerUnder;
            data.Target = uiTarget;
            if (uiTarget is not null) SendUi(uiTarget, static (s, e) => s.PointerDown(e), static (h, e) => h.OnPointerDown(e), nameof(IPointerHandler.OnPointerDown));
            return;
        }
        var camera = Camera.Main(World);
        if (Picker is null || camera is null) return;
        var ray = camera.ScreenPointToRay(pointer.Position, screenSize);
        picked = Picker.Pick(ray.Origin, ray.Direction, camera.Far - camera.Near);
        if (picked is not null) SendCollider(picked, CallbackKind.OnPointerDown);
    }

    void Drag()
    {
        if (uiTarget is not null) SendUi(uiTarget, static (s, e) => s.PointerDrag(e), static (h, e) => h.OnPointerDrag(e), nameof(IPointerHandler.OnPointerDrag));
        if (picked is not null) SendCollider(picked, CallbackKind.OnPointerDrag);
    }

    void Release(SceneObject? handlerUnder, bool canceled)
    {
        if (uiTarget is { } target)
        {
            uiTarget = null;
            bool over = handlerUnder == target;
            foreach (var c in target.Components.ToArray())
            {
                if (c is Selectable s)
                {
                    if (s.IsActiveAndEnabled) s.PointerUp(data, over, canceled);
                    else s.AbandonPress();
                }
                if (c is IPointerHandler h && c.IsActiveAndEnabled) World.Callbacks.RunAction(c, nameof(IPointerHandler.OnPointerUp), () => h.OnPointerUp(data));
            }
        }
        if (picked is { } p)
        {
            picked = null;
            SendCollider(p, CallbackKind.OnPointerUp);
        }
        data.Target = null;
    }

    void SendUi(SceneObject target, Action<Selectable, PointerEventData> toSelectable, Action<IPointerHandler, PointerEventData> toHandler, string what)
    {
        foreach (var c in target.Components.ToArray())
        {
            if (!c.IsActiveAndEnabled) continue;
            if (c is Selectable s) toSelectable(s, data);
            if (c is IPointerHandler h) World.Callbacks.RunAction(c, what, () => toHandler(h, data));
        }
    }

    void SendCollider(SceneObject target, CallbackKind kind)
    {
        foreach (var c in target.Components.ToArray())
            if (c.IsActiveAndEnabled) World.Callbacks.Run(c, kind);
    }

    /// <summary>The element that handles a press on <paramref name="element"/>: itself or its
    /// nearest ancestor with an enabled selectable or pointer handler.</summary>
    static SceneObject? HandlerOf(SceneObject element)
    {
        for (var t = element.Transform; t is not null; t = t.Parent)
            foreach (var c in t.SceneObject.Components)
                if (c.IsActiveAndEnabled && c is Selectable or IPointerHandler) return t.SceneObject;
        return null;
    }

    void Hover(SceneObject? element)
    {
        if (element == hovered) return;
        SetHighlight(hovered, false);
        hovered = element;
        SetHighlight(hovered, true);
    }

    static void SetHighlight(SceneObject? element, bool on)
    {
        if (element is null) return;
        foreach (var c in element.Components)
            if (c is Selectable s) s.IsHighlighted = on;
    }

    protected internal override void ObjectDestroyed(SceneObject o)
    {
        if (o == uiTarget) uiTarget = null;
        if (o == picked) picked = null;
        if (o == hovered) hovered = null;
    }
}
