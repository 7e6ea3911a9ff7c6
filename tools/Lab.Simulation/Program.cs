/*
 * Dispatches the command line by its first word to a handler, whose returned number goes back
 * through CommandLine.Run.
 */
using FloppyFray.Lab.Simulation;

const string Usage = """
    usage: tools/lab arenas
           tools/lab match --arena NAME [--seeds A..B] [--hero H] [--weapon W] [--opponent W]
                           [--ticks N] [--rollback] [--png FILE]
           tools/lab bench [--fighters N]
    """;

return CommandLine.Run(args, Usage, line => line.Word() switch
{
    "arenas" => ListArenas(line),
    "match" => MatchCommand.Run(line),
    "bench" => BenchCommand.Run(line),
    var other => throw new UsageException($"unknown command: {other}"),
});

static int ListArenas(CommandLine line)
{
    // Nothing but the command word has been read, so further arguments are refused here, before
    // the first arena is printed.
    line.RejectRest();
    var content = GameContent.Shipped;
    foreach (var arena in content.Arenas)
        JsonLines.Print(new { arena = arena.Name, mode = content.ModeOf(arena).gameModeType.ToString() });
    return 0;
}
