/*
 * Drives a master-server connection from a script, on the caller's thread. The constructor
 * registers a handler for the protocol's message types, connects, and throws if no connection
 * results. Handlers only append to the inbox; Receive and Settle take messages out again. Within
 * this class the network is pumped only in WaitUntil, so what arrives between calls is seen at the
 * next wait.
 */
using System.Diagnostics;
using System.Net;
using System.Reflection;
using ConnectionState = FloppyFray.Server.Shared.ENetTransport<FloppyFray.Server.Shared.IMasterMessage>.ConnectionState;

namespace FloppyFray.Server.Driver;

/// <summary>A master-server client for scripts: it keeps whatever arrives, and can wait for a message.</summary>
public sealed class ScriptedClient : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly List<IMasterMessage> inbox = [];

    /// <summary>
    /// Without <paramref name="from"/> it comes from an address of its own, as from a machine of its own.
    /// </summary>
    public ScriptedClient(IPAddress server, string? secret = null, IPAddress? from = null)
    {
        Secret = secret ?? Guid.NewGuid().ToString();
        Transport.localAddress = from ?? ScratchHost.RandomLoopbackAddress();
        Transport.Init();
        var keep = GetType().GetMethod(nameof(Keep), BindingFlags.Instance | BindingFlags.NonPublic)!;
        // Handlers go in before Connect, so that nothing arriving early is missed. The types are
        // known only at run time, hence the generic method built for each.
        foreach (var message in typeof(IMasterMessage).GetCustomAttribute<ProtocolOrderAttribute>()!.Messages)
            keep.MakeGenericMethod(message).Invoke(this, null);

        Transport.Connect(server.ToString(), NetworkConfig.MASTER_PORT);
        // Any state but Connecting ends the wait, so a refused connection fails at the check below
        // without using up the 20 seconds.
        WaitUntil(() => Transport.clientState != ConnectionState.Connecting, "connection");
        if (Transport.clientState != ConnectionState.Connected)
            throw new TimeoutException("The connection was not taken.");
    }

    public ENetTransport<IMasterMessage> Transport { get; } = new() { peerTimeout = PeerTimeout.Patient };

    public string Secret { get; }

    public PlayerInfo Account { get; private set; } = new();

    public int ID => Account.accountID;

    public ScriptedClient LogIn(string? name = null)
    {
        Join();
        Account = Ask<CM_LoginAsGuest, SM_LoginResult>(new(Secret)).user
            ?? throw new InvalidOperationException("The login was refused.");
        // The name kept is the one in the server's answer, which may differ from the one asked
        // for.
        if (name is not null)
            Account.username = Ask<CM_SetUsername, SM_SetUsernameResult>(new(name)).username;
        return this;
    }

    public SM_JoinResponse Join() =>
        Ask<CM_JoinInfo, SM_JoinResponse>(new(ServiceOptions.ThisRelease, NetworkConfig.MASTER_API_VERSION));

    public void Send<K>(K message) where K : struct, IMasterMessage
    {
        Transport.Send(message);
        Transport.Flush();
    }

    /// <summary>
    /// Answers are matched by type alone: a TAnswer already in the inbox is returned before the one
    /// to this request.
    /// </summary>
    public TAnswer Ask<TRequest, TAnswer>(TRequest request) where TRequest : struct, IMasterMessage
    {
        Send(request);
        return Receive<TAnswer>();
    }

    public bool Has<K>() => inbox.Exists(message => message is K);

    /// <summary>Takes the oldest message of a type, once there is one.</summary>
    public K Receive<K>()
    {
        WaitUntil(Has<K>, typeof(K).Name);
        var index = inbox.FindIndex(message => message is K);
        var received = inbox[index];
        inbox.RemoveAt(index);
        return (K)received;
    }

    /// <summary>Takes all that the server has sent, once it has dealt with all that we have.</summary>
    public List<IMasterMessage> Settle()
    {
        // The join answer serves as a marker and is taken out by Receive, so it is not in the
        // result.
        Join();
        List<IMasterMessage> received = [.. inbox];
        inbox.Clear();
        return received;
    }

    public void WaitUntil(Func<bool> condition, string what)
    {
        // The condition is tested before any pumping, so a message already in the inbox returns at
        // once, and after each round of Tick and HandleQueuedEvents.
        for (var waited = Stopwatch.StartNew(); !condition(); Transport.HandleQueuedEvents())
        {
            if (waited.Elapsed > Patience)
                throw new TimeoutException($"No {what} came.");
            Transport.Tick(waitMilliseconds: 20);
        }
    }

    public void Dispose() => Transport.Stop();

    private void Keep<K>() where K : struct, IMasterMessage =>
        Transport.router.Register<K>(message => inbox.Add(message));
}
