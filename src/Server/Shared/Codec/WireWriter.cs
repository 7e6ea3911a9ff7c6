/*
 * Collects a packet in one growing buffer, where values, raw bytes and alignment gaps are appended
 * in the order of the calls.
 */
using System.Buffers;
using System.Runtime.InteropServices;

namespace FloppyFray.Server.Shared;

/// <summary>Appends values to a growing packet as their memory images, which are little-endian.</summary>
public sealed class WireWriter
{
    private const int InitialCapacityBytes = 128;

    private readonly ArrayBufferWriter<byte> buffer = new(InitialCapacityBytes);

    public ReadOnlySpan<byte> Written => buffer.WrittenSpan;

    public void Write<T>(T value) where T : unmanaged => WriteBytes(MemoryMarshal.AsBytes(new Span<T>(ref value)));

    public void WriteBytes(ReadOnlySpan<byte> bytes) => buffer.Write(bytes);

    public void WriteGap(int size)
    {
        // The span may be longer than asked for, hence the slice, and Advance alone would not zero
        // it.
        buffer.GetSpan(size)[..size].Clear();
        buffer.Advance(size);
    }
}
