using System.Collections.Concurrent;
using System.Net;

namespace FloppyFray.Server.Tests;

/// <summary>Gives each test real services, real clients to call them with, and what either logged.</summary>
public abstract class LiveServerTest : IDisposable
{
    private readonly List<IDisposable> clients = [];

    protected LiveServerTest()
    {
        Log.Output = LogOutput.Silent;
        Host = new ScratchHost(options =>
            options with
            {
                Calendar = Calendar,
                MatchClock = Calendar,
                LogOutput = new LogOutput(_ => { }, ServerErrors.Enqueue),
            });
    }

    protected ScratchHost Host { get; }

    protected IPAddress Address => Host.Options.Address;

    protected ConcurrentQueue<string> ServerErrors { get; } = [];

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
        other.Settle();
        one.Settle();
    }

    protected ScriptedClient Connect(string? secret = null) => Own(new ScriptedClient(Address, secret));

    protected ScriptedClient LogIn(string name) => Connect().LogIn(name);

    protected T Own<T>(T client) where T : IDisposable
    {
        clients.Add(client);
        return client;
    }
}
