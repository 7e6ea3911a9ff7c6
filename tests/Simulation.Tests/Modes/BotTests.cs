/*
 * Checks how bots walk, aim, choose targets and get their names. A match is stepped once after the
 * players join, which seats bots in the free places; the tests then read the input each bot writes
 * to its actor, or the target it keeps in its own component.
 */
namespace FloppyFray.Simulation.Tests;

public sealed class BotTests
{
    [Fact]
    public void A_bot_walks_up_to_its_enemy_and_lets_go_of_the_arm_stick_once_a_cycle()
    {
        var match = new TestMatch(TestMatch.Flat).Join(0).Step();
        var f = match.Frame;
        var bot = f.Filter<Bot>().First();
        // Turns the weapon timer into ticks, rounded up; 2 seconds at 60 ticks a second would be
        // 120.
        var cycle = FixedMath.CeilToInt(f.Config.botConfig.useWeaponTimer / f.DeltaTime);
        match.RunUntil(() => InputOf(f, bot).moveInput.x < 0, seconds: 2);

        // Counting steps the match once per element. A window of one whole cycle holds the full
        // release wherever in the cycle it begins.
        var released = Enumerable.Range(0, cycle).Count(_ => InputOf(match.Step().Frame, bot).armInput == default);

        Assert.InRange(released, 12, 14);
        match.RunUntil(() => (Stickman.PositionOf(f, bot) - match.Position(0)).Magnitude < 2, seconds: 10);
    }

    [Fact]
    public void A_bot_hunts_the_nearest_living_enemy_and_drops_its_sticks_when_it_dies()
    {
        var match = new TestMatch("Foundry", 3).Join(0).Join(1).Join(2).Step();
        var f = match.Frame;
        var bot = f.Filter<Bot>().First();
        // Ranked before the kill, so that the second entry is the nearest enemy left alive.
        var byDistance = Enumerable.Range(0, 3)
            .OrderBy(seat => FixedVector2.Distance(match.Position(seat), Stickman.PositionOf(f, bot))).ToList();

        match.Kill(byDistance[0]);
        match.RunUntil(() => !f.Get<Bot>(bot).targetStickman.IsNone, seconds: 2);
        Assert.Equal(match.Fighter(byDistance[1]), f.Get<Bot>(bot).targetStickman);

        Attributes.TryDamage(f, bot, DamageType.Instant, default, 100_000);
        Assert.Equal(0u, InputOf(match.Step().Frame, bot).Bits);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_bots_of_a_match_have_distinct_names_even_when_only_as_many_are_left(int seed)
    {
        // Exactly as many names as the arena has bots, so a single repeat would leave one unused.
        string[] names = ["Ana", "Bo", "Cy", "Di", "Ed", "Flo", "Gus", "A name longer than sixteen"];
        var content = TestMatch.ContentWith("");
        content.Assets.All<BotConfig>().Single().botNames = [.. names];
        var f = new TestMatch("Workshop", players: 0, seed, content).Step().Frame;

        var given = f.Filter<Actor>().ToList().Select(actor => f.Get<Actor>(actor).info.playerName.ToString());

        // Both lists are sorted because the order of handing out is free, and the expected names
        // are cut just as the long one must be.
        Assert.Equal(names.Select(name => QString34.Cut(name).ToString()).Order(), given.Order());
    }

    private static MyInput InputOf(Frame f, EntityHandle fighter) => f.Get<Stickman>(fighter).GetActor(f).currentInput;
}
