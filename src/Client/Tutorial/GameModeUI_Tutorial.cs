/*
 * Shows the tutorial's stage, objective, coach and hint card. GameModeView_Tutorial calls
 * DrawStage when the stage changes, which writes the texts and starts that stage's dialog at its
 * first line. Each Dismissed event from the coach then leads through OnLineRead to the next line
 * or, after the last, to the hint. To move on after pure talk, the panel sends a command to the
 * simulation rather than drawing the next stage itself.
 */
namespace FloppyFray.Client;

/// <summary>The tutorial's panel: the stage and its objective, the coach, and the hint of what to press.</summary>
public sealed class GameModeUI_Tutorial : GameModeUI
{
    public readonly CoachDialog coach = new();
    public readonly StickHint hint = new();

    private readonly Label stageText = new("", Theme.Strong);
    private readonly Label objectiveTitleText = new(L.Text("tutorial:objective"), Theme.Small.Left(), Theme.Yellow);
    private readonly Label objectiveText = new("", Theme.Body.Left() with { Size = 20 });
    private readonly Panel objectiveRectT;
    /// <summary>
    /// Loaded once and reused. Each dialog carries its own currentID, so a stage has to reset it
    /// when it starts.
    /// </summary>
    private readonly List<StageDialog> dialogs = StageDialog.LoadAll();
    private StageDialog? currentDialog;

    public GameModeUI_Tutorial() : base(GameModeType.Tutorial)
    {
        objectiveRectT = new Panel(Theme.Pill with { Radius = 20 })
        {
            new Row(spacing: 12)
            {
                Theme.Icon("flag", 40),
                new Column(spacing: 0) { objectiveTitleText, objectiveText }.Growing(),
            },
        }.Padded(new Insets(16, 12)).Sized(width: 312);

        mainGroup.Add(new Column(spacing: 8, Align.Start)
        {
            new Panel(Theme.Pill) { new Row(spacing: 12) { Theme.Icon("mode_tutorial", 36), stageText } }
                .Padded(new Insets(16, 0, 24, 0)).Sized(height: 52).AtMost(width: 400),
            objectiveRectT,
        }.At(Anchor.TopLeft).Spaced(Theme.ScreenMargin));
        mainGroup.Add(hint.Spaced(Theme.ScreenMargin));
        rootT.Add(coach);
    }

    public void DrawStage(TutorialStage stage)
    {
        stageText.Text = $"{L.Text("title:tutorial")}: {L.Text($"tutorial:stage:{stage}")}";

        var objectiveKey = $"tutorial:stage:{stage}:objective";
        // A stage may have no objective. Without this test L.Text would log an error and the box
        // would show the bare key.
        objectiveRectT.Active = L.HasKey(objectiveKey);
        if (objectiveRectT.Active)
        {
            objectiveText.Text = L.Text(objectiveKey);
            VemoTween.inst.Punch(objectiveRectT, duration: 0.3f, strength: 0.3f);
        }

        // Walking can be tried while the coach is still speaking; the other hints wait for him.
        hint.At(Anchor.Top).Play(stage == TutorialStage.Walk ? stage : TutorialStage.None);
        ActivateStageDialog(stage);
    }

    protected override void Init()
    {
        coach.ListenForTapsOn(PlayUI.inst.playerInput.rectT);
        coach.Dismissed += OnLineRead;
    }

    private void ActivateStageDialog(TutorialStage stage)
    {
        // Null for a stage without talk, which hides the coach. A dialog that is found needs at
        // least one replica, since its first is shown at once.
        currentDialog = dialogs.Find(dialog => dialog.stage == stage);
        currentDialog?.Reset();
        if (currentDialog is null)
            coach.HideDialog();
        else
            coach.ShowDialog(currentDialog.replicas[currentDialog.currentID]);
    }

    private void OnLineRead()
    {
        // The coach is first shown by ActivateStageDialog, and only with a dialog set, so a
        // dismissed line has one.
        var dialog = currentDialog!;
        // With two replicas, the first tap moves currentID from 0 to 1 and shows the second; the
        // next makes it 2 and ends the dialog.
        if (++dialog.currentID < dialog.replicas.Count)
        {
            coach.ShowDialog(dialog.replicas[dialog.currentID]);
            return;
        }

        coach.HideDialog();
        // The hint takes the bottom of the screen only now, because the coach's box stood there
        // until the line above.
        hint.At(Anchor.Bottom).Play(dialog.stage);
        // Adding 1 relies on the stages having consecutive values in the order of play.
        if (dialog.gotoNextStageOnDialogEnd)
            SimulationManager.inst.SendCommand(new Command_TutorialStage { stage = dialog.stage + 1 });
    }
}
