using System.Numerics;
using TrainGame.Engine.Rendering;

namespace TrainGame.Engine.Imaging;

/// <summary>
/// A small RGBA picture drawn on the CPU, for pictures the platform wants as pixels (the window's
/// icon, the icon files of a release). Shapes are given as "is this point inside" in a unit square
/// (x right, y down) and painted over what is there, each pixel sampled 4×4 times so edges are
/// smooth at any size.
/// </summary>
public sealed class PixelCanvas
{
    const int SamplesPerSide = 4;

    readonly Color[] pixels;

    public PixelCanvas(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Width = width;
        Height = height;
        pixels = new Color[width * height];
        Array.Fill(pixels, Color.Clear);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Paints <paramref name="colorAt"/> wherever <paramref name="inside"/> holds, both
    /// taking a point of the unit square.</summary>
    public void Fill(Func<Vector2, bool> inside, Func<Vector2, Color> colorAt)
    {
        for (int y = 0; y < Height; y++)
        for (int x = 0; x < Width; x++)
        {
            int hits = 0;
            for (int sy = 0; sy < SamplesPerSide; sy++)
            for (int sx = 0; sx < SamplesPerSide; sx++)
                if (inside(new Vector2((x + (sx + 0.5f) / SamplesPerSide) / Width, (y + (sy + 0.5f) / SamplesPerSide) / Height))) hits++;
            if (hits == 0) continue;
            var centre = new Vector2((x + 0.5f) / Width, (y + 0.5f) / Height);
            var paint = colorAt(centre);
            Blend(ref pixels[y * Width + x], paint, paint.A * hits / (SamplesPerSide * SamplesPerSide));
        }
    }

    /// <summary>Paints one colour wherever <paramref name="inside"/> holds.</summary>
    public void Fill(Func<Vector2, bool> inside, Color color) => Fill(inside, _ => color);

    /// <summary>The picture as 8-bit RGBA rows, top row first, alpha not premultiplied.</summary>
    public byte[] ToRgba()
    {
        var bytes = new byte[pixels.Length * 4];
        for (int i = 0; i < pixels.Length; i++)
        {
            var c = pixels[i];
            bytes[i * 4] = ToByte(c.R);
            bytes[i * 4 + 1] = ToByte(c.G);
            bytes[i * 4 + 2] = ToByte(c.B);
            bytes[i * 4 + 3] = ToByte(c.A);
        }
        return bytes;
    }

    // "Over" compositing of straight-alpha colours.
    static void Blend(ref Color under, Color paint, float alpha)
    {
        float outA = alpha + under.A * (1 - alpha);
        if (outA <= 0) { under = Color.Clear; return; }
        float k = under.A * (1 - alpha);
        under = new Color((paint.R * alpha + under.R * k) / outA, (paint.G * alpha + under.G * k) / outA, (paint.B * alpha + under.B * k) / outA, outA);
    }

    static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0, 255);
}
