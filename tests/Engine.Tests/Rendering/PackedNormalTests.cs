/*
 * Packs directions into PackedNormal and checks the exact bits one way and the rounding error on
 * the way back.
 */
using System.Numerics;
using TrainGame.Engine.Rendering;

namespace TrainGame.Engine.Tests.Rendering;

public sealed class PackedNormalTests
{
    /// <summary>
    /// Each axis is scaled by 511 and rounded, x lowest: 0.6 gives 307 and 0.8 gives 409. Minus one
    /// is 1024 - 511 = 513 in two's complement. Longer vectors are normalised first, and zero
    /// becomes up.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 511u)]
    [InlineData(-1f, 0f, 0f, 513u)]
    [InlineData(0f, 1f, 0f, 511u << 10)]
    [InlineData(0f, 0f, -1f, 513u << 20)]
    [InlineData(0f, 3f, 0f, 511u << 10)]
    [InlineData(0f, 0f, 0f, 511u << 10)]
    [InlineData(0.6f, 0f, 0.8f, 307u | 409u << 20)]
    public void Directions_are_signed_ten_bit_fractions_in_gl_order(float x, float y, float z, uint bits) =>
        Assert.Equal(bits, PackedNormal.From(new Vector3(x, y, z)).Bits);

    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, -1f, 0f)]
    [InlineData(0.3f, -0.5f, 0.81f)]
    [InlineData(-0.577f, -0.577f, -0.577f)]
    public void A_packed_direction_reads_back_within_a_step_of_its_ten_bits(float x, float y, float z)
    {
        var n = Vector3.Normalize(new Vector3(x, y, z));
        var back = PackedNormal.From(n).ToVector3();

        Assert.True(Vector3.Distance(n, back) < 2f / 511f, $"{n} came back as {back}");
    }
}
