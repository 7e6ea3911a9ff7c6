using System.Diagnostics;

namespace FloppyFray.Client.Driver;

/// <summary>
/// The driven game's clock as the relay reads it. The relay reads it once as it starts a pass, before it waits on its
/// socket, and once after, so the reads tell whether it has handled what came before a moment.
/// </summary>
internal sealed class RelayClock(HeadlessHost host) : TimeProvider
{
    /// <summary>A relay that has sat this long in its wait has found nothing more to handle.</summary>
    private static readonly TimeSpan Idle = TimeSpan.FromMilliseconds(2);

    private readonly Lock gate = new();
    private long reads;
    private long lastReadTimestamp;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    /// <summary>Marks a moment that <see cref="HasCaughtUpWith"/> can be asked about.</summary>
    public (long Reads, long Timestamp) Mark()
    {
        lock (gate)
            return (reads, Stopwatch.GetTimestamp());
    }

    /// <summary>
    /// Whether a pass of the relay's has run whole since the mark, or the relay has sat idle in its wait since then.
    /// </summary>
    public bool HasCaughtUpWith((long Reads, long Timestamp) mark)
    {
        lock (gate)
        {
            var isInWait = reads % 2 == 0;
            var quietSince = Math.Max(lastReadTimestamp, mark.Timestamp);
            return reads >= mark.Reads + 3 || (isInWait && Stopwatch.GetElapsedTime(quietSince) >= Idle);
        }
    }

    public override long GetTimestamp()
    {
        lock (gate)
        {
            reads++;
            lastReadTimestamp = Stopwatch.GetTimestamp();
        }

        return (long)((double)Time.UnscaledNow * TimestampFrequency);
    }

    public override DateTimeOffset GetUtcNow() => new(host.UtcNow.Ticks, TimeSpan.Zero);
}
