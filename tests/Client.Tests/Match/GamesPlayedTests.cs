/*
 * Plays one duel to its end against a bot, once through the relay and once as a local simulation,
 * and checks that only the relay match raises the count of games played.
 */
namespace FloppyFray.Client.Tests;

public sealed class GamesPlayedTests
{
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Only_a_finished_match_found_through_the_relay_counts_as_played(bool isLocal, int counted)
    {
        using var game = new GameDriver();
        Game.config.localSimulation = isLocal;
        GameLauncher.inst.FindGame(new FindMatchArgs { gameMode = GameModeType.Duel, mapName = "Rooftops" });
        game.WaitUntil("the session starts", () => SimulationManager.game is not null, maxSeconds: 30);

        var hasFinished = false;
        SimulationManager.game!.Events.SubscribeVerified<EventOnGameFinish>(this, _ => hasFinished = true);
        // The test sends no input, so the match has to end without the player's help, within 600
        // seconds at most.
        game.WaitUntil("the bot has beaten a player who does nothing", () => hasFinished, maxSeconds: 600);
        game.LeaveMatch();

        Assert.Equal(counted, Game.data.totalGamesPlayed.Value);
        game.WaitInRealTime("another match can be found", () => RelayManager.inst.isReadyToFindGame);
    }
}
