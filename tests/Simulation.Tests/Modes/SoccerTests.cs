/*
 * Plays the stadium with unarmed fighters and checks goals, the end of the match, immunity to
 * damage and the keeper's path. Each test gets a fresh match, teleports the ball where it is
 * needed and reads events that have piled up since the first tick.
 */
namespace FloppyFray.Simulation.Tests;

public sealed class SoccerTests
{
    private readonly TestMatch match = TestMatch.Full("Stadium");

    private Frame F => match.Frame;

    private EntityHandle Ball => F.Filter<SoccerBall>().First();

    [Fact]
    public void A_goal_credits_the_last_touch_and_pins_everyone_to_their_spot_for_a_while()
    {
        // Dropping the ball on seat 1's head makes that fighter the last to touch it.
        F.Physics.Teleport(Ball, F.Get<Transform2D>(match.Limb(1, LimbType.Head)).position + FixedVector2.Up);
        match.Run(0.6m);

        ShootAt(team: 2);

        var goal = Assert.Single(match.Events<EventGameMode_Soccer_OnScore>());
        Assert.Equal(match.Fighter(1), goal.goalerStickmanEntity);
        Assert.Equal((1, 2), (goal.teamThatGetScoreIndex, goal.teamThatLostScoreIndex));
        Assert.Equal(0, F.Get<Transform2D>(Ball).position.x);

        // The stick stays held, so standing still for 1.5 s and moving in the next 1.5 s shows the
        // pin wearing off.
        match.Input(1).moveInput = FixedVector2.Right;
        Assert.Equal(MapSystem.GetSpawnpoint(F, 1, 1), match.Run(1.5m).Position(1));
        Assert.True(match.Run(1.5m).Position(1).x > MapSystem.GetSpawnpoint(F, 1, 1).x + 1);
    }

    [Fact]
    public void The_match_finishes_once_and_its_score_stands()
    {
        // Each number is the gate that is hit, so the other team scores: 0-1, 1-1, 1-2, 1-3. The
        // third goal of team 2 ends it, and the last three shots count for nothing.
        foreach (var team in new[] { 1, 2, 1, 1, 1, 2, 2 })
            ShootAt(team);

        Assert.Equal(4, match.Events<EventGameMode_Soccer_OnScore>().Count);
        Assert.Equal(2, Assert.Single(match.Events<EventGameMode_Soccer_OnFinish>()).winnerTeamIndex);
        Assert.Single(match.Events<EventOnGameFinish>());
    }

    [Fact]
    public void Fighters_cannot_be_hurt()
    {
        match.Kill(0);

        Assert.True(match.IsAlive(0));
    }

    [Fact]
    public void A_keeper_moves_one_unit_up_and_down()
    {
        var entity = F.Filter<SoccerGateDefender>().First();
        var keeper = F.Get<SoccerGateDefender>(entity);

        // Each sample steps the match by a tick, so the query must run just once.
        var offsets = Enumerable.Range(0, (keeper.pingPongDuration * Frame.TicksPerSecond).AsInt)
            .Select(_ => (match.Step().Frame.Get<Transform2D>(entity).position - keeper.startPosition).y.AsDecimal)
            .ToList();

        Assert.Equal((-1, 1), (Math.Round(offsets.Min(), 1), Math.Round(offsets.Max(), 1)));
    }

    /// <summary>
    /// The team given owns the gate and concedes the goal.
    /// </summary>
    private void ShootAt(int team)
    {
        var gate = F.Filter<SoccerGate>().ToList().Single(gate => F.Get<SoccerGate>(gate).teamIndex == team);
        F.Physics.Teleport(Ball, F.Get<Transform2D>(gate).position);
        match.Step();
    }
}
