/*
 * Checks when arena events start, what they change while they run, and what they leave behind.
 * Events come either from the arena's own list, given to the Yard, or from Start, which creates
 * one at once. Watch then samples a value on each tick, so a test can look at the whole course of
 * an event as well as its end.
 */
namespace FloppyFray.Simulation.Tests;

public sealed class MapEventTests
{
    [Fact]
    public void Events_start_after_five_seconds_and_every_twenty_in_the_arenas_own_version_if_enabled()
    {
        var yard = new Yard(events: "{mapEventType: MeteorRain, chance: 100, enabled: false}, "
            + "{mapEventType: GravityChange, customMapEventAsset: "
            + "!MapEventAsset_GravityChange {extends: GravityChangeEvent, duration: 1, gravityOverride: [0, -3, 0]}}");

        var gravity = yard.Watch(50, () => yard.F.Physics.Gravity.y);

        // Sampling half a second into each second keeps clear of the ticks where gravity switches.
        // Second 5, for example, is read at index 330.
        Assert.Equal([5, 25, 45], Enumerable.Range(0, 50).Where(second => gravity[second * 60 + 30] == -3));
        // Distinct keeps the order of first appearance: normal gravity, then the arena's own -3.
        // The stock event would show -2.5, as the next test does.
        Assert.Equal([-10, -3], gravity.Distinct());
    }

    [Fact]
    public void The_arenas_own_gravity_returns_only_with_the_end_of_the_last_overlapping_change()
    {
        var yard = new Yard("{MapGravitySetter: {mapGravity: [0, -7, 0]}}");
        yard.Start("GravityChangeEvent");
        yard.Match.Run(4);
        yard.Start("GravityChangeEvent");

        // The second change starts 4 seconds after the first, and it is on at 10 seconds but over
        // at 13. Two events of one length therefore last 6 to 9 seconds, so by now the first has
        // ended without restoring gravity.
        Assert.Equal(-2.5m, yard.Match.Run(6).Frame.Physics.Gravity.y);
        Assert.Equal(-7, yard.Match.Run(3).Frame.Physics.Gravity.y);
    }

    [Fact]
    public void A_flood_drowns_the_low_ground_and_leaves_the_water_exactly_where_it_was()
    {
        var yard = new Yard("{extends: Water, at: [0, -3]}").Put(0, 0);
        var water = yard.The<Water>();
        yard.Start("FloodEvent");

        // The water rises from -3 to a peak of -1.5, so -2.25 is halfway up, where the fighter
        // still lives.
        Assert.InRange(yard.Watch(3, () => yard.Position(water).y).Last(), -2.26m, -2.24m);
        Assert.True(yard.Match.IsAlive(0));

        Assert.Equal(-1.5m, yard.Watch(10.1m, () => yard.Position(water).y).Max());
        Assert.False(yard.Match.IsAlive(0));
        // The level is compared exactly, so any error left over from rising and sinking would fail
        // here.
        Assert.Equal((-3, 0), (yard.Position(water).y.AsDecimal, yard.F.Count<MapEvent>()));
    }

    [Fact]
    public void Meteors_hit_both_teams_and_none_falls_as_the_rain_ends()
    {
        var yard = new Yard().Put(0, -0.3m).Put(1, 0.3m);
        var rain = yard.F.Assets.Get<MapEventAsset_MeteorRain>("MeteorRainEvent");
        (rain.positionRange, rain.angleRandomness, rain.meteorRate, rain.duration) = (1, 0, 0.01m, 0.5m);
        // The settings above go in first, so that the event is created from the changed asset.
        var running = rain.CreateEvent(yard.F);

        var seen = yard.Watch(0.6m, () => (IsOn: yard.F.Exists(running), Meteors: yard.F.Count<Projectile>()));
        yard.Match.Run(3);

        Assert.Equal(1, seen[0].Meteors);
        // One meteor is expected for each tick that the event was on. The watch outlasts the event
        // by 0.1 seconds, so a meteor launched after its end would break the equality.
        Assert.Equal(seen.Count(now => now.IsOn), seen[^1].Meteors);
        Assert.NotEmpty(yard.Hits(0, DamageType.Projectile));
        Assert.NotEmpty(yard.Hits(1, DamageType.Projectile));
    }

    [Fact]
    public void Tornadoes_cross_one_at_a_time_lifting_fighters_and_the_event_ends_with_the_last()
    {
        var yard = new Yard().Put(0, 0);
        yard.F.Assets.Get<MapEventAsset_Tornado>("TornadoEvent").duration = 10;
        var running = yard.Start("TornadoEvent");
        var first = yard.The<Tornado>();
        var start = yard.Position(first).x;

        var highest = yard.Watch(8.8m, () => yard.Match.Position(0).y).Max();
        // Dividing by the start makes the check work from either side: a tornado that began at -20
        // would now be between 19 and 20.
        Assert.InRange(yard.Position(first).x / start, -1, -0.95m);
        Assert.InRange(highest, 3, 12);

        yard.Match.Run(8);
        // At 16.8 seconds a different tornado is crossing, well past the set duration of 10, and
        // The fails if there are two.
        Assert.NotEqual(first, yard.The<Tornado>());
        yard.Match.Run(1.2m);
        Assert.Equal((false, 0), (yard.F.Exists(running), yard.F.Count<Tornado>()));
    }

    [Fact]
    public void A_second_tornado_elsewhere_does_not_strengthen_the_first()
    {
        static FixedVector2 Pull(int events)
        {
            var yard = new Yard();
            for (var i = 0; i < events; i++)
                yard.Start("TornadoEvent");
            // The first tornado goes to x = 0, just left of the box, and a second one to x = 10.
            // Position returns a reference, so the assignment moves the entity itself.
            foreach (var (i, tornado) in yard.F.Filter<Tornado>().ToList().Index())
                yard.Position(tornado) = new(i * 10, 10);

            var box = yard.Spawn("WoodenBox", 1, 13);
            return yard.Match.Step(5).Frame.Get<PhysicsBody>(box).velocity;
        }

        // This shows that there is a pull at all, so the equality below cannot hold merely because
        // both velocities are zero.
        Assert.True(Pull(1).x < 0);
        Assert.Equal(Pull(1), Pull(2));
    }
}
