/*
 * Picks a command by the first word of the command line and hands it the same line to read its own
 * options from. The command's result is returned as the exit code, and an unknown word ends in a
 * UsageException.
 */
using FloppyFray.Cli;
using FloppyFray.Lab.Client;

const string Usage = """
    usage: tools/lab shots DIR [--only TEXT]
           tools/lab frames [--arena NAME | --menu] [--grey] [--seconds N]
           tools/lab random [--seed N] [--minutes N]
           tools/lab memory [--matches N]
           tools/lab tutorial [--seed N]
           tools/lab mix [--arena NAME] [--seconds N] [--seed N]
    """;

return CommandLine.Run(args, Usage, line => line.Word() switch
{
    "shots" => ShotsCommand.Run(line),
    "frames" => FramesCommand.Run(line),
    "random" => RandomCommand.Run(line),
    "memory" => MemoryCommand.Run(line),
    "tutorial" => TutorialCommand.Run(line),
    "mix" => MixCommand.Run(line),
    var other => throw new UsageException($"unknown command: {other}"),
});
