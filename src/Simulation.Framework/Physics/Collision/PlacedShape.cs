using System.Runtime.CompilerServices;

namespace FloppyFray.Simulation.Framework;

/// <summary>
/// A shape as it lies in the world. Corners are kept relative to the centre, which keeps products small.
/// </summary>
internal struct PlacedShape
{
    public Vec center;
    public Vec min;
    public Vec max;
    public Real radius;
    public int count;

    /// <summary>Whether the corners are a box's: ±across ± along, in the order that <see cref="PlaceBox"/> gives.</summary>
    public bool isBox;
    public PerCorner offsets;

    /// <summary>Outward, of the edge that starts at each corner.</summary>
    public PerCorner normals;

    public PlacedShape(in Shape2D shape, in Transform2D transform)
    {
        var rotation = Vec.FromAngle(transform.rotation);
        Place(shape, (Vec)transform.position + ((Vec)shape.center).Rotated(rotation), rotation);
    }

    public readonly bool IsCircle => count == 0;

    public void Place(in Shape2D shape, Vec worldCenter, Vec rotation)
    {
        if (shape.rotation != 0)
            rotation = rotation.Rotated(Vec.FromAngle(shape.rotation));

        (center, radius, count) = (worldCenter, (Real)shape.radius, shape.VertexCount);
        isBox = shape.Kind == ShapeKind.Box;
        if (isBox)
            PlaceBox((Vec)shape.extents, rotation);
        else if (IsCircle)
            (min, max) = (center - new Vec(radius, radius), center + new Vec(radius, radius));
        else
            PlacePolygon(shape, rotation);
    }

    public readonly bool BoundsMeet(in PlacedShape other) =>
        min.x <= other.max.x && other.min.x <= max.x && min.y <= other.max.y && other.min.y <= max.y;

    public readonly int Next(int corner) => corner + 1 < count ? corner + 1 : 0;

    /// <summary>
    /// A box's two half axes. Its corners 1 and 2 are across − along and across + along, so their sum and difference
    /// are twice each, exactly.
    /// </summary>
    public readonly (Vec Across, Vec Along) HalfAxes => ((offsets[2] + offsets[1]) / 2, (offsets[2] - offsets[1]) / 2);

    private void PlaceBox(Vec extents, Vec right)
    {
        var up = right.Perpendicular;
        var (across, along) = (right * extents.X, up * extents.Y);
        offsets[0] = -across - along;
        offsets[1] = across - along;
        offsets[2] = across + along;
        offsets[3] = along - across;
        normals[0] = -up;
        normals[1] = right;
        normals[2] = up;
        normals[3] = -right;
        var reach = new Vec(Real.Abs(across.X) + Real.Abs(along.X), Real.Abs(across.Y) + Real.Abs(along.Y));
        (min, max) = (center - reach, center + reach);
    }

    private void PlacePolygon(in Shape2D shape, Vec rotation)
    {
        (min, max) = (center, center);
        for (var i = 0; i < count; i++)
        {
            offsets[i] = ((Vec)shape.Offset(i)).Rotated(rotation);
            normals[i] = ((Vec)shape.Normal(i)).Rotated(rotation);
            min = Vec.Min(min, center + offsets[i]);
            max = Vec.Max(max, center + offsets[i]);
        }
    }

    [InlineArray(Shape2D.MaxVertices)]
    internal struct PerCorner
    {
        private Vec first;
    }
}
