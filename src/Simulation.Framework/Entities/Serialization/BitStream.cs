/*
 * Writes or reads bits through one cursor that each call moves forward; the constructor fixes the
 * direction. The typed methods come down to WriteBits and ReadBits, and the Serialize overloads
 * pick between them, so one Serialize body of a command serves both ways. Nothing in the bytes
 * marks where a value starts, so reads must repeat the order and widths of the writes.
 */
using System.Text;

namespace FloppyFray.Simulation.Framework;

/// <summary>
/// Packs values bit by bit, least significant first, for the records that travel between peers. Running off the end
/// throws <see cref="IndexOutOfRangeException"/>.
/// </summary>
public sealed class BitStream
{
    private const int WriteCapacity = 8192;
    private const int TextLengthBits = 16;

    private readonly byte[] bytes;
    private int position;

    /// <summary>Starts a stream to write to.</summary>
    public BitStream() => bytes = new byte[WriteCapacity];

    /// <summary>Starts a stream that reads the given bytes.</summary>
    public BitStream(ReadOnlySpan<byte> source)
    {
        bytes = source.ToArray();
        IsReading = true;
    }

    public bool IsReading { get; }

    /// <summary>The bytes written so far.</summary>
    public byte[] ToArray() => bytes[..((position + 7) / 8)];

    public void WriteBits(ulong value, int count)
    {
        // Bits are OR-ed in, which works because the buffer starts zeroed and the cursor never
        // goes back. At position 6, writing 5 in 3 bits sets bit 6 of the first byte and bit 0 of
        // the second.
        for (var i = 0; i < count; i++, position++)
            bytes[position / 8] |= (byte)((value >> i & 1) << position % 8);
    }

    public ulong ReadBits(int count)
    {
        var value = 0UL;
        for (var i = 0; i < count; i++, position++)
            value |= (ulong)(bytes[position / 8] >> position % 8 & 1) << i;
        return value;
    }

    public void WriteBool(bool value) => WriteBits(value ? 1UL : 0, 1);

    public bool ReadBool() => ReadBits(1) != 0;

    public void WriteInt(int value) => WriteBits((uint)value, 32);

    public int ReadInt() => (int)ReadBits(32);

    public void WriteLong(long value) => WriteBits((ulong)value, 64);

    public long ReadLong() => (long)ReadBits(64);

    public void WriteString(string? text)
    {
        // The leading bit tells null from empty text: null is a lone 1, empty text a 0 followed by
        // a length of 0.
        WriteBool(text is null);
        if (text is null)
            return;

        var utf8 = Encoding.UTF8.GetBytes(text);
        // The length counts UTF-8 bytes, not characters, so "é" counts as 2.
        WriteBits((ulong)utf8.Length, TextLengthBits);
        foreach (var unit in utf8)
            WriteBits(unit, 8);
    }

    public string? ReadString()
    {
        if (ReadBool())
            return null;

        // The length is not compared with the bytes that remain; if it is too large, ReadBits runs
        // off the end and throws.
        var utf8 = new byte[ReadBits(TextLengthBits)];
        foreach (ref var unit in utf8.AsSpan())
            unit = (byte)ReadBits(8);
        return Encoding.UTF8.GetString(utf8);
    }

    public void Serialize(ref int value)
    {
        if (IsReading)
            value = ReadInt();
        else
            WriteInt(value);
    }

    public void Serialize(ref long value)
    {
        if (IsReading)
            value = ReadLong();
        else
            WriteLong(value);
    }

    public void Serialize(ref string? text)
    {
        if (IsReading)
            text = ReadString();
        else
            WriteString(text);
    }
}
