namespace TrainGame.Engine.Rendering;

/// <summary>How a surface is shaded: a base colour (multiplied with vertex colours), an
/// emission added after lighting, and flags. Shared between renderers; meshes that share a
/// material can be merged into one draw.</summary>
public sealed class Material
{
    public Material(Color color) => Color = color;

    public Color Color { get; set; }

    /// <summary>Light the surface gives off itself (lamps, signal lights, windows at night).</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>Ignore lights and fog (sky decorations, overlays).</summary>
    public bool Unlit { get; set; }
}
