/*
 * Checks raycasts, circle overlaps and the convexity rule for polygons. The constructor lays out a
 * trigger, a circle on the Ghosts layer, a triangle and a static box along the x axis, and the ray
 * and circle cases pick among them by mask, options and reach.
 */
using static FloppyFray.Simulation.Framework.Tests.PhysicsRig;

namespace FloppyFray.Simulation.Framework.Tests;

public sealed class QueryTests
{
    private readonly PhysicsRig rig = new();

    /// <summary>One collider of each kind in a row along the x axis.</summary>
    public QueryTests()
    {
        rig.Add(Crate, new(2, 0), isTrigger: true);
        rig.Collider(rig.AddDynamic(Shape2D.Circle(0.5m), new(4, 0))).layer = Ghosts;
        rig.Add(Shape2D.Polygon(new(-1, -1), new(1, 1), new(1, -1)), new(6, 0));
        // The quarter turn leaves the square's near face at 8.5, but the normal must be turned
        // back into world space to come out as -1.
        rig.Frame.Physics.AddStaticCollider(new Transform2D(new(9, 0), FixedMath.HalfPi), new PhysicsCollider(Crate));
    }

    /// <summary>
    /// A ray from 2 starts inside the trigger and passes it over. Mask 1 hides the circle on layer
    /// 1, so the ray meets the triangle's slope at 6.
    /// </summary>
    [Theory]
    [InlineData(0, 20, PhysicsLayers.AllLayers, QueryOptions.All, 1.5, -1)]
    [InlineData(2, 20, PhysicsLayers.AllLayers, QueryOptions.All, 3.5, -1)]
    [InlineData(0, 20, PhysicsLayers.AllLayers, QueryOptions.Solids, 3.5, -1)]
    [InlineData(0, 20, 1, QueryOptions.Solids, 6.0, -0.7071)]
    [InlineData(0, 20, 1, QueryOptions.Statics, 8.5, -1)]
    [InlineData(0, 8, 1, QueryOptions.Statics, null, 0)]
    [InlineData(10, 20, PhysicsLayers.AllLayers, QueryOptions.All, null, 0)]
    public void A_ray_finds_the_nearest_collider_that_it_may_see(
        int from, int length, int mask, QueryOptions options, double? x, double normalX)
    {
        // The direction is 3 long while length is in plain units: a ray of length 8 stops short of
        // the static face at 8.5.
        var found = rig.Frame.Physics.Raycast(new(from, 0), new(3, 0), length, out var hit, mask, options);

        Assert.Equal(x is not null, found);
        // On a miss the hit must come back with zeros.
        AssertNear(x ?? 0, hit.point.x, 0.001);
        AssertNear(normalX, hit.normal.x, 0.001);
    }

    /// <summary>
    /// The third circle overlaps only bounding boxes: the slope is 0.99 away and its radius is 0.9.
    /// The fourth lies wholly inside the triangle and touches no edge, yet counts.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 9, QueryOptions.All, 4)]
    [InlineData(5, 0, 9, QueryOptions.Dynamics | QueryOptions.Kinematics, 2)]
    [InlineData(5.3, 0.7, 0.9, QueryOptions.All, 0)]
    [InlineData(6.8, -0.8, 0.05, QueryOptions.All, 1)]
    public void A_circle_finds_the_shapes_that_it_touches(
        decimal x, decimal y, decimal radius, QueryOptions options, int count) =>
        Assert.Equal(count, rig.Frame.Physics.OverlapCircle(new(x, y), radius, new Hit[8], options: options).Length);

    [Fact]
    public void A_polygon_must_be_convex() =>
        Assert.Throws<ArgumentException>(() => Shape2D.Polygon(new(0, 0), new(4, 0), new(1, 1), new(0, 4)));
}
