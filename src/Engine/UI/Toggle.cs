namespace TrainGame.Engine.UI;

/// <summary>An on/off switch: a click (press and release over it while interactable) flips
/// <see cref="IsOn"/>. Setting <see cref="IsOn"/> to a new value runs <see cref="OnValueChanged"/>;
/// the <see cref="Checkmark"/> image is enabled exactly while it is on.</summary>
public sealed class Toggle : Selectable
{
    bool isOn;
    Image? checkmark;

    public Toggle() => OnValueChanged = new UiEvent<bool>(this, nameof(OnValueChanged));

    public UiEvent<bool> OnValueChanged { get; private set; }

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value) return;
            SetIsOnWithoutNotify(value);
            OnValueChanged.Invoke(value);
        }
    }

    /// <summary>The image shown while the toggle is on.</summary>
    public Image? Checkmark
    {
        get => checkmark;
        set { checkmark = value; ShowCheckmark(); }
    }

    /// <summary>Sets the state without running <see cref="OnValueChanged"/>.</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        isOn = value;
        ShowCheckmark();
    }

    internal override void PointerUp(PointerEventData e, bool releasedOver, bool canceled)
    {
        bool wasPressed = IsPressed;
        base.PointerUp(e, releasedOver, canceled);
        if (wasPressed && releasedOver && !canceled && Interactable) IsOn = !IsOn;
    }

    void ShowCheckmark()
    {
        if (checkmark is not null) checkmark.Enabled = isOn;
    }

    protected internal override void OnCopied()
    {
        base.OnCopied();
        OnValueChanged = OnValueChanged.CopyFor(this);
    }
}
