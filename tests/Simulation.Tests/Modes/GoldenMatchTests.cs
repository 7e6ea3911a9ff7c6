namespace FloppyFray.Simulation.Tests;

/// <summary>
/// Pins how one whole match of bots goes, so that a change of runtime, build setting or refactoring that alters any
/// rule's outcome, however little, cannot pass unseen.
/// </summary>
public sealed class GoldenMatchTests
{
    private const string Arena = "Workshop";
    private const int Seed = 7;
    private const int Ticks = 30 * Frame.TicksPerSecond;

    private const ulong Pinned = 0x0df8ea69ad996c08;

    [Fact]
    public void Eight_bots_on_the_workshop_end_with_the_pinned_checksum()
    {
        using var log = SimulationLog.Capture();
        var match = new TestMatch(Arena, players: 0, Seed);
        var f = match.Frame;
        var hits = 0;
        for (var tick = 0; tick < Ticks; tick++)
        {
            match.Step();
            hits += match.Events<EventOnStickmanDamage>().Count;
            f.Context.Events.Clear();
        }

        // A match in which nobody was seated or nobody fought would pin too little.
        Assert.Equal(8, f.Count<Bot>());
        Assert.True(hits > 0);
        Assert.Empty(log.Errors);
        Assert.True(Pinned == f.Checksum(), Golden.Mismatch("match", Pinned, f.Checksum()));
    }
}
