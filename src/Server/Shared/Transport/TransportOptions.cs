using System.Net;

namespace FloppyFray.Server.Shared;

/// <summary>How a message is delivered. Unreliable ones may be lost, but never overtake each other.</summary>
public enum PacketSend : byte
{
    None,
    Reliable,
}

/// <summary>The reason that goes with a disconnect.</summary>
public enum NetworkTransportMessage : byte
{
    None,
    ClientVersionDoesntMatchServer,
    ServerShutdown,
}

/// <summary>Where a server listens, and how much it takes.</summary>
public sealed class ServerArgs
{
    public IPAddress address = IPAddress.Any;
    public ushort port = NetworkConfig.MASTER_PORT;
    public int maxConnections = 2048;
    public int maxIncomingPacketBytes = 4096;

    /// <summary>So that one machine cannot take every place.</summary>
    public int maxConnectionsPerAddress = int.MaxValue;

    /// <summary>
    /// How long a peer may stay before its owner lets it in (<see cref="ENetTransport{T}.MarkAdmitted"/>).
    /// Null lets everyone in at once.
    /// </summary>
    public TimeSpan? admissionTimeout;
}
