using System.Net;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using static FloppyFray.Server.Shared.ENetNative;

namespace FloppyFray.Server.Shared;

/// <summary>What can happen on a host. A peer that timed out is reported as a disconnect.</summary>
internal enum ENetEventType
{
    None,
    Connect,
    Disconnect,
    Receive,
}

/// <summary>Something that happened on a host, with a copy of the packet if one was received.</summary>
internal readonly record struct ENetEvent(ENetEventType Type, ENetPeer Peer, uint Data, byte[] Packet);

/// <summary>One UDP socket with its peers. Not thread-safe.</summary>
internal sealed unsafe class ENetHost : IDisposable
{
    // Where a 64-bit build of ENet 1.3 keeps the fields that it has no function for.
    private const int PeersOffset = 40;
    private const int PeerCountOffset = 48;
    private const int ReceivedAddressOffset = 10936;
    private const int ReceivedDataOffset = 10944;
    private const int ReceivedDataLengthOffset = 10952;
    private const int InterceptOffset = 10976;
    private const int DuplicatePeersOffset = 11000;
    private const int SizeLimitsOffset = 11008;
    private const int PeerBytes = 456;
    private const nuint DefaultSizeLimit = 32 * 1024 * 1024;
    private const nuint DefaultDuplicatePeers = 4095;

    /// <summary>ENet applies this to what is sent as well.</summary>
    private const nuint MaxPacketBytes = 64 * 1024;

    private const nuint MaxWaitingBytes = 4 * MaxPacketBytes;

    /// <summary>The host whose service call is under way on this thread, for ENet's calls back.</summary>
    [ThreadStatic]
    private static ENetHost? servicing;

    private readonly nint native;
    private readonly List<uint> oversizedSenders = [];

    private ENetHost(nint native)
    {
        this.native = native;

        // A host's first field is its socket.
        SocketInheritance.Prevent(*(int*)native);
    }

    /// <summary>
    /// Null if there is no socket to be had. Without <paramref name="local"/> the system picks a port.
    /// </summary>
    public static ENetHost? Create(IPEndPoint? local, int maxPeers)
    {
        if (!ENetLibrary.Initialize())
            return null;

        var address = new Address
        {
            host = local is null ? 0 : BitConverter.ToUInt32(local.Address.GetAddressBytes()),
            port = (ushort)(local?.Port ?? 0),
        };
        var native = enet_host_create(local is null ? null : &address, (nuint)maxPeers, 0, 0, 0);
        if (native != 0)
            return new ENetHost(native);

        ENetLibrary.Deinitialize();
        return null;
    }

    /// <summary>Null if the name does not resolve.</summary>
    public ENetPeer? Connect(string? name, ushort port, int channelCount, uint data)
    {
        var address = new Address { port = port };
        if (string.IsNullOrEmpty(name) || enet_address_set_host(&address, name) != 0)
            return null;

        var peer = enet_host_connect(native, &address, (nuint)channelCount, data);
        return peer == null ? null : new ENetPeer(peer);
    }

    /// <summary>
    /// Without this, the first fragment of a packet makes ENet set aside whatever size it announces, up to 32 MB.
    /// The library has no function for it, so the two fields are written where a 64-bit build keeps them,
    /// and only if their defaults are found there.
    /// </summary>
    /// <remarks>
    /// ENet refuses a larger packet without a word, and its sender would keep trying until it timed out. So each
    /// datagram is looked at as it arrives, and the peer whose fragments announce such a packet is named by
    /// <see cref="TakeOversizedSenders"/>.
    /// </remarks>
    public void LimitPacketSize()
    {
        var limits = (nuint*)(native + SizeLimitsOffset);
        if (!Environment.Is64BitProcess || limits[0] != DefaultSizeLimit || limits[1] != DefaultSizeLimit
            || *(nuint*)(native + DuplicatePeersOffset) != DefaultDuplicatePeers
            || *(nint*)(native + InterceptOffset) != 0)
            return;

        limits[0] = MaxPacketBytes;
        limits[1] = MaxWaitingBytes;
        *(delegate* unmanaged[Cdecl]<nint, Event*, int>*)(native + InterceptOffset) = &Intercept;
    }

    /// <summary>The peers that started a packet too large to be taken since the last call.</summary>
    public IReadOnlyList<uint> TakeOversizedSenders()
    {
        if (oversizedSenders.Count == 0)
            return [];

        uint[] taken = [.. oversizedSenders];
        oversizedSenders.Clear();
        return taken;
    }

    /// <summary>An event that is already queued; the network is not touched.</summary>
    public ENetEvent? CheckEvents()
    {
        Event received;
        return enet_host_check_events(native, &received) > 0 ? Take(received) : null;
    }

    /// <summary>Sends and receives, and returns the first event that comes of it.</summary>
    public ENetEvent? Service(int waitMilliseconds)
    {
        Event received;
        servicing = this;
        try
        {
            return enet_host_service(native, &received, (uint)waitMilliseconds) > 0 ? Take(received) : null;
        }
        finally
        {
            servicing = null;
        }
    }

    public void Flush() => enet_host_flush(native);

    public void Dispose()
    {
        enet_host_destroy(native);
        ENetLibrary.Deinitialize();
    }

    /// <summary>Called by ENet for each datagram before it reads it; 0 lets it read on.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Intercept(nint host, Event* received)
    {
        try
        {
            if (servicing is { } self && self.native == host && FindOversizedSender(host) is { } index)
                self.oversizedSenders.Add(index);
        }
        catch (Exception failure)
        {
            // An exception must not reach ENet, which could only end the process with it.
            Log.Error($"Reading a datagram failed: {failure.Message}");
        }

        return 0;
    }

    private static ushort? FindOversizedSender(nint host)
    {
        var datagram = new ReadOnlySpan<byte>(
            *(byte**)(host + ReceivedDataOffset), (int)*(nuint*)(host + ReceivedDataLengthOffset));
        if (ENetDatagram.FindOversizedPacket(datagram, (uint)MaxPacketBytes) is not { } index
            || index >= *(nuint*)(host + PeerCountOffset))
            return null;

        // Only the peer's own address may speak for it, or anyone could have anyone dropped.
        var peer = (Peer*)(*(byte**)(host + PeersOffset) + index * PeerBytes);
        var sender = (Address*)(host + ReceivedAddressOffset);
        return peer->address.host == sender->host && peer->address.port == sender->port ? index : null;
    }

    private static ENetEvent Take(in Event received)
    {
        byte[] bytes = [];
        if (received.type == ENetEventType.Receive)
        {
            bytes = new ReadOnlySpan<byte>(received.packet->data, (int)received.packet->length).ToArray();
            enet_packet_destroy(received.packet);
        }

        return new ENetEvent(received.type, new ENetPeer(received.peer), received.data, bytes);
    }
}
