/*
 * Keeps one bit per key in two 64-bit words, so union, intersection and comparison need no loop.
 * Add and Remove go through Set, which drops keys it cannot store, while FromBits and the
 * operators work on whole words without that filter. Mutators change only the copy they are called
 * on.
 */
namespace Engine.Input;

/// <summary>A set of keys as a bit set: a plain value, copied without allocation.</summary>
public struct KeySet : IEquatable<KeySet>
{
    /// <summary>Key values must stay below this.</summary>
    public const int Capacity = 128;

    ulong low, high;

    public readonly bool IsEmpty => (low | high) == 0;

    public readonly bool Contains(Key key)
    {
        int bit = (int)key;
        // The cast makes a negative value huge, so one comparison rejects both ends. Unchecked,
        // the shift count would wrap at 64: key 130 would read bit 2 of high, which is key 66.
        if ((uint)bit >= Capacity) return false;
        return bit < 64 ? (low & (1UL << bit)) != 0 : (high & (1UL << (bit - 64))) != 0;
    }

    public void Add(Key key) => Set(key, true);

    public void Remove(Key key) => Set(key, false);

    public void Set(Key key, bool present)
    {
        int bit = (int)key;
        if (key == Key.None || (uint)bit >= Capacity) return;
        if (bit < 64)
            low = present ? low | (1UL << bit) : low & ~(1UL << bit);
        else
            high = present ? high | (1UL << (bit - 64)) : high & ~(1UL << (bit - 64));
    }

    public void Clear() => low = high = 0;

    /// <summary>The set as two 64-bit words (keys 0-63, then 64-127), for recordings.</summary>
    public readonly (ulong Low, ulong High) Bits => (low, high);

    public static KeySet FromBits(ulong low, ulong high) => new() { low = low, high = high };

    public void UnionWith(in KeySet other)
    {
        low |= other.low;
        high |= other.high;
    }

    public static KeySet operator |(KeySet a, KeySet b) => new() { low = a.low | b.low, high = a.high | b.high };

    public static KeySet operator &(KeySet a, KeySet b) => new() { low = a.low & b.low, high = a.high & b.high };

    /// <summary>
    /// Flips all 128 bits, whether or not a key has that value; a &amp; ~b leaves the keys of a
    /// that b lacks.
    /// </summary>
    public static KeySet operator ~(KeySet a) => new() { low = ~a.low, high = ~a.high };

    public readonly bool Equals(KeySet other) => low == other.low && high == other.high;

    public override readonly bool Equals(object? obj) => obj is KeySet other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(low, high);

    public static bool operator ==(KeySet a, KeySet b) => a.Equals(b);

    public static bool operator !=(KeySet a, KeySet b) => !a.Equals(b);
}
