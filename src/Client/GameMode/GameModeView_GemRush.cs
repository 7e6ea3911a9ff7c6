/*
 * Turns gem rush events into labels over the fighters, team counts and a beating countdown.
 * Pickups, counts and the timer are shown as soon as they are predicted, and a rollback redraws
 * the fighters' labels from the corrected frame. Only the win waits for a verified event, as it
 * shuts the match down.
 */
namespace FloppyFray.Client;

/// <summary>Shows who holds how many gems, counts a leading team down to its win, and ends the match.</summary>
public sealed class GameModeView_GemRush : GameModeView<GameModeUI_GemRush>
{
    /// <summary>The countdown beats slowly, for suspense.</summary>
    private const float SecondsPerCount = 2;

    private const float VolumeRisePerSecond = 0.075f, PitchRisePerSecond = 0.125f;
    private const int UrgentBelowCount = 3;

    private string[] gemLabels = [];
    private int? prevCountDownTextValue;

    protected override void OnEntityInstantiated(SimulationSession game)
    {
        base.OnEntityInstantiated(game);
        var gemsToWin = ((GameModeAsset_GemRush)gameModeAsset).maxGemsToWin;
        // Holds one label for each count from 0 to gemsToWin, so a goal of 10 makes 11 labels and
        // a count serves as its own index.
        gemLabels = [.. Enumerable.Range(0, gemsToWin + 1).Select(gems => MFormat.Icon(IconType.Gem) + gems)];
        gameModeUI.ResetUI(gemsToWin);

        view.Subscribe<EventGameMode_GemRush_PickUpGem>(e => StatusOf(e.stickmanRef)?.Draw(gemLabels[e.gemCount]));
        view.Subscribe<EventGameMode_GemRush_UpdateTeamInfo>(
            team => gameModeUI.teamInfoDrawers[team.teamIndex - 1].SetGemsCount(team.gemsCount, team.gemsToWin));
        view.Subscribe<EventGemPickup>(pickup => MSound.Play("gem_collect_0", pickup.position.ToVector2()));
        view.Subscribe<EventGameMode_GemRush_WinTimer>(OnWinTimer);
        view.SubscribeVerified<EventGameMode_GemRush_Win>(win => EndTeamGame(win.teamIndex));
    }

    protected override void OnRolledBack(SimulationSession game)
    {
        var f = game.Predicted;
        foreach (var actor in f.Filter<Actor, PlayerData_GemRush>())
        {
            var gems = f.Get<PlayerData_GemRush>(actor).gems;
            // Passes over a fighter with no gems and a blank label, so that a zero appears only
            // where a count was shown before.
            if (StatusOf(f.Get<Actor>(actor).stickmanRef) is { } status && (gems > 0 || status.text.Text != ""))
                status.Draw(gemLabels[gems]);
        }
    }

    [Registers]
    private static void Register() => ViewTemplates.Register("modes/gemrush", () => new GameModeView_GemRush());

    private static WorldUI_Text? StatusOf(EntityHandle fighter) =>
        GM_Play.inst.entityViewUpdater.GetView<StickView>(fighter)?.statusText;

    private void OnWinTimer(EventGameMode_GemRush_WinTimer timer)
    {
        var text = gameModeUI.countdownText;
        // Forgetting the last count as well lets the next countdown show its first number, even if
        // it is the same one.
        if (!timer.enable)
        {
            (text.Text, prevCountDownTextValue) = ("", null);
            return;
        }

        // The cast drops the fraction: with 7 s left, 7 / 2 = 3.5 shows 3, and below 2 s it shows
        // 0.
        var count = (int)(timer.timeLeftToWin.AsFloat / SecondsPerCount);
        // Set before the early return, so that a change of team recolours the text even while the
        // count stays the same.
        text.Color = QUtils.GetTeamColor(timer.teamIndex);
        if (count == prevCountDownTextValue)
            return;

        (text.Text, prevCountDownTextValue) = ($"{count}", count);
        var elapsed = (timer.totalTimeToWin - timer.timeLeftToWin).AsFloat;
        // The beat grows with the time gone by: after 4 s the volume is 1.3 and the pitch 1.5.
        var rising = new SoundModifier(1 + VolumeRisePerSecond * elapsed, 1 + PitchRisePerSecond * elapsed);
        MSound.Play("accent_0", modifier: rising);
        VemoTween.inst.Punch(text, duration: 0.2f, strength: 0.4f);
        // The stronger buzz comes on the counts 2, 1 and 0, which is below 6 s.
        FX.Vibrate(count < UrgentBelowCount ? VibrationType.Medium : VibrationType.Light);
    }
}
