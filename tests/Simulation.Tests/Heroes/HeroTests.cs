/*
 * Checks what each hero adds to a fight: extra health, speed, resistances, reloading and the
 * ultimates that act at once. A test builds a HeroDuel, which seats and places both fighters, then
 * charges and releases the ultimate, runs the match and reads health, positions or events. Events
 * pile up over the whole duel, so a count covers everything since the start and not just the last
 * call. Calls that run the match change the same duel, so the order of the assertions matters.
 */
namespace FloppyFray.Simulation.Tests;

public sealed class HeroTests
{
    /// <summary>
    /// The undeclared value 99 joins the declared heroes, so that a hero missing from the asset
    /// database is covered too.
    /// </summary>
    public static TheoryData<HeroType> Heroes => [.. Enum.GetValues<HeroType>(), (HeroType)99];

    [Theory]
    [MemberData(nameof(Heroes))]
    public void Ultimates_replay_alike_from_a_snapshot_without_allocation_or_errors_but_a_missing_hero(HeroType hero)
    {
        // Capturing has to begin before the duel is built, because a missing hero is reported
        // while its fighter is being made.
        using var log = SimulationLog.Capture();
        var match = new HeroDuel(hero).Ultimate(0.5m).Run(0.2m).Match;
        match.AssertReplaysAlike(ticks: 1200, tick =>
        {
            // In every 60 ticks the stick is held for 40 and let go for 20, so that ultimates are
            // aimed and released again and again during the replay.
            match.Input(0).ultimateInput = tick % 60 < 40 ? FixedVector2.Right / 2 : default;
            match.Input(0).moveInput = tick % 240 < 120 ? FixedVector2.Right : FixedVector2.Left;
        });

        // A hero without an asset does nothing, and says so once, when its fighter is built.
        var isMissing = hero != HeroType.None && !match.Frame.Config.heroAssetDB.Contains(hero);
        string[] expected = isMissing ? [$"Can't find 'FloppyFray.Simulation.HeroAsset' asset by '{hero}' key!"] : [];
        Assert.Equal(expected, log.Errors);
    }

    [Theory]
    [InlineData(HeroType.Default, 1)]
    [InlineData(HeroType.Astronaut, 1)]
    [InlineData(HeroType.Robot0, 1)]
    [InlineData(HeroType.BackroomsGuy, 1)]
    [InlineData(HeroType.Death, 0)]
    [InlineData(HeroType.Pirate, 0)]
    public void Only_a_full_charge_and_a_real_push_spend_the_ultimate(HeroType hero, int uses)
    {
        var duel = new HeroDuel(hero).Release();
        duel.Match.RunUntil(() => duel.Fighter.UltimateIsCharged, seconds: 20);
        // The count also covers the full push made before the charge was ready, so zero rules out
        // both that one and this push of 0.15.
        Assert.Equal(0, duel.Release(x: 0.15m).Count<EventOnUltimateUsed>());
        Assert.Equal(uses, duel.Release().Count<EventOnUltimateUsed>());
        Assert.Equal(uses == 0, duel.Fighter.UltimateIsCharged);
    }

    [Fact]
    public void The_default_hero_keeps_his_extra_health_when_hit_and_rages_for_a_while()
    {
        var duel = new HeroDuel(HeroType.Default);
        Attributes.TryDamage(duel.F, duel.Hero, DamageType.Instant, default, 10);
        // Ten damage must leave about 1310, so he starts with about 1320.
        Assert.InRange(duel.Match.Health(0), 1309, 1311);
        // Taken from the shipped asset, so that tuning the rage does not break the test; a power
        // of 0.2, say, would turn a blow of 50 into 60.
        var raging = 50 * (1 + GameContent.Shipped.Assets.Get<HeroAsset_Default>("DefaultHero").ragePower);
        Assert.InRange(duel.Ultimate().Strike(50), raging - 0.01m, raging + 0.01m);
        Assert.Equal(50, duel.Run(5).Strike(50));
    }

    [Theory]
    [InlineData(HeroType.Ninja, 1, 0)]
    [InlineData(HeroType.Ninja, 0, 1)]
    [InlineData(HeroType.Astronaut, 0, 1)]
    public void Nimble_heroes_are_quicker_off_the_mark(HeroType hero, int x, int y)
    {
        Assert.True(Reach(hero) > Reach(HeroType.None) * 1.04m);

        FixedPoint Reach(HeroType type)
        {
            // The opponent stands to the left, out of the way of a run to the right or a jump.
            var match = new HeroDuel(type, distance: -5).Match;
            var (start, direction) = (match.Position(0), new FixedVector2(x, y));
            match.Input(0).moveInput = direction;
            // The dot product keeps just the movement along the stick, so drifting sideways gains
            // a hero nothing.
            return FixedVector2.Dot(match.Run(0.5m).Position(0) - start, direction);
        }
    }

    /// <summary>
    /// A full push leaps 6 and half a push 3. From 26 a full leap would end at 32, beyond the edge
    /// of the play area at 30, so she must land at 28.5.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 6)]
    [InlineData(0, -0.5, 0, -3)]
    [InlineData(0, 1, -0.2, 6)]
    [InlineData(0, 0, -1, 0)]
    [InlineData(26, 1, 0, 28.5)]
    public void The_ninja_lands_where_she_aims_but_never_in_the_ground_or_outside(
        decimal from, decimal x, decimal y, decimal to)
    {
        var duel = new HeroDuel(HeroType.Ninja, distance: -10);
        Stickman.Teleport(duel.F, duel.Hero, new(from, duel.Match.Position(0).y));
        var landing = duel.Ultimate(x, y).Match.Position(0);
        Assert.InRange(landing.x, to - 0.2m, to + 0.2m);
        Assert.InRange(landing.y, 0.6m, 1.6m);
    }

    [Theory]
    [InlineData(6)]
    [InlineData(7.4)]
    public void The_ninja_never_appears_inside_an_enemy(decimal distance)
    {
        // A leap of 6 would end right on an enemy at 6, and close beside one at 7.4.
        var duel = new HeroDuel(HeroType.Ninja, distance, weapon: WeaponType.Pan_0);
        duel.Match.Input(0).armInput = FixedVector2.Right;
        Assert.InRange(duel.Ultimate().Run(1).Harm() + duel.Harm(seat: 0), 0, 150);
    }

    [Fact]
    public void The_snowman_s_volley_falls_on_both_sides_and_slows_whoever_it_hurts()
    {
        // The aim is to the right both times, so the opponent at −3 shows that the volley does not
        // depend on it.
        foreach (var side in new[] { -3, 3 })
        {
            var duel = new HeroDuel(HeroType.Snowman, side).Ultimate();
            // Stopping at the first harm catches the slowness while it lasts; six seconds later it
            // must be gone.
            duel.Match.RunUntil(() => duel.Harm() > 0, seconds: 3);
            Assert.Equal(0.4m, AttributeSystem.GetValue(duel.F, duel.Opponent, AttributeType.Slowness));
            Assert.Equal(0, duel.Run(6).Harm(seat: 0));
            Assert.Equal(0, AttributeSystem.GetValue(duel.F, duel.Opponent, AttributeType.Slowness));
        }
    }

    [Theory]
    [InlineData(DamageType.Explosion, 50)]
    [InlineData(DamageType.Projectile, 100)]
    public void The_miner_resists_explosions_only(DamageType type, int lost) =>
        Assert.Equal(lost, new HeroDuel(HeroType.None, opponent: HeroType.Miner).Strike(100, type));

    [Fact]
    public void The_pirate_executes_the_nearly_dead_once()
    {
        var duel = new HeroDuel(HeroType.Pirate);
        Assert.Equal(1070, duel.Strike(1070));
        // A blow of 1 takes the remaining 130, since the 1070 before it left the opponent weak
        // enough to execute. A further blow must not raise the event again.
        Assert.Equal(130, duel.Strike(1));
        duel.Strike(1);
        Assert.Equal(1, duel.Count<EventOnPirateExecuteEnemy>());
    }

    [Fact]
    public void The_robot_reloads_sooner()
    {
        // The robot needs about four fifths of the usual time, such as 480 ticks against 600.
        Assert.InRange(Ticks(HeroType.Robot0) / Ticks(HeroType.None), 0.79m, 0.81m);

        static decimal Ticks(HeroType hero)
        {
            var duel = new HeroDuel(hero, weapon: WeaponType.Sword_0);
            duel.Match.RunUntil(() => duel.Count<EventOnWeaponSpecialAttackCharged>() > 0, seconds: 20);
            return duel.F.Number;
        }
    }

    [Fact]
    public void The_laser_burns_by_the_charge_held_and_each_shot_charges_afresh()
    {
        var duel = new HeroDuel(HeroType.Robot0);
        var full = duel.Ultimate(y: -0.1m, hold: 2).Run(1.2m).Harm();
        Assert.Equal([true, false], duel.Match.Events<EventRobot0_EnableLaser>().Select(laser => laser.enabled));
        Assert.Equal(0, duel.Data.robot0.laserChargeTime);

        // The short hold needs a duel of its own, because harm is measured from the starting
        // health and would include the first shot.
        var tap = new HeroDuel(HeroType.Robot0).Ultimate(y: -0.1m, hold: 0.05m).Run(1.2m).Harm();
        Assert.InRange(tap, 80, 200);
        // The lower bound moves with the tap: if that burns 100, the full charge must burn from
        // 200 to 450.
        Assert.InRange(full, tap * 2, 450);
    }

    [Fact]
    public void The_laser_dies_with_the_robot()
    {
        var duel = new HeroDuel(HeroType.Robot0).Ultimate(y: -0.1m);
        duel.Match.Kill(0);
        // The laser may have burned before the robot died, so what counts is that the harm grows
        // no further.
        var harm = duel.Harm();
        Assert.Equal(harm, duel.Run(0.1m).Harm());
        Assert.False(duel.Match.Events<EventRobot0_EnableLaser>()[^1].enabled);
    }
}
