using System.Buffers.Binary;

namespace FloppyFray.Server.Shared;

public sealed partial class ENetTransport<T>
{
    /// <summary>Decodes each packet and calls the one handler of its message type.</summary>
    public sealed class MessageRouter
    {
        private const int IdBytes = sizeof(uint);

        private readonly Dictionary<uint, Action<uint, ReadOnlySpan<byte>>> deserializeFunctions = [];

        /// <summary>Told of a packet that is refused, with its sender's peer id.</summary>
        internal Action<uint, string> ReportFault { get; init; } = (_, line) => Log.Error(line);

        /// <summary>The handler gets the sender's peer id and the message. It outlives every connection.</summary>
        public void Register<K>(Action<uint, K> handler) where K : struct, T =>
            deserializeFunctions.Add(
                MessageProtocol.messageTypeToUInt[typeof(K)],
                (peerID, body) => handler(peerID, MessageCodec.Decode<K>(body)));

        /// <summary>For a client, whose only peer is its server.</summary>
        public void Register<K>(Action<K> handler) where K : struct, T => Register<K>((_, message) => handler(message));

        public void Route(uint peerID, ReadOnlySpan<byte> packet)
        {
            if (packet.Length < IdBytes)
            {
                ReportFault(peerID, $"Message is too short! ({packet.Length} < 4) Can't read it's length");
                return;
            }

            var id = BinaryPrimitives.ReadUInt32LittleEndian(packet);
            if (deserializeFunctions.TryGetValue(id, out var deserialize))
                deserialize(peerID, packet[IdBytes..]);
            else
                ReportFault(peerID, $"Unknown messageID: {id}!");
        }
    }
}
