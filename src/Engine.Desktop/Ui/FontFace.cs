using System.Numerics;
using Raylib_cs;

namespace TrainGame.Engine.Desktop.Ui;

/// <summary>
/// One typeface loaded at two atlas sizes, so small and large text both stay sharp; mipmaps
/// smooth the sizes between. Falls back to raylib's built-in font when the file does not load.
/// </summary>
sealed class FontFace : IDisposable
{
    /// <summary>Atlas sizes in pixels; text up to <see cref="SmallLimit"/> uses the small one.</summary>
    const int SmallAtlas = 32, LargeAtlas = 96;
    const float SmallLimit = 40f;

    /// <summary>ASCII, Latin-1 and the few symbols the game's texts use.</summary>
    static readonly int[] Codepoints = Enumerable.Range(32, 95).Concat(Enumerable.Range(160, 96))
        .Concat("–—−‘’“”•…€™←↑→↓★✓×°".Select(c => (int)c)).ToArray();

    readonly Font small, large;

    FontFace(Font small, Font large, bool isBuiltIn)
    {
        this.small = small;
        this.large = large;
        IsBuiltIn = isBuiltIn;
    }

    /// <summary>True for raylib's built-in bitmap font.</summary>
    public bool IsBuiltIn { get; }

    public static FontFace BuiltIn()
    {
        var f = Raylib.GetFontDefault();
        return new FontFace(f, f, true);
    }

    /// <summary>Loads <paramref name="path"/>; null when it is not a usable font.</summary>
    public static FontFace? Load(string path)
    {
        var small = LoadAtlas(path, SmallAtlas);
        if (small is null) return null;
        var large = LoadAtlas(path, LargeAtlas);
        if (large is null) { Raylib.UnloadFont(small.Value); return null; }
        return new FontFace(small.Value, large.Value, false);
    }

    static Font? LoadAtlas(string path, int size)
    {
        var font = Raylib.LoadFontEx(path, size, Codepoints, Codepoints.Length);
        if (!Raylib.IsFontValid(font) || font.Texture.Id == Raylib.GetFontDefault().Texture.Id) return null;
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }

    Font For(float size) => size <= SmallLimit ? small : large;

    /// <summary>Gap between letters in pixels: the built-in font needs one, TrueType fonts carry
    /// their own in the advances.</summary>
    float Spacing(float size) => IsBuiltIn ? size / 10f : 0f;

    /// <summary>Width and height in pixels of <paramref name="text"/> at <paramref name="size"/> pixels.</summary>
    public Vector2 Measure(string text, float size) => Raylib.MeasureTextEx(For(size), text, size, Spacing(size));

    /// <summary>Draws with the top-left of the text box at <paramref name="position"/>.</summary>
    public void Draw(string text, Vector2 position, float size, Raylib_cs.Color color) =>
        Raylib.DrawTextEx(For(size), text, position, size, Spacing(size), color);

    public void Dispose()
    {
        if (IsBuiltIn) return;
        Raylib.UnloadFont(small);
        Raylib.UnloadFont(large);
    }
}
