/*
 * Runs whole matches of a small game between several peers over a real relay and a simulated
 * network, and checks that their verified states agree. Start builds the trial and gives the
 * sessions changing input. Play then advances the peers and calls back for each, which is where a
 * test shuts sessions down, leaves or stalls a peer. Verified is the confirmed state and Predicted
 * runs ahead of it, so a wrong guess leads to a rollback. Announcements records game events for
 * comparison between peers.
 */
using FloppyFray.Simulation.Framework;
using FloppyFray.Simulation.Framework.Tests;

namespace FloppyFray.Server.Tests;

/// <summary>Sessions of a toy game on the real relay, through a bad network, in real time.</summary>
public sealed class OnlineMatchTests
{
    private static readonly NetworkConditions Bad = new(PingMilliseconds: 150, JitterMilliseconds: 30, LossPercent: 5);

    public OnlineMatchTests() => Log.Output = LogOutput.Silent;

    [Theory]
    [InlineData(150, 5)]
    [InlineData(400, 10)]
    public void All_peers_run_the_master_client_s_game_and_agree_on_it(int ping, int loss)
    {
        using var trial = Start(new NetworkConditions(ping, JitterMilliseconds: 30, loss));
        // Subscribed before anything is sent or played, so no announcement is missed. Three peers
        // send player data and a command each, which makes the six expected below.
        var heard = trial.Peers.Select(Announcements).ToList();
        foreach (var session in trial.Peers.Select(peer => peer.Session))
        {
            session.SendPlayerData(session.LocalPlayers[0], [7]);
            session.SendCommand(session.LocalPlayers[0], new Cheer { volume = 11 });
        }

        trial.Play(ticks: 30 * Frame.TicksPerSecond, peer =>
        {
            // A peer stops only when all lists are full, since leaving earlier could keep the
            // others from hearing the rest. The tick limit ends a trial that never gets there.
            if (peer.Session.Verified.Number > 150 && heard.TrueForAll(list => list.Count == 6))
                peer.Session.Shutdown();
        });

        // Rollbacks must have happened, or the agreement would say nothing about correcting wrong
        // predictions.
        Assert.All(trial.Peers, peer => Assert.True(peer.Desync is null && peer.Rollbacks > 0));
        Assert.Equal(6, heard[0].Distinct().Count());
        Assert.All(heard, list => Assert.Equal(heard[0], list));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(600)]
    public void One_s_own_input_shows_in_the_next_tick_at_any_ping(int ping)
    {
        using var trial = Start(new NetworkConditions(ping, JitterMilliseconds: 0, LossPercent: 0));
        var player = trial.Peers[0];
        int? pressedAfter = null, shownAt = null;
        // Replaces the input set by Start. The button stays down from its first press, and only
        // the tick of that press is kept.
        player.Session.PollInput = _ =>
        {
            // Noted here and not before the frame: a peer that was held up first runs the ticks confirmed meanwhile.
            if (player.Session.Verified.Number >= 30)
                pressedAfter ??= player.Session.Predicted.Number;
            return pressedAfter is null ? 0u : 1u;
        };
        // Keeps the first score of seat 0 alone. A score of another seat leaves the value null, so
        // the search goes on.
        player.Session.Events.Subscribe<EventScored>(this, scored => shownAt ??= scored.seat == 0 ? scored.Tick : null);

        trial.Play(ticks: 30 * Frame.TicksPerSecond, peer =>
        {
            if (shownAt is not null)
                peer.Session.Shutdown();
        });

        Assert.NotNull(shownAt);
        // If the press is polled at predicted tick 40, it must score in tick 41. At a ping of 600
        // no confirmation can be back by then, so only prediction can show it.
        Assert.Equal(pressedAfter + 1, shownAt);
    }

    [Fact]
    public void The_match_goes_on_without_a_frozen_peer_and_without_the_master_client()
    {
        // The peer is frozen for three seconds of match time, and the 70 ticks after the thaw give
        // it time to catch up.
        const int FreezeTick = 30, ThawTick = FreezeTick + 3 * Frame.TicksPerSecond, LastTick = ThawTick + 70;
        using var trial = Start(Bad);
        var (master, frozen, steady) = (trial.Peers[0], trial.Peers[1], trial.Peers[2]);
        var heard = Announcements(frozen);
        using var thaw = new ManualResetEventSlim();

        trial.Play(LastTick, peer =>
        {
            var tick = peer.Session.Verified.Number;
            if (peer == master && tick >= FreezeTick)
                master.Relay.LeaveRoom();
            // Blocks this peer alone until the steady one reaches the thaw tick, so the peers must
            // not share a thread. If the match stalls, the time limit fails the test instead of
            // hanging it.
            if (peer == frozen && tick >= FreezeTick)
                Assert.True(thaw.Wait(TimeSpan.FromSeconds(30)));
            if (peer == steady && tick >= ThawTick)
                thaw.Set();
        });

        Assert.All([frozen, steady], peer =>
            Assert.True(peer.Desync is null && peer.Session.Verified.Number >= LastTick));
        // Read from the frozen peer: the master client's departure is all it hears, so it was not
        // itself declared gone.
        Assert.Equal([$"{master.Session.LocalPlayers[0]} left"], heard);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_seat_out_of_step_with_the_others_leaves_the_match_and_they_play_on(bool forgesChecksums)
    {
        const int LastTick = 4 * Frame.TicksPerSecond;
        using var trial = Start(Bad);
        var (steady, odd) = (trial.Peers.Take(2).ToList(), trial.Peers[2]);
        var heard = Announcements(steady[0]);
        // The forger plays correctly but sends false checksums. In the other case an extra draw
        // moves the random generator of the verified state, so the simulation itself differs. The
        // other two peers are the majority either way.
        if (forgesChecksums)
            odd.ForgesChecksums = true;
        else
            odd.Session.Verified.Rng.Next(0, 10);

        trial.Play(LastTick);

        Assert.All(steady, peer => Assert.True(peer.Desync is null && peer.Session.Verified.Number >= LastTick));
        // A peer that has caught its own desync stops servicing its connection, so it may not have heard yet.
        Assert.True(SpinWait.SpinUntil(
            () =>
            {
                odd.Relay.Service();
                return odd.Relay.Stage == RelayStage.InLobby;
            },
            TimeSpan.FromSeconds(20)));
        // Only the real difference is noticed by the odd peer itself, at the checksum one second
        // in. A forger sees no fault in its own state.
        Assert.Equal(forgesChecksums ? null : Frame.TicksPerSecond, odd.Desync?.Tick);
        Assert.Equal([$"{odd.Session.LocalPlayers[0]} left"], heard);
    }

    [Fact]
    public void With_no_majority_a_false_checksum_still_ends_the_match_and_releases_nobody()
    {
        using var trial = Start(Bad, peers: 2);
        var (honest, forger) = (trial.Peers[0], trial.Peers[1]);
        forger.ForgesChecksums = true;

        trial.Play(ticks: 4 * Frame.TicksPerSecond, peer =>
        {
            // The forger would play on, so it is shut down once the honest peer has stopped.
            if (!honest.Session.IsRunning)
                peer.Session.Shutdown();
        });

        Assert.Equal(Frame.TicksPerSecond, honest.Desync?.Tick);
        // With one checksum against one, the relay cannot tell who is wrong, so neither peer is
        // put out of the room.
        Assert.All(trial.Peers, peer => Assert.Equal(RelayStage.InRoom, peer.Relay.Stage));
    }

    private static NetTrial Start(NetworkConditions conditions, int peers = 3)
    {
        // Each peer offers its own number as the configuration, so they can agree only if they all
        // build the game from the same offer.
        var trial = new NetTrial(peers, conditions, offer: peer => [(byte)peer], seed => new ToyGame(seed[0]));
        // The input changes every three ticks and differs by player, so predictions of other
        // players keep going wrong. For index 0, ticks 15 to 17 give 5 * 0x01010101 = 0x05050505.
        foreach (var session in trial.Peers.Select(peer => peer.Session))
            session.PollInput = player => (uint)(session.Predicted.Number / 3 * 0x01010101 + player.Index);
        return trial;
    }

    private static List<string> Announcements(TrialPeer peer)
    {
        // The list is also the subscriber, which keeps the subscriptions of different peers apart.
        var heard = new List<string>();
        peer.Session.Events.Subscribe<EventAnnounced>(heard, announced => heard.Add(announced.text));
        return heard;
    }
}
