/*
 * Stores, reads, compares, hashes and serializes the text of QString34 and QString74, taking from
 * the buffer just the bytes that the stored count covers.
 */
using System.Runtime.InteropServices;

namespace FloppyFray.Simulation;

/// <summary>
/// What the fixed-capacity strings have in common: UTF-16 text in a buffer, and a count of its bytes.
/// </summary>
internal static class FixedText
{
    /// <summary>
    /// A null string is stored as an empty one, with count 0. In a 32-byte buffer 16 characters
    /// fit, while 17 need 34 bytes and throw.
    /// </summary>
    public static ushort Store(string? str, Span<byte> buffer)
    {
        var bytes = MemoryMarshal.AsBytes(str.AsSpan());
        return bytes.TryCopyTo(buffer)
            ? (ushort)bytes.Length
            : throw new ArgumentException("String is too long", nameof(str));
    }

    public static ReadOnlySpan<char> Read(ReadOnlySpan<byte> buffer, int byteCount) =>
        MemoryMarshal.Cast<byte, char>(buffer[..byteCount]);

    public static bool Equals(ReadOnlySpan<char> text, object? other) =>
        other is string or QString34 or QString74 && text.SequenceEqual(other.ToString());

    public static int Hash(int seed, ReadOnlySpan<char> text)
    {
        var bytes = MemoryMarshal.AsBytes(text);
        return (seed * 31 + bytes.Length) * 31 + StateHash.OfArray(bytes);
    }

    /// <summary>
    /// The count goes first, since it sets how many bytes follow. It is checked before the slice,
    /// as a count just read may exceed the buffer.
    /// </summary>
    public static void Serialize(FrameSerializer s, ref ushort byteCount, Span<byte> buffer)
    {
        s.Serialize(ref byteCount);
        if (byteCount > buffer.Length)
            throw new InvalidDataException($"A text of {byteCount} bytes does not fit into {buffer.Length}.");
        s.Serialize(buffer[..byteCount]);
    }
}
