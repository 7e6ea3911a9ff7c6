using System.Runtime.CompilerServices;

namespace FloppyFray.Simulation.Framework;

/// <summary>The kinds of <see cref="Shape2D"/>.</summary>
public enum ShapeKind
{
    None,
    Circle,
    Box,
    Polygon,
}

/// <summary>A convex shape in its entity's frame. Rules may resize it; at size zero it touches nothing.</summary>
public struct Shape2D
{
    public const int MaxVertices = 8;

    /// <summary>The centroid, and with that the body's centre of mass.</summary>
    public FixedVector2 center;

    /// <summary>The turn of a box or polygon about its centre, in radians.</summary>
    public FixedPoint rotation;

    /// <summary>Of a circle.</summary>
    public FixedPoint radius;

    /// <summary>Half the size of a box.</summary>
    public FixedVector2 extents;

    private ShapeKind kind;
    private int cornerCount;
    private Corners corners;

    public readonly ShapeKind Kind => kind;

    /// <summary>0 for a circle.</summary>
    public readonly int VertexCount => kind == ShapeKind.Box ? 4 : cornerCount;

    public readonly bool IsEmpty => kind switch
    {
        ShapeKind.Circle => radius <= 0,
        ShapeKind.Box => extents.x <= 0 || extents.y <= 0,
        _ => cornerCount == 0,
    };

    /// <summary>The inertia of a unit mass, with a floor that keeps specks from spinning without bound.</summary>
    internal readonly Real UnitInertia => Real.Max(Real.Ratio(1, 200), kind switch
    {
        ShapeKind.Circle => (Real)radius * (Real)radius / 2,
        ShapeKind.Box => Vec.Dot((Vec)extents, (Vec)extents) / 3,
        ShapeKind.Polygon => (Real)PolygonInertia(),
        _ => Real.Ratio(1, 8),
    });

    public static Shape2D Circle(FixedPoint radius, FixedVector2 center = default) =>
        new() { kind = ShapeKind.Circle, radius = radius, center = center };

    public static Shape2D Box(FixedVector2 extents, FixedVector2 center = default, FixedPoint rotation = default) =>
        new() { kind = ShapeKind.Box, extents = extents, center = center, rotation = rotation };

    /// <param name="vertices">Three to eight corners of a convex outline, in either direction.</param>
    public static Shape2D Polygon(params ReadOnlySpan<FixedVector2> vertices)
    {
        var count = vertices.Length;
        if (count is < 3 or > MaxVertices)
            throw new ArgumentException($"A polygon needs 3 to {MaxVertices} vertices.", nameof(vertices));

        var (doubleArea, moment) = (FixedPoint.Zero, FixedVector2.Zero);
        for (var i = 2; i < count; i++)
        {
            var (a, b) = (vertices[i - 1] - vertices[0], vertices[i] - vertices[0]);
            doubleArea += FixedVector2.Cross(a, b);
            moment += (a + b) * FixedVector2.Cross(a, b);
        }

        if (doubleArea == 0)
            throw new ArgumentException("A polygon needs an area.", nameof(vertices));

        Span<FixedVector2> outline = stackalloc FixedVector2[count];
        vertices.CopyTo(outline);
        if (doubleArea < 0)
            outline.Reverse();

        var center = vertices[0] + moment / (doubleArea * 3);
        var shape = new Shape2D { kind = ShapeKind.Polygon, cornerCount = count, center = center };
        for (var i = 0; i < count; i++)
        {
            var edge = outline[(i + 1) % count] - outline[i];
            foreach (var vertex in outline)
            {
                if (edge == FixedVector2.Zero || FixedVector2.Cross(edge, vertex - outline[i]) < -FixedPoint.Epsilon)
                    throw new ArgumentException("A polygon must be convex, without repeats.", nameof(vertices));
            }

            shape.corners[i] = new Corner(new(outline[i] - center), new(-edge.Normalized.Perpendicular));
        }

        return shape;
    }

    /// <summary>A corner of a box or polygon in the entity's frame, counting counter-clockwise.</summary>
    public readonly FixedVector2 GetVertex(int index) => center + FixedVector2.Rotate(Offset(index), rotation);

    /// <summary>The world's axis-aligned box around the shape.</summary>
    public readonly FixedBounds2 GetBounds(in Transform2D transform)
    {
        var placed = new PlacedShape(this, transform);
        return FixedBounds2.FromMinMax((FixedVector2)placed.min, (FixedVector2)placed.max);
    }

    public void Serialize(FrameSerializer s)
    {
        s.Enum(ref kind);
        s.Serialize(ref center);
        s.Serialize(ref rotation);
        s.Serialize(ref radius);
        s.Serialize(ref extents);
        s.Serialize(ref cornerCount);
        if (cornerCount is < 0 or > MaxVertices)
            throw new InvalidDataException($"A polygon cannot have {cornerCount} vertices.");
        for (var i = 0; i < cornerCount; i++)
            s.Plain(ref corners[i]);
    }

    /// <summary>A corner relative to the centre, before the shape's own rotation.</summary>
    internal readonly FixedVector2 Offset(int index) => kind == ShapeKind.Box
        ? new(index is 1 or 2 ? extents.x : -extents.x, index < 2 ? -extents.y : extents.y)
        : corners[index].Offset.Value;

    /// <summary>The outward normal of the polygon's edge that starts at a corner.</summary>
    internal readonly FixedVector2 Normal(int index) => corners[index].Normal.Value;

    private readonly FixedPoint PolygonInertia()
    {
        var (weighted, weights) = (FixedPoint.Zero, FixedPoint.Epsilon);
        for (var i = 0; i < cornerCount; i++)
        {
            var (a, b) = (Offset(i), Offset((i + 1) % cornerCount));
            var weight = FixedMath.Abs(FixedVector2.Cross(a, b));
            weighted += weight * (a.SqrMagnitude + FixedVector2.Dot(a, b) + b.SqrMagnitude);
            weights += weight;
        }

        return weighted / (weights * 6);
    }

    /// <summary>A vector at half the size, since every collider has room for a polygon and frames get copied.</summary>
    private readonly struct PackedVector(FixedVector2 value)
    {
        private readonly int x = checked((int)value.x.RawValue);
        private readonly int y = checked((int)value.y.RawValue);

        public FixedVector2 Value => new(FixedPoint.FromRaw(x), FixedPoint.FromRaw(y));
    }

    private readonly record struct Corner(PackedVector Offset, PackedVector Normal);

    [InlineArray(MaxVertices)]
    private struct Corners
    {
        private Corner first;
    }
}
