using Raylib_cs;
using TrainGame.Engine.Imaging;

namespace TrainGame.Engine.Desktop.Windowing;

/// <summary>Hands a picture drawn on the CPU to the window system as the window's icon (the
/// taskbar's and the title bar's; the window system copies the pixels).</summary>
static class WindowIcon
{
    public static unsafe void Set(PixelCanvas picture)
    {
        var rgba = picture.ToRgba();
        fixed (byte* pixels = rgba)
        {
            var image = new Image
            {
                Data = pixels,
                Width = picture.Width,
                Height = picture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            Raylib.SetWindowIcon(image);
        }
    }
}
