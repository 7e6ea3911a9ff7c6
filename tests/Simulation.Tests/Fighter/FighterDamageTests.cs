/*
 * Checks how damage is booked, who is credited with a kill, and what death and revival change.
 * Seat 0 holds a sword but never swings it: Strike deals exact damage through the blade's entity,
 * so the numbers do not depend on physics. Each test compares health, statistics and events before
 * and after.
 */
namespace FloppyFray.Simulation.Tests;

public sealed class FighterDamageTests
{
    private readonly TestFighter attacker = new(WeaponType.Sword_0);

    private TestMatch Match => attacker.Match;
    private Frame Frame => attacker.Frame;
    /// <summary>
    /// Looks the component up on each use, so it reflects the latest state.
    /// </summary>
    private ref Stickman Victim => ref Frame.Get<Stickman>(Match.Fighter(1));

    /// <summary>
    /// Ten damage costs 10 on the spine but 15 on the head, where it also counts as a headshot.
    /// </summary>
    [Theory]
    [InlineData(LimbType.Spine0, 10, 0)]
    [InlineData(LimbType.Head, 15, 1)]
    public void A_blade_on_a_limb_is_booked_for_both_fighters(LimbType limb, int lost, int headshots)
    {
        var before = Match.Health(1);

        Strike(limb, 10);

        Assert.Equal(lost, before - Match.Health(1));
        Assert.Equal(lost, attacker.State.stat_DamageDealt);
        Assert.Equal(lost, Victim.stat_DamageTaken);
        Assert.Equal(headshots, Match.Events<EventOnHeadshot>().Count);
    }

    [Fact]
    public void A_fighter_dies_once_and_comes_back_whole()
    {
        var full = Match.Health(1);
        Strike(LimbType.Head, full);
        // Hits a body already dead, which must not add a second death or kill.
        Strike(LimbType.Head, full);

        Assert.Single(Match.Events<EventOnStickmanDeath>());
        Assert.Single(Match.Events<EventMissionEvent_OnKill>());
        Assert.Equal(GameUtilsSystem.GetMapOnlyLayer(Frame), Victim.GetLimb(Frame, LimbType.LLeg1).Collider.layer);

        Stickman.Revive(Frame, Match.Fighter(1));
        Assert.Equal(full, Match.Health(1));
        Assert.Equal(5, FixedMath.Abs(Match.Position(1).x));
        Assert.Equal(Victim.GetTeamLayer(Frame), Victim.GetLimb(Frame, LimbType.LLeg1).Collider.layer);
    }

    /// <summary>
    /// Credit still holds 4 seconds after the blow and has lapsed after 6.
    /// </summary>
    [Theory]
    [InlineData(4, 1)]
    [InlineData(6, 0)]
    public void Water_kills_and_a_recent_attacker_gets_the_credit(int secondsSinceHit, int kills)
    {
        var full = Match.Health(1);
        Strike(LimbType.Spine1, 10);
        Match.Run(secondsSinceHit);

        Frame.Add<Water>(attacker.AddBox(Match.Position(1), new(3, 3), isTrigger: true));
        Match.Step();

        Assert.False(Match.IsAlive(1));
        // The blade took 10 and the water the rest, so the total is exactly full health.
        Assert.Equal(full, Victim.stat_DamageTaken);
        Assert.Equal(kills, Match.Events<EventMissionEvent_OnKill>().Count);
    }

    private void Strike(LimbType limb, FixedPoint damage)
    {
        var blade = Frame.Get<Weapon>(Frame.Resolve(attacker.State.weapons)[0]).GetPart(Frame, 0).Entity;
        Attributes.TryDamage(Frame, Match.Limb(1, limb), DamageType.Collision, blade, damage);
    }
}
