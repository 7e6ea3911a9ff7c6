using FloppyFray.Cli;

namespace FloppyFray.Lab.Client;

/// <summary>Times a newcomer through the tutorial, stage by stage, in seconds of game time.</summary>
public static class TutorialCommand
{
    public static int Run(CommandLine line)
    {
        int seed = line.Number("--seed", 1);
        line.RejectRest();
        using var game = new GameDriver(new GameSetup { IsFirstRun = true, IsOffline = true });
        var times = new Newcomer(game, seed).TakeTheTutorial();
        foreach (var (stage, seconds) in times)
            JsonLines.Print(new { seed, stage = stage.ToString(), seconds = MathF.Round(seconds, 1) });
        JsonLines.Print(new { seed, stage = "total", seconds = MathF.Round(times.Sum(each => each.Seconds), 1) });
        return 0;
    }
}
