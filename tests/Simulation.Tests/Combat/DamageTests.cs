/*
 * Checks how attribute modifiers, effects and damage combine on fighters. Most tests act on a duel
 * between an attacker and a victim, then read attributes, harm or raised events, some of them
 * after letting time pass so that effects can run out. Several send effects or damage to a limb
 * and expect them to reach the fighter it belongs to.
 */
namespace FloppyFray.Simulation.Tests;

public sealed class DamageTests
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so no case sees the harm or effects of
    /// another.
    /// </summary>
    private readonly Sparring duel = new(WeaponType.Sword_0, distance: 8);

    private Frame F => duel.F;

    /// <summary>
    /// Strength starts at 1; atOnce is read before a step and later after two seconds. Adding 0.5
    /// for 1 second gives 1.5 and then 1 again, whereas a Temporary one with duration 0 stays.
    /// Continuous changes nothing at first and has added its 0.5 by the end.
    /// </summary>
    [Theory]
    [InlineData(ModifierAppliance.OneTime, 0.5, 0, 1.5, 1.5)]
    [InlineData(ModifierAppliance.Temporary, 0.5, 1, 1.5, 1)]
    [InlineData(ModifierAppliance.Temporary, 0.5, 0, 1.5, 1.5)]
    [InlineData(ModifierAppliance.TemporaryGreatestOnly, 0.5, 1, 1.5, 1)]
    [InlineData(ModifierAppliance.TemporaryGreatestOnly, -0.5, 1, 1, 1)]
    [InlineData(ModifierAppliance.Continuous, 0.5, 0.9, 1, 1.5)]
    public void A_modifier_acts_and_ends_as_its_kind_says(
        ModifierAppliance appliance, decimal amount, decimal duration, decimal atOnce, decimal later)
    {
        AttributeSystem.ModifyAttribute(
            F, duel.Victim, AttributeType.Strength, appliance, ModifierOperation.Add, amount, duration);
        Assert.Equal(atOnce, Value(AttributeType.Strength));

        duel.Match.Run(2);
        Assert.Equal(later, Value(AttributeType.Strength));
    }

    [Fact]
    public void Of_two_frosts_only_the_stronger_slows_and_the_longer_lasts()
    {
        // The strong frost is the shorter, so at two seconds it has gone and the weaker one,
        // hidden until then, sets the slowness.
        foreach (var (slowness, seconds) in new[] { (0.6m, 1), (0.3m, 3) })
        {
            var frost = new EffectData { type = EffectType.FrostySlow, ttl = seconds };
            frost.data.frostySlow.slowness = slowness;
            Effects.Add(F, duel.Match.Limb(1), frost);
        }

        Assert.Equal(0.6m, Value(AttributeType.Slowness));
        duel.Match.Run(2);
        Assert.Equal((0.3m, true), (Value(AttributeType.Slowness), duel.VictimHas(EffectType.FrostySlow)));
    }

    [Fact]
    public void Each_rage_adds_its_strength_once_and_it_counts_for_a_blow_of_the_blade()
    {
        var rage = new EffectData { type = EffectType.Rage, ttl = 5 };
        rage.data.rage.strengthModifier = 0.25m;
        Effects.Add(F, duel.Attacker, rage);
        Effects.Add(F, duel.Attacker, rage);

        // The source is a part of the sword and the target a limb, so both sides have to be traced
        // to their fighters. Two rages make strength 1 + 2 × 0.25 = 1.5, and 100 damage becomes
        // 150.
        var blow = new DamageArgs { source = duel.Weapon.GetPart(F, 0).Entity, damage = 100 };
        Assert.True(Attributes.TryDamage(F, duel.Match.Limb(1), ref blow));
        Assert.Equal((150, duel.Match.Limb(1)), (duel.Harm.AsInt, blow.proxySource));
    }

    [Fact]
    public void Burns_merge_invincibility_blocks_them_and_each_effect_reports_its_own_end()
    {
        Effects.Add(F, duel.Victim, EffectType.Invincible, 1);
        Effects.Add(F, duel.Victim, EffectType.Burn, 3);
        Effects.Add(F, duel.Victim, EffectType.Burn, 2);
        duel.Match.Run(4);

        // The burns start together and merge into one that lasts 3 seconds. Invincibility blocks
        // the first of these, so the harm of about 70 comes from the other two.
        Assert.InRange(duel.Harm.AsDecimal, 69, 71);
        // Three effects were added but only two starts are reported, because the second burn
        // joined the first.
        Assert.Equal(2, duel.Count<EventOnEffectStart>());
        Assert.Equal(
            [EffectType.Invincible, EffectType.Burn], duel.Match.Events<EventOnEffectStop>().Select(e => e.data.type));
    }

    [Fact]
    public void What_cannot_be_hurt_is_skipped_and_a_proxy_to_nowhere_is_logged()
    {
        using var log = SimulationLog.Capture();
        var (rock, orphan) = (F.Create(), F.Create());
        // The proxy points at an entity without attributes, so following it leads to nothing that
        // can be healed.
        F.Add(orphan, new AttributesProxy { target = rock });

        Assert.False(Attributes.TryDamage(F, rock, DamageType.Instant, default, 1) || Attributes.TryHeal(F, orphan, 1));
        Assert.False(Effects.Add(F, rock, EffectType.Burn, 1) || Effects.Add(F, duel.Victim, EffectType.Poision, 1));
        // Four calls were refused above, yet only two errors may be logged.
        Assert.Equal(2, log.Errors.Count());
    }

    [Theory]
    [InlineData(0, -2, 16)]
    [InlineData(2, 0, 0)]
    public void An_impact_counts_momentum_along_the_normal(int speedX, int speedY, int expected)
    {
        var ball = F.Create();
        F.Add(ball, PhysicsBody.Dynamic(2));
        var contact = new CollisionInfo { entity = ball, normal = FixedVector2.Up, velocity = new(speedX, speedY) };
        // Speed 2 straight into the surface with mass 2 counts 16. The same speed along it counts
        // 0, because it has no part along the normal.
        Assert.Equal(expected, UtilsSystem.CollisionDamage(F, contact));
    }

    /// <summary>
    /// Rounding to two places hides the small fixed-point errors of values built up over many
    /// ticks.
    /// </summary>
    private decimal Value(AttributeType type) =>
        Math.Round(AttributeSystem.GetValue(F, duel.Victim, type).AsDecimal, 2);
}
