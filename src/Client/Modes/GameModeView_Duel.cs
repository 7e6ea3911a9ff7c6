/*
 * Connects the duel's simulation events to its UI. Once the entity exists, it resets the UI to the
 * number of wins needed; each finished round then redraws the teams' wins and plays a sound, and
 * the finish event ends the game with the winning team.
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
        view.SubscribeVerified<EventGameMode_Duel_OnGameFinish>(finish => EndTeamGame(finish.winnerTeamID));
    }

    [Registers]
    private static void Register() => ViewTemplates.Register("modes/duel", () => new GameModeView_Duel());

    private void OnRoundFinish()
    {
        var f = view.game.Verified;
        f.Get<Simulation.GameMode>(view.entity).data.TryGet(out GameModeData_Duel duel);
        var teams = f.Resolve(duel.teams);
        // Drawers are matched to teams by index, so the UI needs at least as many as there are
        // teams.
        for (var i = 0; i < teams.Count; i++)
            gameModeUI.teamInfoDrawers[i].progressBar.Draw(teams[i].wins);

        gameModeUI.AnnounceRoundFinish();
        var fighter = QUtils.FindLocalStickman(view.game);
        // Survival decides the sound, not the team's score; without a local fighter the winning
        // sound plays.
        MSound.Play(fighter.IsNone || Stickman.IsAlive(f, fighter) ? "round_win_0" : "round_lose_0");
    }
}
