namespace FloppyFray.Client;

/// <summary>Follows the tutorial: hands out the controls one by one, cues the coach, and pays at the end.</summary>
public sealed class GameModeView_Tutorial : GameModeView<GameModeUI_Tutorial>
{
    private const int RewardMoney = 500;

    private TutorialStage currentStage;

    private static UIPlayerInput Controls => PlayUI.inst.playerInput;

    protected override void OnEntityInstantiated(SimulationSession game)
    {
        base.OnEntityInstantiated(game);
        MusicManager.inst.Mute(true);
        Backend.inst.AskForUsername(ShowName);
        view.Subscribe<EventOnTutorialStageChanged>(change => OnTutorialStageChanged(change.newStage));
        OnTutorialStageChanged(TutorialStage.ChooseUsername);
    }

    // However the tutorial is left, the next match is a real one. The display resets its own controls.
    protected override void OnDestroy() => Game.config.localSimulation = false;

    [Registers]
    private static void Register() => ViewTemplates.Register("modes/tutorial", () => new GameModeView_Tutorial());

    // The reward is credited in the same save that marks the tutorial done, so that quitting at the dialog cannot
    // lose it; the button only brings the coins in.
    private static void Finish()
    {
        var reward = Currency.Money(RewardMoney);
        Game.data.didTutorial = true;
        Economy.inst.Add(reward, new CurrencyChangeArgs { updateVisuals = false });
        GameData.Save();
        Game.GoToMenuFromMatch();

        WindowManager.Open(new W_DialogData(
            L.Text("tutorial_finish:title"),
            L.Text("tutorial_finish:msg"),
            new DialogOption(MFormat.Currency(reward), VemoDB.BUTTON_GREEN, Color.White, FlyIn)));
        MSound.Play("victory_0");

        void FlyIn() => UIParticles.inst.FlyIn(new CurrencyAnimationArgs(reward, Display.Size / 2));
    }

    private void ShowName(string name)
    {
        var fighter = QUtils.FindLocalStickman(view.game);
        if (this.Exists())
            GM_Play.inst.entityViewUpdater.GetView<StickView>(fighter)?.SetUsernameInTutorial(name);
    }

    private void OnTutorialStageChanged(TutorialStage stage)
    {
        // The first stage is both assumed at the start and announced by the simulation.
        if (stage == currentStage)
            return;

        currentStage = stage;
        MFirebase.inst.LogSimpleEvent($"tutorial_{stage}");
        if (stage == TutorialStage.End)
        {
            Finish();
            return;
        }

        PlayUI.inst.chatButton.Enable(false);
        Controls.ShowLessons(arm: stage >= TutorialStage.WeaponBasics, ultimate: stage >= TutorialStage.Ultimate);
        gameModeUI.DrawStage(stage);
        if (stage >= TutorialStage.Walk)
        {
            MSound.Play("success_0");
            FX.Vibrate(VibrationType.Light);
        }
    }
}
