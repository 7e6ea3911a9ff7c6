/*
 * Lets one sword fighter who chases the ball or a gem play each arena against bots until the
 * finish event, with no error logged.
 */
namespace FloppyFray.Simulation.Tests;

public sealed class WholeMatchTests
{
    [Theory]
    [InlineData("Rooftops")]
    [InlineData("Foundry")]
    [InlineData("Mine")]
    [InlineData("Stadium")]
    public void A_match_against_bots_plays_to_its_end(string arena)
    {
        using var log = SimulationLog.Capture();
        var match = new TestMatch(arena).Join(0, WeaponType.Sword_0).Step();
        var f = match.Frame;

        match.RunUntil(() => match.Events<EventOnGameFinish>().Count > 0, seconds: 600, () =>
        {
            // The finish event is looked for right after the tick, before this clears it, so
            // clearing only keeps the list short.
            f.Context.Events.Clear();
            if ((Place(f.Filter<SoccerBall>()) ?? Place(f.Filter<Gem>())) is { } prize)
                match.Input(0).moveInput = prize - match.Position(0);
        });

        Assert.Empty(log.Errors);

        FixedVector2? Place(EntityFilter things) => f.TryGet(things.First(), out Transform2D at) ? at.position : null;
    }
}
