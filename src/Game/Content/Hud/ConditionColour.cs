using TrainGame.Engine.Rendering;
using TrainGame.Engine.UI;

namespace TrainGame.Game.Content.Hud;

/// <summary>Colours the train's condition bar by how full it is: green when whole, amber at half,
/// red as it runs out, so a sound train never reads as badly damaged.</summary>
public sealed class ConditionColour : GameBehaviour
{
    public static readonly Color Sound = Prefabs.Paint.Hex("#34C46A");
    public static readonly Color Worn = Prefabs.Paint.Hex("#F2B43A");
    public static readonly Color Broken = Prefabs.Paint.Hex("#E5483C");

    /// <summary>The bar's colour at a fill of <paramref name="condition"/> (1 whole, 0 wrecked).</summary>
    public static Color At(float condition)
    {
        float c = Math.Clamp(condition, 0f, 1f);
        return c >= 0.5f ? Color.Lerp(Worn, Sound, (c - 0.5f) * 2f) : Color.Lerp(Broken, Worn, c * 2f);
    }

    protected override void LateUpdate()
    {
        if (GetComponent<Image>() is not { } bar) return;
        var wanted = At(bar.FillAmount);
        if (bar.Color != wanted) bar.Color = wanted;
    }
}
