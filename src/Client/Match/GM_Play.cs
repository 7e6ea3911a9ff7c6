/*
 * Runs a match from the loading of its scene to its end. Init publishes the instance, builds the
 * scenery, readies the camera and interface, then subscribes to the session's events and reports
 * that the arena is loaded. From then on LateTick moves the camera and the parallax, and the event
 * handlers pass deaths and round starts to the views. OnExit ends the match and clears its
 * interface.
 */
namespace FloppyFray.Client;

/// <summary>The app mode of a match, and the root of the arena's scene.</summary>
public sealed class GM_Play : GameMode
{
    public const string SceneName = "arena";

    private static readonly HostLocal<GM_Play?> instance = new();

    public readonly EntityViewUpdater entityViewUpdater = new();
    public readonly GameCamera camera = new();
    /// <summary>
    /// Reads the arena while the mode is being constructed, so SimulationManager.Arena has to be
    /// set before the scene is created; with null, the camera bounds fall back to Map.Unbounded.
    /// </summary>
    public readonly Map map = new(SimulationManager.Arena);

    public static GM_Play inst
    {
        get => instance.Value!;
        private set => instance.Value = value;
    }

    public override AppModeType type => AppModeType.Play;

    public override void Init()
    {
        inst = this;
        camera.Node.Position = map.GetCameraBounds().center;
        // Asking for Node builds the scenery, which gives the map its parallax; map.Init has to
        // come after this or the backdrop would not move.
        map.Node.Add(new ArenaScenery(map, SimulationManager.Arena, SimulationManager.framePredicted).Node);
        map.Init();
        camera.Init();

        Log.Info("GM_Play Init");
        PlayUI.inst.ResetOnGameStart();
        OverlayUI.inst.ShowLoadingScreen(false);

        var game = SimulationManager.game!;
        game.Events.Subscribe<EventOnStickmanDeath>(this, OnStickmanDeath);
        game.Events.Subscribe<EventOnRoundStart>(this, OnRoundStart);
        entityViewUpdater.Watch(game);
        SimulationManager.inst.OnArenaLoaded();
        if (game is OnlineSession)
            RelayManager.inst.SendEventAll(VemoRelayEvent.SceneIsReady);
        MFirebase.inst.LogScreen(MFirebase.GameScreen.Game);
        Backend.inst.SendMessage_UpdateOnlineStatus(PlayerOnlineStatus.InGame);
    }

    // The scenery follows the camera, so it moves after it; a frame behind, it would swim.
    public override void LateTick()
    {
        camera.LateTick();
        map.Tick();
    }

    /// <summary>Behind the results the arena need not be drawn, and its saws and fires must not be heard.</summary>
    public void HideArena() => entityViewUpdater.Node.Active = camera.camera.Enabled = false;

    public override void OnExit()
    {
        SimulationManager.inst.EndMatch();
        PlayUI.inst.OnGameEnd();
        PlayUI.inst.EnableGameModeUI(null);
    }

    protected override Node CreateNode() => new("Arena") { map.Node, entityViewUpdater.Node, camera.Node };

    [Registers]
    private static void Register() => Scenes.Register(SceneName, () => new GM_Play().Node);

    /// <summary>
    /// A stickman without a view is skipped, so the death then has no visible effect here.
    /// </summary>
    private void OnStickmanDeath(EventOnStickmanDeath death) =>
        entityViewUpdater.GetView<StickView>(death.stickmanRef)?.OnEvent_StickmanDeath(death);

    private void OnRoundStart(EventOnRoundStart start)
    {
        Log.Info("Start new round!");
        PlayUI.inst.roundFinishScreen.Show(false);
        // Looks the local stickman up anew at each round start; if it has no view yet, no camera
        // target is added here.
        entityViewUpdater.GetView<StickView>(QUtils.FindLocalStickman(start.Game))?.AddToCameraTargets();
    }
}
