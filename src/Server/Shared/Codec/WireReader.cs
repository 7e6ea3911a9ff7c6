using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace FloppyFray.Server.Shared;

/// <summary>Takes values off the front of a packet, and throws <see cref="InvalidDataException"/> at its end.</summary>
public ref struct WireReader(ReadOnlySpan<byte> bytes)
{
    private ReadOnlySpan<byte> unread = bytes;

    public readonly int Remaining => unread.Length;

    public T Read<T>() where T : unmanaged => MemoryMarshal.Read<T>(ReadBytes(Unsafe.SizeOf<T>()));

    public ReadOnlySpan<byte> ReadBytes(long count)
    {
        if (count < 0 || count > unread.Length)
            throw new InvalidDataException($"{count} bytes are needed, but {unread.Length} are left.");

        var taken = unread[..(int)count];
        unread = unread[(int)count..];
        return taken;
    }
}
