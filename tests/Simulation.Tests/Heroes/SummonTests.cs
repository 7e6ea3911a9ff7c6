/*
 * Checks the heroes' powers that put entities into the world: asteroids, minecarts, kegs and
 * cannonball rain. A test releases the power through HeroDuel, runs the match while the entity
 * does its work, then compares events, entity counts and lost health. Events add up over the duel,
 * so a later count includes the earlier ones. Several tests also place or hit entities directly,
 * to leave aiming and chance out of the result.
 */
namespace FloppyFray.Simulation.Tests;

public sealed class SummonTests
{
    /// <summary>
    /// The mark lies ten times the aim from the caster: 0.5 reaches the enemy at 5, while 0.25
    /// strikes at 2.5 and leaves the one at 8 unhurt.
    /// </summary>
    [Theory]
    [InlineData(5, 0.5, true)]
    [InlineData(-10, -1, true)]
    [InlineData(8, 0.25, false)]
    public void An_asteroid_strikes_its_mark_once_and_spares_its_caller(decimal distance, decimal aim, bool hits)
    {
        var duel = new HeroDuel(HeroType.Astronaut, distance);
        // Worked out before the ultimate, while the caster still stands where he aims from.
        var target = duel.Match.Position(0).x + aim * 10;
        duel.Ultimate(aim).Run(1);

        Assert.InRange(duel.Match.Events<EventAstronaut_UltimatePreview>()[^1].positon.x, target - 0.2m, target + 0.2m);
        Assert.InRange(Assert.Single(duel.Match.Events<EventOnExplosion>()).position.x, target - 1, target + 1);
        // For a miss both bounds are zero, so no harm at all is allowed.
        Assert.InRange(duel.Harm(), hits ? 50 : 0, hits ? 300 : 0);
        Assert.Equal(0, duel.Harm(seat: 0));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void The_cart_carries_its_rider_upright_and_runs_an_enemy_down(int somersaults)
    {
        var duel = new HeroDuel(HeroType.Miner, distance: 8);
        // Whole turns leave the pose as it is but add to the stored angles, 4π for two
        // somersaults, and the ride must not depend on that.
        foreach (var limb in duel.Fighter.limbs)
            duel.F.Get<Transform2D>(limb.limbRef).rotation += somersaults * FixedMath.TwoPi;
        var cart = duel.Ultimate().Data.miner.currentMinecartRef;
        duel.Match.Input(0).moveInput = FixedVector2.Right;

        // An upward component above 0.9 keeps the cart within about 26 degrees of upright on every
        // tick of the ride.
        for (var tick = 0; tick < 60; tick++)
            Assert.True(duel.Match.Step().Frame.Get<Transform2D>(cart).Up.y > 0.9m);
        Assert.InRange(duel.F.Get<PhysicsBody>(cart).velocity.x, 6, 12);
        Assert.InRange(duel.Run(1).Harm(), 100, 400);
        Assert.InRange(duel.Harm(seat: 0), 0, 60);
    }

    [Fact]
    public void The_cart_jumps_only_after_its_cooldown()
    {
        var duel = new HeroDuel(HeroType.Miner).Ultimate();
        duel.Match.Input(0).moveInput = FixedVector2.Up;
        Assert.Equal(0, duel.Run(1).Count<EventMinecartOnJump>());
        // The stick stays up throughout, so the one jump falls between 1 and 1.6 seconds after the
        // release.
        Assert.Equal(1, duel.Run(0.6m).Count<EventMinecartOnJump>());
        Assert.True(duel.Match.Position(0).y > 3);
    }

    [Theory]
    [InlineData("time")]
    [InlineData("death")]
    [InlineData("revival")]
    public void A_ride_leaves_nothing_behind(string end)
    {
        // The second ultimate comes while the first cart is still there, and must not leave two
        // carts or spare wheels.
        var duel = new HeroDuel(HeroType.Miner).Ultimate().Ultimate();
        Assert.Equal((1, 2), (duel.F.Count<Minecart>(), duel.F.Count<MinecartWheel>()));

        if (end == "death")
            duel.Match.Kill(0);
        else if (end == "revival")
            Stickman.Revive(duel.F, duel.Hero);
        // A ride that runs out needs the longer wait; death and revival must clear it away within
        // 0.6 seconds.
        duel.Run(end == "time" ? 8 : 0.6m);

        Assert.Equal((0, 0), (duel.F.Count<Minecart>(), duel.F.Count<MinecartWheel>()));
        Assert.True(duel.Data.miner.currentMinecartRef.IsNone);
        // A joint left on the rider's limb would still tie him to a cart that no longer exists.
        Assert.Equal(0, duel.F.Get<PhysicsJoints>(duel.Match.Limb(0)).Count);
    }

    [Fact]
    public void The_pirate_throws_from_a_stock_that_refills_to_its_limit()
    {
        // The stock starts at one, so the second release has nothing to throw.
        var duel = new HeroDuel(HeroType.Pirate, distance: -10).Release().Release();
        Assert.Equal(1, duel.F.Count<PirateBarrel>());
        duel.Run(40);
        // The stock is reported at one, falls to zero with the throw and refills to three, where
        // it stays for the rest of the 40 seconds.
        Assert.Equal([1, 0, 1, 2, 3], duel.Match.Events<EventOnBarrelCountChanged>().Select(stock => stock.count));
    }

    [Fact]
    public void A_keg_blows_up_an_enemy_but_not_the_pirate_beside_him()
    {
        var duel = new HeroDuel(HeroType.Pirate, distance: 2).Release(y: -0.3m).Run(3);
        Assert.InRange(duel.Harm(), 60, 350);
        Assert.Equal(0, duel.Harm(seat: 0));
        Assert.Equal(0, duel.F.Count<PirateBarrel>());
    }

    [Theory]
    [InlineData(0, DamageType.Projectile, true)]
    [InlineData(0, DamageType.Collision, false)]
    [InlineData(1, DamageType.Projectile, false)]
    public void Only_its_owner_s_shot_sets_a_keg_off_and_its_neighbour_follows(int seat, DamageType type, bool explodes)
    {
        var duel = new HeroDuel(HeroType.Pirate, distance: -10);
        // A stock of two lets both releases throw without waiting for a refill.
        duel.Data.pirate.barrels = 2;
        var kegs = duel.Release().Release().F.Filter<PirateBarrel>().ToList();
        // The kegs go to 10 and 11, near enough for one to set off the other and far from both
        // fighters.
        foreach (var (index, keg) in kegs.Index())
            duel.F.Physics.Teleport(keg, new(10 + index, 0.4m));

        Attributes.TryDamage(duel.F, kegs[0], type, duel.Match.Fighter(seat), 10);
        // The neighbour follows with a delay: one explosion is counted after 0.1 seconds, and two
        // in all after 0.2.
        Assert.Equal(explodes ? 1 : 0, duel.Run(0.1m).Count<EventOnExplosiveExplosion>());
        Assert.Equal(explodes ? 2 : 0, duel.Run(0.1m).Count<EventOnExplosiveExplosion>());
    }

    [Fact]
    public void A_real_bullet_finds_the_keg()
    {
        var duel = new HeroDuel(HeroType.Pirate, distance: -10).Release();
        var keg = duel.F.Filter<PirateBarrel>().First();
        duel.F.Physics.Teleport(keg, new(10, 0.4m));
        // The bullet has 3 to cover at a speed of 20, about 0.15 seconds, so a run of 0.3 is long
        // enough.
        ProjectileSystem.Launch(duel.F, ProjectileType.GunBullet, new(7, 0.4m), new(20, 0), duel.Hero, teamIndex: 1);
        Assert.Equal(1, duel.Run(0.3m).Count<EventOnExplosiveExplosion>());
    }

    [Fact]
    public void A_cannonball_rain_falls_in_waves_for_any_pirate_and_ends()
    {
        var duel = new HeroDuel(HeroType.Pirate);
        var rain = duel.F.Create();
        duel.F.Set(rain, new Transform2D { position = duel.Match.Position(1) + new FixedVector2(0, 8) });
        // The rain is made by hand, without an ultimate, and must remove its own entity once both
        // waves have fallen.
        duel.F.Set(rain, new PirateCannonballRain { cannoballWavesToSpawn = 2, spawnTimer = 0.1m });
        Assert.InRange(duel.Run(2).Count<EventProjectile_HitTarget>(), 6, 8);
        Assert.False(duel.F.Exists(rain));
    }
}
