namespace TrainGame.Engine.UI;

/// <summary>
/// A push button. A press on it (while interactable) runs <see cref="OnPress"/>; the release runs
/// <see cref="OnRelease"/> wherever the pointer is, then <see cref="OnClick"/> if the pointer is
/// still over the button and it is still interactable.
/// </summary>
public sealed class Button : Selectable
{
    bool pressRan;

    public Button()
    {
        OnClick = new UiEvent(this, nameof(OnClick));
        OnPress = new UiEvent(this, nameof(OnPress));
        OnRelease = new UiEvent(this, nameof(OnRelease));
    }

    public UiEvent OnClick { get; private set; }
    public UiEvent OnPress { get; private set; }
    public UiEvent OnRelease { get; private set; }

    internal override void PointerDown(PointerEventData e)
    {
        base.PointerDown(e);
        if (!Interactable) return;
        pressRan = true;
        OnPress.Invoke();
    }

    internal override void PointerUp(PointerEventData e, bool releasedOver, bool canceled)
    {
        base.PointerUp(e, releasedOver, canceled);
        if (!pressRan) return;
        pressRan = false;
        OnRelease.Invoke();
        if (releasedOver && !canceled && Interactable) OnClick.Invoke();
    }

    internal override void AbandonPress()
    {
        base.AbandonPress();
        pressRan = false;
    }

    protected internal override void OnCopied()
    {
        base.OnCopied();
        pressRan = false;
        OnClick = OnClick.CopyFor(this);
        OnPress = OnPress.CopyFor(this);
        OnRelease = OnRelease.CopyFor(this);
    }
}
