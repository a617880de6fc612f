using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.UI;

/// <summary>A rectangle of colour on a UI element: a plain (optionally rounded) panel, or one of
/// the backend's procedural icons tinted by <see cref="Color"/>, revealed by its fill amount.</summary>
public sealed class Image : Component
{
    float fillAmount = 1f;

    public Color Color { get; set; } = Color.White;

    /// <summary>Name of the procedural icon drawn (the image's picture), or null for a plain panel.</summary>
    public string? Icon { get; set; }

    /// <summary>Corner radius of a panel in reference pixels.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Portion shown, 0..1 (values outside are clamped), when <see cref="FillMethod"/> is not None.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public FillMethod FillMethod { get; set; } = FillMethod.None;

    /// <summary>Where the fill starts: 0 the left or bottom, 1 the right or top.</summary>
    public int FillOrigin { get; set; }

    /// <summary>Whether the image catches the pointer (and hides what is under it from it).</summary>
    public bool RaycastTarget { get; set; } = true;
}
