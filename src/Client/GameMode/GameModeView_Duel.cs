/*
 * Redraws the round pips when a round or the duel ends, and closes the match after the last one.
 * Its handlers hang on verified events and read the verified frame, so a wrong prediction cannot
 * announce a round.
 */
namespace FloppyFray.Client;

/// <summary>Counts a duel's rounds, and ends it.</summary>
public sealed class GameModeView_Duel : GameModeView<GameModeUI_Duel>
{
    protected override void OnEntityInstantiated(SimulationSession game)
    {
        base.OnEntityInstantiated(game);
        gameModeUI.ResetUI(((GameModeAsset_Duel)gameModeAsset).winsToFinish);
        view.SubscribeVerified<EventGameMode_Duel_OnRoundFinish>(_ => OnRoundFinish());
        view.SubscribeVerified<EventGameMode_Duel_OnGameFinish>(OnGameFinish);
    }

    [Registers]
    private static void Register() => ViewTemplates.Register("modes/duel", () => new GameModeView_Duel());

    private void DrawBars()
    {
        var f = view.game.Verified;
        GetGameModeAndAsset(f).mode.data.TryGet(out GameModeData_Duel duel);
        var teams = f.Resolve(duel.teams);
        // The entry at index 0 fills the pips of team 1.
        for (var i = 0; i < teams.Count; i++)
            gameModeUI.teamInfoDrawers[i].progressBar.Draw(teams[i].wins);
    }

    private void OnGameFinish(EventGameMode_Duel_OnGameFinish finish)
    {
        // The last win is drawn before the match is shut down.
        DrawBars();
        gameModeUI.ShowTeamsInfo(false);
        EndTeamGame(finish.winnerTeamID);
    }

    private void OnRoundFinish()
    {
        DrawBars();
        gameModeUI.AnnounceRoundFinish();
        var fighter = QUtils.FindLocalStickman(view.game);
        // A local fighter still alive counts as having won the round; with no local fighter the
        // win sound plays too.
        MSound.Play(fighter.IsNone || Stickman.IsAlive(view.game.Verified, fighter) ? "round_win_0" : "round_lose_0");
    }
}
