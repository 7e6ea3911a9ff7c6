using System.Security.Cryptography;

namespace FloppyFray.Server.Host;

/// <summary>The services did not start. The message is one line, fit to show to whoever started them.</summary>
public sealed class ServiceStartException(string message) : Exception(message);

/// <summary>The gateway, the master server and the relay, running in the background until disposed of.</summary>
public sealed class ServiceHost : IDisposable
{
    private readonly Stack<IDisposable> parts = [];
    private readonly ServiceOptions options;

    private ServiceHost(ServiceOptions options) => this.options = options;

    public string GatewayUrl =>
        $"{(options.CertificateFile is null ? "http" : "https")}://{options.Address}:{NetworkConfig.GATEWAY_PORT}";

    /// <summary>Returns once all three listen, or throws <see cref="ServiceStartException"/> with none left running.</summary>
    public static ServiceHost Start(ServiceOptions options)
    {
        var host = new ServiceHost(options);
        try
        {
            host.StartParts();
            return host;
        }
        catch (Exception failure) when (failure is IOException or CryptographicException)
        {
            host.Dispose();
            throw new ServiceStartException($"The services cannot start: {failure.Message}");
        }
    }

    public void Dispose()
    {
        using var quiet = Log.Redirect(options.LogOutput);
        while (parts.TryPop(out var part))
            part.Dispose();
    }

    private void StartParts()
    {
        using var quiet = Log.Redirect(options.LogOutput);
        if (!ENetLibrary.Initialize())
            throw new IOException("the ENet library is not installed.");
        parts.Push(new Cleanup(ENetLibrary.Deinitialize));

        // The master's port comes first and goes last: whoever holds it is this address's one host.
        var masterTransport = Listen<IMasterMessage>(NetworkConfig.MASTER_PORT);
        var master = new MasterServer(masterTransport, Own(Database.Open(options.DataFolder)), options);
        Own(new ServiceThread("Master server", master.Tick));
        Own(new Gateway(options));
    }

    private ENetTransport<T> Listen<T>(ushort port) where T : INetworkMessage
    {
        var transport = new ENetTransport<T> { useChecksumConnectionApproval = true, peerTimeout = PeerTimeout.Patient };
        transport.Init();
        transport.StartServer(new ServerArgs { address = options.Address, port = port });
        parts.Push(new Cleanup(transport.Stop));
        return transport;
    }

    private T Own<T>(T part) where T : IDisposable
    {
        parts.Push(part);
        return part;
    }

    private sealed class Cleanup(Action action) : IDisposable
    {
        public void Dispose() => action();
    }
}
