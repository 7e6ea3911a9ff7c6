using System.Net;

namespace FloppyFray.Server.Driver;

/// <summary>The services on a loopback address and in a folder of their own, both given up afterwards.</summary>
public sealed class ScratchHost : IDisposable
{
    private ServiceHost host;

    public ScratchHost(Func<ServiceOptions, ServiceOptions>? adjust = null)
    {
        var options = new ServiceOptions
        {
            DataFolder = Directory.CreateTempSubdirectory("floppy-fray-").FullName,
            Address = RandomLoopbackAddress(),
        };
        Options = adjust?.Invoke(options) ?? options;
        host = ServiceHost.Start(Options);
    }

    public ServiceOptions Options { get; }

    /// <summary>Where the relay tells of the matches that it ran: a script can tell of one that it did not.</summary>
    public IMatchLedger Matches => host.Matches;

    public static IPAddress RandomLoopbackAddress() =>
        new([127, (byte)Random.Shared.Next(1, 255), (byte)Random.Shared.Next(256), (byte)Random.Shared.Next(1, 255)]);

    public void Stop() => host.Dispose();

    public void Restart()
    {
        Stop();
        host = ServiceHost.Start(Options);
    }

    public void Dispose()
    {
        host.Dispose();
        Directory.Delete(Options.DataFolder, recursive: true);
    }
}
