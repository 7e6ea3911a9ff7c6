/*
 * Lets a random player with a fixed seed loose on a game and then demands that the game can still
 * be used: the menu must be within reach, or the tutorial must still run to its end.
 */
namespace FloppyFray.Client.Tests;

/// <summary>Short runs of what <c>tools/lab random</c> does at length.</summary>
public sealed class RandomPlayTests
{
    [Fact]
    public void Random_input_in_the_menus_and_in_a_match_logs_no_error_and_meets_no_dead_end()
    {
        using var game = new GameDriver(RandomPlayer.Setup);
        var player = new RandomPlayer(game, seed: 1);

        player.Play(seconds: 60);
        player.GoHome();
        game.PressPlay();
        player.Play(seconds: 30);
        player.GoHome();
    }

    [Fact]
    public void The_tutorial_can_still_be_finished_after_random_input()
    {
        using var game = new GameDriver(new GameSetup { IsFirstRun = true, IsOffline = true });
        var (player, pupil) = (new RandomPlayer(game, seed: 1), new TutorialPupil(game));

        player.Play(seconds: 45);
        // Both players drive the same game, so the random one is calmed before the pupil takes
        // over.
        player.Calm();
        pupil.LearnUpTo(TutorialStage.End);

        game.WaitUntil("the menu is back", () => Game.isInMenu && Game.data.didTutorial);
    }
}
