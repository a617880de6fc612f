using RColor = Raylib_cs.Color;
using EColor = TrainGame.Engine.Rendering.Color;

namespace TrainGame.Engine.Desktop;

/// <summary>Turns the frame description's 0..1 colours into raylib's bytes. Colours are taken as
/// display values (what a hex code means), so no gamma conversion happens here.</summary>
static class ColorBytes
{
    public static RColor ToRaylib(this EColor c) => new(EColor.ToByte(c.R), EColor.ToByte(c.G), EColor.ToByte(c.B), EColor.ToByte(c.A));

    public static RColor ToRaylib(this EColor c, float alphaScale) =>
        new(EColor.ToByte(c.R), EColor.ToByte(c.G), EColor.ToByte(c.B), EColor.ToByte(c.A * alphaScale));
}
