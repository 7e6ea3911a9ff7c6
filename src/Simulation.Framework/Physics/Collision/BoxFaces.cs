using System.Runtime.CompilerServices;

namespace FloppyFray.Simulation.Framework;

/// <summary>
/// The separating-axis tests of two boxes, on two axes a box where a polygon takes four faces, with the same bits as
/// the polygons' own tests.
/// </summary>
/// <remarks>
/// A box's faces 1 and 3 have the normals u and −u and start at the corners c and −c, and its faces 0 and 2 have −v
/// and v with corners −d and d, all exactly, since <see cref="PlacedShape"/> places them so. A dot product is an exact
/// sum of raw products shifted down, and the shift rounds toward −∞, so a face's dot is the shifted sum of the raw
/// products along its axis, negated where its normal is: one pair of sums serves both faces of an axis.
/// </remarks>
internal static class BoxFaces
{
    /// <summary>
    /// Which face of a box another, at an offset, is furthest outside of, as the polygons' search finds it: the
    /// largest gap, and of equal ones the lowest face. It stops early, with no face, on finding a gap over the limit.
    /// </summary>
    public static int Best(in PlacedShape box, in PlacedShape other, Vec offset, Real limit, out Real gap)
    {
        var (across, along) = other.HalfAxes;
        var (up, upCorner) = (box.normals[2], box.offsets[2]);
        var (below, above) = Gaps(up, upCorner, across, along, offset);
        if (Real.Max(below, above) > limit)
        {
            gap = Real.Max(below, above);
            return -1;
        }

        var (right, rightCorner) = (box.normals[1], box.offsets[1]);
        var (left3, right1) = Gaps(right, rightCorner, across, along, offset);

        // Face by face in rising order, replacing only on a larger gap, as the polygons' search does.
        var (face, best) = (0, below);
        if (right1 > best)
            (face, best) = (1, right1);
        if (above > best)
            (face, best) = (2, above);
        if (left3 > best)
            (face, best) = (3, left3);
        gap = best;
        return best > limit ? -1 : face;
    }

    /// <summary>
    /// Of a box's edges, the one whose normal is most opposed to a given one, and of equal ones the lowest, as the
    /// polygons' clipping picks it.
    /// </summary>
    public static int MostOpposed(in PlacedShape box, Vec normal)
    {
        var upward = Real.Products(normal.x, box.normals[2].x, normal.y, box.normals[2].y);
        var rightward = Real.Products(normal.x, box.normals[1].x, normal.y, box.normals[1].y);
        var (edge, least) = (0, -upward >> Real.Bits);
        if (rightward >> Real.Bits < least)
            (edge, least) = (1, rightward >> Real.Bits);
        if (upward >> Real.Bits < least)
            (edge, least) = (2, upward >> Real.Bits);
        if (-rightward >> Real.Bits < least)
            edge = 3;
        return edge;
    }

    /// <summary>
    /// The gaps of the faces with normals −n and n (starting at −corner and corner) to a box with half axes across and
    /// along, centred at offset: −(|m · across| + |m · along|) + m · (offset − start) for each normal m.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static (Real Negative, Real Positive) Gaps(Vec n, Vec corner, Vec across, Vec along, Vec offset)
    {
        var toAcross = Real.Products(n.x, across.x, n.y, across.y);
        var toAlong = Real.Products(n.x, along.x, n.y, along.y);
        var toOffset = Real.Products(n.x, offset.x, n.y, offset.y);
        var toCorner = Real.Products(n.x, corner.x, n.y, corner.y);
        var positive = (toOffset - toCorner >> Real.Bits)
            - (Math.Abs(toAcross >> Real.Bits) + Math.Abs(toAlong >> Real.Bits));
        var negative = (-toOffset - toCorner >> Real.Bits)
            - (Math.Abs(-toAcross >> Real.Bits) + Math.Abs(-toAlong >> Real.Bits));
        return (new Real(negative), new Real(positive));
    }
}
