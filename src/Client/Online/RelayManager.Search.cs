using FloppyFray.Server.Relay;

namespace FloppyFray.Client;

public sealed partial class RelayManager
{
    /// <summary>With the services on this machine, nobody is coming but another window.</summary>
    private const int SecondsToWaitOnOneMachine = 3;

    /// <summary>What a party's member is shown until the room has said which mode it plays.</summary>
    private const int SeatsUntilKnown = 2;

    private static readonly HostLocal<string?> selectedMapTypeSlot = new();

    public int secondsInMatchmakingToFillBots = 15;

    private RoomSetup enterRoomParams;
    private DateTime startMatchmakingTime;

    public static string? selectedMapType
    {
        get => selectedMapTypeSlot.Value;
        private set => selectedMapTypeSlot.Value = value;
    }

    public MatchmakingState matchmakingState { get; private set; }

    public SO_GameModeInfo? currentGameMode { get; private set; }

    public MatchInfo? matchInfo { get; private set; }

    public TimeSpan timeInMatchmaking => Time.UtcNow - startMatchmakingTime;

    private static LoadingGameScreen SearchScreen => MenuUI.inst.loadingGameScreen;

    private static RelayProperty[] PlayerProperties =>
        [new(VemoMatchmaking.PARTY_KEY, PartyManager.inst.partyGUID.ToString())];

    /// <summary>Joins any room of the mode, or makes one.</summary>
    public void FindGame(FindMatchArgs args)
    {
        if (!CanSearch())
            return;

        if (!TrySelect(new MatchInfo(args.PickMapName(), args.gameMode)))
        {
            FailSearch(GameError.FailedToCreateRoom);
            return;
        }

        RelayProperty[] properties = [new(VemoMatchmaking.GAME_MODE_KEY, $"{(int)args.gameMode}")];
        var seats = currentGameMode!.playersToStartGame;
        enterRoomParams = new RoomSetup(seats, isVisible: true, properties, args.expectedUsers);
        if (client.JoinAnyRoom(seats, properties, PlayerProperties))
        {
            BeginSearch();
            return;
        }

        Log.Error("Failed to send join random operation");
        FailSearch(GameError.FailedToJoinRoom);
    }

    /// <summary>Follows the party's owner into a room, whose master client will say what is played there.</summary>
    public void JoinRoomByName(string roomName)
    {
        if (!CanSearch())
            return;

        (matchInfo, currentGameMode, selectedMapType) = (null, null, null);
        if (client.JoinRoom(roomName, PlayerProperties))
            BeginSearch();
        else
            FailSearch(GameError.FailedToJoinRoom);
    }

    private static SO_MapInfo? FindMap(MatchInfo info) => VemoDB.FindMap(info.mapName, info.gameMode);

    private static void ShowSearchScreen()
    {
        MenuUI.inst.PrepareMenuToFindMatch();
        SearchScreen.Show(true);
    }

    private bool CanSearch()
    {
        if (isReadyToFindGame && SimulationManager.game is null)
            return true;

        // A search or a match that is already under way goes on; only this new wish is turned down.
        if (client.Stage is not (RelayStage.EnteringRoom or RelayStage.InRoom))
            MenuUI.inst.ResetUI();
        PartyManager.inst.ReportMatchEnd();
        GameUI.Error(GameError.NotConnectedToMaster);
        return false;
    }

    private void BeginSearch()
    {
        matchmakingState = MatchmakingState.SearchingForGame;
        startMatchmakingTime = Time.UtcNow;
        SearchScreen.startMatchmakingTime = startMatchmakingTime;
        SearchScreen.DrawMap(map: null, currentGameMode);
        SearchScreen.Draw(current: 1, maximum: currentGameMode?.playersToStartGame ?? SeatsUntilKnown);
        ShowSearchScreen();
    }

    private void FailSearch(GameError error)
    {
        ReturnToMenu();
        GameUI.Error(error);
    }

    /// <summary>False, with nothing changed, unless the catalogue has this map in this mode.</summary>
    private bool TrySelect(MatchInfo info)
    {
        if (FindMap(info) is null || VemoDB.FindGameMode(info.gameMode) is not { } mode)
            return false;

        (matchInfo, currentGameMode, selectedMapType) = (info, mode, info.mapName);
        return true;
    }

    private void OnRoomRefused(RoomRequest request)
    {
        if (request == RoomRequest.Create)
        {
            Log.Info("OnCreateRoomFailed");
            FailSearch(GameError.FailedToCreateRoom);
            return;
        }

        Log.Info($"{request} OnFailedToJoinRoom");
        if (request == RoomRequest.JoinByName || !client.CreateRoom(enterRoomParams, PlayerProperties))
            FailSearch(GameError.FailedToJoinRoom);
    }
}
