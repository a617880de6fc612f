using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.UI;

/// <summary>
/// What buttons, toggles and scrollbars share: the interactable flag and the tint of their
/// target image by state (disabled, pressed, highlighted under the pointer, normal), which the
/// collector multiplies into the image's colour.
/// </summary>
public abstract class Selectable : Component
{
    Image? targetImage;

    /// <summary>A selectable that is not interactable still catches the pointer but does nothing.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The image tinted by state; the image on the same object unless set.</summary>
    public Image? TargetImage { get => targetImage ?? GetComponent<Image>(); set => targetImage = value; }

    /// <summary>False keeps the pad's focus off it (a card that any press dismisses).</summary>
    public bool Focusable { get; set; } = true;

    /// <summary>Takes the pad's focus first when its screen or pop-up appears (the main action).</summary>
    public bool FocusFirst { get; set; }

    public Color NormalColor { get; set; } = Color.White;
    public Color HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f);
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Held down by the pointer since a press on it.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>The pointer is over it.</summary>
    public bool IsHighlighted { get; internal set; }

    public Color CurrentTint =>
        !Interactable ? DisabledColor : IsPressed ? PressedColor : IsHighlighted ? HighlightedColor : NormalColor;

    internal virtual void PointerDown(PointerEventData e)
    {
        if (Interactable) IsPressed = true;
    }

    internal virtual void PointerDrag(PointerEventData e) { }

    /// <summary>The press ends; <paramref name="releasedOver"/> when the pointer is still over
    /// this element, <paramref name="canceled"/> when the system took the touch away.</summary>
    internal virtual void PointerUp(PointerEventData e, bool releasedOver, bool canceled) => IsPressed = false;

    /// <summary>The press ends without any effect (the element was hidden or destroyed meanwhile).</summary>
    internal virtual void AbandonPress() => IsPressed = false;

    protected internal override void OnCopied()
    {
        IsPressed = false;
        IsHighlighted = false;
    }
}
