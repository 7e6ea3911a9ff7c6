/*
 * Checks what shots, ghosts and explosions hit, how often, and who gets the credit. Most tests
 * take a Sparring duel, create a projectile or bomb directly in its frame, step the match and
 * count the events raised. Bodies consist of many limbs, so the recurring question is whether one
 * shot or blast counts once per fighter. The last test leaves the match and runs a single system
 * on a copy of the frame.
 */
namespace FloppyFray.Simulation.Tests;

public sealed class ProjectileTests
{
    private const string Bomb = """
        Bomb:
          PhysicsCollider: {circle: 0.1, isTrigger: true}
          Explosive: {damage: 50, radius: 3, pushForce: 1, ttl: 0.5}
        """;

    [Theory]
    [InlineData(ProjectileType.Cannonball, false)]
    [InlineData(ProjectileType.PirateCannonball, false)]
    [InlineData(ProjectileType.Fireball, true)]
    [InlineData(ProjectileType.Meteorite, true)]
    [InlineData(ProjectileType.Molotov, true)]
    public void A_shot_of_the_arena_hits_any_team_and_only_once_though_it_touches_many_limbs(
        ProjectileType type, bool burns)
    {
        var duel = new Sparring();
        // Each shot starts inside a fighter and without speed, so it touches several limbs at
        // once. NoTeam lets it hit either seat.
        for (var seat = 0; seat < 2; seat++)
            ProjectileSystem.Launch(duel.F, type, duel.Match.Position(seat), default, default, GameUtilsSystem.NoTeam);
        duel.Match.Step(3);

        // Two shots make two hits, one each, and the victim takes damage from only one of them.
        Assert.Equal(2, duel.Count<EventProjectile_HitTarget>());
        Assert.Single(duel.Hits(DamageType.Projectile));
        Assert.Equal(burns, duel.VictimHas(EffectType.Burn));
    }

    [Fact]
    public void A_shot_passes_its_own_team_and_stops_at_the_ground()
    {
        var duel = new Sparring();
        // The shot starts 2 above the victim and flies straight down, so it must pass through its
        // own team's fighter to reach the ground.
        var above = duel.Match.Position(1) + new FixedVector2(0, 2);
        ProjectileSystem.Launch(duel.F, ProjectileType.GunBullet, above, new(0, -8), default, teamIndex: 2);
        duel.Match.Run(1);

        Assert.Equal(0, duel.Harm);
        // Exactly one hit is reported, and what it hit is no limb.
        Assert.False(duel.F.Has<Limb>(Assert.Single(duel.Match.Events<EventProjectile_HitTarget>()).targetEntity));
    }

    [Fact]
    public void A_split_timer_that_lands_exactly_on_zero_splits()
    {
        var duel = new Sparring();
        var star = WeaponAsset_Shuriken.SpawnShuriken(duel.F, new(0, 20), default, 1, default, spawnChild: true);
        // Two ticks' worth of time runs down to exactly zero in the two steps below. A split that
        // waited for a negative timer would come one tick late.
        duel.F.Get<Projectile>(star).data.triggerBased.data.shuriken.splitTimer = duel.F.DeltaTime * 2;

        duel.Match.Step(2);

        Assert.Equal(1, duel.Count<EventOnShurikenProjectileSplit>());
    }

    [Fact]
    public void A_ghost_that_touches_many_limbs_strikes_once_and_for_its_master()
    {
        var duel = new Sparring(WeaponType.Scythe_0);
        var ghost = duel.F.Create(((WeaponAsset_Scythe)duel.Weapon.GetAsset(duel.F)!).ghostPrototype);
        duel.F.Get<Transform2D>(ghost).position = duel.Match.Position(1);
        // The ghost was created by hand, so its team, its master and its remaining time must be
        // filled in here. The kill credit checked below depends on sourceHero.
        ref var state = ref duel.F.Get<ScytheGhost>(ghost);
        (state.ownerTeam.index, state.sourceHero, state.destroyTimer) = (1, duel.Match.Actor(0), 1);

        duel.Match.Step(3);

        Assert.Single(duel.Hits(DamageType.Collision));
        Assert.True(duel.HasKillCredit);
    }

    [Fact]
    public void A_snowball_that_kills_does_not_freeze()
    {
        var duel = new Sparring();
        // This leaves the victim a single point of health, so that the snowball's hit is the one
        // that kills.
        Attributes.TryDamage(duel.F, duel.Victim, DamageType.Instant, default, duel.FullHealth - 1);
        var hips = duel.Match.Position(1);
        var ball = ProjectileSystem.Launch(duel.F, ProjectileType.Snowball, hips, default, default, teamIndex: 1);
        duel.F.Get<Projectile>(ball).data.triggerBased.data.snowball.isCharged = true;

        duel.Match.Step(3);

        Assert.False(duel.Match.IsAlive(1));
        Assert.Equal(0, duel.F.Count<IceGlacier>());
    }

    [Fact]
    public void A_burst_ends_with_its_gunner()
    {
        var duel = new Sparring(WeaponType.Gun_0).Charged().Release(elevation: 60);
        // Shots must still be outstanding here, or the single attack counted below would prove
        // nothing about the gunner's death.
        Assert.True(duel.Weapon.runtimeData.gun.fastShotsLeft > 0);

        duel.Match.Kill(0);
        duel.Match.Run(2);

        Assert.Equal(1, duel.Count<EventOnWeaponAttackExecute>());
    }

    [Fact]
    public void A_fuse_goes_off_once_hurting_each_fighter_once_and_pushing_them_apart()
    {
        var duel = new Sparring(distance: 2, content: TestMatch.ContentWith(Bomb));
        var bomb = duel.Match.Spawn("Bomb", (duel.Match.Position(0) + duel.Match.Position(1)) / 2);
        // The Bomb prototype sets no layer mask, so the blast is told here to reach every layer.
        duel.F.Get<Explosive>(bomb).explosionLayerMask = GameUtilsSystem.GetAllMask();
        duel.Match.Run(1);

        // One run of a second outlasts the fuse of 0.5. A fighter has many limbs in range, yet two
        // damage events are expected, one for each fighter.
        Assert.Equal((1, 2), (duel.Count<EventOnExplosion>(), duel.Count<EventOnStickmanDamage>()));
        // They began 2 apart with the bomb midway, so a greater distance means that both pushes
        // pointed outwards.
        Assert.True(duel.Match.Position(1).x - duel.Match.Position(0).x > 2.1m);
        Assert.False(duel.F.Exists(bomb));
    }

    [Fact]
    public void A_blast_set_off_by_the_damage_of_another_leaves_each_with_one_hit_a_fighter()
    {
        var duel = new Sparring(distance: 2);
        var chain = new ChainReaction();
        // The context holds the reaction as its only system and borrows the duel's config, assets
        // and layers. It uses the game's schema, so the duel's frame can be copied into it.
        var context = new SimulationContext(GameFrame.Schema, chain)
            .Add(duel.F.Config).Add(duel.F.Assets).Add(duel.F.Physics.Layers);
        var f = new Frame(context);
        f.CopyFrom(duel.F);

        ChainReaction.Blast(f);
        // The second blast runs in the middle of the first, so the hits arrive interleaved.
        // Sorting by index makes the list comparable: two blasts with two fighters each give four
        // entries.
        Assert.Equal([duel.Attacker, duel.Attacker, duel.Victim, duel.Victim], chain.Victims.OrderBy(e => e.Index));
    }

    /// <summary>
    /// Records each damaged entity and answers the first damage with another blast, so that one
    /// explosion runs inside another.
    /// </summary>
    private sealed class ChainReaction : SimulationSystem, ISignalOnDamage
    {
        public List<EntityHandle> Victims { get; } = [];

        public static void Blast(Frame f) => ExplosiveSystem.Explode(f, default, 30, 10, 0, -1, default);

        public void OnDamage(
            Frame f, EntityHandle entity, ref Attributes attributes, AttributeData old, DamageArgs args)
        {
            Victims.Add(entity);
            // The victim is added before this check, so damage from the inner blast finds a count
            // of 2 or more and starts nothing. Without the limit, each blast would set off another
            // without end.
            if (Victims.Count == 1)
                Blast(f);
        }
    }
}
