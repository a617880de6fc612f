/*
 * Checks that VertexColor.From clamps and rounds each channel to a byte, and that Tinted then
 * multiplies those bytes by a tint colour and rounds again.
 */
using TrainGame.Engine.Rendering;

namespace TrainGame.Engine.Tests.Rendering;

public sealed class VertexColorTests
{
    /// <summary>
    /// Halves go to the even byte: 255 × 0.5 = 127.5 is expected as 128, but in the last row 0.6
    /// becomes 153 and 153 × 0.5 = 76.5 is expected as 76.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0.5f, 1f, 1f, 1f, 1f, 1f, 255, 0, 128, 255)]
    [InlineData(1.5f, -0.2f, 0.25f, 0.5f, 1f, 1f, 1f, 1f, 255, 0, 64, 128)]
    [InlineData(1f, 1f, 1f, 1f, 0.5f, 0.25f, 0f, 1f, 128, 64, 0, 255)]
    [InlineData(0.8f, 0.6f, 0.4f, 1f, 0.5f, 0.5f, 0.5f, 0.5f, 102, 76, 51, 128)]
    public void Colours_are_clamped_rounded_to_bytes_and_tinted(float r, float g, float b, float a,
        float tr, float tg, float tb, float ta, byte er, byte eg, byte eb, byte ea) =>
        Assert.Equal(new VertexColor(er, eg, eb, ea), VertexColor.From(new Color(r, g, b, a)).Tinted(new Color(tr, tg, tb, ta)));
}
