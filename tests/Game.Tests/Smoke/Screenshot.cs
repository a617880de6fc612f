using Raylib_cs;

namespace TrainGame.Game.Tests.Smoke;

/// <summary>A PNG read into RGBA pixels (decoding needs no window).</summary>
sealed class Screenshot
{
    readonly Color[] pixels;

    Screenshot(int width, int height, Color[] pixels)
    {
        Width = width;
        Height = height;
        this.pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }

    public static Screenshot Load(string path)
    {
        var image = Raylib.LoadImage(path);
        Assert.True(Raylib.IsImageValid(image), $"{path} is not a readable image");
        try
        {
            var copy = new Color[image.Width * image.Height];
            for (int y = 0; y < image.Height; y++)
                for (int x = 0; x < image.Width; x++)
                    copy[y * image.Width + x] = Raylib.GetImageColor(image, x, y);
            return new Screenshot(image.Width, image.Height, copy);
        }
        finally { Raylib.UnloadImage(image); }
    }

    public Color At(int x, int y) => pixels[y * Width + x];

    /// <summary>Colours that differ once each channel is cut to 4 bits.</summary>
    public int DistinctColors() => pixels.Select(Quantize).Distinct().Count();

    /// <summary>The most frequent quantised colour in rows <paramref name="top"/>..<paramref name="bottom"/>
    /// (fractions of the height), as RGB 0..255.</summary>
    public (int R, int G, int B) DominantColor(float top, float bottom)
    {
        var counts = new Dictionary<int, int>();
        for (int y = (int)(top * Height); y < (int)(bottom * Height); y++)
            for (int x = 0; x < Width; x++)
            {
                int key = Quantize(At(x, y));
                counts[key] = counts.GetValueOrDefault(key) + 1;
            }
        int best = counts.MaxBy(kv => kv.Value).Key;
        return (((best >> 8) & 15) * 17, ((best >> 4) & 15) * 17, (best & 15) * 17);
    }

    static int Quantize(Color c) => (c.R >> 4) << 8 | (c.G >> 4) << 4 | c.B >> 4;
}
