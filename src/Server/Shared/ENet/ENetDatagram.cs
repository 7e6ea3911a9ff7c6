using System.Buffers.Binary;

namespace FloppyFray.Server.Shared;

/// <summary>
/// Reads just enough of a datagram in ENet's protocol to see whether it starts a packet larger than a host takes,
/// which ENet would refuse without a word.
/// </summary>
internal static class ENetDatagram
{
    private const ushort SentTimeFlag = 1 << 15;
    private const ushort CompressedFlag = 1 << 14;
    private const ushort PeerIndexMask = 0x0FFF;
    private const int CommandMask = 0x0F;
    private const int SendFragment = 8;
    private const int SendUnreliableFragment = 12;
    private const int FragmentTotalLengthOffset = 16;

    /// <summary>The size of each command, by its number; the data of a send follows it.</summary>
    private static readonly int[] CommandBytes = [0, 8, 48, 44, 8, 4, 6, 8, 24, 8, 12, 16, 24];

    /// <summary>Where each kind of send keeps the length of the data that follows it.</summary>
    private static readonly int[] DataLengthOffset = [0, 0, 0, 0, 0, 0, 4, 6, 6, 6, 0, 0, 6];

    /// <summary>
    /// The index of the peer that the datagram is addressed to, if one of its fragments announces a packet of more
    /// than <paramref name="maxPacketBytes"/>.
    /// </summary>
    public static ushort? FindOversizedPacket(ReadOnlySpan<byte> datagram, uint maxPacketBytes)
    {
        if (datagram.Length < sizeof(ushort))
            return null;

        var header = BinaryPrimitives.ReadUInt16BigEndian(datagram);
        if ((header & CompressedFlag) != 0)
            return null;

        var at = (header & SentTimeFlag) != 0 ? 2 * sizeof(ushort) : sizeof(ushort);
        while (at < datagram.Length)
        {
            var command = datagram[at] & CommandMask;
            if (command >= CommandBytes.Length || CommandBytes[command] == 0
                || at + CommandBytes[command] > datagram.Length)
                return null;

            var body = datagram[at..];
            if (command is SendFragment or SendUnreliableFragment
                && BinaryPrimitives.ReadUInt32BigEndian(body[FragmentTotalLengthOffset..]) > maxPacketBytes)
                return (ushort)(header & PeerIndexMask);

            at += CommandBytes[command];
            if (DataLengthOffset[command] > 0)
                at += BinaryPrimitives.ReadUInt16BigEndian(body[DataLengthOffset[command]..]);
        }

        return null;
    }
}
