namespace FloppyFray.Server.Shared;

public sealed partial class ENetTransport<T>
{
    /// <summary>A longer pause between ticks is this thread's own, and nobody's silence during it counts.</summary>
    private static readonly TimeSpan MaxTickGap = TimeSpan.FromSeconds(1);

    private readonly Dictionary<uint, PeerWatch> watches = [];
    private DateTimeOffset lastWatch;

    /// <summary>
    /// Says that the owner knows who the peer is, as after a login, so that the peer is no longer dropped when the
    /// time to be let in runs out.
    /// </summary>
    public void MarkAdmitted(uint peerID)
    {
        if (watches.TryGetValue(peerID, out var watch))
            watch.IsAdmitted = true;
    }

    private bool HasRoomFor(ENetPeer peer)
    {
        if (watches.Values.Count(watch => watch.Peer.IP.Equals(peer.IP)) < maxPeersPerAddress)
            return true;

        Log.Info($"Too many connections from {peer.IP}! Reject connection");
        peer.DisconnectNow();
        return false;
    }

    private void Watch(ENetPeer peer)
    {
        var now = clock.GetUtcNow();
        watches[peer.ID] = new PeerWatch(peer, now)
        {
            AdmissionDeadline = now + (admissionTimeout ?? TimeSpan.Zero),
            IsAdmitted = role == TransportRole.Client || admissionTimeout is null,
        };
    }

    private void Hear(uint peerID)
    {
        if (watches.TryGetValue(peerID, out var watch))
            watch.HeardAt = clock.GetUtcNow();
    }

    /// <summary>
    /// Drops the peers that went silent, those that were not let in in time, and those that started a packet larger
    /// than any that is taken.
    /// </summary>
    private void DropUnwantedPeers()
    {
        var now = clock.GetUtcNow();
        var gap = now - lastWatch;
        lastWatch = now;
        List<(ENetPeer Peer, string Why)>? dropped = null;
        foreach (var peerID in host?.TakeOversizedSenders() ?? [])
        {
            if (peers.GetValueOrDefault(peerID) is { } peer)
                (dropped ??= []).Add((peer, $"Client sent more than a packet may hold! ID:{peerID}"));
        }

        foreach (var watch in watches.Values)
        {
            if (gap > MaxTickGap)
            {
                watch.HeardAt = now;
                watch.AdmissionDeadline += gap;
            }

            if (watch.Peer.LastAcknowledgement != watch.LastAcknowledgement)
                (watch.LastAcknowledgement, watch.HeardAt) = (watch.Peer.LastAcknowledgement, now);

            if (now - watch.HeardAt > peerTimeout.Silence)
                (dropped ??= []).Add((watch.Peer, $"Client timeout! ID:{watch.Peer.ID}"));
            else if (!watch.IsAdmitted && now > watch.AdmissionDeadline)
                (dropped ??= []).Add((watch.Peer, $"Client was not let in in time! ID:{watch.Peer.ID}"));
        }

        foreach (var (peer, why) in dropped?.DistinctBy(drop => drop.Peer.ID) ?? [])
        {
            Log.Info(why);
            peer.DisconnectNow();
            Forget(peer);
        }
    }

    /// <summary>What the transport knows of a connected peer beyond ENet.</summary>
    private sealed class PeerWatch(ENetPeer peer, DateTimeOffset connectedAt)
    {
        public ENetPeer Peer => peer;

        /// <summary>When anything last came from the peer, packet or acknowledgement.</summary>
        public DateTimeOffset HeardAt { get; set; } = connectedAt;

        public uint LastAcknowledgement { get; set; } = peer.LastAcknowledgement;

        public DateTimeOffset AdmissionDeadline { get; set; }

        public bool IsAdmitted { get; set; }
    }
}
