/*
 * Parses the hazard colours once into shared fields, which the prop builders use directly or vary
 * with Paint.Shade and WithAlpha.
 */
using TrainGame.Engine.Rendering;

namespace TrainGame.Game.Content.Prefabs.Hazards;

/// <summary>Colours of the hazards and weather props.</summary>
static class HazardPaint
{
    /// <summary>
    /// RockSlope shades its stones from this by -0.14 to +0.06, so slope and stones change
    /// together.
    /// </summary>
    public static readonly Color Scree = Paint.Hex("#877E72");
    public static readonly Color Boulder = Paint.Hex("#7D766C");
    public static readonly Color Snow = Paint.Hex("#F3F6FA");
    /// <summary>
    /// Snow particles fade from Snow to this at zero alpha.
    /// </summary>
    public static readonly Color SnowShade = Paint.Hex("#D5DEE8");
    public static readonly Color FenceMesh = Paint.Hex("#6E757C");
    public static readonly Color LampGlow = Paint.Hex("#FFD98A");
    public static readonly Color LampLight = Paint.Hex("#FFC978");
    public static readonly Color MarkerRed = Paint.Hex("#E0392B");
    public static readonly Color Tarpaulin = Paint.Hex("#8A8450");
    public static readonly Color Strap = Paint.Hex("#4A3A28");
}
