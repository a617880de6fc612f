using System.Numerics;

namespace TrainGame.Engine.Rendering;

/// <summary>What a UI draw command paints.</summary>
public enum UiDrawKind
{
    /// <summary>A filled rectangle, rounded when <see cref="UiDrawCommand.CornerRadius"/> &gt; 0.</summary>
    Panel,
    /// <summary>A procedural icon by name (see the backend's icon painter), tinted.</summary>
    Icon,
    /// <summary>A line of styled text runs.</summary>
    Text,
}

/// <summary>How an image is revealed by its fill amount.</summary>
public enum FillMethod { None, Horizontal, Vertical, Radial360 }

public enum TextAlign { Left, Center, Right }

/// <summary>A run of text in one size and colour, from rich-text markup.</summary>
public readonly record struct TextRun(string Text, float Size, Color Color, bool Bold);

/// <summary>One UI element to draw, in screen pixels (origin top left, y down).</summary>
public struct UiDrawCommand
{
    public UiDrawKind Kind;
    /// <summary>Top-left corner and size in screen pixels.</summary>
    public Vector2 Position;
    public Vector2 Size;
    public Color Color;
    public float CornerRadius;
    /// <summary>For a panel: above 0, only its edge is drawn, this many pixels wide (the focus ring).</summary>
    public float Outline;
    public string? Icon;
    /// <summary>Portion shown, 0..1, for <see cref="FillMethod"/> other than None.</summary>
    public float Fill;
    public FillMethod FillMethod;
    /// <summary>Fill starts at the left/bottom (0) or the right/top (1).</summary>
    public int FillOrigin;
    public TextRun[]? Runs;
    public TextAlign Align;
    /// <summary>Rotation about the centre in degrees, clockwise on screen.</summary>
    public float Rotation;
}
