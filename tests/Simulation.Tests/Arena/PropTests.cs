/*
 * Checks props that carry, lift, push, bear or wrap bodies. A test builds a Yard around one prop,
 * sets a fighter or a box on it, and compares positions or velocities after some simulated time.
 * Fighters on the plain floor stand at about 1.1, so a greater height shows that a prop holds or
 * lifts them. The Yard has already stepped once when a test gets it, which matters where ticks are
 * counted.
 */
namespace FloppyFray.Simulation.Tests;

/// <summary>The props that move things about.</summary>
public sealed class PropTests
{
    [Fact]
    public void A_moving_platform_carries_a_fighter_out_to_its_waypoint_and_back()
    {
        var yard = new Yard("{extends: MovingPlatform, at: [2, 3]}").Put(0, 2, 4.3m);
        var platform = yard.The<Platform_Moving>();

        var seen = yard.Watch(5.5m, () => (Platform: yard.Position(platform), Rider: yard.Match.Position(0)));

        Assert.Equal(6, seen.Max(now => now.Platform.x));
        Assert.Equal(2, seen.Min(now => now.Platform.x));
        // The distance is checked on each tick, so a rider who slips off and is picked up again on
        // the way back would fail.
        Assert.All(seen, now => Assert.InRange((now.Rider - now.Platform).Magnitude, 0.9m, 1.7m));
    }

    [Fact]
    public void A_rotating_platform_turns_in_degrees_a_second()
    {
        var yard = new Yard("{extends: RotatingPlatform, at: [0, 5], Platform_Rotating: {rotateSpeed: 90}}");

        // With the step made by the Yard this comes to 60 ticks, one second. Ninety degrees are
        // then about 1.571 in the radians of Transform2D.
        yard.Match.Step(59);

        Assert.InRange(yard.F.Get<Transform2D>(yard.The<Platform_Rotating>()).rotation, 1.56m, 1.58m);
    }

    [Theory]
    [InlineData(4.4, true)]
    [InlineData(8.5, false)]
    public void A_cracked_platform_bears_a_step_but_not_a_leap(decimal dropHeight, bool holds)
    {
        var yard = new Yard("{extends: CrackedPlatform, at: [0, 3]}").Put(0, 0, dropHeight);

        yard.Match.Run(3);

        // A fighter who broke through would be down on the floor, well below the platform's height
        // of 3.
        Assert.Equal(holds, yard.Match.Position(0).y > 3);
    }

    [Theory]
    [InlineData("JumpPad", 5)]
    [InlineData("Fan", 2.5)]
    public void Walking_onto_it_lifts_a_fighter_unhurt(string prop, decimal height)
    {
        var yard = new Yard($"{{extends: {prop}}}").Put(0, -2);
        yard.Match.Input(0).moveInput = FixedVector2.Right;

        // The upper bound matters too: it catches a prop that flings the fighter far too high.
        Assert.InRange(yard.Watch(4, () => yard.Match.Position(0).y).Max(), height, 14);
        Assert.Empty(yard.Match.Events<EventOnStickmanDamage>());
    }

    [Theory]
    [InlineData("JumpPad: {force: 10}", 1)]
    [InlineData("Conveyor: {velocity: 10}", 1)]
    [InlineData("ForceArea: {force: 10}", 4)]
    public void Only_a_draught_tells_light_from_heavy(string prop, int speedRatio)
    {
        // The string stops inside the braces of PhysicsBody, and each use below adds the mass and
        // closes both the body and the entity. TestBox and DragBody serve to tell the two balls
        // apart. Without gravity, only the prop sets them moving.
        const string Ball = "PhysicsCollider: {circle: 0.2}, PhysicsBody: {gravityScale: 0, mass";
        var yard = new Yard(
            $"{{at: [0, 9], angle: 45, PhysicsCollider: {{circle: 6, isTrigger: true}}, {prop}}}, "
            + $"{{at: [-1, 9], TestBox: {{}}, {Ball}: 1}}}}, {{at: [1, 9], DragBody: {{}}, {Ball}: 4}}}}");

        yard.Match.Step(10);

        var light = yard.F.Get<PhysicsBody>(yard.The<TestBox>()).velocity;
        var heavy = yard.F.Get<PhysicsBody>(yard.The<DragBody>()).velocity;
        // The masses are 1 and 4, so an equal force leaves the light ball 4 times as fast, while a
        // prop that sets speed regardless of mass gives a ratio of 1.
        Assert.InRange(light.y / heavy.y, speedRatio - 0.01m, speedRatio + 0.01m);
        // Turned by 45 degrees, a push along the prop's own up goes left and up, so x / y is -1.
        // The conveyor pushes along its own right, which gives 1.
        Assert.InRange(light.x / light.y * (prop.StartsWith("Conveyor") ? 1 : -1), 0.99m, 1.01m);
    }

    [Theory]
    [InlineData("ConveyorRight", 1)]
    [InlineData("ConveyorLeft", -1)]
    public void A_belt_carries_off_a_box_and_a_fighter_who_stands_still(string belt, int side)
    {
        // The fighter starts on the side the belt comes from and has no input, so passing 2.5 on
        // the other side takes the belt's motion.
        var yard = new Yard($"{{extends: {belt}, at: [0, 3]}}").Put(0, -side, 4.3m);
        var box = yard.Spawn("MetalBox", side, 3.75m);

        yard.Match.Run(3);

        Assert.True(yard.Position(box).x * side > 2.5m);
        Assert.True(yard.Match.Position(0).x * side > 2.5m);
    }

    [Theory]
    [InlineData("PlankBridge", 0)]
    [InlineData("Seesaw", 2.5)]
    public void It_gives_a_little_under_a_fighter_but_holds(string prop, decimal offset)
    {
        var yard = new Yard($"{{extends: {prop}, at: [10, 5]}}").Put(0, 10 + offset, 6.3m);

        yard.Match.Run(3);

        Assert.InRange(yard.Match.Position(0).y, 5.2m, 6.1m);
    }

    [Fact]
    public void A_raft_keeps_a_fighter_dry_where_a_box_sinks()
    {
        // The water is 4 high around y = 2, so its surface is at 4 and its bottom on the floor.
        // The buoy should end near 4 and the sunken box near 0.5.
        var yard = new Yard("{extends: Water, at: [0, 2], PhysicsCollider: {box: [20, 4]}}");
        yard.Spawn("Raft", 0, 4.1m);
        var (buoy, box) = (yard.Spawn("Buoy", 5, 1), yard.Spawn("MetalBox", -5, 4));

        yard.Put(0, 0, 5.5m).Match.Run(8);

        Assert.True(yard.Match.IsAlive(0));
        Assert.InRange(yard.Position(buoy).y, 3.8m, 4.3m);
        Assert.InRange(yard.Position(box).y, 0.4m, 0.6m);
    }

    [Theory]
    [InlineData("true", 1)]
    [InlineData("false", 0)]
    public void A_chute_throws_a_box_after_each_delay(string startReady, int atOnce)
    {
        var yard = new Yard($"{{extends: Chute, at: [3, 20], angle: 0, EntitySpawner: {{startReady: {startReady}}}}}");
        // Only the Yard's own first step has run here, so a box can be present only if the chute
        // started ready.
        Assert.Equal(atOnce, yard.F.Count<Breakable>());

        yard.Match.Run(6.2m);

        // Boxes fall once thrown, so the highest is the latest. Being within 1 of the chute, it
        // must have left only a moment ago.
        var newest = yard.F.Filter<Breakable>().ToList().MaxBy(box => yard.Position(box).y);
        Assert.InRange(yard.Position(newest).y, 19, 20);
        Assert.InRange(yard.F.Get<PhysicsBody>(newest).velocity.x, 0.9m, 1);
    }

    [Fact]
    public void A_body_wraps_one_axis_a_tick_while_the_terrain_outside_stays_put()
    {
        var yard = new Yard("{SpaceWrapper: {areaCenter: [0, 9], areaSize: [27, 10]}}");
        var ball = yard.Spawn("BeachBall", 28, 20);
        yard.F.Get<PhysicsBody>(ball).gravityScale = 0;

        // The area reaches 27 and 10 either way from its centre, so its edges are x = ±27 and y =
        // -1 and 19. The ball at (28, 20) goes to the opposite edge in x on the first tick and in
        // y on the second.
        Assert.Equal([new(-27, 20), new(-27, -1)], yard.Watch(0.04m, () => yard.Position(ball)));
        // Fighter 1 still stands at about 1.1, so the floor beneath, whose centre at -2 is outside
        // the area, has not been wrapped.
        Assert.InRange(yard.Match.Run(1).Position(1).y, 0.8m, 1.2m);
    }
}
