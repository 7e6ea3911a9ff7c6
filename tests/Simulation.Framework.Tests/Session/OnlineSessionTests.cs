/*
 * Runs OnlineSession peers against a LaggingRelay and checks that prediction, rollback and desync
 * handling bring them to the same result. Join adds a session on a link, and Run repeats one
 * round: the relay confirms a tick, then every session updates in the order it joined. Tests steer
 * the peers through PollInput, stalls, departures and seeds, and compare verified frames or events
 * with the relay's History.
 */
namespace FloppyFray.Simulation.Framework.Tests;

public sealed class OnlineSessionTests
{
    /// <summary>
    /// The division rounds down to 166666, a little less than a sixtieth of a second; the added 1
    /// makes every update long enough for a whole tick.
    /// </summary>
    private static readonly TimeSpan Tick = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / Frame.TicksPerSecond + 1);

    private readonly LaggingRelay relay = new();
    private readonly List<OnlineSession> sessions = [];

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(9)]
    [InlineData(30)]
    public void Wrong_guesses_are_corrected_and_each_event_is_delivered_once(int delay)
    {
        // Seeding with the delay makes each case play the same inputs on every run.
        var random = new Random(delay);
        var session = Join(relay.Connect(delay));
        Join(relay.Connect(2));
        sessions.ForEach(each => each.PollInput = _ => (uint)random.Next(3));
        List<(int Tick, int Seat)> shown = [], booked = [];
        // This subscriber hears events as they are predicted, the next only once their tick is
        // verified.
        session.Events.Subscribe<EventScored>(this, e => shown.Add((e.Tick, e.seat)));
        session.Events.SubscribeVerified<EventScored>(this, e => booked.Add((e.Tick, e.seat)));

        Run(400, () => Assert.InRange(Lead(session), 0, session.PredictionWindow));
        sessions.ForEach(each => each.PollInput = _ => 0);
        // 100 quiet ticks let everything still under way be confirmed, even at a delay of 30.
        Run(100);

        var truth = relay.History.SelectMany(tick => Enumerable.Range(0, 2)
            .Where(seat => tick[seat].Input != 0).Select(seat => (tick.Number, seat))).ToList();
        // Guards against an empty comparison: two of three random inputs score, so about 533 are
        // expected.
        Assert.True(truth.Count > 300);
        Assert.Equal(truth, booked);
        Assert.Equal(shown.Distinct(), shown);
        // Checked in one direction only, since a wrong guess may have shown an event that never
        // came true.
        Assert.Empty(truth.Except(shown));

        var (predictedTick, predicted) = (session.Predicted.Number, session.Predicted.Checksum());
        Assert.Equal(predictedTick - 1, session.Previous.Number);
        // Each round verifies one more tick, so after as many rounds as the lead the verified
        // frame reaches the tick predicted above and must match it.
        Run(Lead(session));
        Assert.Equal((predictedTick, predicted), (session.Verified.Number, session.Verified.Checksum()));
        Assert.All(sessions, each => Assert.True(each.IsRunning));
    }

    [Theory]
    [InlineData(5, 11, 14)]
    [InlineData(15, 31, 34)]
    public void Right_guesses_cause_no_rollback_and_own_input_arrives_in_time(int delay, int minLead, int maxLead)
    {
        var link = relay.Connect(delay);
        var session = Join(link);
        // The other peer's input never changes, so repeating its last one is always the right
        // guess.
        Join(relay.Connect(3)).PollInput = _ => 7;
        Run(120);

        var late = link.LateInputs;
        // The own input changes with every tick, so one that came late would be confirmed
        // differently and cause a rollback.
        session.PollInput = _ => (uint)relay.History.Count;
        Run(200, () => Assert.False(session.DidRollBack));
        Assert.Equal(late, link.LateInputs);
        // An input must be sent delay + 1 ticks ahead of the relay, while the verified frame is
        // delay ticks behind it, so the least lead is 2 × delay + 1: 11 for a delay of 5.
        Assert.InRange(Lead(session), minLead, maxLead);
    }

    [Fact]
    public void A_stalled_peer_waits_at_the_limit_is_corrected_there_and_catches_up()
    {
        var link = relay.Connect(2);
        var session = Join(link);
        var other = Join(relay.Connect(2));
        other.PollInput = _ => (uint)relay.History.Count;
        Run(60);

        link.IsStalled = true;
        Run(300);
        Assert.Equal(OnlineSession.MinPrediction, Lead(session));
        Assert.True(other.Verified.Number > 350);

        link.IsStalled = false;
        // The first tick after the stall already shows the wrong guesses, but the backlog is not
        // worked off in a single update.
        Run(1, () => Assert.True(session.DidRollBack && session.Verified.Number < 200));
        Run(10);
        Assert.Equal(other.Verified.Checksum(), session.Verified.Checksum());
    }

    [Fact]
    public void Joins_commands_and_departures_reach_everyone_and_garbage_is_ignored()
    {
        var heard = new List<string>();
        Join(relay.Connect(4)).Events.Subscribe<EventAnnounced>(this, e => heard.Add(e.text));
        var link = relay.Connect(1);
        var sender = Join(link);

        sender.SendPlayerData(1, [1, 2, 3]);
        sender.SendPlayerData(1, [42]);
        // These bytes go straight to the link, past the session's own encoding, so the garbage
        // reaches the peers.
        link.SendCommand(1, [9]);
        link.SendCommand(1, [0, 1]);
        sender.SendCommand(1, new Cheer { volume = 11 });
        Run(30);
        link.HasLeft = true;
        Run(30);

        Assert.Equal(["Player 1 joined as 42", "Player 1 cheered 11", "Player 1 left"], heard);
    }

    [Fact]
    public void Differing_checksums_end_the_session_with_the_frame_as_evidence()
    {
        DesyncReport? report = null;
        var session = Join(relay.Connect(1));
        // Another seed makes this peer's frames differ from the start.
        Join(relay.Connect(20), seed: 1);
        session.Desynced += received => report = received;
        Run(100);

        Assert.All(sessions, each => Assert.False(each.IsRunning));
        var evidence = new Frame(session.Verified.Context);
        // The snapshot must load into a new frame and give the reported checksum, which shows that
        // it is the very frame that was compared.
        evidence.ReadSnapshot(report!.Snapshot);
        Assert.Equal((60, 60, report.LocalChecksum), (report.Tick, evidence.Number, evidence.Checksum()));
    }

    /// <summary>
    /// One against two or three ends alone; two against two, or three that all differ, leave no
    /// majority, and everyone ends.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 1 }, "on on ended")]
    [InlineData(new[] { 1, 0, 0, 0 }, "ended on on on")]
    [InlineData(new[] { 0, 0, 1, 1 }, "ended ended ended ended")]
    [InlineData(new[] { 0, 1, 2 }, "ended ended ended")]
    public void Only_a_seat_that_most_disagree_with_ends_and_without_a_majority_all_do(int[] seeds, string fates)
    {
        foreach (var (index, seed) in seeds.Index())
            Join(relay.Connect(1 + index), seed);
        Run(200);

        Assert.Equal(fates, string.Join(' ', sessions.Select(session => session.IsRunning ? "on" : "ended")));
    }

    private static int Lead(SimulationSession session) => session.Predicted.Number - session.Verified.Number;

    private OnlineSession Join(ISessionLink link, int seed = 0)
    {
        sessions.Add(new OnlineSession(new ToyGame(seed), link));
        return sessions[^1];
    }

    private void Run(int ticks, Action? afterEach = null)
    {
        for (var i = 0; i < ticks; i++)
        {
            // The relay goes first, so a link without delay delivers the new tick in the same
            // round.
            relay.ConfirmTick();
            sessions.ForEach(session => session.Update(Tick));
            afterEach?.Invoke();
        }
    }
}
