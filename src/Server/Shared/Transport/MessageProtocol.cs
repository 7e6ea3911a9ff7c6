using System.IO.Hashing;
using System.Reflection;

namespace FloppyFray.Server.Shared;

public sealed partial class ENetTransport<T>
{
    /// <summary>
    /// The ids of a protocol's messages, and the checksum by which two peers know that they share it.
    /// </summary>
    public sealed class MessageProtocol
    {
        public static IReadOnlyDictionary<Type, uint> messageTypeToUInt { get; private set; } = null!;

        public static IReadOnlyDictionary<uint, Type> uintToMessageType { get; private set; } = null!;

        public static uint crc32 { get; private set; }

        public void Init()
        {
            var ids = new Dictionary<Type, uint>();
            var types = new Dictionary<uint, Type>();
            var sequence = new WireWriter();
            foreach (var type in typeof(T).GetCustomAttribute<ProtocolOrderAttribute>()!.Messages.Prepend(typeof(T)))
            {
                var id = (uint)Common.GetStableHashCode(type.Name);
                if (!types.TryAdd(id, type))
                    throw new InvalidOperationException("Message types hash overlap!");

                ids.Add(type, id);
                sequence.Write(id);
            }

            // Published whole, since a transport on another thread may be reading the earlier, equal tables.
            (messageTypeToUInt, uintToMessageType, crc32) = (ids, types, Crc32.HashToUInt32(sequence.Written));
        }

        /// <summary>The packet of a message: its id, then its body.</summary>
        public ReadOnlySpan<byte> Frame<K>(K message) where K : struct, T
        {
            var writer = new WireWriter();
            writer.Write(messageTypeToUInt[typeof(K)]);
            MessageCodec.Encode(writer, message);
            return writer.Written;
        }
    }
}
