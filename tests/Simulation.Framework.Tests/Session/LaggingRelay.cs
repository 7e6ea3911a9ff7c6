/*
 * Stands in for a server in tests: it gathers each seat's input into confirmed ticks and hands
 * them back late. Connect gives out links in seat order, and sessions send through them into
 * queues marked with the tick at which each message is due. ConfirmTick takes what is due from
 * every link and appends it to History, from which each link reads at its own pace.
 */
namespace FloppyFray.Simulation.Framework.Tests;

/// <summary>A relay in memory whose links delay everything by a number of ticks each way.</summary>
internal sealed class LaggingRelay
{
    private readonly List<Link> links = [];

    public List<ConfirmedTick> History { get; } = [];

    /// <summary>
    /// The number of the last confirmed tick; tick n is at index n - 1 of History.
    /// </summary>
    private int Now => History.Count;

    public Link Connect(int delay)
    {
        links.Add(new Link(this, links.Count, delay));
        return links[^1];
    }

    public void ConfirmTick()
    {
        History.Add(new ConfirmedTick(Now + 1, [.. links.Select(link => link.Take(Now + 1))]));
    }

    internal sealed class Link(LaggingRelay relay, PlayerSlot seat, int delay) : ISessionLink
    {
        private readonly Queue<(int Due, uint Input)> inputs = new();
        private readonly Queue<(int Due, byte[] Bytes)> commands = new();
        private readonly Queue<(int Due, byte[] Bytes)> joins = new();
        private readonly Queue<(PlayerSlot Seat, TickChecksum Checksum)> checksums = new();
        /// <summary>
        /// The last input that came due, repeated for ticks that bring no new one.
        /// </summary>
        private uint held;
        private int received;

        public bool IsStalled { get; set; }

        public bool HasLeft { get; set; }

        public int LateInputs { get; private set; }

        public IReadOnlyList<PlayerSlot> LocalPlayers => [seat];

        public TimeSpan RoundTripTime => TimeSpan.FromSeconds(2.0 * delay / Frame.TicksPerSecond);

        /// <summary>
        /// The first tick that a message sent now can still join: with 10 ticks confirmed and a
        /// delay of 4, tick 15.
        /// </summary>
        private int Arrival => relay.Now + delay + 1;

        public void SendInput(int tick, PlayerSlot player, uint input)
        {
            LateInputs += tick < Arrival ? 1 : 0;
            // A late input is moved to the first tick it can reach, not dropped. Inputs must be
            // sent in order of tick, since only the head of the queue is looked at.
            inputs.Enqueue((Math.Max(tick, Arrival), input));
        }

        public void SendCommand(PlayerSlot player, byte[] command) => commands.Enqueue((Arrival, command));

        public void SendPlayerData(PlayerSlot player, byte[] data) => joins.Enqueue((Arrival, data));

        public void SendChecksum(TickChecksum checksum)
        {
            // Checksums reach the other links at once, without the delay.
            foreach (var other in relay.links.Where(link => link != this))
                other.checksums.Enqueue((seat, checksum));
        }

        public bool TryReceiveChecksum(out PlayerSlot from, out TickChecksum checksum)
        {
            var hasArrived = checksums.TryDequeue(out var received);
            (from, checksum) = received;
            return hasArrived;
        }

        public bool TryReceiveTick(out ConfirmedTick tick)
        {
            // With a delay of 4 and 10 ticks confirmed, ticks 1 to 6 can be read. A stall holds
            // back only ticks, which stay in History to be read afterwards.
            var hasArrived = !IsStalled && received < relay.Now - delay;
            tick = hasArrived ? relay.History[received++] : default;
            return hasArrived;
        }

        public SeatInput Take(int tick)
        {
            // When several inputs are due, the last one sent wins.
            while (inputs.TryPeek(out var next) && next.Due <= tick)
                held = inputs.Dequeue().Input;
            return HasLeft ? default : new SeatInput(held, true, TakeDue(commands, tick), TakeDue(joins, tick));
        }

        /// <summary>
        /// Gives out at most one message a tick, so those due together spread over the following
        /// ticks in the order sent.
        /// </summary>
        private static byte[]? TakeDue(Queue<(int Due, byte[] Bytes)> queue, int tick) =>
            queue.TryPeek(out var next) && next.Due <= tick ? queue.Dequeue().Bytes : null;
    }
}
