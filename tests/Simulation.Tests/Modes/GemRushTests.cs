/*
 * Checks the life of gems on the mine: spawning, pick-up, loss and the countdown to victory. The
 * tests share a full match and the shipped mode asset, and xUnit builds both afresh for each test.
 * Gem counts are written straight into the actors' data, after which stepping the match lets the
 * mode react.
 */
namespace FloppyFray.Simulation.Tests;

public sealed class GemRushTests
{
    private readonly TestMatch match = TestMatch.Full("Mine");
    private readonly GameModeAsset_GemRush mode = (GameModeAsset_GemRush)GameContent.Shipped.ModeOf("Mine");

    private Frame F => match.Frame;

    private int GemsLeft => F.Get<GameMode>(F.Filter<GameMode>().First()).data.gemRush.gemsLeftToSpawn;

    /// <summary>
    /// Ten is the most an actor can carry: with none he takes the gem, with ten it stays on the
    /// ground.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(10, 10, true)]
    public void A_gem_touching_several_limbs_is_taken_once_if_there_is_room(int before, int after, bool stays)
    {
        Gems(0) = before;
        StepAside(0);
        var gem = mode.SpawnGem(F, match.Position(0));

        match.Step(2);

        Assert.Equal((after, stays), (Gems(0), F.Exists(gem)));
    }

    [Fact]
    public void Gems_that_fade_or_drown_go_back_to_the_spawner()
    {
        match.Run(40);
        var water = F.Create();
        F.Set(water, new Transform2D());
        // A trigger this large covers the arena, so the gems lying about drown in the next step.
        F.Set(water, new PhysicsCollider(Shape2D.Circle(50), isTrigger: true));
        F.Add<Water>(water);
        Assert.InRange(F.Count<Gem>(), 1, FixedMath.CeilToInt(15 / mode.gemSpawnRate));

        match.Step();

        // No gem is lost or made twice: those waiting, lying and carried still add up to 15.
        Assert.Equal(15, GemsLeft + F.Count<Gem>() + Enumerable.Range(0, 6).Sum(seat => Gems(seat)));
        Assert.InRange(F.Count<Gem>(), 0, 1);
    }

    [Fact]
    public void A_death_spills_the_gems_and_resets_the_teams_countdown()
    {
        (Gems(0), Gems(1)) = (6, 4);
        // Six and four make the ten that start the countdown, and 9 seconds end just short of the
        // win.
        match.Run(9);
        var lying = F.Count<Gem>();

        StepAside(1);
        match.Kill(1);

        // The four gems lie there as soon as the kill returns, before another step.
        Assert.Equal((0, lying + 4), (Gems(1), F.Count<Gem>()));
        Assert.False(match.Step(5).Events<EventGameMode_GemRush_WinTimer>()[^1].enable);
        Assert.Equal(0, F.Globals.GetTeamDataByTeamNumber(F, 0).gameMode.gemRush.winTimer);
    }

    [Fact]
    public void Holding_enough_for_long_enough_wins_and_only_one_team_can()
    {
        // One seat from each team gets enough at the same moment, so both countdowns would end
        // together.
        Gems(0) = Gems(3) = 10;

        Assert.Empty(match.Run(9.9m).Events<EventOnGameFinish>());
        Assert.Single(match.Run(1).Events<EventOnGameFinish>());
        Assert.Equal(1, Assert.Single(match.Events<EventGameMode_GemRush_Win>()).teamIndex);
    }

    /// <summary>Team-mates may share a spawn point, and would take the gems.</summary>
    private void StepAside(int seat) => Stickman.Teleport(F, match.Fighter(seat), new(-8, 8));

    /// <summary>
    /// Returns a reference into the actor's component, so assigning to the call changes the match
    /// itself.
    /// </summary>
    private ref int Gems(int seat) => ref F.Get<PlayerData_GemRush>(match.Actor(seat)).gems;
}
