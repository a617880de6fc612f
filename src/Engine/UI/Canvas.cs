using System.Numerics;
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Scenes;

namespace TrainGame.Engine.UI;

/// <summary>
/// The root of a screen-space UI. Its children are laid out in reference pixels on a canvas that
/// covers the window: the scale is the smaller of width/1280 and height/720, so nothing is
/// stretched and the whole 1280×720 layout always fits (the player's UI size can make it smaller,
/// never larger); on a wider or taller window the canvas is wider or taller than 1280×720 and edge-anchored elements move out to the edges. The
/// canvas object's own transform is not used. A disabled canvas hides everything under it.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 DefaultReferenceSize = new(1280, 720);

    /// <summary>Size of the layout in reference pixels at scale 1.</summary>
    public Vector2 ReferenceSize { get; set; } = DefaultReferenceSize;

    /// <summary>Screen pixels per reference pixel for a window of <paramref name="screenSize"/> pixels,
    /// times the player's UI scale (see <see cref="PlayerScale"/>).</summary>
    public float ScaleFactor(Vector2 screenSize) => FitFactor(screenSize) * PlayerScale;

    /// <summary>Screen pixels per reference pixel that fit the reference layout to the window exactly.</summary>
    public float FitFactor(Vector2 screenSize) =>
        ReferenceSize.X <= 0 || ReferenceSize.Y <= 0 ? 1f : MathF.Max(0f, MathF.Min(screenSize.X / ReferenceSize.X, screenSize.Y / ReferenceSize.Y));

    /// <summary>The player's UI scale as it applies: at most 1, because the fit already makes the
    /// reference layout as large as the window allows, and anything larger would push edge-anchored
    /// elements over each other and centred ones off the screen.</summary>
    public float PlayerScale => SceneObject is null ? 1f : MathF.Min(1f, World.GetSystem<UiScaleSetting>()?.Scale ?? 1f);

    protected internal override void OnEnable() => EnabledRegistry<Canvas>.Of(World).Add(this);

    protected internal override void OnDisable() => EnabledRegistry<Canvas>.Of(World).Remove(this);
}
