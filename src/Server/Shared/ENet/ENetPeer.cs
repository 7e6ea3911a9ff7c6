using System.Net;
using static FloppyFray.Server.Shared.ENetNative;

namespace FloppyFray.Server.Shared;

/// <summary>
/// How long a silent peer is waited for: until its packets were resent at <paramref name="Limit"/> times the round
/// trip, but within the two bounds.
/// </summary>
public readonly record struct PeerTimeout(uint Limit, uint MinimumMilliseconds, uint MaximumMilliseconds)
{
    /// <summary>Long enough for a game that hangs for some seconds, as when its window is dragged.</summary>
    public static readonly PeerTimeout Patient = new(Limit: 16, MinimumMilliseconds: 6000, MaximumMilliseconds: 8000);

    /// <summary>Stretches both bounds, for a run that must not depend on how busy the machine is.</summary>
    public static uint Scale { get; set; } = 1;
}

/// <summary>The other end of a connection. Only its id and address outlive its host.</summary>
public sealed unsafe class ENetPeer
{
    private const uint ThrottleIntervalMilliseconds = 5000;
    private const uint FullThrottle = 32;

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

    /// <summary>By default ENet answers jitter by dropping unreliable packets before they leave.</summary>
    public void DisableThrottle() =>
        enet_peer_throttle_configure(native, ThrottleIntervalMilliseconds, FullThrottle, deceleration: 0);

    internal void Send(byte channel, ReadOnlySpan<byte> bytes, bool isReliable)
    {
        var packet = enet_packet_create(bytes, (nuint)bytes.Length, isReliable ? ReliableFlag : 0);
        if (packet != null && enet_peer_send(native, channel, packet) < 0)
            enet_packet_destroy(packet);
    }

    internal void SetTimeout(PeerTimeout timeout) => enet_peer_timeout(
        native,
        timeout.Limit,
        timeout.MinimumMilliseconds * PeerTimeout.Scale,
        timeout.MaximumMilliseconds * PeerTimeout.Scale);

    internal void Disconnect(uint reason) => enet_peer_disconnect(native, reason);

    internal void DisconnectNow() => enet_peer_disconnect_now(native, 0);

    internal void DisconnectLater() => enet_peer_disconnect_later(native, 0);
}
