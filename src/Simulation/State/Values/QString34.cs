/*
 * Keeps a short string by value, as a byte count and a fixed buffer, and leaves storing, hashing
 * and serializing to FixedText; comparisons go through Text, so bytes past the count play no part
 * in equality.
 */
using System.Diagnostics.CodeAnalysis;

namespace FloppyFray.Simulation;

/// <summary>Up to 16 UTF-16 code units, held inline: a player's name.</summary>
public struct QString34 : IFrameData, IEquatable<QString34>
{
    public const int MaxByteCount = 32;

    private ushort byteCount;
    private Bytes bytes;

    /// <summary>
    /// The buffer is passed as a span over the field itself, so Store fills it in place. A longer
    /// text throws, also through the implicit conversion from string.
    /// </summary>
    public QString34(string? str) => byteCount = FixedText.Store(str, bytes);

    public readonly int ByteCount => byteCount;

    /// <summary>
    /// The span points into this struct's own storage, so it must not outlive it.
    /// </summary>
    [UnscopedRef]
    public readonly ReadOnlySpan<char> Text => FixedText.Read(bytes, byteCount);

    public static implicit operator QString34(string? str) => new(str);

    public static implicit operator string(QString34 text) => text.ToString();

    /// <summary>Keeps as much of a text as fits, where the constructor would refuse it.</summary>
    public static QString34 Cut(string? str) => str?[..Math.Min(str.Length, MaxByteCount / sizeof(char))];

    public readonly int CompareOrdinal(QString34 other) => Text.SequenceCompareTo(other.Text);

    public readonly bool Equals(QString34 other) => CompareOrdinal(other) == 0;

    public override readonly bool Equals(object? obj) => FixedText.Equals(Text, obj);

    public override readonly int GetHashCode() => FixedText.Hash(67, Text);

    public override readonly string ToString() => Text.ToString();

    public void Serialize(FrameSerializer s) => FixedText.Serialize(s, ref byteCount, bytes);

    [InlineArray(MaxByteCount)]
    private struct Bytes
    {
        private byte first;
    }
}
