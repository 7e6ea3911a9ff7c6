using System.Diagnostics.CodeAnalysis;
using System.Net;

namespace FloppyFray.Server.Shared;

/// <summary>
/// Carries the messages of the protocol <typeparamref name="T"/> over reliable UDP, as a client or as a server.
/// It belongs to one thread, and every handler and event runs inside <see cref="Tick"/>.
/// </summary>
public sealed partial class ENetTransport<T>(TimeProvider? clock = null) where T : INetworkMessage
{
    public bool useChecksumConnectionApproval;
    public float connectTimeoutSeconds = 5;

    /// <summary>Read at every tick, so that it may be changed while connected.</summary>
    public PeerTimeout peerTimeout = PeerTimeout.Brief;

    /// <summary>
    /// On channel 0, with the reliable messages, an unreliable one waits for any of those that was lost.
    /// </summary>
    public byte unreliableChannel;

    /// <summary>Where a client sends from. Null leaves it to the system.</summary>
    public IPAddress? localAddress;

    private readonly TimeProvider clock = clock ?? TimeProvider.System;
    private readonly Dictionary<uint, ENetPeer> peers = [];
    private readonly FaultLog faults = new(clock ?? TimeProvider.System);
    private ENetHost? host;
    private ENetPeer? serverPeer;
    private DateTimeOffset? startConnectingTime;
    private int maxIncomingPacketBytes;
    private int maxPeersPerAddress;
    private TimeSpan? admissionTimeout;

    public event Action<ENetPeer>? OnPeerConnect;

    public event Action<ENetPeer>? OnPeerDisconnect;

    public event Action? OnConnectTimeout;

    public enum TransportRole
    {
        None,
        Server,
        Client,
    }

    public enum ConnectionState
    {
        None,
        Connecting,
        Connected,
    }

    public MessageRouter router { get; private set; } = null!;

    public MessageProtocol protocol { get; private set; } = null!;

    public TransportRole role { get; private set; }

    public ConnectionState clientState { get; private set; }

    [MemberNotNullWhen(true, nameof(host))]
    public bool didInit => host is not null;

    /// <summary>Call before anything else.</summary>
    public void Init()
    {
        protocol = new MessageProtocol();
        protocol.Init();
        router = new MessageRouter { ReportFault = faults.Write };
    }

    /// <summary>Whatever keeps the attempt from succeeding, it ends in <see cref="OnConnectTimeout"/>.</summary>
    public void Connect(string? ip, ushort port)
    {
        if (didInit)
            Stop();

        Log.Info($"Connecting to {ip}:{port}...");
        role = TransportRole.Client;
        host = ENetHost.Create(localAddress is null ? null : new IPEndPoint(localAddress, 0), maxPeers: 1);
        startConnectingTime = clock.GetUtcNow();
        clientState = ConnectionState.Connecting;
        serverPeer = host?.Connect(ip, port, channelCount: unreliableChannel + 1, MessageProtocol.crc32);
    }

    /// <summary>Throws <see cref="IOException"/> if the port cannot be had.</summary>
    public void StartServer(ServerArgs args)
    {
        if (didInit)
            Stop();

        Log.Info($"Starting server on port {args.port}...");
        host = ENetHost.Create(new IPEndPoint(args.address, args.port), args.maxConnections)
            ?? throw new IOException($"UDP port {args.port} on {args.address} is taken or not available.");
        host.LimitPacketSize();
        (maxIncomingPacketBytes, maxPeersPerAddress, admissionTimeout) =
            (args.maxIncomingPacketBytes, args.maxConnectionsPerAddress, args.admissionTimeout);
        role = TransportRole.Server;
    }

    /// <summary>Ends every connection at once and raises no event.</summary>
    public void Stop()
    {
        Log.Info("Stop ENetTransport");
        clientState = ConnectionState.None;
        if (didInit)
        {
            // Each kind of disconnect empties the peer's queues, so what is in them has to leave first.
            host.Flush();
            if (role == TransportRole.Client)
                serverPeer?.Disconnect((uint)NetworkTransportMessage.None);
            host.Flush();
            foreach (var peer in peers.Values)
                peer.DisconnectNow();
            host.Dispose();
            peers.Clear();
            watches.Clear();
            faults.Clear();
        }

        role = TransportRole.None;
        host = null;
    }

    /// <summary>Lets a peer go once its queued packets are delivered.</summary>
    public void Disconnect(uint peerID) => peers.GetValueOrDefault(peerID)?.DisconnectLater();

    /// <summary>Sends to the server. With no connection the message is dropped.</summary>
    public void Send<K>(K message, PacketSend sendArg = PacketSend.Reliable) where K : struct, T
    {
        if (startConnectingTime is null)
            Log.Error("Server can't send message to itself!");
        else if (serverPeer is not null)
            Send(serverPeer.ID, message, sendArg);
    }

    public void Send<K>(uint peerID, K message, PacketSend sendArg = PacketSend.Reliable) where K : struct, T =>
        SendPacket(peerID, protocol.Frame(message), sendArg);

    public void SendAll<K>(K message, PacketSend sendArg = PacketSend.Reliable, uint? exceptPeerID = null)
        where K : struct, T
    {
        var packet = protocol.Frame(message);
        foreach (var peerID in peers.Keys.Where(id => id != exceptPeerID))
            SendPacket(peerID, packet, sendArg);
    }

    /// <summary>Sends bytes that are already framed.</summary>
    public void SendPacket(uint peerID, ReadOnlySpan<byte> packet, PacketSend sendArg = PacketSend.Reliable)
    {
        var isReliable = sendArg == PacketSend.Reliable;
        peers.GetValueOrDefault(peerID)?.Send(isReliable ? (byte)0 : unreliableChannel, packet, isReliable);
    }

    /// <summary>Puts what was sent on the network now instead of at the next tick.</summary>
    public void Flush() => host?.Flush();
}
