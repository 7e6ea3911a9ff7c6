/*
 * Starts a scratch host for each test and tracks the clients, so that disposal closes them before
 * the services they talk to. Errors logged by the server collect in ServerErrors, and any left at
 * the end fail the test; a test that expects some must dequeue them.
 */
using System.Collections.Concurrent;
using System.Net;

namespace FloppyFray.Server.Tests;

/// <summary>Gives each test real services, real clients to call them with, and what either logged.</summary>
public abstract class LiveServerTest : IDisposable
{
    private readonly List<IDisposable> clients = [];

    /// <summary>A test's players all come from one machine.</summary>
    private readonly IPAddress clientAddress = ScratchHost.RandomLoopbackAddress();

    protected LiveServerTest(Func<ServiceOptions, ServiceOptions>? adjust = null)
    {
        Log.Output = LogOutput.Silent;
        // The test's own adjustment is applied last and so can override any of these defaults.
        Host = new ScratchHost(options => (adjust ?? (same => same))(
            options with
            {
                Calendar = Calendar,
                MatchClock = Calendar,
                LogOutput = new LogOutput(_ => { }, ServerErrors.Enqueue),
                PeerTimeout = BusyMachine.Timeout,
                MaxConnectionsPerAddress = int.MaxValue,
            }));
    }

    protected ScratchHost Host { get; }

    protected IPAddress Address => Host.Options.Address;

    protected ConcurrentQueue<string> ServerErrors { get; } = [];

    /// <summary>
    /// One clock for calendar and matches, so a Skip moves both.
    /// </summary>
    private protected ShiftedClock Calendar { get; } = new();

    public void Dispose()
    {
        clients.ForEach(client => client.Dispose());
        Host.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(ServerErrors);
    }

    protected static void Befriend(ScriptedClient one, ScriptedClient other)
    {
        one.Ask<CM_FriendAdd, SM_FriendAddAnswer>(new(other.Account.username));
        other.Send(new CM_FriendRequestAnswer(one.ID, RequestAnswer.Accept));
        // Both sides take in the messages this causes, so that they don't turn up among the
        // answers a test looks at.
        other.Settle();
        one.Settle();
    }

    protected ScriptedClient Connect(string? secret = null) =>
        Own(new ScriptedClient(Address, secret, clientAddress) { Transport = { peerTimeout = BusyMachine.Timeout } });

    protected ScriptedClient LogIn(string name) => Connect().LogIn(name);

    protected T Own<T>(T client) where T : IDisposable
    {
        clients.Add(client);
        return client;
    }
}
