/*
 * Checks how stick input becomes movement, jumps and attacks, and what freezing, death or a pickup
 * changes about that. Tests set the input on a TestFighter, step its match and read limb forces,
 * state and events. Input stays as set until a test changes it, so one assignment acts on all the
 * ticks that follow.
 */
namespace FloppyFray.Simulation.Tests;

public sealed class FighterControlTests
{
    private readonly TestFighter fighter = new();

    private Frame Frame => fighter.Frame;

    /// <summary>
    /// The share is of the configured move force. Slowness 0.5 leaves 0.55 and even 3 leaves 0.1.
    /// Speed 9 along the stick leaves nothing, while the same speed against it leaves the full
    /// force for braking.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(0.5, 0, 0.55)]
    [InlineData(3, 0, 0.1)]
    [InlineData(0, 9, 0)]
    [InlineData(0, -9, 1)]
    public void Slowness_weakens_the_move_force_and_full_speed_ends_it(decimal slowness, int speed, decimal share)
    {
        Stickman.Teleport(Frame, fighter.Entity, new(0, 20));
        AttributeSystem.AddValue(Frame, fighter.Entity, AttributeType.Slowness, slowness);
        fighter.Throw(new(speed, 0));
        fighter.Input.moveInput = FixedVector2.Right;

        fighter.Match.Step();

        Assert.All(fighter.Limbs, limb =>
            Assert.InRange(limb.Body.force.x / Frame.Config.moveForce, share - 0.01m, share + 0.01m));
    }

    [Fact]
    public void Lowering_the_stick_drops_the_charge_once()
    {
        fighter.Input.moveInput = FixedVector2.Up;
        fighter.Match.Step(3);
        // The stick still points partly up, but lower than before, and that is enough to cancel
        // the charge.
        fighter.Input.moveInput = new(2, 1);
        fighter.Match.Step(20);

        Assert.Equal(0, fighter.State.jumpCharge);
        // Three ticks of charging and one reset fit in four events. A reset repeated on each of
        // the next 20 ticks would give far more.
        Assert.Equal(4, fighter.Match.Events<EventOnJumpCharge>().Count);
        Assert.Empty(fighter.Match.Events<EventOnPerformJump>());
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void A_double_jump_allows_one_more_before_the_cooldown(bool hasWings, int jumps)
    {
        if (hasWings)
            Effects.Add(Frame, fighter.Entity, EffectType.DoubleJump, 10);

        fighter.Input.moveInput = FixedVector2.Up;
        fighter.Match.Run(1);

        Assert.Equal(jumps, fighter.Match.Events<EventOnPerformJump>().Count);
    }

    [Fact]
    public void A_fighter_who_thaws_holds_its_weapon_on_its_teams_weapon_layer_again()
    {
        var armed = new TestFighter(WeaponType.Sword_0);
        var f = armed.Frame;
        var blade = f.Get<Weapon>(f.Resolve(armed.State.weapons)[0]).GetPart(f, 0).Entity;
        // Reads the collider anew on each call, because the layer changes during the test.
        int Layer() => f.Get<PhysicsCollider>(blade).layer;
        var held = Layer();

        armed.State.Freeze(f, 0.5m);
        // No step has run yet, so Freeze itself must move the weapon to the map-only layer.
        Assert.Equal(GameUtilsSystem.GetMapOnlyLayer(f), Layer());
        armed.Match.Run(1);

        Assert.False(armed.State.IsFrozen);
        // Proves that the starting layer was the team's weapon layer; otherwise the last check
        // could pass on a wrong one.
        Assert.Equal(GameUtilsSystem.GetWeaponLayer(f, armed.State.GetTeamIndex(f)), held);
        Assert.Equal(held, Layer());
    }

    [Fact]
    public void A_frozen_fighter_ignores_its_sticks_until_it_thaws()
    {
        fighter.State.Freeze(Frame, 5);
        var block = fighter.State.glacierRef;
        // A second freeze keeps the same block but sets the time anew: the ice is gone after 2.4
        // seconds in all, although the first call asked for 5.
        fighter.State.Freeze(Frame, 1);
        fighter.Input.moveInput = FixedVector2.Right;

        fighter.Match.Run(0.9m);
        Assert.Equal(block, fighter.State.glacierRef);
        // The input itself is blanked, although the stick is held right.
        Assert.Equal(0u, fighter.State.GetActor(Frame).currentInput.Bits);
        Assert.InRange(fighter.Hips.x, -5.3m, -4.7m);

        fighter.Match.Run(1.5m);
        Assert.False(Frame.Exists(block));
        Assert.True(fighter.Hips.x > -3);
    }

    [Fact]
    public void Only_walking_counts_as_distance()
    {
        var match = TestMatch.Full().Run(1);
        // A ref local, so the later reads see the live component and not a copy.
        ref var state = ref match.Frame.Get<Stickman>(match.Fighter(0));
        Assert.InRange(state.distanceTraveled, 0, 0.5m);

        state.distanceTraveled = 20;
        // If the ten-unit jump were counted, the distance would be near 30.
        Stickman.Teleport(match.Frame, match.Fighter(0), match.Position(0) + new FixedVector2(-10, 0));
        match.Step();
        Assert.InRange(state.distanceTraveled, 19.9m, 20.1m);
    }

    [Fact]
    public void Neither_dying_nor_being_dead_fires_a_weapon()
    {
        var gunner = new TestFighter(WeaponType.Gun_0);
        gunner.Input.armInput = FixedVector2.Right;
        // The fighter dies with the stick held out and lets go only when dead. Either moment could
        // pass for a release and fire.
        gunner.Match.Step(10).Kill(0);
        gunner.Match.Step(10);
        gunner.Input.armInput = default;
        gunner.Match.Step(10);

        Assert.Equal(0, gunner.Frame.Count<Projectile>());
    }

    [Fact]
    public void A_pickup_that_touches_many_limbs_gives_one_weapon()
    {
        // The box is larger than the fighter and centred on its hips, so many limbs touch it in
        // the same tick.
        var pickup = fighter.AddBox(fighter.Hips, new(3, 3), isTrigger: true);
        Frame.Set(pickup, new PickableWeapon { weaponType = WeaponType.Pan_0 });

        fighter.Match.Step(2);

        Assert.Equal(1, Frame.Resolve(fighter.State.weapons).Count);
        Assert.False(Frame.Exists(pickup));
    }
}
