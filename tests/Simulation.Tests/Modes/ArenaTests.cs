/*
 * Checks the shipped arenas and the parts that arenas are built from: the barrier round the play
 * area, breakable platforms and gravity. The shipped arenas are loaded with all seats filled,
 * while the other tests put a single ball into a flat or purpose-made arena and let physics run
 * before reading where it stopped or what broke.
 */
namespace FloppyFray.Simulation.Tests;

public sealed class ArenaTests
{
    public static TheoryData<string> Arenas => [.. GameContent.Shipped.Arenas.Select(arena => arena.Name)];

    [Theory]
    [MemberData(nameof(Arenas))]
    public void Every_seat_of_a_shipped_arena_has_a_safe_place_to_start(string arena)
    {
        using var log = SimulationLog.Capture();
        var match = TestMatch.Full(arena).Run(2);
        var f = match.Frame;

        // A team's position in the mode's list is also the number by which its data is looked up.
        foreach (var (position, team) in GameContent.Shipped.ModeOf(arena).teams.Index())
            Assert.True(f.Resolve(f.Globals.GetTeamDataByTeamNumber(f, position).spawnpoints).Count >= team.players);
        Assert.Empty(match.Events<EventOnStickmanDamage>());
        Assert.DoesNotContain(log.Lines, line => line.Level != SimulationLogLevel.Info);
    }

    [Theory]
    [InlineData(1, 0, 29.5, 0)]
    [InlineData(-1, 0, -29.5, 0)]
    [InlineData(0, 1, 0, 39.5)]
    [InlineData(1, 1, 29.5, 39.5)]
    public void The_barrier_stops_things_at_the_edge_of_the_play_area(int x, int y, decimal edgeX, decimal edgeY)
    {
        var match = new TestMatch(TestMatch.Flat);
        var f = match.Frame;
        var ball = f.Create();
        f.Set(ball, new Transform2D(new(0, 10)));
        f.Set(ball, new PhysicsCollider(Shape2D.Circle(FixedPoint.Half)));
        // Without gravity the ball keeps its course, and at a speed of 30 it has ample time to
        // reach the edge in 3 seconds.
        f.Set(ball, PhysicsBody.Dynamic(1) with { velocity = new FixedVector2(x, y) * 30, gravityScale = 0 });

        var stop = match.Run(3).Frame.Get<Transform2D>(ball).position;

        // The ball's radius of 0.5 puts the barrier at 30 and 40. Multiplying by y drops the
        // height from the sideways cases, where the ball stays at 10.
        Assert.Equal((edgeX, edgeY), (Math.Round(stop.x.AsDecimal, 1), y * Math.Round(stop.y.AsDecimal, 1)));
    }

    /// <summary>
    /// The ball, the drop and the ledge's strength are the same in both cases, so gravity alone
    /// decides whether the ledge breaks.
    /// </summary>
    [Theory]
    [InlineData(-1, true)]
    [InlineData(-10, false)]
    public void A_platform_falls_only_under_a_hard_blow_and_the_arena_sets_how_hard_things_fall(int gravity, bool holds)
    {
        var content = TestMatch.ContentWith($$"""
            Ledge: !Map
              entities:
                - {GameMode: {gameModeAsset: Duel}, MapGravitySetter: {mapGravity: [0, {{gravity}}, 0] } }
                - MapBarrierSetup: {mapBoundsSize: [20, 20]}
                - {extends: Terrain, PhysicsCollider: {box: [4, 1]}, FallingPlatform: {damageToBreak: 20} }
                - {at: [0, 3], PhysicsBody: {}, PhysicsCollider: {circle: 0.5} }
            """);

        var match = new TestMatch("Ledge", content: content).Run(3);

        Assert.Equal(holds ? 1 : 0, match.Frame.Count<FallingPlatform>());
        Assert.Equal(holds ? 0 : 1, match.Events<EventFallingPlatformBreak>().Count);
    }
}
