using RColor = Raylib_cs.Color;
using EColor = TrainGame.Engine.Rendering.Color;

namespace TrainGame.Engine.Desktop;

/// <summary>Turns the frame description's 0..1 colours into raylib's bytes. Colours are taken as
/// display values (what a hex code means), so no gamma conversion happens here.</summary>
static class ColorBytes
{
    public static RColor ToRaylib(this EColor c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static RColor ToRaylib(this EColor c, float alphaScale) =>
        new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A * alphaScale));

    public static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
