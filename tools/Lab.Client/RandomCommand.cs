using FloppyFray.Cli;

namespace FloppyFray.Lab.Client;

/// <summary>Lets a random player loose on the game, and reports the first error or dead end that it meets.</summary>
public static class RandomCommand
{
    private const float SecondsBetweenReturnsHome = 30;

    public static int Run(CommandLine line)
    {
        int seed = line.Number("--seed", 1);
        int minutes = line.Number("--minutes", 10, min: 1);
        line.RejectRest();

        using var game = new GameDriver(RandomPlayer.Setup);
        var player = new RandomPlayer(game, seed);
        string? fault = null;
        try
        {
            for (float played = 0; played < minutes * 60; played += SecondsBetweenReturnsHome)
            {
                player.Play(SecondsBetweenReturnsHome);
                player.GoHome();
            }
        }
        catch (StepException failure)
        {
            fault = failure.ToString();
        }

        JsonLines.Print(new { seed, visited = player.Visited, fault });
        return fault is null ? 0 : 1;
    }
}
