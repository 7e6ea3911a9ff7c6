namespace FloppyFray.Server.Tests;

/// <summary>The real date, plus however far a test has skipped ahead.</summary>
internal sealed class ShiftedClock : TimeProvider
{
    private long shift;

    public void Skip(TimeSpan span) => Interlocked.Add(ref shift, span.Ticks);

    public override DateTimeOffset GetUtcNow() => base.GetUtcNow().AddTicks(Interlocked.Read(ref shift));
}
