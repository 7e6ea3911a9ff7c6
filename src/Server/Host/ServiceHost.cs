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

    /// <summary>
    /// Returns once all three listen, or throws <see cref="ServiceStartException"/> with none left running.
    /// </summary>
    public static ServiceHost Start(ServiceOptions options)
    {
        var host = new ServiceHost(options);
        try
        {
            host.StartParts();
            return host;
        }
        catch (Exception failure)
        {
            host.Dispose();
            if (failure is IOException or UnauthorizedAccessException or CryptographicException)
                throw new ServiceStartException($"The services cannot start: {failure.Message}");
            throw;
        }
    }

    /// <summary>What the relay reports of its matches, for drivers that play a match without one.</summary>
    public IMatchLedger Matches { get; private set; } = null!;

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
        var masterTransport = new ENetTransport<IMasterMessage>();
        masterTransport.Init();
        Listen(masterTransport, NetworkConfig.MASTER_PORT);
        var relayTransport = RelayProtocol.CreateTransport();
        Listen(relayTransport, NetworkConfig.RELAY_PORT);

        // The relay has a thread and a store connection of its own, so that no match waits for the disk.
        var master = new MasterServer(masterTransport, Own(Database.Open(options.DataFolder)), options);
        var accounts = new AccountStore(Own(Database.Open(options.DataFolder)));
        var relay = new RelayService(relayTransport, accounts, options.MatchClock, master.Ledger);
        Matches = master.Ledger;
        Own(new ServiceThread("Master server", master.Tick));
        Own(new ServiceThread("Relay", relay.Tick));
        Own(new Gateway(options));
    }

    private void Listen<T>(ENetTransport<T> transport, ushort port) where T : INetworkMessage
    {
        transport.useChecksumConnectionApproval = true;
        transport.peerTimeout = options.PeerTimeout;
        transport.StartServer(new ServerArgs
        {
            address = options.Address,
            port = port,
            maxConnectionsPerAddress = options.MaxConnectionsPerAddress,
            admissionTimeout = options.AdmissionTimeout,
        });
        parts.Push(new Cleanup(transport.Stop));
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
