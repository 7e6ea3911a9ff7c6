/*
 * Runs one server transport and several clients on the test's own thread, so the network moves
 * only when Pump ticks them. The server reads a shifted clock, which lets a test pass its time
 * limits by skipping ahead. Handlers set up in the constructor admit a peer that logs in as a
 * guest and count handled friends-list requests, and tests use that count to learn how far the
 * server has come. Clients are made with Dial, which registers them for pumping and for Dispose.
 */
using System.Net;
using System.Net.Sockets;
using MasterTransport = FloppyFray.Server.Shared.ENetTransport<FloppyFray.Server.Shared.IMasterMessage>;

namespace FloppyFray.Server.Tests;

/// <summary>What a server does with peers that never say who they are, go silent, crowd in or send rubbish.</summary>
public sealed class StrangerTests : IDisposable
{
    /// <summary>
    /// Far below the server's peer timeout of four seconds, so a client that is pumped after each
    /// step is never silent for too long.
    /// </summary>
    private static readonly TimeSpan Step = TimeSpan.FromMilliseconds(500);

    /// <summary>In ENet's protocol: peer 0, then the first fragment of a reliable packet of a million bytes.</summary>
    private static readonly byte[] HugeFirstFragmentToPeer0 =
    [
        0, 0, 8 | 0x80, 0, 0, 1, 0, 1, 0, 0, 0, 0, 0, 100, 0, 0, 0, 0, 0, 0x0F, 0x42, 0x40, 0, 0, 0, 0,
    ];

    private readonly ServerArgs args = new()
    {
        address = ScratchHost.RandomLoopbackAddress(),
        admissionTimeout = TimeSpan.FromSeconds(5),
        maxConnectionsPerAddress = 2,
    };

    private readonly ShiftedClock clock = new();
    private readonly List<string> errors = [];
    private readonly List<MasterTransport> clients = [];
    /// <summary>
    /// The server's view of who is connected, kept by its events. Add would throw if a peer were
    /// announced twice.
    /// </summary>
    private readonly Dictionary<uint, IPAddress> connected = [];
    /// <summary>
    /// For each client, the ID under which it knows the server; SendPacket needs it to send raw
    /// bytes.
    /// </summary>
    private readonly Dictionary<MasterTransport, uint> serverPeers = [];
    private readonly MasterTransport server;
    private int served;

    public StrangerTests()
    {
        Log.Output = LogOutput.Silent;
        server = new MasterTransport(clock) { peerTimeout = new PeerTimeout(TimeSpan.FromSeconds(4)) };
        server.Init();
        server.router.Register<CM_LoginAsGuest>((peerID, _) => server.MarkAdmitted(peerID));
        server.router.Register<CM_GetFriendsList>(_ => served++);
        server.OnPeerConnect += peer => connected.Add(peer.ID, peer.IP);
        server.OnPeerDisconnect += peer => connected.Remove(peer.ID);
        server.StartServer(args);
    }

    public void Dispose()
    {
        clients.ForEach(client => client.Stop());
        server.Stop();
    }

    [Fact]
    public void Only_a_peer_that_was_let_in_and_keeps_talking_stays()
    {
        // Each call dials from a random address of its own, so the limit of two connections per
        // address plays no part here.
        var (talker, silent, stranger) = (Dial(), Dial(), Dial());
        PumpUntil(() => connected.Count == 3);
        talker.Send(new CM_LoginAsGuest("talker"));
        silent.Send(new CM_LoginAsGuest("silent"));
        PumpUntil(() => clients.All(client => client.clientState == MasterTransport.ConnectionState.Connected));

        // Twelve steps of half a second make six seconds, past both the admission limit of five
        // and the peer timeout of four. The stranger keeps talking but never logs in; the silent
        // client is not ticked, so it neither sends nor acknowledges.
        for (var waited = TimeSpan.Zero; waited < TimeSpan.FromSeconds(6); waited += Step)
        {
            clock.Skip(Step);
            talker.Send(new CM_GetFriendsList());
            stranger.Send(new CM_GetFriendsList());
            Pump(except: silent);
        }

        Assert.Equal(MasterTransport.ConnectionState.Connected, talker.clientState);
        PumpUntil(() => connected.Count == 1 && stranger.clientState == MasterTransport.ConnectionState.None);
    }

    [Fact]
    public void One_address_gets_only_so_many_places_and_the_next_address_still_gets_in()
    {
        var crowd = ScratchHost.RandomLoopbackAddress();
        for (var i = 0; i < 4; i++)
            Dial(crowd);
        var newcomer = Dial();

        // Of the four clients at the crowded address two must fall back to None, while the
        // newcomer dialled after them connects.
        PumpUntil(() => newcomer.clientState == MasterTransport.ConnectionState.Connected
            && clients.Count(client => client.clientState == MasterTransport.ConnectionState.None) == 2);

        Assert.Equal(2, connected.Values.Count(address => address.Equals(crowd)));
    }

    [Fact]
    public void A_datagram_from_another_address_cannot_have_a_peer_dropped()
    {
        var victim = Dial();
        PumpUntil(() => connected.Count == 1);
        // Port 0 lets the system pick a free port. What matters is the sender's address, which
        // differs from the victim's.
        using var forger = new UdpClient(new IPEndPoint(ScratchHost.RandomLoopbackAddress(), 0));

        forger.Send(HugeFirstFragmentToPeer0, new IPEndPoint(args.address, args.port));
        // A request served after the forged datagram shows that the victim's connection still
        // works. The extra Pump then gives a late disconnect the chance to reach the client.
        victim.Send(new CM_GetFriendsList());
        PumpUntil(() => served == 1);
        Pump();

        Assert.Equal(MasterTransport.ConnectionState.Connected, victim.clientState);
        Assert.Single(connected);
    }

    [Fact]
    public void Faulty_packets_cost_a_line_each_and_a_few_lines_a_peer_a_minute()
    {
        using var log = Log.Redirect(LogOutput.Silent with { Error = errors.Add });
        var vandal = Dial();
        // The two ends learn of the connection in different ticks, and Vandalise needs the ID that
        // the client's own event records.
        PumpUntil(() => connected.Count == 1 && serverPeers.ContainsKey(vandal));

        // Fifty packets give the allowed lines plus one closing note. The counts are totals: after
        // a minute has been skipped, one more packet must add exactly one line.
        Vandalise(vandal, packets: 50, expectedLines: FaultLog.MaxLinesPerMinute + 1);
        clock.Skip(TimeSpan.FromMinutes(1));
        Vandalise(vandal, packets: 1, expectedLines: FaultLog.MaxLinesPerMinute + 2);

        Assert.All(errors, line => Assert.DoesNotContain('\n', line));
        Assert.StartsWith("Faulty packets keep coming from peer", errors[FaultLog.MaxLinesPerMinute]);
    }

    private void Vandalise(MasterTransport vandal, int packets, int expectedLines)
    {
        // Three bytes are too short to hold the four-byte message ID, so the server cannot read
        // the packet.
        for (var i = 0; i < packets; i++)
            vandal.SendPacket(serverPeers[vandal], [1, 2, 3]);
        // Packets arrive in order, so once this later request is served, the faulty ones before it
        // have been handled and the lines can be counted.
        var wasServed = served;
        vandal.Send(new CM_GetFriendsList());
        PumpUntil(() => served > wasServed);

        Assert.Equal(expectedLines, errors.Count);
    }

    private MasterTransport Dial(IPAddress? from = null)
    {
        var client = new MasterTransport { localAddress = from ?? ScratchHost.RandomLoopbackAddress() };
        client.Init();
        client.OnPeerConnect += peer => serverPeers[client] = peer.ID;
        client.Connect(args.address.ToString(), args.port);
        clients.Add(client);
        return client;
    }

    /// <summary>
    /// A client passed as except gets no tick and so goes silent without closing its connection.
    /// </summary>
    private void Pump(MasterTransport? except = null)
    {
        foreach (var client in clients.Where(client => client != except))
            client.Tick();
        server.Tick();
    }

    private void PumpUntil(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(
        () =>
        {
            Pump();
            return condition();
        },
        TimeSpan.FromSeconds(20)));
}
