/*
 * Checks hinges and springs by what bodies do over many ticks: periods against theory, chains that
 * must stay together, limits, which jointed bodies collide, and joints whose other end is
 * destroyed. A test places bodies in its own PhysicsRig, gives them PhysicsJoints, runs the rig
 * and reads back transforms, bodies or reports. Period measures a swing from a velocity's upward
 * crossings of 0. The last test instead compares checksums with a physics system made anew for
 * each tick.
 */
using static FloppyFray.Simulation.Framework.Tests.PhysicsRig;

namespace FloppyFray.Simulation.Framework.Tests;

public sealed class JointTests
{
    private readonly PhysicsRig rig = new();

    [Fact]
    public void A_pendulum_keeps_the_period_of_theory()
    {
        // The bob's anchor lies 2 above its centre, which puts the pivot at the origin and makes
        // the pendulum 2 long. At 0.5 a second it swings only about 0.11 radians, so the
        // small-angle period of 2π√(2/10), about 2.81 s, holds within the 2 percent allowed.
        var bob = rig.AddDynamic(Shape2D.Circle(0.1m), new(0, -2), new(0.5m, 0));
        rig.Frame.Set(bob, new PhysicsJoints(Joint.Hinge(EntityHandle.None, new(0, 2), default)));

        Assert.Equal(1, Period(() => rig.Body(bob).velocity.x) / (2 * Math.PI * Math.Sqrt(2 / 10.0)), 0.02);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    [InlineData(false, 2)]
    public void A_spring_swings_at_its_frequency(bool byFrequency, int restLength)
    {
        rig.Frame.Physics.Gravity = default;
        var heavy = rig.Add(Crate, default, PhysicsBody.Dynamic(3));
        // Half a unit beyond the rest length in either case, so the spring starts stretched. At a
        // rest length of 0 the crates overlap, yet no collision may be reported between them.
        var light = rig.AddDynamic(Crate, new(restLength + 0.5m, 0));

        // The reduced mass is 0.75, so two hertz take a stiffness of 0.75 × (4π)².
        var spring = Joint.Spring(heavy, default, default, byFrequency ? 0 : 118.4m, 0, restLength);
        // The spring is given either a frequency or a stiffness, with the other left at 0; both
        // ways must give the same half-second period.
        rig.Frame.Set(light, new PhysicsJoints(spring with { frequency = byFrequency ? 2 : 0 }));

        Assert.Equal(0.5, Period(() => rig.Body(light).velocity.x), 0.015);
        Assert.Empty(rig.Reports.Collisions);
    }

    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(10, 0, 0)]
    [InlineData(1, 100_000, 0)]
    [InlineData(1, 1000, 300)]
    public void A_chain_of_eleven_limbs_holds_together_and_calms_down(int lastMass, int stiffness, int blow)
    {
        var links = new List<EntityHandle>();
        for (var i = 0; i < 11; i++)
        {
            var body = PhysicsBody.Dynamic(i == 10 ? lastMass : 1) with { drag = 1, angularDrag = 1 };
            var link = rig.Add(Shape2D.Box(new(0.27m, 0.09m), new(0.18m, 0)), new(i * 0.36m, 0), body);
            // The first link finds the list empty, so its parent is the default handle and its end
            // is the origin, where it starts. Later links hang from the tip of the one before,
            // 0.36 along it.
            var (parent, end) = (links.LastOrDefault(), new FixedVector2(i == 0 ? 0 : 0.36m, 0));
            // Neighbouring boxes overlap at the joints, so the links go on a layer that meets
            // nothing.
            rig.Collider(link).layer = Ghosts;
            rig.Frame.Set(link, new PhysicsJoints(
                Joint.Hinge(parent, default, end),
                Joint.Spring(parent, new(0.36m, 0), end + new FixedVector2(0.36m, 0), stiffness, stiffness / 50)));
            links.Add(link);
        }

        // Measures how far each link's tip has come from the start of the next; the first link's
        // hold on the origin is not measured.
        FixedPoint WidestGap() => links.Zip(links.Skip(1)).Max(pair => FixedVector2.Distance(
            rig.Transform(pair.First).TransformPoint(new(0.36m, 0)), rig.Transform(pair.Second).position));

        rig.Frame.Physics.AddImpulse(links[7], new(0, blow), rig.Transform(links[7]).position);
        // After a blow the chain gets 10 ticks to pull itself together before its gaps are checked
        // on every tick.
        rig.Run(blow == 0 ? 0 : 10);
        rig.Run(1200, () => AssertNear(0, WidestGap(), 0.05));

        Assert.All(links, link => AssertNear(0, rig.Body(link).velocity.Magnitude, 0.02));
    }

    /// <summary>
    /// Each substep a joint that holds a body up takes out what gravity adds to it, and the next step starts from that
    /// impulse. The lighter body has so little inertia that the vector lanes cannot take its joint, which is then solved
    /// on its own, and must keep its impulse all the same.
    /// </summary>
    [Theory]
    [InlineData(JointKind.Hinge, 1)]
    [InlineData(JointKind.Hinge, 0.1)]
    [InlineData(JointKind.Spring, 1)]
    [InlineData(JointKind.Spring, 0.1)]
    public void A_joint_that_holds_a_body_up_keeps_its_weight_for_the_next_step(JointKind kind, double mass)
    {
        var bob = rig.Add(Shape2D.Box(new(0.05m, 0.05m)), new(0, 2), PhysicsBody.Dynamic((FixedPoint)(decimal)mass));
        var hinge = Joint.Hinge(EntityHandle.None, default, new(0, 2));
        var spring = Joint.Spring(EntityHandle.None, default, new(0, 2), stiffness: 100, damping: 5);
        rig.Frame.Set(bob, new PhysicsJoints(kind == JointKind.Hinge ? hinge : spring));

        // Three seconds let the spring settle, where it hangs about mass × 10 / 100 below its rest
        // position.
        rig.Run(180);

        // Gravity is 10 units a second squared, and a substep 1/240 s.
        var weight = mass * 10 / 240;
        AssertNear(weight, (FixedPoint)rig.Frame.Get<PhysicsJoints>(bob)[0].impulses.linear.Y, weight / 50);
    }

    [Fact]
    public void A_hinge_stops_at_its_limit_and_lets_go_when_disabled()
    {
        var post = rig.Add(Crate, default);
        var arm = rig.AddDynamic(Shape2D.Box(new(1, 0.1m), new(1, 0)), default);
        // Three whole turns leave the arm where it was but put its raw angle near 18.85, so the
        // limits must work on the angle within a turn. Gravity then swings it down to the lower
        // limit.
        rig.Transform(arm).rotation = FixedMath.TwoPi * 3;
        rig.Frame.Set(arm, new PhysicsJoints(Joint.Hinge(post, default, default).WithLimits(-0.5m, 0.2m)));

        rig.Run(120);
        AssertNear(-0.5, FixedMath.WrapAngle(rig.Transform(arm).rotation), 0.01);
        Assert.Empty(rig.Reports.Collisions);

        // The arm overlaps the post from the start; once the joint is disabled it no longer keeps
        // the two from colliding.
        rig.Frame.Get<PhysicsJoints>(arm)[0].enabled = false;
        rig.Run(120);
        Assert.NotEmpty(rig.Reports.Collisions);
    }

    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, false, false)]
    [InlineData(true, true, true)]
    [InlineData(false, true, true)]
    public void Jointed_bodies_collide_only_where_the_joint_lets_them(
        bool isOnFirst, bool collideConnected, bool collides)
    {
        var first = rig.AddDynamic(Crate, default);
        var second = rig.AddDynamic(Crate, new(0.5m, 0));
        // The joint sits on one body only, so both choices of owner are tried; the result must not
        // depend on which body holds it.
        var (owner, other) = isOnFirst ? (first, second) : (second, first);
        var hinge = Joint.Hinge(other, default, default) with { collideConnected = collideConnected };
        rig.Frame.Set(owner, new PhysicsJoints(hinge));

        rig.Run(2);
        Assert.Equal(collides, rig.Reports.Collisions.Count > 0);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_joint_whose_other_end_is_gone_holds_nothing(bool isIndexReused)
    {
        var post = rig.Add(Crate, default);
        var sign = rig.AddDynamic(Crate, default);
        rig.Frame.Set(sign, new PhysicsJoints(Joint.Hinge(post, default, default)));

        rig.Frame.Destroy(post);
        rig.Frame.Commit();
        // The newcomer takes over the index that the joint's handle still holds. Were it mistaken
        // for the post, the sign would hang from it at height 0 instead of falling.
        if (isIndexReused)
            Assert.Equal(post.Index, rig.Add(Crate, new(50, 0)).Index);
        rig.Run(60);

        // A free fall of one second under gravity of 10 covers 5 units.
        AssertNear(-5, rig.Transform(sign).position.y, 0.05);
    }

    /// <summary>
    /// The physics keeps nothing of its own from one step to the next that could change a result, however the joints
    /// change between steps: a system that steps the frame all along must come to what a new one makes of each step.
    /// </summary>
    [Fact]
    public void Changing_joints_come_out_as_a_fresh_system_makes_them()
    {
        var f = rig.Frame;
        var limbs = new List<EntityHandle>();
        for (var i = 0; i < 8; i++)
        {
            var limb = rig.AddDynamic(Shape2D.Box(new(0.1m, 0.3m), new(0, 0.3m)), new(i % 2, 1 + i * 0.6m));
            if (i > 0)
            {
                f.Set(limb, new PhysicsJoints(
                    Joint.Hinge(limbs[^1], default, new(0, 0.6m)),
                    Joint.Spring(limbs[^1], new(0, 0.6m), new(0, 1.2m), stiffness: 300, damping: 5)));
            }

            limbs.Add(limb);
        }

        rig.AddFloor();
        // The order matters: joints are disabled before they are enabled again, and limb 2 goes
        // last because limb 3's joints point to it.
        Action[] changes =
        [
            () => f.Get<PhysicsJoints>(limbs[3])[0].enabled = false,
            () => f.Get<PhysicsJoints>(limbs[3])[0].enabled = true,
            () => rig.Body(limbs[5]).isKinematic = true,
            () => rig.Body(limbs[5]).isKinematic = false,
            () => rig.AddDynamic(Crate, new(3, 1)),
            () => f.Get<PhysicsJoints>(limbs[6]).RemoveAt(1),
            () => f.Destroy(limbs[2]),
        ];

        for (var tick = 0; tick < 12 * changes.Length; tick++)
        {
            // Change n comes at tick 12n + 6, so several ticks pass before and after it.
            if (tick % 12 == 6)
                changes[tick / 12]();
            var fresh = new PhysicsRig().Frame;
            // The snapshot is taken after the change and before the step, so both frames start
            // this tick from the same state and only what the older system remembers could part
            // them.
            fresh.ReadSnapshot(f.ToSnapshot());
            f.Step();
            fresh.Step();
            Assert.True(f.Checksum() == fresh.Checksum(), $"The two part at tick {tick}.");
        }
    }

    /// <summary>In seconds, over the first swings of a value about 0.</summary>
    private double Period(Func<FixedPoint> value)
    {
        var crossings = new List<int>();
        var wasPositive = false;
        rig.Run(900, () =>
        {
            // A value that is positive from the start would count as a crossing on the first tick,
            // so that tick is passed over.
            if (!wasPositive && value() > 0 && rig.Frame.Number > 1)
                crossings.Add(rig.Frame.Number);
            wasPositive = value() > 0;
        });
        // Averaging four periods evens out the rounding to whole ticks: crossings 120 ticks apart
        // give 120 / 4 / 60 = 0.5 s. Five crossings must fit into the 900 ticks, or the index
        // throws.
        return (crossings[4] - crossings[0]) / 4.0 / Frame.TicksPerSecond;
    }
}
