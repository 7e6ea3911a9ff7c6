using System.Numerics;

namespace FloppyFray.Server.Relay;

/// <summary>What one seat did in a tick; the default is an empty seat with its sticks released.</summary>
public readonly record struct RelaySeat(
    uint Input, bool IsConnected, byte[]? Command = null, byte[]? PlayerData = null);

/// <summary>
/// A tick as its difference from the one before: a byte with a bit for each seat that has news, then for each of those
/// a byte that says what follows. Every tick is sent several times over, so a quiet one had better be a single byte.
/// </summary>
public static class TickCodec
{
    private const int InputBytes = sizeof(uint);

    // The four bits below these stand for the bytes of the input that changed.
    private const int Connected = 1 << 4;
    private const int HasCommand = 1 << 5;
    private const int HasPlayerData = 1 << 6;

    public static byte[] Encode(ReadOnlySpan<RelaySeat> previous, ReadOnlySpan<RelaySeat> seats)
    {
        var news = 0;
        for (var seat = 0; seat < seats.Length; seat++)
            news |= seats[seat] == Repeat(previous[seat]) ? 0 : 1 << seat;

        var writer = new WireWriter();
        writer.Write((byte)news);
        for (; news != 0; news &= news - 1)
        {
            var seat = BitOperations.TrailingZeroCount(news);
            WriteSeat(writer, previous[seat].Input, seats[seat]);
        }

        return writer.Written.ToArray();
    }

    /// <summary>How many bytes are read does not depend on <paramref name="previous"/>.</summary>
    public static RelaySeat[] Decode(ref WireReader reader, ReadOnlySpan<RelaySeat> previous)
    {
        var news = reader.Read<byte>();
        var seats = new RelaySeat[RelayProtocol.MaxSeats];
        for (var seat = 0; seat < seats.Length; seat++)
            seats[seat] = (news & 1 << seat) == 0 ? Repeat(previous[seat]) : ReadSeat(ref reader, previous[seat].Input);
        return seats;
    }

    private static RelaySeat Repeat(in RelaySeat seat) => new(seat.Input, seat.IsConnected);

    private static void WriteSeat(WireWriter writer, uint previousInput, in RelaySeat seat)
    {
        var change = previousInput ^ seat.Input;
        var flags = (seat.IsConnected ? Connected : 0)
            | (seat.Command is null ? 0 : HasCommand)
            | (seat.PlayerData is null ? 0 : HasPlayerData);
        for (var i = 0; i < InputBytes; i++)
            flags |= (byte)(change >> 8 * i) == 0 ? 0 : 1 << i;

        writer.Write((byte)flags);
        for (var i = 0; i < InputBytes; i++)
        {
            if ((flags & 1 << i) != 0)
                writer.Write((byte)(change >> 8 * i));
        }

        WriteAttachment(writer, seat.Command);
        WriteAttachment(writer, seat.PlayerData);
    }

    private static RelaySeat ReadSeat(ref WireReader reader, uint input)
    {
        var flags = reader.Read<byte>();
        for (var i = 0; i < InputBytes; i++)
        {
            if ((flags & 1 << i) != 0)
                input ^= (uint)reader.Read<byte>() << 8 * i;
        }

        var command = (flags & HasCommand) == 0 ? null : ReadAttachment(ref reader);
        var playerData = (flags & HasPlayerData) == 0 ? null : ReadAttachment(ref reader);
        return new RelaySeat(input, (flags & Connected) != 0, command, playerData);
    }

    private static void WriteAttachment(WireWriter writer, byte[]? bytes)
    {
        if (bytes is null)
            return;

        writer.Write((ushort)bytes.Length);
        writer.WriteBytes(bytes);
    }

    private static byte[] ReadAttachment(ref WireReader reader) => reader.ReadBytes(reader.Read<ushort>()).ToArray();
}
