using FloppyFray.Lab.Online;

const string Usage = """
    usage: tools/lab load [--clients N]
           tools/lab net [--peers N] [--ping MS] [--jitter MS] [--loss PERCENT] [--ticks N] [--forge-checksums N]
           tools/lab strangers [--idle N] [--faulty N]
    """;

Log.Output = Log.Output with { Info = _ => { } };
return CommandLine.Run(args, Usage, line => line.Word() switch
{
    "load" => LoadCommand.Run(line),
    "net" => NetCommand.Run(line),
    "strangers" => StrangersCommand.Run(line),
    var other => throw new UsageException($"unknown command: {other}"),
});
