/*
 * Holds the client's configuration, its current mode and its managers. App calls Init once, then
 * forwards each frame, focus change and quit to the methods here. Scene events drive the mode:
 * before a load the current one is told to exit, and after a change of the active scene
 * FindGameMode looks for a new one and starts it. Static state sits in HostLocal slots, which the
 * static properties read.
 */
namespace FloppyFray.Client;

/// <summary>
/// The client's root: it starts the managers in the order in which they need each other, and drives them.
/// </summary>
public sealed class Game : Component
{
    public const string TemplatePath = "Main/Game";

    private const int FrameRate = 60;

    /// <summary>
    /// The factory supplies default objects, so the static properties below can be read before Init
    /// has loaded the real configuration.
    /// </summary>
    private static readonly HostLocal<Settings> settings = new(static () => new Settings());
    private static readonly HostLocal<GameMode?> gameModeSlot = new();
    private static readonly HostLocal<Game?> instance = new();

    public static Game inst
    {
        get => instance.Value!;
        private set => instance.Value = value;
    }

    /// <summary>The current app mode; null before the first is found and once its scene is gone.</summary>
    public static GameMode? gameMode
    {
        // A slot can still refer to a mode that was destroyed with its scene. Such a mode reads as
        // null here, so the calls through ?. skip it.
        get => gameModeSlot.Value.Exists() ? gameModeSlot.Value : null;
        private set => gameModeSlot.Value = value;
    }

    public static GameConfigSO config => settings.Value.config;

    public static ServerConfigSO serverConfig => settings.Value.serverConfig;

    public static GameRemoteConfig remoteConfig => settings.Value.remoteConfig;

    public static GameVersion gameVersion => settings.Value.gameVersion;

    public static DataContainer data => GameData.container;

    public static bool isInMenu => gameMode?.type == AppModeType.Menu;

    public static bool isDevMode => config.isDevMode;

    public AnimatedSticksManager animatedSticksManager { get; private set; } = null!;

    public static void GoToMenuFromMatch()
    {
        inst.animatedSticksManager.DrawStickmans([]);
        inst.animatedSticksManager.Show(true);
        // Reported before GoToMenu, whose before-load event calls OnExit on the match's mode.
        PartyManager.inst.ReportMatchEnd();
        VemoSceneManager.GoToMenu();
    }

    public static void OnRemoteConfigFetched(GameRemoteConfig fetched) => settings.Value.remoteConfig = fetched;

    public void Init()
    {
        inst = this;
        Node.KeepAcrossScenes();
        // Version and configuration come before the managers, some of which read them in Init, as
        // DevUtils does with isDevMode.
        settings.Value.gameVersion = new GameVersion(EngineHost.Current.Version);
        settings.Value.config = GameConfigSO.Load(App.Launch);
        settings.Value.serverConfig = ServerConfigSO.Load(App.Launch);
        settings.Value.remoteConfig = new GameRemoteConfig();
        EngineHost.Current.TargetFrameRate = FrameRate;
        ENetLibrary.Initialize();

        Add(new CoroutineUtils()).Init();
        VemoDB.TryInit();
        GameData.Init();
        // Both handlers are added before the scene manager's Init starts listening for scene
        // changes, so that no announced change is missed.
        VemoSceneManager.BeforeLoad_SceneEvent += _ => OnBeforeSceneLoad();
        VemoSceneManager.AfterLoad_SceneEvent += _ => FindGameMode();
        Add(new VemoSceneManager()).Init();
        Add(new MAudioListener()).Init();
        new MSound().Init();
        new MGraphics().Init();
        Add(new MusicManager()).Init();
        Add(new DevUtils()).Init();
        Add(new Economy()).Init();
        new Pool().Init();
        Add(new MFirebase()).Init();
        (animatedSticksManager = Add(new AnimatedSticksManager())).Init();
        Add(new GameUI(new MenuUI(), new PlayUI())).Init();
        Add(new WorldUI()).Init();
        new GameLauncher().Init();
        Add(new LocalServices()).Init();
        Add(new NetworkManager()).Init();
        Add(new RelayManager()).Init();
        new SimulationManager().Init();
        Add(new MEvent()).Init();
        MissionManagerSO.FromContent().Init();
        // Picks up a mode whose scene is already loaded; in a start from the loading scene there
        // is none, and the scene event finds the menu's later. A mode found here has its Init run
        // at this point, after the managers above but before those below.
        FindGameMode();
        new VemoLocalizationSO().Init();
        Add(new PlatformsManager()).Init();
        SocialsManager.FromContent().Init();
        Add(new MobileNotificationManager()).Init();
        Add(new Backend()).Init();
        Add(new PartyManager()).Init();
        Add(new MGooglePlayGames()).Init();
        Add(new QRCode()).Init();
        Add(new VemoNative()).Init();
        FirstRun.Check();
    }

    public void Tick()
    {
        // The network, the backend, the relay and the simulation go first, so the mode works on
        // what they did in this frame, and the UI follows the mode.
        NetworkManager.inst.Tick();
        Backend.inst.Tick();
        RelayManager.inst.Tick();
        SimulationManager.inst.Tick();
        gameMode?.Tick();
        GameUI.inst.Tick();
        animatedSticksManager.Tick();
    }

    public void LateTick() => gameMode?.LateTick();

    public void FixedTick() => gameMode?.FixedTick();

    public void OnAppFocus(bool focus)
    {
        // Only losing focus saves; gaining it does nothing.
        if (!focus)
            GameData.Save();
    }

    public void OnAppExit()
    {
        // Guarded, so that nothing can keep the profile from being saved.
        EngineLog.Guard(() => gameMode?.OnExit());
        EngineLog.Guard(() => Backend.inst.OnAppExit());
        GameData.Save();
        GameData.Flush();
        // Comes last, after the backend's exit, since its transport relies on the library.
        ENetLibrary.Deinitialize();
    }

    protected override void OnCreate()
    {
        // Removes a second Game while the first exists. The first one passes, because inst is set
        // only later, in Init.
        if (inst.Exists() && inst != this)
            Node.Destroy();
    }

    [Registers]
    private static void Register() => Templates.Register(TemplatePath, () => new Game());

    private static void OnBeforeSceneLoad()
    {
        // The old mode exits while its scene is still loaded, and before the pool is told.
        gameMode?.OnExit();
        Pool.inst.OnBeforeSceneLoad();
    }

    private static void FindGameMode()
    {
        // The old scene can still be loaded when the new one becomes active, so the current mode
        // is passed over to find the other. If there is no other, the current mode stays and is
        // not initialized twice.
        if (Scenes.FindAll<GameMode>().Find(mode => mode.type != AppModeType.None && mode != gameMode) is not { } found)
            return;

        // Set before Init, so that code called from there already sees the new mode, for example
        // through isInMenu.
        gameMode = found;
        found.Init();
    }

    /// <summary>Gives a manager a node of its own under the root.</summary>
    private T Add<T>(T manager) where T : Component
    {
        // Returning the manager lets the caller chain Init, which then runs with the node already
        // under the root.
        Node.Add(manager.Node);
        return manager;
    }

    /// <summary>One game's configuration.</summary>
    private sealed class Settings
    {
        public GameConfigSO config = new();
        public ServerConfigSO serverConfig = new();
        public GameRemoteConfig remoteConfig = new();
        public GameVersion gameVersion;
    }
}
