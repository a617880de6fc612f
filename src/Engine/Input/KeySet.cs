/*
 * Splits 128 key numbers over two masks, 0 to 63 in Low and 64 to 127 in High. Lookups and edits
 * go through Bit, which checks the range first. With and Without return a changed copy, so callers
 * must store the result.
 */
namespace TrainGame.Engine.Input;

/// <summary>A set of keys as two 64-bit masks: copied by value, compared in one step.</summary>
public readonly record struct KeySet(ulong Low, ulong High)
{
    public static readonly KeySet Empty = default;

    public bool IsEmpty => Low == 0 && High == 0;

    public bool Contains(Key key)
    {
        int bit = Bit(key);
        return bit < 64 ? (Low & (1UL << bit)) != 0 : (High & (1UL << (bit - 64))) != 0;
    }

    public KeySet With(Key key)
    {
        int bit = Bit(key);
        return bit < 64 ? this with { Low = Low | (1UL << bit) } : this with { High = High | (1UL << (bit - 64)) };
    }

    public KeySet Without(Key key)
    {
        int bit = Bit(key);
        return bit < 64 ? this with { Low = Low & ~(1UL << bit) } : this with { High = High & ~(1UL << (bit - 64)) };
    }

    /// <summary>Keys in this set and not in <paramref name="other"/>.</summary>
    public KeySet Except(KeySet other) => new(Low & ~other.Low, High & ~other.High);

    /// <summary>The keys in enumeration order.</summary>
    public IEnumerable<Key> Keys
    {
        get
        {
            // Keys are tested against the masks one by one; a Key member valued outside 0 to 127
            // would throw here.
            foreach (var key in Enum.GetValues<Key>())
                if (Contains(key)) yield return key;
        }
    }

    public static KeySet Of(params ReadOnlySpan<Key> keys)
    {
        var set = Empty;
        foreach (var key in keys) set = set.With(key);
        return set;
    }

    static int Bit(Key key)
    {
        int bit = (int)key;
        // The uint cast turns negatives into huge numbers, so one comparison rejects both ends.
        if ((uint)bit >= 128) throw new ArgumentOutOfRangeException(nameof(key), key, "not a key");
        return bit;
    }
}
