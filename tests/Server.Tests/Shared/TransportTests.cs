/*
 * Tests the ENet transport between one server and one client, both ticked by PumpUntil on the
 * test's thread. It covers framing and the protocol checksum, bad packets, disconnects, connection
 * timeouts and the release of the port. The shifted clock belongs to the client alone, so skipping
 * it ages the client's connection attempts and not the server. Tests attach their handlers first
 * and then call Connect, which starts the server and dials it; nothing arrives before the first
 * tick.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using MasterTransport = FloppyFray.Server.Shared.ENetTransport<FloppyFray.Server.Shared.IMasterMessage>;

namespace FloppyFray.Server.Tests;

public sealed class TransportTests : IDisposable
{
    /// <summary>
    /// Much longer than the 20 seconds PumpUntil allows, so a disconnect seen under it cannot come
    /// from a peer timing out.
    /// </summary>
    private static readonly PeerTimeout Forever = new(TimeSpan.FromMinutes(10));

    private readonly ServerArgs args = new() { address = ScratchHost.RandomLoopbackAddress() };
    private readonly ShiftedClock clock = new();
    private readonly List<string> lines = [];
    private readonly MasterTransport server = new() { useChecksumConnectionApproval = true };
    private readonly MasterTransport client;

    public TransportTests()
    {
        Log.Output = LogOutput.Silent;
        client = new MasterTransport(clock);
        client.Init();
        server.Init();
    }

    /// <summary>
    /// A different list of messages gives a different checksum, which is how the server tells this
    /// protocol from its own.
    /// </summary>
    [ProtocolOrder(typeof(CM_QuitGame))]
    private interface IOtherProtocol : INetworkMessage;

    /// <summary>
    /// The same message listed twice yields the same ID twice, and Init must refuse that.
    /// </summary>
    [ProtocolOrder(typeof(CM_QuitGame), typeof(CM_QuitGame))]
    private interface IClashingProtocol : INetworkMessage;

    public void Dispose()
    {
        client.Stop();
        server.Stop();
    }

    [Fact]
    public void The_protocol_keeps_its_checksum_and_framing()
    {
        // Any change to the messages that alters the checksum fails here first; it would also shut
        // out clients built with the old one.
        Assert.Equal(0x208925C5u, MasterTransport.MessageProtocol.crc32);
        // A frame is the four-byte hash of the type's name followed by the body, here the single
        // zero of an empty message.
        Assert.Equal(
            [.. BitConverter.GetBytes(Common.GetStableHashCode("CM_GetFriendsList")), 0],
            client.protocol.Frame(new CM_GetFriendsList()).ToArray());
        Assert.Throws<InvalidOperationException>(new ENetTransport<IClashingProtocol>().Init);
    }

    [Fact]
    public void Bad_packets_and_failing_handlers_are_logged_and_the_next_packet_is_served()
    {
        using var log = Log.Redirect(LogOutput.Silent with { Error = lines.Add });
        var served = 0;
        server.router.Register<CM_PartyExit>(_ => throw new InvalidOperationException());
        server.router.Register<CM_RequestUserProfile>(request => served = request.accountID);
        // Requests 1 and 3 are both sent while there is no connection, 3 because nothing has been
        // ticked yet. The value served at the end must be 2, which is sent last from the connect
        // event.
        client.Send(new CM_RequestUserProfile(1));
        client.OnPeerConnect += peer =>
        {
            client.SendPacket(peer.ID, [1, 2, 3]);
            client.SendPacket(peer.ID, [7, 0, 0, 0]);
            client.SendPacket(peer.ID, new byte[5000]);
            client.Send(new CM_PartyExit());
            client.Send(new CM_RequestUserProfile(2));
        };

        Connect();
        client.Send(new CM_RequestUserProfile(3));
        PumpUntil(() => served != 0);

        Assert.Equal(2, served);
        // Exceptions are logged with their trace, so the comparison takes the first line of each
        // entry. The order follows the order of sending.
        Assert.Equal(
            [
                "Server can't send message to itself!",
                "Message is too short! (3 < 4) Can't read it's length",
                "Unknown messageID: 7!",
                "Message is too long! (5000 > 4096)",
                "Router Exception!",
            ],
            lines.Select(line => line.Split('\n')[0]));
    }

    [Fact]
    public void A_huge_packet_is_never_put_together_and_its_sender_is_dropped()
    {
        using var log = Log.Redirect(LogOutput.Silent with { Error = lines.Add });
        var (isDropped, isGone) = (false, false);
        (client.peerTimeout, server.peerTimeout) = (Forever, Forever);
        client.OnPeerConnect += peer => client.SendPacket(peer.ID, new byte[70_000]);
        client.OnPeerDisconnect += _ => isDropped = true;
        server.OnPeerDisconnect += _ => isGone = true;

        Connect();
        // A packet that was put together would reach the length check and be logged as too long,
        // as the one of 5000 bytes is above. Waiting also ends on a log line, so that failure
        // shows at once instead of after 20 seconds.
        PumpUntil(() => isDropped && isGone || lines.Count > 0);

        Assert.Empty(lines);
    }

    [Fact]
    public void The_server_hears_at_once_of_a_client_that_stops()
    {
        var peers = 0;
        // With the timeout out of the way, the server can learn of the stop only from the client's
        // own goodbye.
        server.peerTimeout = Forever;
        server.OnPeerConnect += _ => peers++;
        server.OnPeerDisconnect += _ => peers--;
        Connect();
        PumpUntil(() => peers == 1);

        client.Stop();

        PumpUntil(() => peers == 0);
    }

    [Fact]
    public void A_client_of_another_protocol_is_turned_away()
    {
        using var log = Log.Redirect(LogOutput.Silent with { Info = lines.Add });
        server.OnPeerConnect += _ => Assert.Fail("The stranger was announced.");
        server.StartServer(args);
        var stranger = new ENetTransport<IOtherProtocol>();
        stranger.Init();
        // Stopping clears didInit, which is what the wait below looks for. PumpUntil ticks just
        // the two fixed transports, so the stranger's tick is passed in.
        stranger.OnPeerDisconnect += _ => stranger.Stop();
        stranger.Connect(args.address.ToString(), args.port);

        PumpUntil(() => !stranger.didInit, () => stranger.Tick());

        Assert.Contains($"Client disconnected! ID:0, IP:{args.address}, reason: 1", lines);
    }

    [Theory]
    [InlineData("")]
    [InlineData("127.0.0.1")]
    public void An_attempt_that_gets_nowhere_times_out_once(string address)
    {
        var timeouts = 0;
        client.OnConnectTimeout += () => timeouts++;
        client.Connect(address, port: 9);
        // The tick before the skip shows that an attempt does not time out at once, even with an
        // empty address. Of the two ticks after it, the second shows that the event is not raised
        // again.
        client.Tick();
        Assert.Equal(0, timeouts);

        clock.Skip(TimeSpan.FromSeconds(5.01));
        client.Tick();
        client.Tick();

        Assert.Equal((1, false), (timeouts, client.didInit));
    }

    [Fact]
    public void An_attempt_that_is_cut_off_still_times_out()
    {
        using var log = Log.Redirect(LogOutput.Silent with { Info = lines.Add });
        var timeouts = 0;
        client.OnConnectTimeout += () => timeouts++;
        // A bare UDP socket takes the server's place, so the test can answer the client with bytes
        // of its own choice.
        using var rude = new UdpClient(new IPEndPoint(args.address, args.port));
        client.Connect(args.address.ToString(), args.port);
        // The connection request leaves the client in this tick. Without it, Receive below would
        // block for good.
        client.Tick();

        // An ENet datagram to peer 0 with one command: verify the connection (3), with no channels, which is invalid.
        IPEndPoint? caller = null;
        rude.Receive(ref caller);
        rude.Send([0, 0, 3, 0xFF, 0, 1, .. new byte[40]], caller);
        // The invalid reply makes the client drop the connection before it was ever established.
        // The caller must still hear of the failure through the timeout, once.
        PumpUntil(() => lines.Exists(line => line.StartsWith("Client disconnected!")));
        clock.Skip(TimeSpan.FromSeconds(5.01));
        client.Tick();

        Assert.Equal(1, timeouts);
    }

    [Fact]
    public void A_program_that_was_started_meanwhile_does_not_keep_the_port()
    {
        server.StartServer(args);
        // With its input redirected, cat runs until that input is closed, so it outlives the stop
        // and restart of the server. Had it inherited the socket, the second StartServer would
        // find the port taken.
        using var child = Process.Start(new ProcessStartInfo("cat") { RedirectStandardInput = true })!;
        server.Stop();

        server.StartServer(args);

        // Closed before the assertion, so the child ends even when the test fails.
        child.StandardInput.Close();
        Assert.True(server.didInit);
    }

    private void Connect()
    {
        server.StartServer(args);
        client.Connect(args.address.ToString(), args.port);
    }

    private void PumpUntil(Func<bool> condition, Action? more = null) => Assert.True(SpinWait.SpinUntil(
        () =>
        {
            client.Tick();
            server.Tick();
            more?.Invoke();
            return condition();
        },
        TimeSpan.FromSeconds(20)));
}
