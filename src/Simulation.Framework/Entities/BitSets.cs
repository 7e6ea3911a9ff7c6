/*
 * Keeps flags in 64-bit words as frame state: BitSet8 in a single word, BitSet1024 in an inline
 * array of 16. An index out of range throws in both, from Mask in the first and from the array's
 * bounds check in the second.
 */
using System.Runtime.CompilerServices;

namespace FloppyFray.Simulation.Framework;

/// <summary>Eight flags, one for each seat.</summary>
public struct BitSet8 : IFrameData
{
    public const int BitsSize = 8;

    private ulong word;

    public void Set(int bit) => word |= Mask(bit);

    public void Clear(int bit) => word &= ~Mask(bit);

    public readonly bool IsSet(int bit) => (word & Mask(bit)) != 0;

    public void Serialize(FrameSerializer s) => s.Serialize(ref word);

    public readonly override int GetHashCode() => 61 * 31 + word.GetHashCode();

    /// <summary>
    /// The cast turns a negative bit into a huge number, so one comparison covers both ends.
    /// </summary>
    private static ulong Mask(int bit) =>
        (uint)bit < BitsSize ? 1UL << bit : throw new ArgumentOutOfRangeException(nameof(bit));
}

/// <summary>1024 flags, one for each system of a schedule.</summary>
public struct BitSet1024 : IFrameData
{
    public const int BitsSize = 1024;

    private Words words;

    /// <summary>
    /// The upper bits choose the word, and the shift itself uses only the lowest six: bit 70 is bit
    /// 6 of word 1.
    /// </summary>
    public void Set(int bit) => words[bit >> 6] |= 1UL << bit;

    public void Clear(int bit) => words[bit >> 6] &= ~(1UL << bit);

    public readonly bool IsSet(int bit) => (words[bit >> 6] & (1UL << bit)) != 0;

    public void Serialize(FrameSerializer s) => s.Plain(ref words);

    public readonly override int GetHashCode()
    {
        var hash = 0;
        foreach (var word in words)
            hash = hash * 31 + word.GetHashCode();
        return 37 * 31 + hash;
    }

    [InlineArray(BitsSize / 64)]
    private struct Words
    {
        private ulong first;
    }
}
