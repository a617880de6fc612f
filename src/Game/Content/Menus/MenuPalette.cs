/*
 * Gives the menu builders one shared set of read-only colours, so a change here recolours each
 * place that uses the entry; a fourth number is the opacity.
 */
using TrainGame.Engine.Rendering;

namespace TrainGame.Game.Content.Menus;

/// <summary>The colours of the menu screens: dark glassy panels, warm accents, white type.</summary>
static class MenuPalette
{
    /// <summary>
    /// Lets a tenth of what lies behind show through; a panel that must hide its background needs
    /// an opacity of 1, as the gift offer sets.
    /// </summary>
    public static readonly Color Ink = new(0.07f, 0.1f, 0.17f, 0.9f);
    public static readonly Color InkSolid = new(0.1f, 0.14f, 0.23f, 0.98f);
    public static readonly Color InkLight = new(0.17f, 0.23f, 0.36f, 0.96f);
    public static readonly Color Dim = new(0.02f, 0.03f, 0.06f, 0.66f);
    public static readonly Color Gloss = new(1f, 1f, 1f, 0.1f);
    public static readonly Color Accent = new(1f, 0.6f, 0.12f);
    public static readonly Color Go = new(0.27f, 0.72f, 0.34f);
    public static readonly Color Stop = new(0.85f, 0.27f, 0.25f);
    public static readonly Color Blue = new(0.24f, 0.5f, 0.88f);
    public static readonly Color Gold = new(1f, 0.8f, 0.2f);
    public static readonly Color Text = new(1f, 1f, 1f);
    public static readonly Color TextMuted = new(0.74f, 0.79f, 0.88f);
    public static readonly Color BarBack = new(1f, 1f, 1f, 0.14f);
}
