/*
 * Starts the server from its command line and keeps the process alive until SIGINT or SIGTERM,
 * then disposes of the host and returns 0, or returns 1 with a message if the host cannot start.
 */
using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using FloppyFray.Cli;
using FloppyFray.Server.Host;

return CommandLine.Run(args, "usage: ./serve [--data DIR] [--listen ADDRESS] [--public-address NAME] [--certificate PEM]", line =>
{
    var options = new ServiceOptions
    {
        DataFolder = line.Option("--data") ?? ServiceOptions.DefaultDataFolder,
        Address = ParseAddress(line.Option("--listen")),
        PublicAddress = line.Option("--public-address"),
        CertificateFile = line.Option("--certificate"),
    };
    line.RejectRest();
    return Serve(options);
});

static IPAddress ParseAddress(string? text)
{
    // Without --listen the server can be reached from this machine alone.
    if (text is null)
        return IPAddress.Loopback;

    return IPAddress.TryParse(text, out var address) && address.AddressFamily == AddressFamily.InterNetwork
        ? address
        : throw new UsageException("--listen needs an IPv4 address, such as 0.0.0.0 for every interface");
}

static int Serve(ServiceOptions options)
{
    using var stopping = new ManualResetEventSlim();
    // Registered before the host starts, so a signal that comes during the start is kept: the
    // event stays set, and Wait then returns at once.
    using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
    using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
    try
    {
        using var host = ServiceHost.Start(options);
        Console.WriteLine(
            $"Listening: gateway {options.GatewayUrl}, master UDP {options.Address}:{NetworkConfig.MASTER_PORT}, "
            + $"relay UDP {options.Address}:{NetworkConfig.RELAY_PORT}. Data: {Path.GetFullPath(options.DataFolder)}");
        stopping.Wait();
        return 0;
    }
    catch (ServiceStartException failure)
    {
        Console.Error.WriteLine(failure.Message);
        return 1;
    }

    void Stop(PosixSignalContext signal)
    {
        // Cancels the default handling, which would end the process before the host is disposed
        // of.
        signal.Cancel = true;
        stopping.Set();
    }
}
