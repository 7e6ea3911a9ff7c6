/*
 * Looks for memory that grows from match to match: one GameDriver lives through the whole run, and
 * a line is printed after it has left each match.
 */
using FloppyFray.Cli;

namespace FloppyFray.Lab.Client;

/// <summary>Plays the arenas round and round, and prints the memory in use after each match.</summary>
public static class MemoryCommand
{
    private const float SecondsAMatch = 20;
    private const int BytesAMegabyte = 1 << 20;

    public static int Run(CommandLine line)
    {
        int matches = line.Number("--matches", 50, min: 1);
        line.RejectRest();

        using var game = new GameDriver();
        var arenas = VemoDB.mapInfos.FindAll(map => map.gameMode != GameModeType.Tutorial);
        for (int match = 1; match <= matches; match++)
        {
            // Matches count from 1, so the first one plays the arena at index 1, and index 0 comes
            // up when the count is reached.
            string arena = arenas[match % arenas.Count].mapName;
            game.StartMatch(arena, seed: match, spectate: true);
            game.Advance(SecondsAMatch);
            game.Host.Capture();
            game.LeaveMatch();
            game.Advance(1);

            // Finalizers may let go of further objects, which the forced collection in
            // GetTotalMemory then picks up.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            JsonLines.Print(new
            {
                match,
                arena,
                managed_mb = Math.Round((double)GC.GetTotalMemory(forceFullCollection: true) / BytesAMegabyte, 1),
                rss_mb = Environment.WorkingSet / BytesAMegabyte,
                components = Scenes.FindAll<Component>().Count,
            });
        }

        return 0;
    }
}
