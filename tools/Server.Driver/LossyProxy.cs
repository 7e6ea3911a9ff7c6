using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace FloppyFray.Server.Driver;

/// <summary>
/// A bad network. Each way takes half the ping, give or take the whole jitter, so packets also overtake each other;
/// and each way loses its share.
/// </summary>
public readonly record struct NetworkConditions(int PingMilliseconds, int JitterMilliseconds, int LossPercent);

/// <summary>Stands between one UDP client and its server, and delays and drops what passes.</summary>
public sealed class LossyProxy : IDisposable
{
    private const int PollMicroseconds = 1000;
    private const int MaxDatagramBytes = 4096;

    private readonly Socket socket = new(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
    private readonly PriorityQueue<(byte[] Bytes, EndPoint To), TimeSpan> inFlight = new();
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly IPEndPoint server;
    private readonly Random random;
    private readonly Thread thread;
    private EndPoint? client;
    private volatile bool isStopping;

    public LossyProxy(IPEndPoint server, NetworkConditions conditions, int seed)
    {
        (this.server, Conditions, random) = (server, conditions, new Random(seed));
        socket.Bind(new IPEndPoint(server.Address, 0));
        thread = new Thread(Run) { IsBackground = true };
        thread.Start();
    }

    public NetworkConditions Conditions { get; set; }

    public ushort Port => (ushort)((IPEndPoint)socket.LocalEndPoint!).Port;

    /// <summary>The UDP payload offered in both directions, lost or not.</summary>
    public long Bytes { get; private set; }

    public void Dispose()
    {
        isStopping = true;
        thread.Join();
        socket.Dispose();
    }

    private void Run()
    {
        var buffer = new byte[MaxDatagramBytes];
        while (!isStopping)
        {
            if (socket.Poll(PollMicroseconds, SelectMode.SelectRead))
                Accept(buffer);
            while (inFlight.TryPeek(out var next, out var due) && due <= clock.Elapsed)
                socket.SendTo(inFlight.Dequeue().Bytes, next.To);
        }
    }

    private void Accept(byte[] buffer)
    {
        EndPoint sender = new IPEndPoint(IPAddress.Any, 0);
        var length = socket.ReceiveFrom(buffer, ref sender);
        var isFromServer = sender.Equals(server);
        if (!isFromServer)
            client = sender;

        Bytes += length;
        if (client is null || random.Next(100) < Conditions.LossPercent)
            return;

        var delay = Conditions.PingMilliseconds / 2.0 + (random.NextDouble() * 2 - 1) * Conditions.JitterMilliseconds;
        inFlight.Enqueue(
            (buffer[..length], isFromServer ? client : server), clock.Elapsed + TimeSpan.FromMilliseconds(delay));
    }
}
