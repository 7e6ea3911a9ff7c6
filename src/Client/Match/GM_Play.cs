namespace FloppyFray.Client;

/// <summary>The app mode of a match, and the root of the arena's scene.</summary>
public sealed class GM_Play : GameMode
{
    public const string SceneName = "arena";

    public readonly EntityViewUpdater entityViewUpdater = new();

    public static GM_Play inst { get; private set; } = null!;

    public override AppModeType type => AppModeType.Play;

    public override void Init()
    {
        inst = this;
        Log.Info("GM_Play Init");
        PlayUI.inst.ResetOnGameStart();
        OverlayUI.inst.ShowLoadingScreen(false);
        entityViewUpdater.Watch(SimulationManager.game!);
        SimulationManager.inst.OnArenaLoaded();
        MFirebase.inst.LogScreen(MFirebase.GameScreen.Game);
    }

    public override void OnExit()
    {
        SimulationManager.inst.EndMatch();
        PlayUI.inst.OnGameEnd();
    }

    protected override Node CreateNode() => new("Arena") { entityViewUpdater.Node };

    [Registers]
    private static void Register() => Scenes.Register(SceneName, () => new GM_Play().Node);
}
