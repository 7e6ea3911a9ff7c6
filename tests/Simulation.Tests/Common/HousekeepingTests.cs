/*
 * Checks small upkeep rules of the simulation: expiring timers, following a parent, reviving,
 * removing joints, finding enemies and weighted picks. Most tests put a component on an entity,
 * step the match a known number of ticks and look at what is left. xUnit builds a new instance for
 * each test, so the match in the field is not shared between them.
 */
namespace FloppyFray.Simulation.Tests;

public sealed class HousekeepingTests
{
    private readonly TestMatch match = TestMatch.Full();

    private Frame F => match.Frame;

    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 4)]
    public void A_destroy_timer_fires_on_the_visit_after_its_last_tick(int ticks, int visits)
    {
        var entity = F.Create();
        F.Add(entity, new DestroyTimer(ticks));
        // With 3 ticks the entity survives three steps and goes on the fourth. With 0 it survives
        // Step(0) and goes on the first.
        Assert.True(match.Step(visits - 1).Frame.Exists(entity));
        Assert.False(match.Step().Frame.Exists(entity));
    }

    [Fact]
    public void A_child_follows_its_parent_and_stays_behind_when_that_goes()
    {
        var (parent, child) = (F.Create(), F.Create());
        // The quarter turn swings the local offset (2, 0) to (0, 2), which puts the child at (1,
        // 11).
        F.Add(parent, new Transform2D { position = new(1, 9), rotation = FixedMath.HalfPi });
        F.Add<Transform2D>(child);
        F.Add(child, new ChildTransform { targetEntity = parent, localPosition = new(2, 0) });
        match.Step();
        F.Destroy(parent);
        match.Step();

        Assert.True(FixedVector2.Distance(new(1, 11), F.Get<Transform2D>(child).position) < 0.001m);
        Assert.False(F.Has<ChildTransform>(child));
    }

    [Fact]
    public void A_revive_countdown_must_pass_zero()
    {
        match.Kill(0);
        // One tick of time left reaches exactly zero on the first step, which is not enough; the
        // second step takes it below.
        F.Add(match.Fighter(0), new ReviveStickman { timeLeft = F.DeltaTime });
        Assert.False(match.Step().IsAlive(0));
        Assert.True(match.Step().IsAlive(0));
    }

    [Fact]
    public void Timed_and_dangling_joints_go_and_the_others_stay()
    {
        var (entity, hinge) = (F.Create(), Joint.Hinge(default, default, default));
        F.Add(entity, new PhysicsJoints(
            hinge with { userTag = UtilsSystem.TimedJointTag },
            hinge with { enabled = false },
            hinge with { userTag = 7 }));
        F.Add(entity, new JointDestroyTimer { timeLeft = 1 });

        // The disabled joint is gone before the timer ends, leaving two. At 1.1 seconds the timed
        // one has gone as well.
        Assert.Equal(2, match.Run(0.9m).Frame.Get<PhysicsJoints>(entity).Count);
        Assert.Equal(7, Assert.Single(match.Run(0.2m).Frame.Get<PhysicsJoints>(entity).Span.ToArray()).userTag);
    }

    [Fact]
    public void The_nearest_enemy_is_alive_and_of_another_team()
    {
        // The search starts where seat 0 stands, so leaving out its team, 1, keeps it from finding
        // itself.
        Assert.True(GameUtilsSystem.FindNearestStickmanExceptTeam(F, match.Position(0), 1, out var enemy, out var at));
        Assert.Equal((match.Fighter(1), match.Position(1)), (enemy, at));

        match.Kill(1);
        Assert.False(GameUtilsSystem.FindNearestStickmanExceptTeam(F, match.Position(0), 1, out _, out _));
    }

    [Fact]
    public void A_weighted_pick_follows_the_weights()
    {
        List<Ticket> tickets = [new(0), new(1), new(0), new(3)];
        var picks = Enumerable.Range(0, 2000).Select(_ => Utils.WeightedRandom(F, tickets)).ToList();

        Assert.DoesNotContain(new Ticket(0), picks);
        // Weights 1 and 3 give the first a quarter of 2000 picks, about 500; the range leaves room
        // for chance.
        Assert.InRange(picks.Count(pick => pick == tickets[1]), 430, 570);
        Assert.Null(Utils.WeightedRandom<Ticket>(F, [new(0)]));
    }

    /// <summary>
    /// Being a record, it compares by weight, so one check for Ticket(0) covers both zero entries.
    /// </summary>
    private sealed record Ticket(FixedPoint getRandomChance) : IWeightedSimRandomItem;
}
