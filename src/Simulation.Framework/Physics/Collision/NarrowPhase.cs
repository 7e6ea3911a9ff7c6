using System.Runtime.CompilerServices;

namespace FloppyFray.Simulation.Framework;

/// <summary>Finds where two convex shapes touch, by separating axes.</summary>
internal static class NarrowPhase
{
    /// <summary>Deeper than this, the nearest face may be the far side of something thin.</summary>
    private static readonly Real DeepOverlap = Real.Ratio(1, 12);

    /// <summary>
    /// The first shape's face wins by this much, or a resting pair would swap faces from tick to tick.
    /// </summary>
    private static readonly Real FacePreference = Real.Ratio(1, 1000);

    /// <param name="margin">The widest gap that still counts as touching.</param>
    /// <param name="wayOut">
    /// A move of <paramref name="b"/> back to where the two were apart. It picks the face of a deep overlap, so that a
    /// fast body leaves a plank on the side where it went in.
    /// </param>
    public static bool Collide(in PlacedShape a, in PlacedShape b, Real margin, Vec wayOut, out Manifold manifold)
    {
        manifold = default;
        if (b.IsCircle)
        {
            return a.IsCircle
                ? PointCircle(a.center, a.radius, b, margin, ref manifold)
                : PolygonCircle(a, b, margin, wayOut, ref manifold);
        }

        if (!a.IsCircle)
            return Polygons(a, b, margin, wayOut, ref manifold);

        var touches = PolygonCircle(b, a, margin, -wayOut, ref manifold);
        manifold.normal = -manifold.normal;
        return touches;
    }

    /// <summary>The contact of two polygons at a given face of one, which is the pair's second if swapped.</summary>
    public static Manifold AgainstFace(in PlacedShape polygon, int face, in PlacedShape other, bool isSwapped)
    {
        var manifold = default(Manifold);
        Clip(polygon, face, other, isSwapped, ref manifold);
        if (isSwapped)
            manifold.normal = -manifold.normal;
        return manifold;
    }

    public static bool Contains(in PlacedShape polygon, Vec point)
    {
        FaceTowards(polygon, point - polygon.center, out var height);
        return height < Real.Zero;
    }

    private static bool PointCircle(Vec point, Real radius, in PlacedShape circle, Real margin, ref Manifold manifold)
    {
        var offset = circle.center - point;
        var distance = offset.Length;
        var separation = distance - radius - circle.radius;
        if (separation > margin)
            return false;

        manifold.normal = distance > FacePreference ? offset / distance : new Vec(Real.Zero, Real.One);
        manifold.Add(circle.center - manifold.normal * circle.radius, separation, feature: 1);
        return true;
    }

    private static bool PolygonCircle(
        in PlacedShape polygon, in PlacedShape circle, Real margin, Vec wayOut, ref Manifold manifold)
    {
        var center = circle.center - polygon.center;
        var face = FaceTowards(polygon, center, out var height);
        if (height > circle.radius + margin)
            return false;

        if (height < Real.Zero)
        {
            face = FaceTowards(polygon, center + wayOut, out _);
            height = Vec.Dot(polygon.normals[face], center - polygon.offsets[face]);
        }
        else
        {
            var (start, end) = (polygon.offsets[face], polygon.offsets[polygon.Next(face)]);
            var along = polygon.normals[face].Perpendicular;
            if (Vec.Dot(center - start, along) < Real.Zero)
                return PointCircle(polygon.center + start, Real.Zero, circle, margin, ref manifold);
            if (Vec.Dot(center - end, along) > Real.Zero)
                return PointCircle(polygon.center + end, Real.Zero, circle, margin, ref manifold);
        }

        manifold.normal = polygon.normals[face];
        manifold.Add(circle.center - manifold.normal * circle.radius, height - circle.radius, feature: 1);
        return true;
    }

    private static int FaceTowards(in PlacedShape polygon, Vec point, out Real height)
    {
        var face = 0;
        height = -Real.Huge;
        for (var i = 0; i < polygon.count; i++)
        {
            var above = Vec.Dot(polygon.normals[i], point - polygon.offsets[i]);
            if (above > height)
                (face, height) = (i, above);
        }

        return face;
    }

    private static bool Polygons(in PlacedShape a, in PlacedShape b, Real margin, Vec wayOut, ref Manifold manifold)
    {
        var offset = b.center - a.center;
        var faceA = BestFace(a, b, offset, margin, out var gapA);
        if (faceA < 0)
            return false;

        var faceB = BestFace(b, a, -offset, margin, out var gapB);
        if (faceB < 0)
            return false;

        if (Real.Max(gapA, gapB) < -DeepOverlap)
        {
            faceA = BestFace(a, b, offset + wayOut, Real.Huge, out gapA);
            faceB = BestFace(b, a, -offset - wayOut, Real.Huge, out gapB);
        }

        // Clipped in place, as a manifold is too large to copy lightly.
        if (gapB > gapA + FacePreference)
        {
            Clip(b, faceB, a, isSwapped: true, ref manifold);
            manifold.normal = -manifold.normal;
        }
        else
        {
            Clip(a, faceA, b, isSwapped: false, ref manifold);
        }

        return manifold.count > 0 && manifold.Separation <= margin;
    }

    /// <summary>
    /// The face of a polygon that another, at an offset, is furthest outside of; none, once a gap is over the limit,
    /// since the two are then apart whichever face is best.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int BestFace(in PlacedShape polygon, in PlacedShape other, Vec offset, Real limit, out Real gap) =>
        polygon.isBox && other.isBox
            ? BoxFaces.Best(polygon, other, offset, limit, out gap)
            : AnyFace(polygon, other, offset, limit, out gap);

    /// <summary>What <see cref="BestFace"/> finds, by a search that serves any two polygons.</summary>
    internal static int AnyFace(in PlacedShape polygon, in PlacedShape other, Vec offset, Real limit, out Real gap)
    {
        var face = 0;
        gap = -Real.Huge;
        ReadOnlySpan<Vec> corners = other.offsets[..other.count];
        var (across, along) = other.HalfAxes;
        for (var i = 0; i < polygon.count; i++)
        {
            var normal = polygon.normals[i];

            // Of a box's corners ±across ± along, the one lowest along a normal n lies |n · across| + |n · along|
            // below its centre, which takes two products where four corners take four.
            var lowest = other.isBox
                ? -(Real.Abs(Vec.Dot(normal, across)) + Real.Abs(Vec.Dot(normal, along)))
                : Lowest(normal, corners);
            lowest += Vec.Dot(normal, offset - polygon.offsets[i]);
            if (lowest > limit)
            {
                gap = lowest;
                return -1;
            }

            if (lowest > gap)
                (face, gap) = (i, lowest);
        }

        return face;
    }

    private static Real Lowest(Vec normal, ReadOnlySpan<Vec> corners)
    {
        var lowest = Real.Huge;
        foreach (var corner in corners)
            lowest = Real.Min(lowest, Vec.Dot(normal, corner));
        return lowest;
    }

    private static int MostOpposed(in PlacedShape polygon, Vec normal)
    {
        var (edge, least) = (0, Vec.Dot(normal, polygon.normals[0]));
        for (var i = 1; i < polygon.count; i++)
        {
            var dot = Vec.Dot(normal, polygon.normals[i]);
            if (dot < least)
                (edge, least) = (i, dot);
        }

        return edge;
    }

    /// <summary>Cuts the other polygon's most opposed edge to the width of a face; its ends are the points.</summary>
    private static void Clip(
        in PlacedShape polygon, int face, in PlacedShape other, bool isSwapped, ref Manifold manifold)
    {
        var normal = manifold.normal = polygon.normals[face];
        var edge = other.isBox ? BoxFaces.MostOpposed(other, normal) : MostOpposed(other, normal);

        // Both outlines run counter-clockwise, so the edge runs against the face.
        var origin = polygon.center + polygon.offsets[face];
        var along = normal.Perpendicular;
        var width = Vec.Dot(polygon.offsets[polygon.Next(face)] - polygon.offsets[face], along);
        var low = other.center + other.offsets[other.Next(edge)] - origin;
        var high = other.center + other.offsets[edge] - origin;
        var (lowAt, highAt) = (Vec.Dot(low, along), Vec.Dot(high, along));
        if (highAt < Real.Zero || lowAt > width || highAt <= lowAt)
            return;

        var run = high - low;
        if (highAt > width)
            high -= run * ((highAt - width) / (highAt - lowAt));
        if (lowAt < Real.Zero)
            low -= run * (lowAt / (highAt - lowAt));

        var feature = 2 + 2 * (face + Shape2D.MaxVertices * (edge + (isSwapped ? Shape2D.MaxVertices : 0)));
        manifold.Add(origin + low, Vec.Dot(low, normal), feature);
        manifold.Add(origin + high, Vec.Dot(high, normal), feature + 1);

        // A far end is dropped; a near one stays, so that a body settling on its side does not rock.
        var reach = SolverSettings.ContactMargin;
        if (manifold.points[0].Separation > reach)
            (manifold.points[0], manifold.count) = (manifold.points[1], 1);
        else if (manifold.points[1].Separation > reach)
            manifold.count = 1;
    }
}
