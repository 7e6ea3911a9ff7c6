/*
 * Brings the client from no connection to a joined master server. FetchGameInfo asks the gateway,
 * OnGameInfo compares versions, and TryConnectToMaster starts the transport, whose callbacks
 * update masterConnectionState. A disconnect or a timeout leads back to TryConnectToMaster, so
 * attempts go on until the client counts as outdated.
 */
using System.Text.Json;

namespace FloppyFray.Client;

public sealed partial class Backend
{
    private const int GameInfoTimeoutSeconds = 5;

    /// <summary>
    /// Keeps a second request from starting while one is under way. OnGameInfo clears it first, on
    /// failure too, so that a later fetch can try again.
    /// </summary>
    private bool isFetchingGameInfo;

    public enum ConnectionState
    {
        None,
        Connecting,
        IsConnected,
    }

    /// <summary>Null until the gateway has answered once.</summary>
    public GameInfo? gameInfo { get; private set; }

    public ConnectionState masterConnectionState { get; private set; }

    public SM_JoinResponse.ResponseType serverJoinResponse { get; private set; }

    /// <summary>Where the master server is, and the relay beside it.</summary>
    public string ServerAddress =>
        Game.serverConfig.isDevServer ? Game.serverConfig.devServerAddress : gameInfo?.masterServerIP ?? "";

    /// <summary>
    /// False until the game info has arrived and been compared, which blocks every connection
    /// attempt before then.
    /// </summary>
    private bool IsCompatible { get; set; }

    private void OnInternetConnectionEvent(InternetConnectionEvent change)
    {
        // Without game info there is nothing to connect to yet; OnGameInfo makes the first attempt
        // itself.
        if (change.type == InternetConnectionEventType.Connected && gameInfo is not null)
            TryConnectToMaster();
    }

    private void FetchGameInfo()
    {
        if (gameInfo is not null || isFetchingGameInfo)
            return;

        isFetchingGameInfo = true;
        StartRoutine(CoroutineUtils.GetWebRequest(
            LocalServices.inst.GatewayUrl + NetworkConfig.GAME_INFO_PATH, OnGameInfo, GameInfoTimeoutSeconds));
    }

    private void OnGameInfo(WebRequestResult result)
    {
        isFetchingGameInfo = false;
        if (result.isError)
        {
            // gameInfo stays null, so the next FetchGameInfo sends a new request.
            Log.Error($"Get GameInfo Request failed! {result.request.Error}");
            return;
        }

        try
        {
            gameInfo = JsonSerializer.Deserialize<GameInfo>(result.request.Text)
                ?? throw new JsonException("It is null.");
        }
        catch (JsonException failure)
        {
            Log.Error($"Error parsing GameInfo from the server! {failure}");
            return;
        }

        var latestRelease = new GameVersion(gameInfo.latestRelease);
        // The client must not be older than the latest release: if that is 1.4, then 1.4 and 1.5
        // pass and 1.3 gets the dialog. A release that equals None counts as incompatible.
        IsCompatible = latestRelease != GameVersion.None && !(Game.gameVersion < latestRelease);
        if (IsCompatible)
            TryConnectToMaster();
        else
            OutdatedVersionDialog.Open();
    }

    private void TryConnectToMaster()
    {
        // Also ends the retries once the server has answered that this version is outdated, since
        // reconnecting would not change that.
        if (!IsCompatible || serverJoinResponse == SM_JoinResponse.ResponseType.OutdatedClientVersion)
            return;

        Log.Info("Try connect to master...");
        EndLogin();
        masterConnectionState = ConnectionState.Connecting;
        masterTransport.Connect(ServerAddress, NetworkConfig.MASTER_PORT);
        OverlayUI.inst.EnableConnectingToServer(true);
    }

    private void MasterTransport_OnPeerConnect(ENetPeer server)
    {
        masterConnectionState = ConnectionState.IsConnected;
        Log.Info($"MasterTransport Connected! ({server.IP})");
        // Sent as soon as the connection stands, giving the server the game's version and the API
        // version.
        masterTransport.Send(new CM_JoinInfo(Game.gameVersion, Game.serverConfig.masterServerAPIVersion));
        OverlayUI.inst.EnableConnectingToServer(false);
    }

    private void MasterTransport_OnPeerDisconnect(ENetPeer server)
    {
        masterConnectionState = ConnectionState.None;
        EndLogin();
        // The same transport is used again by TryConnectToMaster below, so it is stopped first.
        masterTransport.Stop();
        Log.Info("MasterTransport Disconnected!");
        // Turned off before the retry, which turns it on again only if it really connects; when
        // the retry is refused, the overlay stays away.
        OverlayUI.inst.EnableConnectingToServer(false);
        TryConnectToMaster();
    }

    private void MasterTransport_OnConnectTimeout()
    {
        Log.Info("MasterTransport_OnConnectTimeout");
        // The overlay is still on from the attempt that ran out, and stays on through the next.
        TryConnectToMaster();
    }
}
