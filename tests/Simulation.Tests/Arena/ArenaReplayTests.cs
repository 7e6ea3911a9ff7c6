namespace FloppyFray.Simulation.Tests;

public sealed class ArenaReplayTests
{
    /// <summary>Between them these hold every prop and stage every event.</summary>
    [Theory]
    [InlineData("Workshop")]
    [InlineData("Glacier")]
    [InlineData("Galleon")]
    [InlineData("Orbit")]
    [InlineData("Canyon")]
    public void Rolled_back_to_the_middle_of_an_event_a_match_replays_alike_and_allocates_nothing(string arena)
    {
        var live = new TestMatch(arena, players: 0).Run(7).Frame;
        var replay = new Frame(live.Context);
        replay.CopyFrom(live);
        var saved = new Frame(live.Context);
        saved.CopyFrom(live);

        // The first run fills the pools of events, and the second grows the copy's buffers.
        Play(live);
        Play(replay);
        replay.CopyFrom(saved);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Play(replay);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Null(replay.FindDifference(live));
    }

    /// <summary>Long enough for one event to end and the next to begin.</summary>
    private static void Play(Frame f)
    {
        for (var tick = 0; tick < 20 * Frame.TicksPerSecond; tick++)
        {
            f.Context.Events.Clear();
            f.Step();
        }
    }
}
