namespace FloppyFray.Server.Relay;

/// <summary>A message between a client (<c>CR_</c>) and the relay (<c>SR_</c>).</summary>
[ProtocolOrder(
    typeof(CR_Hello),
    typeof(CR_SetNickname),
    typeof(CR_JoinAnyRoom),
    typeof(CR_JoinRoom),
    typeof(CR_CreateRoom),
    typeof(CR_LeaveRoom),
    typeof(CR_SetRoomFlags),
    typeof(CR_Event),
    typeof(CR_JoinMatch),
    typeof(CR_Input),
    typeof(CR_Command),
    typeof(CR_PlayerData),
    typeof(CR_Checksum),
    typeof(SR_InLobby),
    typeof(SR_RoomRefused),
    typeof(SR_RoomJoined),
    typeof(SR_MemberEntered),
    typeof(SR_MemberLeft),
    typeof(SR_RoomFlags),
    typeof(SR_Event),
    typeof(SR_MatchJoined),
    typeof(SR_Ticks),
    typeof(SR_Checksum))]
public interface IRelayMessage : INetworkMessage;

/// <summary>The limits and the transport settings that the relay and its clients share.</summary>
public static class RelayProtocol
{
    public const int TicksPerSecond = 60;
    public const int MaxSeats = 8;
    public const int MaxInputsPerMessage = 32;

    /// <summary>
    /// The room event with which the master client starts the match. The relay raises it in the master client's name
    /// for a room whose start is overdue.
    /// </summary>
    public const byte StartGameEvent = 2;

    /// <summary>For one command, or one seat's join data.</summary>
    public const int MaxAttachmentBytes = 512;

    public static ENetTransport<IRelayMessage> CreateTransport()
    {
        var transport = new ENetTransport<IRelayMessage> { peerTimeout = PeerTimeout.Patient, unreliableChannel = 1 };
        transport.Init();
        transport.OnPeerConnect += peer => peer.DisableThrottle();
        return transport;
    }
}
