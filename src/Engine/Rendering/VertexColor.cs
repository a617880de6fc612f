namespace TrainGame.Engine.Rendering;

/// <summary>
/// A vertex's colour in four bytes, 0..255 a channel, read as display values like
/// <see cref="Color"/> (channels outside 0..1 are clamped). Meshes keep one per vertex for as long
/// as their scene lives, so a level's scenery holds hundreds of thousands: a quarter of the memory
/// four floats would take, and already the bytes the renderer sends to the driver.
/// </summary>
public readonly record struct VertexColor(byte R, byte G, byte B, byte A)
{
    public static readonly VertexColor White = new(255, 255, 255, 255);

    public static VertexColor From(Color c) => new(Color.ToByte(c.R), Color.ToByte(c.G), Color.ToByte(c.B), Color.ToByte(c.A));

    public Color ToColor() => Color.FromBytes(R, G, B, A);

    /// <summary>This colour multiplied channel by channel by <paramref name="tint"/>.</summary>
    public VertexColor Tinted(Color tint) => tint == Color.White
        ? this
        : From(new Color(R * tint.R * Step, G * tint.G * Step, B * tint.B * Step, A * tint.A * Step));

    const float Step = 1f / 255f;
}
