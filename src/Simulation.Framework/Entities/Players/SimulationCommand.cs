namespace FloppyFray.Simulation.Framework;

/// <summary>Something that a player asks for once, unlike input, which is sent every tick.</summary>
public abstract class SimulationCommand
{
    public abstract void Serialize(BitStream stream);
}

/// <summary>Puts commands on the wire as their kind's number and their body; peers list the kinds alike.</summary>
public sealed class CommandCodec(params Func<SimulationCommand>[] factories)
{
    private const int KindBits = 8;

    private readonly Type[] kinds = [.. factories.Select(create => create().GetType())];

    public byte[] Encode(SimulationCommand command)
    {
        var kind = Array.IndexOf(kinds, command.GetType());
        if (kind < 0)
            throw new ArgumentException($"{command.GetType().Name} is not a command of this game.", nameof(command));

        var stream = new BitStream();
        stream.WriteBits((ulong)kind, KindBits);
        command.Serialize(stream);
        return stream.ToArray();
    }

    /// <summary>Null for bytes that are no command: they come from other players' machines.</summary>
    public SimulationCommand? Decode(ReadOnlySpan<byte> bytes)
    {
        try
        {
            var stream = new BitStream(bytes);
            var command = factories[stream.ReadBits(KindBits)]();
            command.Serialize(stream);
            return command;
        }
        catch (IndexOutOfRangeException)
        {
            return null;
        }
    }
}
