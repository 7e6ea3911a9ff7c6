namespace FloppyFray.Client;

/// <summary>
/// The one object that outlives every scene and passes the engine's callbacks on to the <see cref="Game"/>.
/// </summary>
public sealed class App : Component
{
    public const string TemplatePath = "Main/App";

    private static readonly HostLocal<LaunchOptions> launchSlot = new(static () => new());
    private static readonly HostLocal<Exception?> startupFailureSlot = new();
    private static readonly HostLocal<Game?> gameSlot = new();
    private static readonly HostLocal<App?> instance = new();

    public static App? inst
    {
        get => instance.Value;
        private set => instance.Value = value;
    }

    public static Game game
    {
        get => gameSlot.Value!;
        private set => gameSlot.Value = value;
    }

    public static LaunchOptions Launch
    {
        get => launchSlot.Value;
        private set => launchSlot.Value = value;
    }

    /// <summary>Why the game quit before it had started, if it did.</summary>
    public static Exception? StartupFailure
    {
        get => startupFailureSlot.Value;
        private set => startupFailureSlot.Value = value;
    }

    /// <summary>Starts the game on the current host: the first scene's entry point does the rest.</summary>
    public static void Boot(LaunchOptions launch, string firstScene = StartupLoadingScreen.SceneName)
    {
        (Launch, StartupFailure) = (launch, null);
        GameLog.GatherIntoEngineLog();
        RegistersAttribute.RunAll(typeof(Pool).Assembly, typeof(App).Assembly);
        Scenes.LoadNow(firstScene);
    }

    protected override void OnCreate()
    {
        if (inst.Exists())
        {
            Enabled = false;
            Node.Destroy();
            return;
        }

        inst = this;
        Node.KeepAcrossScenes();
        try
        {
            game = Scenes.FindFirst<Game>() ?? Templates.Spawn<Game>(Game.TemplatePath)!;
            game.Init();
        }
        catch (Exception failure)
        {
            // Half a game would fail in every frame, and might save half a profile.
            EngineLog.Exception(failure);
            StartupFailure = failure;
            Enabled = false;
            EngineHost.Current.Quit();
        }
    }

    protected override void OnUpdate() => game.Tick();

    protected override void OnLateUpdate() => game.LateTick();

    protected override void OnFixedUpdate() => game.FixedTick();

    protected override void OnFocus(bool hasFocus) => game.OnAppFocus(hasFocus);

    protected override void OnQuit() => game.OnAppExit();

    [Registers]
    private static void Register() => Templates.Register(TemplatePath, () => new App());
}
