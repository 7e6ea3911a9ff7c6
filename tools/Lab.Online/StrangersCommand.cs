using System.Diagnostics;
using System.Net;
using FloppyFray.Server.Host;

using Master = FloppyFray.Server.Shared.ENetTransport<FloppyFray.Server.Shared.IMasterMessage>;

namespace FloppyFray.Lab.Online;

/// <summary>
/// Tries the services as a hostile stranger would: connections to each service that never log in or say hello,
/// from many addresses, then a real player who must still get in; and a player who sends nothing but faulty
/// packets, with the size of the error log that they cost.
/// </summary>
internal static class StrangersCommand
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    public static int Run(CommandLine line)
    {
        var idle = line.Number("--idle", fallback: 2048, max: 4096);
        var faulty = line.Number("--faulty", fallback: 50_000, max: 1_000_000);
        line.RejectRest();

        var (errorLines, errorBytes) = (0, 0L);
        using var host = new ScratchHost(options => options with
        {
            LogOutput = new LogOutput(_ => { }, error =>
            {
                Interlocked.Increment(ref errorLines);
                Interlocked.Add(ref errorBytes, error.Length + Environment.NewLine.Length);
            }),
        });

        var masterSquatters = Squat(host.Options.Address, idle, NetworkConfig.MASTER_PORT, () => new Master());
        var relaySquatters = Squat(host.Options.Address, idle, NetworkConfig.RELAY_PORT, RelayProtocol.CreateTransport);
        var held = (master: Held(masterSquatters), relay: Held(relaySquatters));

        // They keep their connections alive meanwhile, so that only their silence about who they are can end them.
        using var stop = new CancellationTokenSource();
        var keepAlive = Task.Factory.StartNew(
            () =>
            {
                while (!stop.IsCancellationRequested)
                {
                    masterSquatters.ForEach(peer => peer.Tick());
                    relaySquatters.ForEach(peer => peer.Tick());
                }
            },
            TaskCreationOptions.LongRunning);
        var clock = Stopwatch.StartNew();
        var player = GetIn(host.Options.Address);
        var waited = clock.Elapsed.TotalSeconds;
        stop.Cancel();
        keepAlive.Wait();
        masterSquatters.ForEach(peer => peer.Stop());
        relaySquatters.ForEach(peer => peer.Stop());

        var (linesBefore, bytesBefore) = (errorLines, errorBytes);
        clock.Restart();
        if (player is not null)
            Vandalise(player, faulty);

        JsonLines.Print(new
        {
            idle_master = held.master,
            idle_relay = held.relay,
            player_got_in = player is not null,
            player_waited_s = Math.Round(waited, 1),
            faulty_packets = faulty,
            seconds = Math.Round(clock.Elapsed.TotalSeconds, 1),
            error_lines = errorLines - linesBefore,
            error_log_bytes = errorBytes - bytesBefore,
        });
        player?.Dispose();
        return player is not null ? 0 : 1;
    }

    /// <summary>Connections that never say who they are, each from an address of its own.</summary>
    private static List<ENetTransport<T>> Squat<T>(
        IPAddress server, int count, ushort port, Func<ENetTransport<T>> create) where T : INetworkMessage
    {
        List<ENetTransport<T>> squatters = [];
        for (var i = 0; i < count; i++)
        {
            var squatter = create();
            squatter.localAddress = ScratchHost.RandomLoopbackAddress();
            if (squatter.protocol is null)
                squatter.Init();
            squatter.Connect(server.ToString(), port);
            squatters.Add(squatter);
        }

        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(3)
            && squatters.Any(peer => peer.clientState == ENetTransport<T>.ConnectionState.Connecting))
            squatters.ForEach(peer => peer.Tick());
        return squatters;
    }

    private static int Held<T>(List<ENetTransport<T>> squatters) where T : INetworkMessage =>
        squatters.Count(peer => peer.clientState == ENetTransport<T>.ConnectionState.Connected);

    /// <summary>Logs in and says hello to the relay, trying again while it is refused.</summary>
    private static ScriptedClient? GetIn(IPAddress server)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < Patience)
        {
            try
            {
                var player = new ScriptedClient(server).LogIn("Newcomer");
                using var relay = new RelayClient();
                relay.Connect(
                    new RelaySettings(server.ToString(), ServiceOptions.ThisRelease),
                    NetworkUtils.AccountIdToRelayUserId(player.ID),
                    player.Secret);
                while (relay.Stage == RelayStage.Connecting && clock.Elapsed < Patience)
                    relay.Service();

                if (relay.Stage == RelayStage.InLobby)
                    return player;
                player.Dispose();
            }
            catch (TimeoutException)
            {
            }
        }

        return null;
    }

    private static void Vandalise(ScriptedClient vandal, int packets)
    {
        var random = new Random(1);
        var id = BitConverter.GetBytes(Common.GetStableHashCode(nameof(CM_SetUsername)));
        var body = new byte[8];
        for (var sent = 0; sent < packets; sent++)
        {
            random.NextBytes(body);
            body[0] = 5;
            vandal.Transport.SendPacket(0, [.. id, .. body]);
            if (sent % 1000 == 999)
                vandal.Transport.Tick();
        }

        vandal.Ask<CM_FriendAdd, SM_FriendAddAnswer>(new("Nobody"));
    }
}
