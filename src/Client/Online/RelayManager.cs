/*
 * Keeps the relay connection up and holds the state that steers the whole class. Init hooks the
 * handlers to the client's events, and Tick then services the client and acts on the state. The
 * state runs from None through ConnectingToRelay and ConnectedToMaster to InRoom and InGame, with
 * StartingGame in between on the master client alone. Leaving a room leads back to
 * ConnectedToMaster, a lost connection to None, from where Tick tries again. Init must run before
 * Tick or any use of inst.
 */
using FloppyFray.Server.Relay;

namespace FloppyFray.Client;

/// <summary>
/// The game's way into online matches: the relay connection, its rooms, and the session that runs in one.
/// </summary>
public sealed partial class RelayManager : Component
{
    private const float ReconnectSeconds = 1;

    private static readonly HostLocal<RelayManager?> instance = new();

    private readonly MTimer reconnectTimer = new(ReconnectSeconds);
    /// <summary>
    /// Kept from the last ConnectToMaster for reconnecting; while it is null, Tick makes no
    /// attempt.
    /// </summary>
    private RelayConnectArgs? connectArgs;

    public static RelayManager inst
    {
        get => instance.Value!;
        private set => instance.Value = value;
    }

    /// <summary>Tells this run of the game from any other in the logs.</summary>
    public string clientUID { get; } = Guid.NewGuid().ToString();

    public RelayClient client { get; } = new();

    public RelaySettings? appSettings { get; private set; }

    public RelayClientState state { get; private set; }

    /// <summary>
    /// Both are needed: state is this class's own record, Stage is the client's, and a search that
    /// is being entered moves the client on while state still says ConnectedToMaster.
    /// </summary>
    public bool isReadyToFindGame => state == RelayClientState.ConnectedToMaster && client.Stage == RelayStage.InLobby;

    public void Init()
    {
        inst = this;
        // The selection lives in a static slot, so a new RelayManager would otherwise start with
        // the previous one's arena.
        selectedMapType = null;
        if (LocalServices.AreInUse)
            secondsInMatchmakingToFillBots = SecondsToWaitOnOneMachine;

        // Init is meant to run once per instance, since a second call would add each handler
        // again.
        client.EnteredLobby += OnConnectedToMaster;
        client.Disconnected += OnDisconnected;
        client.JoinedRoom += OnJoinedRoom;
        client.RoomRefused += OnRoomRefused;
        client.MemberEntered += OnPlayerEnteredRoom;
        client.MemberLeft += OnPlayerLeftRoom;
        client.MasterChanged += () => Log.Info("The room has a new master client.");
        client.EventReceived += OnEvent;
    }

    public void Tick()
    {
        // Comes before the switch, so that a state changed by a handler during this call is acted
        // on in the same tick.
        client.Service();
        switch (state)
        {
            case RelayClientState.None:
                OverlayUI.inst.EnableConnectingToServer(NetworkManager.inst.isInternetConnected);
                // The timer stands last, so it advances only while the player is logged in and
                // there is something to connect with. That spaces the attempts by
                // ReconnectSeconds.
                if (Backend.inst.IsLoggedIn && connectArgs is not null && reconnectTimer.Tick())
                    Connect(connectArgs);
                break;
            case RelayClientState.ConnectingToRelay:
                OverlayUI.inst.EnableConnectingToServer(true);
                break;
            case RelayClientState.InRoom:
                StartGameWhenDue();
                break;
        }
    }

    public void ConnectToMaster(RelayConnectArgs args)
    {
        connectArgs = args;
        // In any state but None the new arguments are only stored, for the next reconnect. A
        // failure is shown to the player here, while the retries from Tick fail quietly.
        if (state == RelayClientState.None && !Connect(args))
            GameUI.Error(GameError.FailedToConnectToTheServer);
    }

    public void TrySetUsername(string username) => client.Nickname = username;

    public bool SendEventAll(VemoRelayEvent code, string? content = null) => SendEvent(code, content, members: null);

    public bool SendEventTo(VemoRelayEvent code, string? content, int member) => SendEvent(code, content, [member]);

    /// <summary>With no member numbers given, all in the room receive it, the sender included.</summary>
    public bool SendEvent(VemoRelayEvent code, string? content, int[]? members)
    {
        var isSent = client.SendEvent((byte)code, content, members);
        if (!isSent)
            Log.Info($"Failed to send event! {code}");
        return isSent;
    }

    protected override void OnLateUpdate() => client.Flush();

    protected override void OnQuit() => client.Dispose();

    /// <summary>
    /// On false the state is still None, so Tick will try again. The settings and nickname are
    /// built afresh each time, so a retry picks up a changed server address or username.
    /// </summary>
    private bool Connect(RelayConnectArgs args)
    {
        appSettings = new RelaySettings(Backend.inst.ServerAddress, Game.gameVersion);
        client.Nickname = Game.data.username;
        Log.Info($"Connecting to the relay as {client.Nickname} ({args.userID}), version {appSettings.AppVersion}");
        if (!client.Connect(appSettings, args.userID, args.Secret))
            return false;

        state = RelayClientState.ConnectingToRelay;
        OverlayUI.inst.EnableConnectingToServer(true);
        return true;
    }

    private void OnConnectedToMaster()
    {
        Log.Info($"OnConnectedToMaster ClientVersion: {Game.gameVersion}");
        state = RelayClientState.ConnectedToMaster;
        OverlayUI.inst.EnableConnectingToServer(false);
    }

    private void OnDisconnected()
    {
        Log.Info("OnDisconnected");
        // Covers a wait inside a room too, because matchmakingState stays SearchingForGame until
        // OnStartGame. A connection lost in the lobby raises no error.
        if (matchmakingState == MatchmakingState.SearchingForGame || state == RelayClientState.InGame)
        {
            ReturnToMenu();
            GameUI.Error(GameError.DisconnectedFromTheServer);
        }

        // Must follow ReturnToMenu, whose LeaveRoom can set ConnectedToMaster. None has to be the
        // final value, or Tick would not reconnect.
        state = RelayClientState.None;
    }
}
