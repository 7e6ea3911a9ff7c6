/*
 * Holds text in the same way as QString34 but in a larger buffer, with FixedText doing the
 * storing, reading, hashing and serializing, so a change to how one type treats its text usually
 * belongs in both.
 */
using System.Diagnostics.CodeAnalysis;

namespace FloppyFray.Simulation;

/// <summary>Up to 36 UTF-16 code units, held inline: the identifier of a party.</summary>
public struct QString74 : IFrameData, IEquatable<QString74>
{
    public const int MaxByteCount = 72;

    private ushort byteCount;
    private Bytes bytes;

    /// <summary>
    /// Exactly 36 code units fill the 72 bytes; a 37th makes Store throw, and null gives an empty
    /// text.
    /// </summary>
    public QString74(string? str) => byteCount = FixedText.Store(str, bytes);

    public readonly int ByteCount => byteCount;

    [UnscopedRef]
    public readonly ReadOnlySpan<char> Text => FixedText.Read(bytes, byteCount);

    public static implicit operator QString74(string? str) => new(str);

    public static implicit operator string(QString74 text) => text.ToString();

    public readonly int CompareOrdinal(QString74 other) => Text.SequenceCompareTo(other.Text);

    /// <summary>
    /// Built on the ordinal comparison, so case matters and no culture is consulted.
    /// </summary>
    public readonly bool Equals(QString74 other) => CompareOrdinal(other) == 0;

    public override readonly bool Equals(object? obj) => FixedText.Equals(Text, obj);

    public override readonly int GetHashCode() => FixedText.Hash(71, Text);

    public override readonly string ToString() => Text.ToString();

    public void Serialize(FrameSerializer s) => FixedText.Serialize(s, ref byteCount, bytes);

    [InlineArray(MaxByteCount)]
    private struct Bytes
    {
        private byte first;
    }
}
