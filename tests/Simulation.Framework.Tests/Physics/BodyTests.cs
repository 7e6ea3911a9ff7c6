/*
 * Runs small physics scenes and compares where bodies end up with figures worked out by hand. Each
 * test has its own PhysicsRig, adds bodies to it and calls Run with a number of ticks, 60 to the
 * second. An optional callback runs after each step, to move a platform, sample a speed or step
 * other frames alongside. Fixed-point results are held to tolerances, except where two simulations
 * must agree exactly.
 */
using static FloppyFray.Simulation.Framework.Tests.PhysicsRig;

namespace FloppyFray.Simulation.Framework.Tests;

public sealed class BodyTests
{
    private readonly PhysicsRig rig = new();

    [Fact]
    public void A_stack_of_ten_boxes_stands_for_a_minute()
    {
        rig.AddFloor();
        // Every other box is shifted by 0.03, so the stack is slightly uneven; the top one, number
        // 9, starts at (0.03, 9.5).
        var boxes = Enumerable.Range(0, 10).Select(i => rig.AddDynamic(Crate, new(i % 2 * 0.03m, i + 0.5m))).ToList();

        rig.Run(3600);

        AssertNear(0.03, rig.Transform(boxes[^1]).position.x, 0.25);
        AssertNear(9.5, rig.Transform(boxes[^1]).position.y, 0.1);
        Assert.All(boxes, box => AssertNear(0, rig.Body(box).velocity.Magnitude, 0.01));
        // Ten pairs touch, counting the floor, and 20 reports are two for each. A resting contact
        // is therefore not reported anew on every tick.
        Assert.Equal(20, rig.Reports.Collisions.Count);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(0, 2)]
    [InlineData(-1, -1)]
    public void A_body_rides_a_platform_that_is_moved_by_its_transform(int speedX, int speedY)
    {
        var platform = rig.Add(Shape2D.Box(new(2, 0.25m)), new(0, -0.25m), PhysicsBody.Kinematic());
        var rider = rig.AddDynamic(Crate, new(0, 0.5m));

        // Only the transform is moved, never the velocity, so physics must work out the platform's
        // motion from the change in position for friction to carry the rider.
        rig.Run(300, () => rig.Transform(platform).position += new FixedVector2(speedX, speedY) / 60);

        var offset = rig.Transform(rider).position - rig.Transform(platform).position;
        AssertNear(0, offset.x, 0.3);
        // Half heights of 0.25 and 0.5 put the centres 0.75 apart.
        AssertNear(0.75, offset.y, 0.02);
        AssertNear(5 * speedX, rig.Transform(platform).position.x, 0.01);
    }

    [Fact]
    public void A_body_rides_a_platform_that_is_turned_by_its_transform()
    {
        // The hub lies far below, so the deck sweeps sideways while it hardly tilts.
        var deck = Shape2D.Box(new(3, 0.25m), center: new(0, 19.75m));
        var platform = rig.Add(deck, new(0, -20), PhysicsBody.Kinematic());
        var rider = rig.AddDynamic(Crate, new(0, 0.5m));

        rig.Run(240, () => rig.Transform(platform).rotation += (FixedPoint)0.05m / 60);

        // In the platform's own frame the rider should not have moved: the deck's top is 20 from
        // the hub and the crate's centre 0.5 higher. In the world, 0.2 radians over 4 seconds
        // carry it about 20.5 * sin 0.2 = 4 to the left.
        var seat = rig.Transform(platform).InverseTransformPoint(rig.Transform(rider).position);
        AssertNear(0, seat.x, 0.3);
        AssertNear(20.5, seat.y, 0.02);
        AssertNear(-4, rig.Transform(rider).position.x, 0.3);
    }

    /// <summary>
    /// The distance is v² / (2 * friction * gravity). With a speed of 4 and gravity 10, friction
    /// 0.1 gives 16 / 2 = 8, and the box needs 4 of the 5 simulated seconds to stop.
    /// </summary>
    [Theory]
    [InlineData(0.1, 8)]
    [InlineData(0.4, 2)]
    public void Friction_stops_a_sliding_box_where_theory_says(decimal friction, double distance)
    {
        rig.AddFloor();
        var box = rig.AddDynamic(Crate, new(0, 0.495m), new(4, 0));
        rig.Collider(box).material.friction = friction;

        rig.Run(300);

        AssertNear(distance, rig.Transform(box).position.x, distance * 0.03);
    }

    /// <summary>
    /// Friction of 5 exceeds tan 70° = 2.75, so the plank would hold on either slope; it slips only
    /// when wallSlip is 1 and the face is also steep.
    /// </summary>
    [Theory]
    [InlineData(70, 0, false)]
    [InlineData(70, 1, true)]
    [InlineData(50, 1, false)]
    public void A_plank_on_a_grippy_slope_slips_only_where_the_face_is_steep_and_slick(
        int degrees, decimal wallSlip, bool slips)
    {
        var angle = degrees * FixedMath.Deg2Rad;
        var uphill = FixedVector2.FromAngle(angle);
        var slope = rig.Add(Shape2D.Box(new(5, 0.5m)), default, PhysicsBody.Kinematic());
        rig.Transform(slope).rotation = angle;
        rig.Collider(slope).material = new PhysicsMaterial(5, 0) { wallSlip = wallSlip };
        var plank = rig.AddDynamic(Shape2D.Box(new(1, 0.1m)), uphill.Perpendicular * 0.6m);
        rig.Transform(plank).rotation = angle;
        rig.Collider(plank).material.friction = 5;

        rig.Run(30);

        // Positive means downhill. Sliding freely at 70° for half a second would cover about 1.2,
        // well over the 0.5 limit.
        var slid = -FixedVector2.Dot(rig.Transform(plank).position, uphill);
        Assert.Equal(slips, slid > (FixedPoint)0.5m);
        if (!slips)
            AssertNear(0, slid, 0.05);
    }

    [Theory]
    [InlineData(ShapeKind.Circle)]
    [InlineData(ShapeKind.Box)]
    [InlineData(ShapeKind.Polygon)]
    public void Every_shape_bounces_by_its_restitution_and_comes_to_rest(ShapeKind kind)
    {
        rig.Frame.Physics.AddStaticCollider(new Transform2D(new(0, -1)), new PhysicsCollider(Shape2D.Box(new(9, 1))));
        // Each shape reaches 0.5 below its origin, so all fall 5 units and rest at the same
        // height. They land at a speed of 10 under gravity 10, and restitution 0.5 sends them up
        // at 5.
        var shape = kind switch
        {
            ShapeKind.Circle => Shape2D.Circle(0.5m),
            ShapeKind.Box => Crate,
            _ => Shape2D.Polygon(new(-0.5m, -0.5m), new(0, 1), new(0.5m, -0.5m)),
        };
        var body = rig.AddDynamic(shape, new(0, 5.5m));
        rig.Collider(body).material.restitution = 0.5m;
        var fastestRise = FixedPoint.Zero;

        rig.Run(400, () => fastestRise = FixedMath.Max(fastestRise, rig.Body(body).velocity.y));

        AssertNear(5, fastestRise, 0.3);
        AssertNear(0.5, rig.Transform(body).position.y, 0.02);
    }

    [Fact]
    public void Heavy_drag_slows_a_body_without_turning_it_round()
    {
        rig.Frame.Physics.Gravity = default;
        // At 200 / 60 per tick, simply subtracting drag times speed would take off more than three
        // times the spin and reverse it.
        var body = rig.Add(Crate, default, PhysicsBody.Dynamic(1) with { drag = 32, angularDrag = 200 });
        (rig.Body(body).velocity, rig.Body(body).angularVelocity) = (new(20, 0), 20);

        rig.Run(60, () => Assert.True(rig.Body(body) is { velocity.x.RawValue: >= 0, angularVelocity.RawValue: >= 0 }));

        // Under linear drag a body travels its starting speed divided by the drag before it stops.
        AssertNear(20.0 / 32, rig.Transform(body).position.x, 0.01);
    }

    /// <summary>
    /// The solver's list of bodies grows in the step that first holds this many: every body must still fall as one
    /// alone does, in that step and the next.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(511)]
    public void Every_body_falls_alike_however_many_there_are(int count)
    {
        // The crates are one unit wide and two apart, so they never touch and only gravity acts.
        var bodies = Enumerable.Range(0, count).Select(i => rig.AddDynamic(Crate, new(i % 32 * 2, i / 32 * 2))).ToList();
        var alone = new PhysicsRig();
        var single = alone.AddDynamic(Crate, default);

        for (var tick = 0; tick < 2; tick++)
        {
            rig.Run(1);
            alone.Run(1);
            Assert.All(bodies, body => Assert.Equal(alone.Body(single).velocity, rig.Body(body).velocity));
        }
    }

    [Fact]
    public void A_force_lasts_one_tick_and_equals_its_impulse_also_off_centre()
    {
        rig.Frame.Physics.Gravity = default;
        var shape = Shape2D.Box(new(0.5m, 0.5m), center: new(1, 0));
        var forced = rig.Add(shape, new(0, 0), PhysicsBody.Dynamic(2));
        var struck = rig.Add(shape, new(0, 9), PhysicsBody.Dynamic(2));

        // A force of 120 for 1/60 s is an impulse of 2. On mass 2 it gives speed 1, taking the
        // centre of mass from 1 to 2 in a second. Applied 0.5 above that centre it gives angular
        // momentum -1, and an inertia of 1/3 turns that into -3.
        rig.Frame.Physics.AddForce(forced, new(120, 0), new(1, 0.5m));
        rig.Frame.Physics.AddImpulse(struck, new(2, 0), new(1, 9.5m));
        rig.Run(60);

        Assert.All([forced, struck], body =>
        {
            AssertNear(2, rig.Frame.Physics.GetCenterOfMass(body).x, 0.02);
            AssertNear(-3, rig.Body(body).angularVelocity, 0.01);
        });
    }

    [Fact]
    public void A_fast_limb_leaves_a_plank_on_the_side_where_it_went_in()
    {
        rig.Add(Shape2D.Box(new(30, 0.2m)), new(0, -0.2m));
        // At 27 units a second a limb moves 0.45 per tick, more than the plank's thickness of 0.4.
        // Start heights 0.02 apart make the limbs meet it at different points within a tick.
        var limbs = Enumerable.Range(0, 20)
            .Select(i => rig.AddDynamic(Shape2D.Box(new(0.3m, 0.09m)), new(i, 1 + i * 0.02m), new(0, -27)))
            .ToList();

        rig.Run(60);

        Assert.All(limbs, limb => AssertNear(0.09, rig.Transform(limb).position.y, 0.02));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.03)]
    public void A_limb_driven_into_the_seam_of_two_floor_pieces_comes_back_out(decimal x)
    {
        // The limb starts 0.2 deep but overlaps a piece by as little as 0.06 sideways, so the
        // shortest way out of one piece leads into the other. Adding it between the two gives the
        // pairs both orders of creation.
        rig.Add(Shape2D.Box(new(2, 1)), new(-2, -1));
        var limb = rig.AddDynamic(Shape2D.Box(new(0.09m, 0.3m)), new(x, 0.1m));
        rig.Add(Shape2D.Box(new(2, 1)), new(2, -1));

        rig.Run(30);

        AssertNear(0, rig.Collider(limb).shape.GetBounds(rig.Transform(limb)).Min.y, 0.02);
    }

    [Fact]
    public void A_frame_copied_or_read_back_in_a_pile_up_runs_on_alike()
    {
        var f = rig.Frame;
        rig.AddFloor();
        var previous = EntityHandle.None;
        for (var i = 0; i < 30; i++)
        {
            var position = new FixedVector2(f.Rng.Next((FixedPoint)(-1), 1), 1 + i * 0.7m);
            var piece = rig.AddDynamic(i % 3 == 0 ? Shape2D.Circle(0.3m) : Shape2D.Box(new(0.4m, 0.2m)), position);
            var hinge = Joint.Hinge(previous, new(0, -0.3m), new(0, 0.3m)).WithLimits(-1, 1);
            // Every fourth piece starts a new chain, the first included, so no joint is made while
            // previous is still None.
            if (i % 4 != 0)
                f.Set(piece, new PhysicsJoints(hinge, Joint.Spring(previous, default, new(0, 0.6m), 200, 5)));
            previous = piece;
        }

        rig.Run(110);
        // The copy shares this context, while the restored frame has its own from a second rig, so
        // nothing outside the snapshot can carry state over.
        var (copy, restored) = (new Frame(f.Context), new PhysicsRig().Frame);
        restored.ReadSnapshot(f.ToSnapshot());
        copy.CopyFrom(f);

        // Compared after each tick, so the first step that diverges fails, not just the end
        // result.
        rig.Run(600, () => Assert.All([copy, restored], other =>
        {
            other.Step();
            Assert.Equal(f.Checksum(), other.Checksum());
        }));

        // The same in every process, build and machine. Only a change to the physics or the format may move it.
        Assert.Equal(10247693008382640860UL, f.Checksum());
        Assert.Null(f.FindDifference(copy));
        copy.Get<PhysicsBody>(previous).mass += 1;
        Assert.Equal(nameof(PhysicsBody), f.FindDifference(copy));

        // Room for the reports is made beforehand, or the growing list would be counted as
        // allocation by the physics.
        rig.Reports.Collisions.EnsureCapacity(100_000);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        rig.Run(60);
        Assert.Equal(allocated, GC.GetAllocatedBytesForCurrentThread());
    }
}
