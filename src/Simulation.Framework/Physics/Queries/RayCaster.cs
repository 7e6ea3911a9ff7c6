/*
 * Computes entry distance and surface normal for circles and polygons, working relative to the
 * shape's centre. Cast picks the method by shape; both expect a direction of unit length, and
 * reject a negative entry distance, which means the ray starts inside or the shape lies behind.
 */
namespace FloppyFray.Simulation.Framework;

/// <summary>Finds where a ray enters a shape from outside.</summary>
internal static class RayCaster
{
    public static bool Cast(in PlacedShape shape, Vec origin, Vec direction, out Real distance, out Vec normal) =>
        shape.IsCircle
            ? CastCircle(shape.radius, origin - shape.center, direction, out distance, out normal)
            : CastPolygon(shape, origin - shape.center, direction, out distance, out normal);

    private static bool CastCircle(Real radius, Vec origin, Vec direction, out Real distance, out Vec normal)
    {
        (distance, normal) = (default, default);
        // With a unit direction, this is the signed distance from the centre to the ray's line.
        var miss = Vec.Cross(direction, origin);
        if (Real.Abs(miss) > radius)
            return false;

        // Steps to the point nearest the centre, then back half the chord: radius 1, origin (-3,
        // 0), direction (1, 0) gives 3 - 1 = 2.
        distance = -Vec.Dot(origin, direction) - Real.Sqrt(radius * radius - miss * miss);
        normal = (origin + direction * distance) / radius;
        return distance >= Real.Zero;
    }

    // The ray is inside between the last edge that it crosses inwards and the first that it crosses outwards.
    private static bool CastPolygon(in PlacedShape shape, Vec origin, Vec direction, out Real distance, out Vec normal)
    {
        (distance, normal) = (-Real.Huge, default);
        var exit = Real.Huge;
        for (var i = 0; i < shape.count; i++)
        {
            // Height is how far the origin lies outside this edge, descent how fast the ray
            // approaches it.
            var height = Vec.Dot(shape.normals[i], origin - shape.offsets[i]);
            var descent = -Vec.Dot(shape.normals[i], direction);
            if (descent == Real.Zero)
            {
                // A parallel ray outside one edge can never enter.
                if (height > Real.Zero)
                    return false;
            }
            else if (descent < Real.Zero)
            {
                exit = Real.Min(exit, height / descent);
            }
            else if (height / descent > distance)
            {
                (distance, normal) = (height / descent, shape.normals[i]);
            }
        }

        return distance >= Real.Zero && distance <= exit;
    }
}
