using System.Numerics;

namespace TrainGame.Engine.Rendering;

/// <summary>
/// A unit direction in four bytes: x, y and z as signed ten-bit multiples of 1/511 (x in the low
/// bits), the top two bits 0. That is the layout GL reads as a normalised 2-10-10-10 vertex
/// attribute, so the renderer hands meshes' normals to the driver as they are kept. Three floats
/// would take twelve bytes a vertex, in the scene's meshes and again in the driver's copy (which
/// llvmpipe keeps in system memory); a tenth of a degree of direction is far finer than the
/// lighting shows.
/// </summary>
public readonly record struct PackedNormal(uint Bits)
{
    const int Scale = 511;

    public static readonly PackedNormal Up = From(Vector3.UnitY);

    /// <summary>The direction of <paramref name="n"/> (its length does not matter); a zero
    /// vector, which has none, is taken as up.</summary>
    public static PackedNormal From(Vector3 n)
    {
        // Shape code gives unit normals nearly always; ten bits cannot tell them from exact ones.
        float lengthSquared = n.LengthSquared();
        if (MathF.Abs(lengthSquared - 1f) > 1e-4f) n = lengthSquared > 1e-24f ? n / MathF.Sqrt(lengthSquared) : Vector3.UnitY;
        return new(Pack(n.X) | Pack(n.Y) << 10 | Pack(n.Z) << 20);
    }

    /// <summary>Whether <paramref name="world"/> changes directions at all (turns, scales or
    /// mirrors): a placing that only moves keeps its packed normals as they are, with nothing to
    /// unpack and pack again, which is most of a level's scenery built in world space.</summary>
    public static bool ChangedBy(in Matrix4x4 world) =>
        world.M11 != 1 || world.M22 != 1 || world.M33 != 1 ||
        world.M12 != 0 || world.M13 != 0 || world.M21 != 0 || world.M23 != 0 || world.M31 != 0 || world.M32 != 0;

    /// <summary>The direction, within 1/511 of unit length.</summary>
    public Vector3 ToVector3() => new(Unpack(Bits), Unpack(Bits >> 10), Unpack(Bits >> 20));

    static uint Pack(float v) => (uint)Math.Clamp((int)MathF.Round(v * Scale), -Scale, Scale) & 0x3FF;

    static float Unpack(uint bits) => Math.Max(((int)(bits << 22) >> 22) * Step, -1f);

    /// <summary>511 times this is exactly 1, so axis directions read back exact.</summary>
    const float Step = 1f / Scale;
}
