namespace TrainGame.Game.Content.Prefabs.Terrain;

/// <summary>Smooth value noise in the plane, the same for a seed on every machine.</summary>
public sealed class Noise(int seed)
{
    /// <summary>About −1..1, varying over one unit of <paramref name="x"/> and <paramref name="z"/>.</summary>
    public float At(float x, float z)
    {
        int x0 = (int)MathF.Floor(x), z0 = (int)MathF.Floor(z);
        float fx = Smooth(x - x0), fz = Smooth(z - z0);
        float a = Lattice(x0, z0), b = Lattice(x0 + 1, z0), c = Lattice(x0, z0 + 1), d = Lattice(x0 + 1, z0 + 1);
        return Lerp(Lerp(a, b, fx), Lerp(c, d, fx), fz);
    }

    /// <summary>Three octaves of <see cref="At"/>, each half the size and strength of the one before.</summary>
    public float Fractal(float x, float z) => (At(x, z) + 0.5f * At(x * 2.03f + 17.1f, z * 2.03f - 9.3f) + 0.25f * At(x * 4.1f - 3.7f, z * 4.1f + 31.9f)) / 1.75f;

    float Lattice(int x, int z)
    {
        uint h = (uint)(x * 374761393 + z * 668265263 + seed * 144665);
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / (float)0x7FFFFF - 1f;
    }

    static float Smooth(float t) => t * t * (3 - 2 * t);
    static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
