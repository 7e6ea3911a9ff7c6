/*
 * Represents a box by centre and half-extents, which reduces overlap to comparing distances on
 * each axis; the corner form is derived on demand for merging boxes.
 */
namespace FloppyFray.Simulation.Framework;

/// <summary>An axis-aligned box, given by its centre and half-extents.</summary>
public struct FixedBounds2(FixedVector2 center, FixedVector2 extents)
{
    public FixedVector2 center = center;
    public FixedVector2 extents = extents;

    public readonly FixedVector2 Min => center - extents;
    public readonly FixedVector2 Max => center + extents;

    public static FixedBounds2 FromMinMax(FixedVector2 min, FixedVector2 max) => new((min + max) / 2, (max - min) / 2);

    /// <summary>Grows just enough to hold another box as well.</summary>
    public void Include(FixedBounds2 other) =>
        this = FromMinMax(FixedVector2.Min(Min, other.Min), FixedVector2.Max(Max, other.Max));

    /// <summary>
    /// The point becomes a box without size, so a point on the edge counts as inside.
    /// </summary>
    public readonly bool Contains(FixedVector2 point) => Intersects(new FixedBounds2(point, FixedVector2.Zero));

    /// <summary>
    /// Touching boxes intersect: half-extents 1 and 2 reach across centres 3 apart.
    /// </summary>
    public readonly bool Intersects(FixedBounds2 other) =>
        FixedMath.Abs(center.x - other.center.x) <= extents.x + other.extents.x
        && FixedMath.Abs(center.y - other.center.y) <= extents.y + other.extents.y;
}
