/*
 * Reacts to two verified events: a round's end opens the round screen, and the game's end picks
 * the winner by score, closes the match, fills in the results and poses the players. It waits for
 * verified events because a shutdown or a payment made on a wrong prediction could not be taken
 * back.
 */
namespace FloppyFray.Client;

/// <summary>Shows the kills between rounds, and at the end lines everyone up and pays the winner alone.</summary>
public sealed class GameModeView_Deathmatch : GameModeView<GameModeUI_Deathmatch>
{
    protected override void OnEntityInstantiated(SimulationSession game)
    {
        base.OnEntityInstantiated(game);
        view.SubscribeVerified<EventGameMode_Deathmatch_OnRoundEnd>(_ => PlayUI.inst.roundFinishScreen.Show(true));
        view.SubscribeVerified<EventGameMode_Deathmatch_OnGameEnd>(_ => OnGameEnd());
    }

    [Registers]
    private static void Register() => ViewTemplates.Register("modes/deathmatch", () => new GameModeView_Deathmatch());

    private static AnimatedStickmanInfo Pose(PlayerInfoData player, bool isWinner)
    {
        var pose = player.Pose(isWinner);
        pose.statusText = L.Text("text:kills", player.score);
        pose.usernameColor = isWinner ? VemoDB.Color("text_green") : null;
        return pose;
    }

    private void OnGameEnd()
    {
        Log.Info("EventOnGameModeEnd_Deathmatch");

        // Of several with the most kills this finds the first.
        var players = PlayerInfoData.All(view.game);
        var winner = players.MaxBy(player => player.score)!;
        // Brings up the end screen, whose labels the lines below then fill.
        EndGame(player => player == winner);

        gameModeUI.winnerText.Text = L.Text("text:winner_player", RichText.Escape(winner.username));
        // Stays empty unless the local player is the winner.
        gameModeUI.rewardText.Text = "";
        if (winner.isLocal)
        {
            var reward = VemoDB.FindGameMode(gameModeAsset.gameModeType)!.GetReward(won: true);
            gameModeUI.rewardText.Text = MFormat.Money(reward);
            // The position is passed as a function, so it is read when it is asked for and not at
            // this moment.
            MatchBooking.Pay(reward, () => gameModeUI.rewardText.WorldRect.Center);
        }

        Game.inst.animatedSticksManager.DrawStickmans(players.ConvertAll(player => Pose(player, player == winner)));
    }
}
