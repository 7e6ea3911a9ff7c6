namespace FloppyFray.Server.Shared;

public sealed partial class ENetTransport<T>
{
    /// <summary>
    /// Handles the events left from earlier ticks, then services the network once and handles the first event of that.
    /// A game never waits; a server does, to sleep until there is work.
    /// </summary>
    public void Tick(int waitMilliseconds = 0)
    {
        HandleQueuedEvents();
        if (host?.Service(waitMilliseconds) is { } serviced)
            Handle(serviced);
        DropUnwantedPeers();
        Flush();

        if (clientState == ConnectionState.Connecting
            && clock.GetUtcNow() - startConnectingTime > TimeSpan.FromSeconds(connectTimeoutSeconds))
        {
            Log.Info("Tried to connect, but timed out.");
            Stop();
            OnConnectTimeout?.Invoke();
        }
    }

    /// <summary>Call after <see cref="Tick"/> where what has arrived must not wait for the next one.</summary>
    public void HandleQueuedEvents()
    {
        // A handler may stop the transport or connect anew, so the host is looked up for each event.
        while (host?.CheckEvents() is { } queued)
            Handle(queued);
    }

    private void Handle(ENetEvent happened)
    {
        switch (happened.Type)
        {
            case ENetEventType.Connect:
                Admit(happened.Peer, checksum: happened.Data);
                break;
            case ENetEventType.Disconnect:
                Dismiss(happened.Peer, reason: happened.Data);
                break;
            case ENetEventType.Receive:
                Receive(happened.Peer, happened.Packet);
                break;
        }
    }

    private void Admit(ENetPeer peer, uint checksum)
    {
        Log.Info($"Client connected! ID:{peer.ID}, IP:{peer.IP}");
        if (role == TransportRole.Server && !(Approve(peer, checksum) && HasRoomFor(peer)))
            return;
        if (role == TransportRole.Client)
            clientState = ConnectionState.Connected;

        peer.PutTimeoutOutOfReach();
        peers[peer.ID] = peer;
        Watch(peer);
        OnPeerConnect?.Invoke(peer);
    }

    private bool Approve(ENetPeer peer, uint checksum)
    {
        Log.Info($"Incoming connection from {peer.IP}");
        Log.Info($"Checksum server:{MessageProtocol.crc32} client:{checksum}");
        if (!useChecksumConnectionApproval || checksum == MessageProtocol.crc32)
            return true;

        Log.Info("Checksums don't match! Reject connection");
        peer.Disconnect((uint)NetworkTransportMessage.ClientVersionDoesntMatchServer);
        return false;
    }

    private void Dismiss(ENetPeer peer, uint reason)
    {
        Log.Info($"Client disconnected! ID:{peer.ID}, IP:{peer.IP}, reason: {reason}");

        Forget(peer);
    }

    private void Forget(ENetPeer peer)
    {
        // An attempt that is turned away stays Connecting, so that its time-out still tells the owner to try again.
        if (!peers.Remove(peer.ID))
            return;

        watches.Remove(peer.ID);
        faults.Forget(peer.ID);
        clientState = ConnectionState.None;
        OnPeerDisconnect?.Invoke(peer);
    }

    private void Receive(ENetPeer peer, byte[] packet)
    {
        Hear(peer.ID);
        if (role == TransportRole.Server && packet.Length > maxIncomingPacketBytes)
        {
            faults.Write(peer.ID, $"Message is too long! ({packet.Length} > {maxIncomingPacketBytes})");
            return;
        }

        try
        {
            router.Route(peer.ID, packet);
        }
        catch (InvalidDataException damage)
        {
            // What a stranger can send costs one line, not a stack trace.
            faults.Write(peer.ID, $"Router Exception! {damage.GetType()}: {damage.Message} (peer {peer.ID})");
        }
        catch (Exception failure)
        {
            // Whatever else a handler throws is a fault of ours, and nothing hides it.
            Log.Error($"Router Exception!\n{failure}");
        }
    }
}
