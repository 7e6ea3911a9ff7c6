using Arena = FloppyFray.Simulation.Framework.Map;

namespace FloppyFray.Client;

/// <summary>Starts, drives and ends the session of a match, and loads and unloads the arena's scene with it.</summary>
public sealed class SimulationManager
{
    public const int localPlayersCount = 1;

    private const int SeedLimit = 1_000_000;

    /// <summary>The first ticks leave a trace in the log, which tells a start that hung from one that ran.</summary>
    private const int TracedTicks = 10;

    private static readonly HostLocal<SimulationManager?> instance = new();

    private SimulationSession? session;
    private bool isArenaReady;

    public static SimulationManager inst
    {
        get => instance.Value!;
        private set => instance.Value = value;
    }

    /// <summary>The session of the arena on show, which may have stopped; null in the menu.</summary>
    public static SimulationSession? game => inst.session;

    /// <summary>The verified frame. Only to be asked for while there is a <see cref="game"/>.</summary>
    public static Frame frame => game!.Verified;

    /// <inheritdoc cref="frame"/>
    public static Frame framePredicted => game!.Predicted;

    public static Arena Arena => frame.Map!;

    public GameConfig gameConfig => SimulationContent.Config;

    /// <summary>The mode of the match that was started last.</summary>
    public GameModeType gameModeType { get; private set; }

    public bool IsRunning => session is { IsRunning: true };

    private static GameContent content => GameContent.Shipped;

    public void Init() => inst = this;

    public void Tick()
    {
        if (!isArenaReady || session is not { } running)
            return;

        running.Update(TimeSpan.FromSeconds(Time.UnscaledDelta));
        if (running is { IsRunning: true, Verified.Number: > 0 and < TracedTicks })
            Log.Info("OnUpdateView");
    }

    public void StartLocalSimulationGame(SimulationStartArgs args)
    {
        Log.Info($"{args}");
        if (IsBusy())
            return;

        var localPlayers = args.sessionMode == SessionMode.Spectating ? 0 : localPlayersCount;
        OverlayUI.inst.ShowLoadingScreen(true);
        Run(new LocalSession(new MatchSimulation(content, CreateConfig(args)), localPlayers));
    }

    /// <summary>Starts the match of the room that the relay client is in.</summary>
    public void StartSimulationGame()
    {
        var relay = RelayManager.inst;
        var args = new SimulationStartArgs(
            RelayManager.selectedMapType!,
            relay.currentGameMode!.gameModeType,
            relay.client.Room!.Members.Count,
            SessionMode.Multiplayer);
        Log.Info($"{args}");
        if (!IsBusy())
            relay.StartSession(CreateConfig(args), RunOnline);
    }

    /// <summary>Stops the session, once the events that are being delivered have been.</summary>
    public void Shutdown() => session?.Shutdown();

    /// <summary>Gives a command in the name of the player at this machine.</summary>
    public void SendCommand(PlayerCommand command)
    {
        if (session is { IsRunning: true, LocalPlayers: [var player, ..] })
            session.SendCommand(player, command);
    }

    /// <summary>Lets the session run, now that there is a scene to show it in.</summary>
    internal void OnArenaLoaded()
    {
        Log.Info("Scene Load Done");
        isArenaReady = true;
        foreach (var player in session!.LocalPlayers)
        {
            Log.Info($"CustomCallbacks - sending player: {(int)player}");
            session.SendPlayerData(player, RuntimePlayer.ToByteArray(CreatePlayerData()));
        }
    }

    /// <summary>Clears up alike after a match that was finished, left or lost to the network.</summary>
    internal void EndMatch()
    {
        if (session is not { } ended)
            return;

        Log.Info("Left the match");
        (session, isArenaReady) = (null, false);
        ended.Shutdown();
        Scenes.Unload(GM_Play.SceneName);
    }

    private bool IsBusy()
    {
        if (session is not null)
            Log.Error($"Another session is still running: {session.GetType().Name} in {Arena.Name}");
        return session is not null;
    }

    private RuntimeConfig CreateConfig(SimulationStartArgs args) =>
        content.CreateConfig(args.mapName, args.Seed ?? EngineRandom.Range(0, SeedLimit), args.playerCount);

    // Only a match found through the relay counts towards missions and as a game played.
    private void RunOnline(OnlineSession started)
    {
        started.Events.SubscribeVerified<EventOnGameStartInfo>(this, info =>
        {
            Log.Info($"GameModeView EventOnGameStartInfo {info.allBots}");
            MissionManagerSO.inst.OnMatchStart();
        });
        started.Events.SubscribeVerified<EventOnGameFinish>(
            this, _ => MFirebase.inst.LogCustomMetric(Metrics.GamesPlayed, ++Game.data.totalGamesPlayed.Value));
        Run(started);
    }

    private void Run(SimulationSession started)
    {
        session = started;
        gameModeType = content.ModeOf(Arena).gameModeType;
        started.PollInput = LocalInput.Poll;
        started.Stopped += MissionManagerSO.inst.ClearOnMatchEnd;
        started.Events.Subscribe<EventOnGameStartInfo>(
            this, info => PlayUI.inst.exitMatchButton.Enable(info.allBots && gameModeType != GameModeType.Tutorial));
        Log.Info("Scene Load Begin");
        VemoSceneManager.LoadScene(GM_Play.SceneName);
    }

    private RuntimePlayer CreatePlayerData() => new()
    {
        playerPrototype = gameConfig.heroPrototype,
        playerInfo = new ActorInfo
        {
            playerName = QString34.Cut(Game.data.username),
            heroType = Game.data.selectedHero,
            weaponType = Game.data.selectedWeapon,
        },
        partyGUID = PartyManager.inst.isInParty ? PartyManager.inst.partyGUID.ToString() : "",
    };
}
