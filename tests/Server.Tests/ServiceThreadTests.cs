using System.Collections.Concurrent;
using FloppyFray.Server.Host;

namespace FloppyFray.Server.Tests;

/// <summary>The thread that runs a service, when the service fails.</summary>
public sealed class ServiceThreadTests
{
    private const int Failures = 200;

    [Fact]
    public void A_tick_that_keeps_failing_writes_a_few_traces_a_minute_and_then_a_note()
    {
        var clock = new ShiftedClock();
        var errors = new ConcurrentQueue<string>();
        using var done = new ManualResetEventSlim();
        var ticks = 0;

        using (Log.Redirect(new LogOutput(_ => { }, errors.Enqueue)))
        using (new ServiceThread("Failing", Tick, clock))
            Assert.True(done.Wait(TimeSpan.FromSeconds(30)));

        // A trace for each of the first failures of each minute, and one note that the rest go unlogged.
        const int Traces = ServiceThread.MaxTracesPerMinute;
        var lines = errors.ToList();
        Assert.Equal(2 * (Traces + 1), lines.Count);
        Assert.All(lines.Take(Traces), line => Assert.Contains("InvalidOperationException", line));
        Assert.Contains("keeps failing", lines[Traces]);
        Assert.Contains("InvalidOperationException", lines[Traces + 1]);

        void Tick()
        {
            if (++ticks == Failures / 2)
                clock.Skip(TimeSpan.FromMinutes(1));
            if (ticks > Failures)
            {
                done.Set();
                return;
            }

            throw new InvalidOperationException("the disk is full");
        }
    }
}
