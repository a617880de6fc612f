/*
 * Holds the shared palette as static colours, parsed once from hex strings, plus the two helpers
 * that prefabs use to make further colours. Hex turns a string into a colour and Shade derives
 * lighter or darker tones from one, so variations follow when a base colour is changed.
 */
using TrainGame.Engine.Rendering;

namespace TrainGame.Game.Content.Prefabs;

/// <summary>The colours the prefabs paint with, named by what they are for.</summary>
public static class Paint
{
    /// <summary>
    /// Text that can't be parsed yields white instead of an exception, so a mistyped colour shows
    /// up only as a white surface.
    /// </summary>
    public static Color Hex(string hex) => Color.TryParseHex(hex, out var c) ? c : Color.White;

    /// <summary><paramref name="c"/> lighter (positive) or darker (negative) by a fraction.</summary>
    public static Color Shade(Color c, float amount) => amount >= 0
        ? Color.Lerp(c, Color.White, amount) with { A = c.A }
        : Color.Lerp(c, Color.Black, -amount) with { A = c.A };

    public static readonly Color Steel = Hex("#5B6066");
    public static readonly Color DarkSteel = Hex("#2E3135");
    public static readonly Color Rail = Hex("#8E949B");
    public static readonly Color Sleeper = Hex("#5A4632");
    public static readonly Color Ballast = Hex("#8B857C");
    public static readonly Color Glass = Hex("#1F3447");
    public static readonly Color LitWindow = Hex("#FFE7A3");
    public static readonly Color Headlamp = Hex("#FFF6D8");
    public static readonly Color Concrete = Hex("#A29D93");
    public static readonly Color PlatformEdge = Hex("#E8D35A");
    public static readonly Color Brick = Hex("#A5573E");
    public static readonly Color RoofTile = Hex("#7A3B2E");
    public static readonly Color Slate = Hex("#4C5561");
    public static readonly Color Wood = Hex("#8A6239");
    public static readonly Color DarkWood = Hex("#5C3E22");
    public static readonly Color Whitewash = Hex("#EDE6D6");
    public static readonly Color Cream = Hex("#F1E3BF");
    public static readonly Color Bark = Hex("#5B4026");
    public static readonly Color SignRed = Hex("#D2302C");
    public static readonly Color SignWhite = Hex("#F7F7F2");
    /// <summary>
    /// Also used for shoes, wagon buffers and cart hubs, so a change reaches well beyond signs.
    /// </summary>
    public static readonly Color SignBlack = Hex("#1D1D1D");
    public static readonly Color Gold = Hex("#D8B04A");
    /// <summary>
    /// A middle tone: Person.Build shades it by -0.35 to +0.15 for each figure.
    /// </summary>
    public static readonly Color Skin = Hex("#E2B48C");
}
