/*
 * Plays short duels in the running simulation and judges weapons by the damage, events and
 * entities left behind. Most tests build a Sparring, which arms seat 0 and puts an unarmed victim
 * to its right. They may call Charged to zero the special's reload timer, and then call Release,
 * which aims for half a second and lets go. Letting go is what attacks, so Charged has to come
 * before Release, and the match must run on before hits are counted. Event counts cover the duel
 * so far, not just the last tick.
 */
namespace FloppyFray.Simulation.Tests;

public sealed class WeaponTests
{
    /// <summary>
    /// Enum.GetValues sorts by value, so Skip(1) drops the lowest member. That leaves out None only
    /// as long as None has the lowest value. A weapon added to the enum joins these theories by
    /// itself.
    /// </summary>
    public static TheoryData<WeaponType> Weapons => [.. Enum.GetValues<WeaponType>().Skip(1)];

    [Theory]
    [MemberData(nameof(Weapons))]
    public void Running_a_weapon_into_someone_hurts_them_and_earns_the_kill(WeaponType type)
    {
        // Capture starts before the duel is built, so errors logged while the fighters join count
        // too.
        using var log = SimulationLog.Capture();
        var duel = new Sparring(type);
        var blow = duel.Weapon.GetAsset(duel.F)!.collisionDamage;
        // Both sticks point right, so the fighter walks at the victim with its weapon arm
        // stretched out in front.
        duel.Match.Input(0).armInput = duel.Match.Input(0).moveInput = FixedVector2.Right;

        duel.Match.RunUntil(() => duel.HasKillCredit, seconds: 4);

        // Limbs can collide as well, so the filter keeps hits whose source is a weapon part. First
        // throws if the credit came without one.
        var hit = duel.Hits(DamageType.Collision).First(hit => duel.F.Has<WeaponPart>(hit.source));
        Assert.True(hit.damage >= blow);
        Assert.Empty(log.Errors);
    }

    [Theory]
    [MemberData(nameof(Weapons))]
    public void An_armed_fighter_stands_still_and_unhurt(WeaponType type)
    {
        // Ten units and no input keep the two apart, so movement or damage must come from merely
        // holding the weapon.
        var duel = new Sparring(type, distance: 10);
        var (start, health) = (duel.Match.Position(0), duel.Match.Health(0));
        duel.Match.Run(10);

        Assert.InRange(FixedVector2.Distance(start, duel.Match.Position(0)).AsDecimal, 0, 0.5m);
        Assert.Equal(health, duel.Match.Health(0));
    }

    [Theory]
    [MemberData(nameof(Weapons))]
    public void A_fight_replayed_from_a_snapshot_ends_alike_and_allocates_nothing(WeaponType type)
    {
        // The special is let go before the replay check starts, so its effects are already under
        // way in the state being replayed.
        var match = new Sparring(type).Charged().Release().Match;
        match.AssertReplaysAlike(ticks: 600, tick =>
        {
            match.Input(0).moveInput = FixedVector2.Right;
            // The stick drops to neutral for one tick in 40 (ticks 0, 40, 80 and so on), which
            // makes the fighter attack again and again. Input depends on the tick number alone, as
            // both runs must receive the same.
            match.Input(0).armInput = tick % 40 == 0 ? default : FixedVector2.Right;
        });
    }

    [Theory]
    [InlineData(WeaponType.Gun_0, 0, DamageType.Projectile)]
    [InlineData(WeaponType.PirateGun_0, 0, DamageType.Projectile)]
    [InlineData(WeaponType.Shuriken_0, 0, DamageType.Projectile)]
    [InlineData(WeaponType.CandyCane_0, 0, DamageType.Projectile)]
    [InlineData(WeaponType.Icicle_0, 0, DamageType.Projectile)]
    [InlineData(WeaponType.Molotov_0, 0, DamageType.Projectile)]
    [InlineData(WeaponType.Grenade_0, 6, DamageType.Explosion)]
    [InlineData(WeaponType.Hook_0, 0, DamageType.WeaponCustom)]
    public void Letting_go_of_the_stick_fires_once_and_hits_once(WeaponType type, int elevation, DamageType damage)
    {
        // Charged is not called, so this release makes the ordinary attack. The grenade is aimed 6
        // degrees up, the others level.
        var duel = new Sparring(type).Release(elevation);
        // Aims for one tick and lets go again straight after the first shot. The weapon is still
        // reloading, so the attack count must stay at 1.
        duel.Match.Input(0).armInput = FixedVector2.Right;
        duel.Match.Step();
        duel.Match.Input(0).armInput = default;
        duel.Match.Run(1);

        Assert.Equal(1, duel.Count<EventOnWeaponAttackExecute>());
        Assert.Single(duel.Hits(damage));
        Assert.True(duel.HasKillCredit);
        Assert.Equal(0, duel.F.Count<Projectile>());
    }

    [Theory]
    [InlineData(WeaponType.Gun_0, 0, DamageType.Projectile, 3)]
    [InlineData(WeaponType.Grenade_0, 6, DamageType.Explosion, 2)]
    [InlineData(WeaponType.Pickaxe_0, 10, DamageType.Explosion, 1)]
    [InlineData(WeaponType.Scythe_0, 20, DamageType.Collision, 3)]
    [InlineData(WeaponType.Sword_0, 10, DamageType.Collision, 1)]
    public void A_special_reaches_an_enemy_four_units_away(WeaponType type, int elevation, DamageType damage, int hits)
    {
        var duel = new Sparring(type).Charged().Release(elevation);
        // Holding the stick out from here on means nothing is let go again, so one release
        // accounts for all the hits.
        duel.Match.Input(0).armInput = FixedVector2.Right;
        duel.Match.Run(3);

        Assert.Equal(1, duel.Count<EventOnWeaponSpecialAttackUsed>());
        // The row gives the fewest hits that pass; 9 is a ceiling shared by all rows.
        Assert.InRange(duel.Hits(damage).Count, hits, 9);
        Assert.True(duel.HasKillCredit);
    }

    [Theory]
    [InlineData(WeaponType.Lightsaber_0)]
    [InlineData(WeaponType.FrostAxe_0)]
    [InlineData(WeaponType.Flashlight_0)]
    public void A_special_charges_once_and_is_spent_by_the_next_release(WeaponType type)
    {
        // The special is not ready in a new duel, so this release must not use it.
        var duel = new Sparring(type).Release();
        Assert.Equal(0, duel.Count<EventOnWeaponSpecialAttackUsed>());

        duel.Match.Run(14);
        // The wait has filled the timer. The first release spends the special and the second finds
        // it empty, so both counts end at 1.
        duel.Release().Release();
        Assert.Equal(1, duel.Count<EventOnWeaponSpecialAttackCharged>());
        Assert.Equal(1, duel.Count<EventOnWeaponSpecialAttackUsed>());
    }

    [Fact]
    public void A_charged_snowball_freezes_until_the_ice_melts()
    {
        var duel = new Sparring(WeaponType.CandyCane_0).Charged().Release();
        duel.Match.RunUntil(() => duel.F.Get<Stickman>(duel.Victim).IsFrozen, seconds: 1);
        // Taken at the moment of freezing, so the later checks measure only what happens in and
        // after the ice.
        var (place, harm) = (duel.Match.Position(1), duel.Harm);
        duel.Match.Input(1).moveInput = FixedVector2.Right;
        duel.Match.Run(1.5m);

        Assert.Equal(1, duel.F.Count<IceGlacier>());
        Assert.InRange(FixedVector2.Distance(place, duel.Match.Position(1)).AsDecimal, 0, 0.5m);
        // Some 3.5 seconds after freezing the ice is gone. Harm must be unchanged, so neither the
        // ice nor its melting hurts, and the stick still held right now carries the victim over 2
        // units.
        duel.Match.Run(2);
        Assert.Equal((0, harm), (duel.F.Count<IceGlacier>(), duel.Harm));
        Assert.True(duel.Match.Position(1).x > place.x + 2);
    }

    [Theory]
    [InlineData(2.5)]
    [InlineData(3)]
    [InlineData(3.5)]
    public void Ice_spikes_run_along_the_ground_hurt_and_melt(decimal distance)
    {
        var duel = new Sparring(WeaponType.Icicle_0, distance).Charged().Release();
        // Counted right after the tick of letting go, so the whole row of spikes must already
        // stand.
        Assert.InRange(duel.F.Count<IceSpike>(), 4, 6);

        duel.Match.Run(3);
        Assert.InRange(duel.Harm.AsDecimal, 40, 450);
        Assert.True(duel.HasKillCredit);
        Assert.Equal(0, duel.F.Count<IceSpike>());
    }

    [Fact]
    public void An_ice_spike_credits_the_team_mate_whose_icicle_raised_it()
    {
        var content = TestMatch.ContentWith(TestMatch.FlatArenaWith("Pair", "[{players: 2}, {players: 1}]"));
        var match = new TestMatch("Pair", 3, content: content)
            .Join(0, WeaponType.Icicle_0).Join(1, WeaponType.Icicle_0).Join(2).Step();
        var f = match.Frame;
        // Seat 0 holds the same weapon but stands far away. Credit given to the first icicle
        // bearer of the team, not to the one who attacked, would fail the last assertion.
        Stickman.Teleport(f, match.Fighter(0), new(-20, 1));
        Stickman.Teleport(f, match.Fighter(2), match.Position(1) + new FixedVector2(3, 0));
        match.Run(1);
        var fullHealth = match.Health(2);

        // Does by hand what Charged does, since Sparring seats only two fighters.
        f.Get<Weapon>(f.Resolve(f.Get<Stickman>(match.Fighter(1)).weapons)[0]).specialReloadTimer = 0;
        match.Input(1).armInput = FixedVector2.Right;
        match.Run(0.5m);
        match.Input(1).armInput = default;
        match.RunUntil(() => match.Health(2) < fullHealth, seconds: 3);

        Assert.Equal(match.Actor(1), f.Get<Stickman>(match.Fighter(2)).lastActorThatDamaged);
    }

    [Fact]
    public void The_molotov_special_burns_enemies_in_front_but_not_its_bearer()
    {
        var duel = new Sparring(WeaponType.Molotov_0, distance: 3).Charged();
        var health = duel.Match.Health(0);
        duel.Release().Match.Input(0).armInput = FixedVector2.Right;
        duel.Match.Run(5);

        Assert.True(duel.VictimHas(EffectType.Burn) && duel.Harm > 100);
        // The fire areas are gone after five seconds although the victim still burns, and the
        // bearer has lost nothing.
        Assert.Equal((health, 0), (duel.Match.Health(0), duel.F.Count<FireArea>()));
    }

    [Fact]
    public void A_charged_shuriken_splits_into_a_ring_that_does_not_split_again()
    {
        // Aiming 60 degrees up sends the shuriken over the victim, so it can split in flight.
        var duel = new Sparring(WeaponType.Shuriken_0).Charged().Release(60);
        duel.Match.Run(1.1m);
        Assert.InRange(duel.F.Count<Projectile>(), 6, 8);

        duel.Match.Run(3);
        // Pieces that split again would raise the event count above 1.
        Assert.Equal((1, 0), (duel.Count<EventOnShurikenProjectileSplit>(), duel.F.Count<Projectile>()));
    }

    [Fact]
    public void Every_third_pirate_bullet_burns()
    {
        var duel = new Sparring(WeaponType.PirateGun_0, distance: 3);
        var burning = new List<bool>();
        for (var shot = 0; shot < 3; shot++)
        {
            // Half a second of aiming and one second of waiting separate the shots, leaving time
            // to reload and for the bullet to land.
            duel.Release().Match.Run(1);
            burning.Add(duel.VictimHas(EffectType.Burn));
        }

        Assert.Equal([false, false, true], burning);
    }

    [Fact]
    public void The_boots_dash_feet_first_and_the_fighter_rights_itself()
    {
        var duel = new Sparring(WeaponType.SuperBoots_0, distance: 20);
        var start = duel.Match.Position(0);
        duel.Release(20).Match.Run(0.25m);
        // The dash goes right, so the body being further right than the head means the feet lead.
        Assert.True(duel.Match.Position(0).x > duel.F.Get<Transform2D>(duel.Match.Limb(0, LimbType.Head)).position.x);

        duel.Match.Run(2.5m);
        Assert.InRange((duel.Match.Position(0).x - start.x).AsDecimal, 4, 14);
        // Up.y above 0.9 allows a lean of about 25 degrees.
        Assert.True(duel.F.Get<Transform2D>(duel.Match.Limb(0)).Up.y > 0.9m);
        Assert.Equal([true, false], duel.Match.Events<EventSuperBoots_EnableTrail>().Select(e => e.enableTrail));
    }

    [Fact]
    public void The_hook_pulls_misses_the_sky_and_holds_one_line_at_a_time()
    {
        // At 80 degrees the hook flies into the sky, which counts as a miss and not as a shot.
        var duel = new Sparring(WeaponType.Hook_0, distance: 7).Release(80);
        Assert.Equal((1, 0), (duel.Count<EventOnHookMiss>(), duel.Count<EventOnHookShot>()));

        duel.Match.Run(1);
        duel.Release().Match.RunUntil(() => duel.Match.Position(1).x - duel.Match.Position(0).x < 4, seconds: 1);

        var hand = duel.Match.Limb(0, LimbType.RArm1);
        // Keeps the first line from expiring and makes the weapon ready at once, so the next shot
        // is fired while that line still holds.
        duel.Weapon.runtimeData.hook.hookJointDeleteTimer = 10;
        duel.Weapon.baseReloadTimer.Init(startReady: true);
        duel.Release(-80);
        // The hand has two joints of its own, so 3 means one line. Had the old line stayed, there
        // would be 4.
        Assert.Equal((2, 3), (duel.Count<EventOnHookShot>(), duel.F.Get<PhysicsJoints>(hand).Count));

        duel.Match.Run(2);
        Assert.Equal((2, 2), (duel.Count<EventOnHookDestroySpring>(), duel.F.Get<PhysicsJoints>(hand).Count));
    }

    [Fact]
    public void Blades_that_meet_clash()
    {
        var match = new TestMatch(TestMatch.Flat, 2).Join(0, WeaponType.Pan_0).Join(1, WeaponType.Pan_0).Step();
        match.Input(0).armInput = match.Input(0).moveInput = FixedVector2.Right;
        match.Input(1).armInput = match.Input(1).moveInput = FixedVector2.Left;

        match.RunUntil(() => match.Events<EventOnWeaponsCling>().Any(clash => clash.collisionDamage > 3), seconds: 4);
        // The list must match exactly, so a second turn caused by the clash would fail it.
        Assert.Equal([-1], match.Events<EventOnWeaponSetOrientation>().Select(turn => turn.orientation));
    }
}
