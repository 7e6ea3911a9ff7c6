/*
 * Checks what picking up an item does to a fighter. Content holds one small map for each item,
 * Beside starts a match on the right one, and WalkOver leads the fighter to the item and returns
 * once it is taken. The tests then read attributes, effects or health, so WalkOver must come
 * before those checks.
 */
namespace FloppyFray.Simulation.Tests;

public sealed class ItemTests
{
    /// <summary>
    /// The maps are built once and shared by the tests. Each is named With plus its item, the name
    /// Beside asks for, so a new item has to be added to this list before a test can use it.
    /// </summary>
    private static readonly GameContent Content = TestMatch.ContentWith(string.Join('\n',
        from item in new[] { "Medkit", "Booster", "Wings", "DamageBoost", "RapidFire" }
        select $$"""
            With{{item}}: !Map
              entities:
                - GameMode: {gameModeAsset: !GameModeAsset {teams: [{players: 1}]} }
                - {extends: Terrain, at: [0, -2], PhysicsCollider: {box: [60, 4]} }
                - {at: [0, 1.1], Spawnpoint: {teamIndex: 1} }
                - {extends: {{item}}, at: [3, 0]}
            """));

    [Theory]
    [InlineData("Booster", AttributeType.Speed, 1.8)]
    [InlineData("DamageBoost", AttributeType.Strength, 1.5)]
    [InlineData("RapidFire", AttributeType.Cooldown, 2)]
    public void A_boost_is_taken_once_and_wears_off(string item, AttributeType attribute, decimal boosted)
    {
        var match = Beside(item);
        WalkOver(match);
        // WalkOver stops as soon as the item is gone, so the boost is read while still fresh.
        Assert.Equal(boosted, AttributeSystem.GetValue(match.Frame, match.Fighter(0), attribute));

        match.Run(11);
        Assert.Equal(1, AttributeSystem.GetValue(match.Frame, match.Fighter(0), attribute));
    }

    [Fact]
    public void Wings_grant_the_double_jump()
    {
        var match = Beside("Wings");
        WalkOver(match);
        Assert.True(match.Frame.Get<Effects>(match.Fighter(0)).HasEffect(match.Frame, EffectType.DoubleJump));
    }

    [Fact]
    public void A_medkit_heals_the_living_once_and_leaves_the_dead_alone()
    {
        var match = Beside("Medkit");
        var (f, full) = (match.Frame, match.Health(0));
        match.Kill(0);
        // The body gets the layer of team 1, so that it is being dead, and not a layer, that keeps
        // it from taking the medkit it is laid upon.
        match.Frame.Get<Stickman>(match.Fighter(0)).SetLayer(f, GameUtilsSystem.GetTeamLayer(f, 1), false);
        Stickman.Teleport(f, match.Fighter(0), new FixedVector2(3, 1));
        match.Run(1);
        Assert.Equal((false, 1), (match.IsAlive(0), f.Count<Item>()));

        Stickman.Revive(f, match.Fighter(0));
        Attributes.TryDamage(f, match.Fighter(0), DamageType.Instant, default, 800);
        WalkOver(match);
        // The fighter ends 450 short of full health, which leaves room for a second healing to
        // show if there were one.
        Assert.Equal(full - 800 + 350, match.Health(0));
    }

    private static TestMatch Beside(string item) =>
        new TestMatch($"With{item}", content: Content).Join(0, hero: HeroType.None).Step();

    private static void WalkOver(TestMatch match)
    {
        // The stand has to be looked up now, since the item that names it no longer exists after
        // the walk.
        var stand = match.Frame.Get<Item>(match.Frame.Filter<Item>().First()).baseEntity;
        Assert.True(match.Frame.Exists(stand));
        match.Input(0).moveInput = FixedVector2.Right;
        match.RunUntil(() => match.Frame.Count<Item>() == 0, seconds: 3);
        // Input stays set until changed, so without this the fighter would walk on during the
        // caller's later runs.
        match.Input(0).moveInput = default;
        Assert.False(match.Frame.Exists(stand));
    }
}
