/*
 * Checks damage dealt by props and the breaking of boxes, ice and debris. A test lays props in a
 * Yard as YAML, places fighters with Put, runs the match for some simulated seconds, then reads
 * hits, health, positions or entity counts. Hits pile up over the whole match, so later checks in
 * a test count the earlier hits too.
 */
namespace FloppyFray.Simulation.Tests;

/// <summary>The props that hurt, and those that break.</summary>
public sealed class HazardTests
{
    [Fact]
    public void A_trap_stabs_a_fighter_as_it_comes_out_and_spares_them_while_it_is_in()
    {
        var yard = new Yard("{extends: SpikeTrap}").Put(0, 0);
        var trap = yard.The<Spikes>();

        yard.Match.Run(2.4m);
        Assert.Empty(yard.Hits(0, DamageType.Instant));

        // This makes 3.8 seconds in all: the spikes have come up to 0.65 and have struck just
        // once.
        yard.Match.Run(1.4m);
        Assert.InRange(yard.Position(trap).y, 0.64m, 0.66m);
        Assert.Equal(60, Assert.Single(yard.Hits(0, DamageType.Instant)).damage.damage);

        yard.Match.Run(2.8m);
        Assert.InRange(yard.Position(trap).y, -0.01m, 0.01m);

        // The count is taken with the spikes back in, so the hit that follows can only belong to
        // the next time they come out.
        var before = yard.Hits(0, DamageType.Instant).Count;
        yard.Match.Run(1);
        Assert.Equal(before + 1, yard.Hits(0, DamageType.Instant).Count);
    }

    [Theory]
    [InlineData("{extends: SpikeStrip}")]
    [InlineData("{extends: Saw, at: [0, 1]}")]
    public void Blades_cut_whoever_walks_through_at_most_twice_a_second(string blades)
    {
        var yard = new Yard(blades).Put(0, -3);
        yard.Match.Input(0).moveInput = FixedVector2.Right;

        yard.Match.Run(3);

        var ticks = yard.Hits(0, DamageType.Instant).Select(hit => hit.Tick).ToList();
        Assert.NotEmpty(ticks);
        // Pairing each tick with the next one gives the gaps between hits, and 30 ticks are half a
        // second at 60 a second. A lone hit yields no pairs and passes.
        Assert.All(ticks.Zip(ticks.Skip(1)), pair => Assert.True(pair.Second - pair.First >= 30));
    }

    [Theory]
    [InlineData("Brazier")]
    [InlineData("Fire")]
    [InlineData("Lava")]
    public void Fire_burns_on_for_a_while_after_leaving_it(string fire)
    {
        var yard = new Yard($"{{extends: {fire}}}").Put(0, 0);
        yard.Match.Run(0.5m);

        // Health is read straight after the teleport, before another step, so the loss measured
        // from here comes after leaving the fire.
        var onLeaving = yard.Put(0, 10).Match.Health(0);
        var later = yard.Match.Run(4).Health(0);

        Assert.InRange(onLeaving - later, 50, 130);
        // Two more seconds cost nothing, which shows that the burn has ended and does not merely
        // slow down.
        Assert.Equal(later, yard.Match.Run(2).Health(0));
    }

    [Theory]
    [InlineData("Cannon", 0)]
    [InlineData("Cannon", 1)]
    [InlineData("FireCannon", 1)]
    public void A_cannon_fires_at_once_and_after_each_reload_at_any_team(string cannon, int seat)
    {
        var yard = new Yard($"{{extends: {cannon}, at: [0, 1.4]}}").Put(seat, 3);

        yard.Match.Run(3);
        Assert.Single(yard.Hits(seat, DamageType.Projectile));

        // The fighter is put back at x = 3 in case the first shot moved them. The expected 2 is
        // the total over both runs, one hit for each.
        yard.Put(seat, 3).Match.Run(3);
        Assert.Equal(2, yard.Hits(seat, DamageType.Projectile).Count);
    }

    [Theory]
    [InlineData("WoodenBox", 6)]
    [InlineData("MetalBox", 5)]
    public void A_box_bursts_once_into_debris_that_flies_on_and_then_fades(string kind, int pieces)
    {
        var yard = new Yard();
        var box = yard.Spawn(kind, 0, 10);
        yard.F.Get<PhysicsBody>(box).velocity = new(4, 0);

        // Both lethal blows land before the next step, so a box that burst once per blow would
        // leave twice the pieces.
        Attributes.TryDamage(yard.F, box, DamageType.Instant, default, 1000);
        Attributes.TryDamage(yard.F, box, DamageType.Instant, default, 1000);
        yard.Match.Run(1);

        Assert.Equal((0, pieces), (yard.F.Count<Breakable>(), yard.F.Count<Gib>()));
        // The box moved at 4 a second from x = 0, so after one second its pieces must have kept
        // that speed to be at 4 or beyond.
        Assert.All(yard.F.Filter<Gib>().ToList(), gib => Assert.InRange(yard.Position(gib).x, 4, 6));
        Assert.Equal(0, yard.Match.Run(3.1m).Frame.Count<Gib>());
    }

    [Theory]
    [InlineData("WoodenBox", 3, true)]
    [InlineData("WoodenBox", 40, false)]
    [InlineData("MetalBox", 40, true)]
    public void Wood_shatters_on_a_hard_landing_where_metal_only_dents(string kind, int speed, bool survives)
    {
        var yard = new Yard();
        // The box starts just above its resting height, so it lands at nearly the speed given
        // below.
        var box = yard.Spawn(kind, 0, 0.55m);
        yard.F.Get<PhysicsBody>(box).velocity = new(0, -speed);

        Assert.Equal(survives, yard.Match.Run(1).Frame.Exists(box));
    }

    [Fact]
    public void The_ice_around_one_who_died_frozen_is_in_nobodys_way()
    {
        var yard = new Yard().Put(0, -3).Put(1, 0);
        // The freeze has to come before the death, for the ice must already be there when its
        // fighter dies.
        yard.F.Get<Stickman>(yard.Match.Fighter(1)).Freeze(yard.F, 1);
        var ice = yard.The<IceGlacier>();
        yard.Match.Kill(1);
        yard.Match.Input(0).moveInput = FixedVector2.Right;

        yard.Match.Run(3);

        // Walking from -3 to beyond 3 leads right through the ice at 0, which must neither stop
        // the walker nor be pushed along.
        Assert.True(yard.Match.Position(0).x > 3);
        Assert.InRange(yard.Position(ice).x, -0.2m, 0.2m);
    }

    [Fact]
    public void Shots_break_a_box()
    {
        var yard = new Yard("{extends: WoodenBox, at: [3, 0.5]}, {extends: Cannon, at: [0, 0.65]}");

        Assert.Equal(0, yard.Match.Run(1).Frame.Count<Breakable>());
    }

    [Fact]
    public void Placed_debris_fades_only_if_told_to()
    {
        // Both lifetimes are 1 second, so at 1.1 seconds only the piece with initOnAdded has gone.
        var yard = new Yard("{Gib: {lifetime: 1, initOnAdded: true}}, {Gib: {lifetime: 1}}");

        Assert.Equal(2, yard.Match.Run(0.9m).Frame.Count<Gib>());
        Assert.Equal(1, yard.Match.Run(0.2m).Frame.Count<Gib>());
    }
}
