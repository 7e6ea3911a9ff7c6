/*
 * Checks when the physics reports contacts, to whom and with what values. Tests place colliders in
 * a PhysicsRig, run it and count or read what its ReportLog noted. A contact between two entities
 * is reported once from each side, so one pair entering shows up as two reports.
 */
using static FloppyFray.Simulation.Framework.Tests.PhysicsRig;

namespace FloppyFray.Simulation.Framework.Tests;

public sealed class ReportTests
{
    private readonly PhysicsRig rig = new();

    [Theory]
    [InlineData(3)]
    [InlineData(12)]
    [InlineData(30)]
    public void Entering_reports_the_depth_and_speed_of_the_approach_in_both_orders(int speed)
    {
        rig.Frame.Physics.Gravity = default;
        var floor = rig.AddFloor();
        // The box starts 0.001 above the floor, so one tick at speed 3 takes it about 0.049 deep,
        // near enough to 3 / 60.
        var box = rig.AddDynamic(Crate, new(0, 0.501m), new(0, -speed));

        rig.Run(30);

        Assert.Equal([floor, box], rig.Reports.Collisions.Select(contact => contact.entity));
        var seenByBox = rig.Reports.Collisions[1];
        Assert.Equal((floor, FixedVector2.Up), (seenByBox.other, seenByBox.normal));
        // The report holds the speed of the approach, although the box itself has come to rest by
        // the end.
        Assert.Equal(new FixedVector2(0, -speed), seenByBox.velocity);
        Assert.Equal(FixedVector2.Down, rig.Reports.Collisions[0].normal);
        AssertNear(speed / 60.0, seenByBox.penetration, 0.002);
        AssertNear(0, rig.Body(box).velocity.y, 0.01);
    }

    [Fact]
    public void A_pair_enters_once_until_a_teleport_or_a_change_of_layer_starts_it_afresh()
    {
        rig.Add(Shape2D.Box(new(50, 50)), default, isTrigger: true);
        var visitor = rig.Add(Crate, default);
        // A box without extent lies inside both others but adds no report, so the counts below are
        // those of a single pair.
        rig.Add(Shape2D.Box(extents: default), default, isTrigger: true);

        rig.Run(10, () => rig.Transform(visitor).position.x += 0.4m);
        // Steps of 0.4 are ordinary movement: one enter from each side, and two stays in each of
        // the 10 ticks, the first included.
        Assert.Equal((2, 20), (rig.Reports.Triggers.Count, rig.Reports.Stays));

        // A jump of 10, a teleport to the same place and one tick on a layer that meets nothing
        // must each make the pair enter again, though the visitor never leaves the large trigger.
        Action[] changes =
        [
            () => rig.Transform(visitor).position.x += 10,
            () => rig.Frame.Physics.Teleport(visitor, rig.Transform(visitor).position),
            () =>
            {
                rig.Collider(visitor).layer = Ghosts;
                rig.Run(1);
                rig.Collider(visitor).layer = 0;
            },
        ];
        Assert.All(changes, change =>
        {
            rig.Reports.Triggers.Clear();
            change();
            rig.Run(3);
            Assert.Equal(2, rig.Reports.Triggers.Count);
        });
    }

    [Fact]
    public void No_report_names_an_entity_once_it_is_destroyed()
    {
        // Both crates overlap this trigger, which would make four enter reports; the first
        // destroys it, and the other three and all stays must be dropped.
        rig.Reports.DestroyOnEnter = rig.Add(Crate, default, isTrigger: true);
        rig.Add(Crate, default);
        rig.Add(Crate, default);

        rig.Run(2);

        Assert.Equal((1, 0), (rig.Reports.Triggers.Count, rig.Reports.Stays));
    }

    [Theory]
    [InlineData(ContactReports.All, 1)]
    [InlineData(ContactReports.TriggerEnter, 0)]
    public void Static_colliders_are_reported_only_to_those_who_ask(ContactReports reports, int expected)
    {
        rig.Frame.Physics.AddStaticCollider(default, new PhysicsCollider(Crate));
        rig.Collider(rig.Add(Crate, default, isTrigger: true)).reports = reports;

        rig.Run(2);

        // A static collider has no entity to report to, so even when asked for there is one report
        // and not two.
        Assert.Equal(expected, rig.Reports.Triggers.Count);
    }
}
