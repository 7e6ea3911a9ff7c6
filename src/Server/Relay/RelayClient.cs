namespace FloppyFray.Server.Relay;

/// <summary>Where the relay is, and which version of the game is calling.</summary>
public sealed record RelaySettings(string Address, GameVersion AppVersion, ushort Port = NetworkConfig.RELAY_PORT);

/// <summary>Where a client stands with the relay.</summary>
public enum RelayStage
{
    Disconnected,
    Connecting,
    InLobby,
    EnteringRoom,
    InRoom,
    LeavingRoom,
}

/// <summary>
/// A connection to the relay: rooms, their events and their match. An operation returns whether it was sent; its
/// outcome is an event, and every event is raised inside <see cref="Service"/>.
/// </summary>
public sealed partial class RelayClient : IDisposable
{
    private readonly ENetTransport<IRelayMessage> transport = RelayProtocol.CreateTransport();
    private CR_Hello hello;

    public RelayClient() => Listen();

    /// <summary>After connecting, and again after each room.</summary>
    public event Action? EnteredLobby;

    /// <summary>The connection failed, was refused or dropped.</summary>
    public event Action? Disconnected;

    public event Action<RoomRequest>? JoinedRoom;

    public event Action<RoomRequest>? RoomRefused;

    public event Action<RoomMember>? MemberEntered;

    public event Action<RoomMember>? MemberLeft;

    public event Action? MasterChanged;

    public event Action<SR_Event>? EventReceived;

    public RelayStage Stage { get; private set; }

    public string? UserID => hello.userID;

    public string? Nickname
    {
        get => hello.nickname;
        set
        {
            hello.nickname = value;
            if (Stage != RelayStage.Disconnected)
                transport.Send(new CR_SetNickname(value));
        }
    }

    /// <summary>How long the relay may stay silent before it counts as gone.</summary>
    public PeerTimeout PeerTimeout
    {
        get => transport.peerTimeout;
        set => transport.peerTimeout = value;
    }

    public RelayRoom? Room { get; private set; }

    public RelayMatch? Match { get; private set; }

    /// <summary>The relay admits a user id only with that account's guest secret.</summary>
    public bool Connect(RelaySettings settings, string userID, string secret)
    {
        if (Stage != RelayStage.Disconnected)
            return false;

        hello = new CR_Hello(userID, secret, Nickname, settings.AppVersion);
        transport.Connect(settings.Address, settings.Port);
        if (transport.didInit)
            Stage = RelayStage.Connecting;
        else
            transport.Stop();
        return transport.didInit;
    }

    /// <summary>Call once a frame, before the match is updated.</summary>
    public void Service()
    {
        transport.Tick();
        transport.HandleQueuedEvents();
    }

    /// <summary>Call once a frame, after the match is updated, so that this frame's input leaves at once.</summary>
    public void Flush()
    {
        Match?.SendInputs();
        transport.Flush();
    }

    public bool JoinAnyRoom(int maxPlayers, RelayProperty[] roomProperties, RelayProperty[] playerProperties) =>
        Enter(new CR_JoinAnyRoom(maxPlayers, roomProperties, playerProperties));

    public bool JoinRoom(string roomName, RelayProperty[] playerProperties) =>
        Enter(new CR_JoinRoom(roomName, playerProperties));

    public bool CreateRoom(RoomSetup setup, RelayProperty[] playerProperties) =>
        Enter(new CR_CreateRoom(setup, playerProperties));

    /// <summary>Also calls off an entry that is under way. Nothing more is heard of the room.</summary>
    public bool LeaveRoom()
    {
        if (Stage is not (RelayStage.EnteringRoom or RelayStage.InRoom))
            return false;

        transport.Send(new CR_LeaveRoom());
        (Stage, Room, Match) = (RelayStage.LeavingRoom, null, null);
        return true;
    }

    public bool SetRoomFlags(bool isOpen, bool isVisible) => SendInRoom(new CR_SetRoomFlags(isOpen, isVisible));

    /// <summary>Reliable. With no receivers named it goes to all members, the sender included.</summary>
    public bool SendEvent(byte code, string? content, int[]? receivers = null) =>
        SendInRoom(new CR_Event(code, content, receivers));

    /// <summary>
    /// Asks for a seat in the room's match, offering a configuration in case ours is the master client's.
    /// </summary>
    public RelayMatch? JoinMatch(byte[] configuration) =>
        Match ??= SendInRoom(new CR_JoinMatch(configuration)) ? new RelayMatch(transport) : null;

    /// <summary>Hangs up without raising <see cref="Disconnected"/>.</summary>
    public void Dispose() => HangUp();

    private void HangUp()
    {
        transport.Stop();
        (Stage, Room, Match) = (RelayStage.Disconnected, null, null);
    }

    private bool Enter<K>(K request) where K : struct, IRelayMessage
    {
        if (Stage != RelayStage.InLobby)
            return false;

        transport.Send(request);
        Stage = RelayStage.EnteringRoom;
        return true;
    }

    private bool SendInRoom<K>(K message) where K : struct, IRelayMessage
    {
        if (Stage == RelayStage.InRoom)
            transport.Send(message);
        return Stage == RelayStage.InRoom;
    }
}
