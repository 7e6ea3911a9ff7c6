namespace FloppyFray.Client;

/// <summary>The view of the match's rules: what every mode does alike.</summary>
public abstract class GameModeViewBase : BasicSimulationView
{
    private static readonly HostLocal<GameModeViewBase?> instance = new();

    /// <summary>The view of the match on show, if there is one.</summary>
    public static GameModeViewBase? inst
    {
        get => instance.Value.Exists() ? instance.Value : null;
        private set => instance.Value = value;
    }

    public GameModeAsset gameModeAsset { get; private set; } = null!;

    protected override void OnEntityInstantiated(SimulationSession game)
    {
        inst = this;
        gameModeAsset = GetGameModeAndAsset(game.Predicted).asset;
        PlayUI.inst.exitMatchButton.OnClickSet(AskToExit);
        view.Subscribe<EventOnExplosion>(OnExplosion);
        MFirebase.inst.LogGameStart(gameModeAsset.gameModeType);
    }

    protected (Simulation.GameMode mode, GameModeAsset asset) GetGameModeAndAsset(Frame f)
    {
        var mode = f.Get<Simulation.GameMode>(view.entity);
        return (mode, f.FindAsset(mode.gameModeAsset)!);
    }

    private static void OnExplosion(EventOnExplosion blast)
    {
        var position = blast.position.ToVector2();
        FX.Effect("explosion_0", position);
        if (Vector2.Distance(GM_Play.inst.camera.currentPosition, position) < blast.radius.AsFloat)
            FX.CameraShakeAndVibrate(GameCamera.ShakePreset.Light, VibrationType.Light);
    }

    private void AskToExit() => GameUI.Dialog_YesCancel(L.Text("exit"), L.Text("confirm_match_exit"), () =>
    {
        // A lost connection may have ended the match while the question was open.
        if (SimulationManager.game == view.game)
            Game.GoToMenuFromMatch();
    });
}

/// <summary>The view of a mode whose part of the heads-up display is a <typeparamref name="TPanel"/>.</summary>
public abstract class GameModeView<TPanel> : GameModeViewBase where TPanel : GameModeUI
{
    protected TPanel gameModeUI { get; } = PlayUI.inst.gameModeUIs.OfType<TPanel>().First();

    protected override void OnEntityInstantiated(SimulationSession game)
    {
        base.OnEntityInstantiated(game);
        PlayUI.inst.EnableGameModeUI(gameModeUI);
    }

    /// <summary>Stops the match and makes way for its results. The update's other events still arrive.</summary>
    protected void EndGame(Predicate<PlayerInfoData> isWinner)
    {
        view.game.Stopped += GM_Play.inst.HideArena;
        SimulationManager.inst.Shutdown();

        var player = PlayerInfoData.All(view.game).FindLast(each => each.isLocal);
        gameModeUI.OnGameEnd();
        gameModeUI.finishGroup.Announce(player is null ? null : isWinner(player));
        OverlayUI.inst.ShowCurrencies(true);
        Game.inst.animatedSticksManager.Show(true);
    }

    protected void EndTeamGame(int winnerTeam)
    {
        EndGame(player => player.team == winnerTeam);
        Game.inst.animatedSticksManager.DrawTeamEndScreen(gameModeAsset, view.game, winnerTeam);
    }
}
