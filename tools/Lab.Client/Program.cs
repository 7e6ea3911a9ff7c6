using FloppyFray.Cli;
using FloppyFray.Lab.Client;

const string Usage = """
    usage: tools/lab shots DIR [--only TEXT]
           tools/lab frames [--arena NAME | --menu] [--grey] [--seconds N]
    """;

return CommandLine.Run(args, Usage, line => line.Word() switch
{
    "shots" => ShotsCommand.Run(line),
    "frames" => FramesCommand.Run(line),
    var other => throw new UsageException($"unknown command: {other}"),
});
