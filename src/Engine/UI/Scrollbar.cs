using System.Numerics;

namespace TrainGame.Engine.UI;

public enum ScrollbarDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

/// <summary>
/// A bar with a handle whose place is <see cref="Value"/> (0..1, clamped) and whose length is
/// <see cref="Size"/> of the bar. The scrollbar sets its <see cref="Handle"/>'s anchors along its
/// axis inside the handle's parent (the sliding area). Pressing the handle and dragging moves
/// it with the pointer; pressing elsewhere on the bar first brings the handle's centre to the
/// pointer. A new value runs <see cref="OnValueChanged"/>.
/// </summary>
public sealed class Scrollbar : Selectable
{
    float value;
    float size = 0.2f;
    ScrollbarDirection direction;
    UIRect? handle;
    float grabOffset;

    public Scrollbar() => OnValueChanged = new UiEvent<float>(this, nameof(OnValueChanged));

    public UiEvent<float> OnValueChanged { get; private set; }

    public float Value
    {
        get => value;
        set
        {
            float clamped = Clamp01(value);
            if (clamped == this.value) return;
            SetValueWithoutNotify(clamped);
            OnValueChanged.Invoke(clamped);
        }
    }

    /// <summary>Length of the handle as a fraction of the bar, 0..1.</summary>
    public float Size { get => size; set { size = Clamp01(value); PlaceHandle(); } }

    public ScrollbarDirection Direction { get => direction; set { direction = value; PlaceHandle(); } }

    /// <summary>The handle's rectangle; its parent is the area it slides in.</summary>
    public UIRect? Handle { get => handle; set { handle = value; PlaceHandle(); } }

    public void SetValueWithoutNotify(float newValue)
    {
        value = Clamp01(newValue);
        PlaceHandle();
    }

    bool Horizontal => direction is ScrollbarDirection.LeftToRight or ScrollbarDirection.RightToLeft;
    bool Reversed => direction is ScrollbarDirection.RightToLeft or ScrollbarDirection.TopToBottom;

    void PlaceHandle()
    {
        if (handle is null) return;
        float start = (Reversed ? 1f - value : value) * (1f - size);
        handle.AnchorMin = Horizontal ? new Vector2(start, 0) : new Vector2(0, start);
        handle.AnchorMax = Horizontal ? new Vector2(start + size, 1) : new Vector2(1, start + size);
    }

    internal override void PointerDown(PointerEventData e)
    {
        base.PointerDown(e);
        if (!Interactable) return;
        grabOffset = 0;
        if (handle is not null && e.Layout.Find(handle.SceneObject) is { } h && h.Contains(e.Position)
            && TryAlongArea(e, h.ScreenCentre, out float handleCentre) && TryAlongArea(e, e.Position, out float pointer))
        {
            grabOffset = pointer - handleCentre;
            return;
        }
        DragTo(e);
    }

    internal override void PointerDrag(PointerEventData e)
    {
        if (IsPressed && Interactable) DragTo(e);
    }

    void DragTo(PointerEventData e)
    {
        if (!TryArea(e, out var area) || !TryAlongArea(e, e.Position, out float pointer)) return;
        float length = Horizontal ? area.RectSize.X : area.RectSize.Y;
        float start = Horizontal ? area.RectMin.X : area.RectMin.Y;
        float handleLength = length * size;
        float travel = length - handleLength;
        if (travel <= 1e-6f) return;
        float t = (pointer - grabOffset - start - handleLength * 0.5f) / travel;
        Value = Reversed ? 1f - t : t;
    }

    /// <summary>The node the handle slides in: the handle's parent, or the bar itself.</summary>
    bool TryArea(PointerEventData e, out UiNode area)
    {
        var areaObject = handle?.Transform.Parent?.SceneObject ?? SceneObject;
        if (e.Layout.Find(areaObject) is { } node) { area = node; return true; }
        area = default;
        return false;
    }

    /// <summary>A screen point's coordinate along the bar's axis in the sliding area's space.</summary>
    bool TryAlongArea(PointerEventData e, Vector2 screen, out float along)
    {
        along = 0;
        if (!TryArea(e, out var area) || !area.TryScreenToLocal(screen, out var local)) return false;
        along = Horizontal ? local.X : local.Y;
        return true;
    }

    static float Clamp01(float v) => float.IsNaN(v) ? 0f : Math.Clamp(v, 0f, 1f);

    protected internal override void OnCopied()
    {
        base.OnCopied();
        OnValueChanged = OnValueChanged.CopyFor(this);
    }
}
