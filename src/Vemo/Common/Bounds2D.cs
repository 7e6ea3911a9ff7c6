/*
 * Describes a rectangle for layout and hit tests. Just the centre and the half size are stored;
 * sides, corners and full size are worked out from them on each read. Growing to take in points or
 * other boxes goes through SetMinMax, which turns two opposite corners back into the stored form.
 * The struct is mutable, so a change made to a copy does not reach the source.
 */
namespace FloppyFray.Vemo;

/// <summary>An axis-aligned box, kept as its centre and half its size.</summary>
public struct Bounds2D(Vector2 center, Vector2 size)
{
    private Vector2 m_Center = center;
    private Vector2 m_Extents = size / 2;

    public Bounds2D(float centerX, float centerY, float sizeX, float sizeY)
        : this(new Vector2(centerX, centerY), new Vector2(sizeX, sizeY)) { }

    /// <summary>The smallest box around the points, of which there must be at least one.</summary>
    public Bounds2D(ReadOnlySpan<Vector2> points) : this(points[0], Vector2.Zero)
    {
        // The box starts with no size at the first point, so including that point again changes
        // nothing.
        foreach (var point in points)
            Include(point);
    }

    public Vector2 center
    {
        readonly get => m_Center;
        set => m_Center = value;
    }

    public readonly Vector2 size => 2 * m_Extents;
    public readonly Vector2 extends => m_Extents;
    public readonly Vector2 min => m_Center - m_Extents;
    public readonly Vector2 max => m_Center + m_Extents;
    public readonly float left => min.X;
    public readonly float right => max.X;
    public readonly float bottom => min.Y;
    public readonly float top => max.Y;
    public readonly Vector2 bottomLeft => min;
    public readonly Vector2 topRight => max;
    public readonly Vector2 topLeft => new(left, top);
    public readonly Vector2 bottomRight => new(right, bottom);

    /// <summary>
    /// The parameters hide the properties of the same names. The half size is set first because the
    /// centre is derived from it: corners (0, 0) and (5, 2) give (2.5, 1) for both.
    /// </summary>
    public void SetMinMax(Vector2 min, Vector2 max)
    {
        m_Extents = (max - min) / 2;
        m_Center = min + m_Extents;
    }

    public void Include(Vector2 point) => SetMinMax(Vector2.Min(min, point), Vector2.Max(max, point));

    /// <summary>
    /// Two opposite corners are enough, as the other two share their coordinates.
    /// </summary>
    public void Include(Bounds2D other)
    {
        Include(other.min);
        Include(other.max);
    }

    public void SetSize(Vector2 size) => m_Extents = size / 2;

    /// <summary>Moves every side out by <paramref name="d"/>, so the size grows by twice that.</summary>
    public void AddSize(Vector2 d) => m_Extents = Vector2.Clamp(m_Extents + d, Vector2.Zero, new(float.MaxValue));

    /// <summary>
    /// The amount is added to the whole size, half on each side: a width of 10 expanded by 2
    /// becomes 12. Expanded gives the same growth but returns a new box.
    /// </summary>
    public void ExpandHalf(float amount) => m_Extents += new Vector2(amount / 2);

    public readonly Bounds2D Expanded(float amount) => new(m_Center, size + new Vector2(amount));

    public readonly bool Contains(Vector2 p) => left <= p.X && p.X <= right && bottom <= p.Y && p.Y <= top;

    public readonly Vector2 ClampPointInside(Vector2 p) => Vector2.Clamp(p, min, max);

    /// <summary>
    /// Boxes that merely share an edge or a corner count as intersecting.
    /// </summary>
    public readonly bool Intersects(Bounds2D other) =>
        left <= other.right && other.left <= right && bottom <= other.top && other.bottom <= top;

    /// <summary>
    /// Gives (0, 0) at the bottom left and (1, 1) at the top right. Points outside go beyond that
    /// range, whereas the way back below clamps to it.
    /// </summary>
    public readonly Vector2 GetLocalPositionPercent(Vector2 p) => (p - min) / size;

    public readonly Vector2 LocalPositionPercentToWorld(Vector2 p) =>
        min + Vector2.Clamp(p, Vector2.Zero, Vector2.One) * size;

    /// <summary>Clockwise from the bottom left.</summary>
    public readonly Vector2[] GetCorners() => [bottomLeft, topLeft, topRight, bottomRight];

    /// <summary>
    /// The span needs room for at least four corners; the order matches the array version.
    /// </summary>
    public readonly void GetCorners(Span<Vector2> corners) =>
        (corners[0], corners[1], corners[2], corners[3]) = (bottomLeft, topLeft, topRight, bottomRight);
}
