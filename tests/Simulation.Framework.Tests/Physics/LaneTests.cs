using static FloppyFray.Simulation.Framework.Tests.GoldenSceneTests;

namespace FloppyFray.Simulation.Framework.Tests;

/// <summary>
/// Solving contacts and joints four at a time in vector lanes must come to exactly what solving them one by one in the
/// same order does, or peers whose processors differ would drift apart.
/// </summary>
public sealed class LaneTests
{
    [Fact]
    public void Vector_lanes_and_one_by_one_agree_to_the_bit()
    {
        var (lanes, oneByOne) = (Scene(vectors: true), Scene(vectors: false));
        for (var tick = 0; tick < 480; tick++)
        {
            lanes.Step();
            oneByOne.Step();
            if (tick % 20 == 0)
                Assert.True(lanes.Checksum() == oneByOne.Checksum(), $"The two part at tick {tick}.");
        }

        Assert.Equal(oneByOne.Checksum(), lanes.Checksum());
    }

    /// <summary>
    /// Every kind of contact: lone points and pairs, on still ground, on a moving platform and between two moving
    /// bodies; jointed chains, and limbs held by hinges and springs; a heavy crate falling on light ones, whose impulses are too wide for the lanes; and a block so heavy that its
    /// mass against the ground is.
    /// </summary>
    private static Frame Scene(bool vectors)
    {
        var layers = new PhysicsLayers(new PhysicsLayer { name = "Default", meets = ["Default"] });
        var frame = new Frame(new SimulationContext(new FrameSchema(), new PhysicsSystem(vectors)).Add(layers));
        frame.Start();
        Add(frame, Shape2D.Box(new(30, 1)), new(0, -1), PhysicsBody.Kinematic());
        Add(frame, Shape2D.Box(new(3, 0.25m)), new(8, 2), PhysicsBody.Kinematic() with { velocity = new(-1, 0) });
        for (var level = 0; level < 5; level++)
        {
            Add(frame, Shape2D.Box(new(0.5m, 0.5m)), new(-6 + level * 0.05m, 0.5m + level), PhysicsBody.Dynamic(1));
            Add(frame, Shape2D.Circle(0.3m), new(-2 + level * 0.4m, 1 + level * 0.7m), PhysicsBody.Dynamic(0.5m));
            Add(frame, Shape2D.Box(new(0.2m, 0.4m)), new(8 + level * 0.45m - 1, 3 + level), PhysicsBody.Dynamic(0.8m));
        }

        for (var i = 0; i < 3; i++)
            Add(frame, Shape2D.Box(new(0.3m, 0.3m)), new(3 + i * 0.7m, 0.3m), PhysicsBody.Dynamic(0.4m));
        Add(frame, Shape2D.Box(new(0.6m, 0.6m)), new(3.7m, 5), PhysicsBody.Dynamic(60) with { velocity = new(0, -20) });
        Add(frame, Shape2D.Box(new(1, 0.5m)), new(12, 0.5m), PhysicsBody.Dynamic(2000));

        var parent = EntityHandle.None;
        for (var link = 0; link < 8; link++)
        {
            var position = new FixedVector2(-12 + link * 0.5m, 3);
            var entity = Add(frame, Shape2D.Box(new(0.25m, 0.08m), new(0.25m, 0)), position, PhysicsBody.Dynamic(1));
            frame.Set(entity, new PhysicsJoints(Joint.Hinge(parent, default, parent.IsNone ? position : new(0.5m, 0))));
            parent = entity;
        }

        // Limbs held by a hinge and a spring each, as a fighter's are, one hinge with limits and one spring with a
        // rest length among them.
        var limb = EntityHandle.None;
        for (var link = 0; link < 6; link++)
        {
            var entity = Add(frame, Shape2D.Box(new(0.3m, 0.1m)), new(-4 + link * 0.6m, 6), PhysicsBody.Dynamic(1));
            if (!limb.IsNone)
            {
                var hinge = Joint.Hinge(limb, new(-0.3m, 0), new(0.3m, 0));
                var spring = Joint.Spring(limb, new(0.2m, 0), new(0.8m, 0), 400, 10, link == 3 ? 0.1m : 0);
                frame.Set(entity, new PhysicsJoints(link == 2 ? hinge.WithLimits(-1, 1) : hinge, spring));
            }

            limb = entity;
        }

        return frame;
    }
}
