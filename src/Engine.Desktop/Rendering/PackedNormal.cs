using System.Numerics;

namespace TrainGame.Engine.Desktop.Rendering;

/// <summary>
/// A unit normal in four bytes, GL's signed 10-10-10-2 layout (x in the low ten bits, then y and
/// z, w left 0), read back by the driver as a normalised vector. Three floats would take twelve
/// bytes a vertex in the driver's copy, which llvmpipe keeps in system memory; a tenth of a degree
/// of direction is far finer than the lighting can show.
/// </summary>
static class PackedNormal
{
    const int Scale = 511;

    /// <summary>The direction of <paramref name="n"/> (the shaders normalise it again, so its
    /// length does not matter); a zero vector, which has none, is taken as up.</summary>
    public static uint Pack(Vector3 n)
    {
        float length = n.Length();
        n = length > 1e-12f ? n / length : Vector3.UnitY;
        return Component(n.X) | Component(n.Y) << 10 | Component(n.Z) << 20;
    }

    static uint Component(float v) => (uint)Math.Clamp((int)MathF.Round(v * Scale), -Scale, Scale) & 0x3FF;
}
