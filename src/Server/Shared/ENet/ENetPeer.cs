using System.Net;
using static FloppyFray.Server.Shared.ENetNative;

namespace FloppyFray.Server.Shared;

/// <summary>
/// How long a connected peer may stay silent, neither sending nor acknowledging anything, before it counts as gone.
/// </summary>
public readonly record struct PeerTimeout(TimeSpan Silence)
{
    /// <summary>Long enough for a game that hangs for some seconds, as when its window is dragged.</summary>
    public static readonly PeerTimeout Patient = new(TimeSpan.FromSeconds(8));

    /// <summary>What a game allows its server.</summary>
    public static readonly PeerTimeout Brief = new(TimeSpan.FromSeconds(5));

    public static PeerTimeout operator *(PeerTimeout timeout, int factor) => new(timeout.Silence * factor);
}

/// <summary>The other end of a connection. Only its id and address outlive its host.</summary>
public sealed unsafe class ENetPeer
{
    private const uint ThrottleIntervalMilliseconds = 5000;
    private const uint FullThrottle = 32;

    // ENet's own time-out doubles the wait after each lost resend of one packet, so that a few losses in a row end
    // a connection over which plenty still arrives. Its limits are set out of reach; the transport judges silence.
    private const uint OutOfReachLimit = 32;
    private const uint OutOfReachMilliseconds = 10 * 60 * 1000;

    private readonly Peer* native;

    internal ENetPeer(Peer* native)
    {
        this.native = native;
        ID = native->incomingId;
        IP = new IPAddress(native->address.host);
    }

    /// <summary>Unique among the peers that one host has at a time.</summary>
    public uint ID { get; }

    public IPAddress IP { get; }

    /// <summary>
    /// Changes whenever the peer acknowledges something. ENet pings a quiet peer twice a second, so a live one does
    /// that often unless its acknowledgements are lost. Read it only while the peer is connected.
    /// </summary>
    internal uint LastAcknowledgement => native->lastReceiveTime;

    /// <summary>By default ENet answers jitter by dropping unreliable packets before they leave.</summary>
    public void DisableThrottle() =>
        enet_peer_throttle_configure(native, ThrottleIntervalMilliseconds, FullThrottle, deceleration: 0);

    internal void Send(byte channel, ReadOnlySpan<byte> bytes, bool isReliable)
    {
        var packet = enet_packet_create(bytes, (nuint)bytes.Length, isReliable ? ReliableFlag : 0);
        if (packet != null && enet_peer_send(native, channel, packet) < 0)
            enet_packet_destroy(packet);
    }

    internal void PutTimeoutOutOfReach() =>
        enet_peer_timeout(native, OutOfReachLimit, OutOfReachMilliseconds, OutOfReachMilliseconds);

    internal void Disconnect(uint reason) => enet_peer_disconnect(native, reason);

    internal void DisconnectNow(uint reason = 0) => enet_peer_disconnect_now(native, reason);

    internal void DisconnectLater() => enet_peer_disconnect_later(native, 0);
}
