namespace FloppyFray.Server.Host;

/// <summary>A connection that the relay has admitted.</summary>
internal sealed class RelayUser(
    ENetTransport<IRelayMessage> transport, uint peerID, int accountID, string userID, GameVersion version)
{
    public uint PeerID => peerID;

    public int AccountID => accountID;

    public string UserID => userID;

    public GameVersion Version => version;

    /// <summary>
    /// The account's name as the master server knows it. Others get to see it, so anything but a well-formed user name
    /// counts as none.
    /// </summary>
    public string? Nickname
    {
        get;
        set => field = NetworkUtils.CheckUsernameFormat(value) == UsernameFormatError.None ? value : "";
    }

    public Room? Room { get; set; }

    /// <summary>How the others in <see cref="Room"/> know this user.</summary>
    public RoomMember Member { get; set; }

    /// <summary>Null until the user asks for a seat in its room's match.</summary>
    public byte[]? OfferedConfiguration { get; set; }

    public Seat? Seat { get; set; }

    public void Send<K>(K message, PacketSend delivery = PacketSend.Reliable) where K : struct, IRelayMessage =>
        transport.Send(peerID, message, delivery);

    public void Disconnect() => transport.Disconnect(peerID);
}
