/*
 * Starts the desktop game from its command line and turns the outcome into the exit code.
 */
using FloppyFray.Cli;
using FloppyFray.Client;

const string Usage = "usage: ./play [--data DIR] [--gateway URL] [--dev] [LINK]";

return CommandLine.Run(args, Usage, line =>
{
    var window = new DesktopOptions("Floppy Fray", line.Option("--data")) { Icon = "icons/window" };
    var launch = new LaunchOptions
    {
        Gateway = line.Option("--gateway") is { } address ? WebAddress(address) : null,
        IsDevMode = line.Flag("--dev"),
        Link = line.Word(),
    };
    // Has to follow the reads above, since it refuses the arguments they left over.
    line.RejectRest();

    // A failure noted during boot outranks the host's own status, so the process then ends with 1.
    var status = DesktopHost.Run(window, _ => App.Boot(launch));
    if (App.StartupFailure is not { } failure)
        return status;

    Console.Error.WriteLine($"The game could not start: {failure.Message}");
    return 1;
});

static Uri WebAddress(string text) =>
    Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https"
        ? address
        : throw new UsageException("--gateway needs an http or https address");
