namespace TrainGame.Engine.Platform;

/// <summary>
/// A permuted congruential generator (PCG32): small, fast and the same on every runtime, so a
/// seed replays the same numbers wherever the game runs (System.Random makes no such promise).
/// </summary>
public sealed class SeededRandom : IRandomSource
{
    const ulong Multiplier = 6364136223846793005UL;
    const ulong Increment = 1442695040888963407UL;
    ulong state;

    public SeededRandom(ulong seed)
    {
        state = 0;
        NextUInt();
        state += seed;
        NextUInt();
    }

    public int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min) return min;
        uint span = (uint)((long)maxExclusive - min);
        return (int)(min + UniformBelow(span));
    }

    public float Range(float min, float max) => min + (max - min) * Value;

    public float Value => (NextUInt() >> 8) / 16777215f;

    /// <summary>The next 32 random bits.</summary>
    public uint NextUInt()
    {
        ulong old = state;
        state = unchecked(old * Multiplier + Increment);
        uint xorShifted = (uint)(((old >> 18) ^ old) >> 27);
        int rotation = (int)(old >> 59);
        return (xorShifted >> rotation) | (xorShifted << (-rotation & 31));
    }

    /// <summary>Lemire's multiply-and-reject: uniform in [0, span) with no modulo bias.</summary>
    uint UniformBelow(uint span)
    {
        ulong product = (ulong)NextUInt() * span;
        uint low = (uint)product;
        if (low < span)
        {
            uint threshold = (uint)(-span) % span;
            while (low < threshold)
            {
                product = (ulong)NextUInt() * span;
                low = (uint)product;
            }
        }
        return (uint)(product >> 32);
    }
}
