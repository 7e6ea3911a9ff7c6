/*
 * Checks that the admission deadline drops peers that connect to the master or relay port without
 * identifying themselves, while a logged-in player with a relay session stays. The test drives the
 * strangers and the relay client by hand inside the player's wait loop, until both drops are
 * counted.
 */
namespace FloppyFray.Server.Tests;

public sealed class AdmissionTests() : LiveServerTest(options => options with { AdmissionTimeout = Deadline })
{
    private static readonly TimeSpan Deadline = TimeSpan.FromSeconds(3);

    [Fact]
    public void Whoever_does_not_log_in_or_say_hello_in_time_is_dropped_and_a_player_stays()
    {
        var dropped = new List<string>();
        var stranger = Connect();
        stranger.Transport.OnPeerDisconnect += _ => dropped.Add("master");
        stranger.Join();
        var relayStranger = RelayProtocol.CreateTransport();
        // The disconnect handler is added only once the connection is up, so a failed attempt to
        // connect cannot count as a drop.
        relayStranger.OnPeerConnect += _ => relayStranger.OnPeerDisconnect += _ => dropped.Add("relay");
        relayStranger.Connect($"{Address}", NetworkConfig.RELAY_PORT);
        var player = LogIn("Player");
        using var relay = new RelayClient { PeerTimeout = BusyMachine.Timeout };
        relay.Connect(new RelaySettings($"{Address}", default), $"{player.ID}", player.Secret);

        player.WaitUntil(
            () =>
            {
                stranger.Transport.Tick();
                relayStranger.Tick();
                relay.Service();
                return dropped.Count == 2;
            },
            "drop of the strangers");

        relayStranger.Stop();
        Assert.Equal(
            (ENetTransport<IMasterMessage>.ConnectionState.Connected, RelayStage.InLobby),
            (player.Transport.clientState, relay.Stage));
    }
}
