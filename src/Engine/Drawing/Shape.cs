using SkiaSharp;

namespace FloppyFray.Engine;

/// <summary>An unchanging outline with an inside, for a <see cref="ShapeRenderer"/> to fill.</summary>
public sealed class Shape
{
    // Path operations round to a tolerance meant for pixels, so shapes are kept in sprite units.
    internal const float Magnification = Sprite.UnitsPerWorldUnit;

    private Shape(SKPath? path) => Path = path ?? new SKPath();

    public Rect Bounds
    {
        get
        {
            var box = Path.TightBounds;
            return Rect.FromMinMax(new Vector2(box.Left, box.Top) / Magnification,
                new Vector2(box.Right, box.Bottom) / Magnification);
        }
    }

    internal SKPath Path { get; }

    public static Shape Box(Vector2 size, float cornerRadius = 0) => Build(path =>
    {
        var radius = Math.Min(cornerRadius, Math.Min(size.X, size.Y) / 2) * Magnification;
        path.AddRoundRect(Rect.Centered(Vector2.Zero, size * Magnification).ToSkia(), radius, radius);
    });

    public static Shape Circle(float radius) => Build(path => path.AddCircle(0, 0, radius * Magnification));

    /// <summary>A corner is rounded from up to the given distance along each of its edges.</summary>
    public static Shape Polygon(IReadOnlyList<Vector2> points, float cornerRadius = 0) => Build(path =>
    {
        for (var i = 0; i < points.Count; i++)
        {
            var corner = points[i];
            var enter = Towards(corner, points[(i + points.Count - 1) % points.Count]);
            if (i == 0)
                path.MoveTo(enter);
            else
                path.LineTo(enter);
            if (cornerRadius > 0)
                path.QuadTo(ToPoint(corner), Towards(corner, points[(i + 1) % points.Count]));
        }

        path.Close();

        SKPoint Towards(Vector2 from, Vector2 to) => ToPoint(from + ((to - from) / 2).ClampLength(cornerRadius));
    });

    public bool Contains(Vector2 point) => Path.Contains(point.X * Magnification, point.Y * Magnification);

    /// <summary>The shape turned about its origin by so many degrees, then moved.</summary>
    public Shape Placed(Vector2 position, float rotation = 0)
    {
        var (path, offset) = (new SKPath(Path), ToPoint(position));
        path.Transform(SKMatrix.CreateRotationDegrees(rotation) with { TransX = offset.X, TransY = offset.Y });
        return new Shape(path);
    }

    public Shape Union(Shape other) => new(Path.Op(other.Path, SKPathOp.Union));

    public Shape Intersect(Shape other) => new(Path.Op(other.Path, SKPathOp.Intersect));

    public Shape Subtract(Shape other) => new(Path.Op(other.Path, SKPathOp.Difference));

    /// <summary>
    /// The band just inside the edges that face a way, as thick as the vector is long: a lit top, a shaded foot.
    /// </summary>
    public Shape Rim(Vector2 facing) => Subtract(Placed(-facing));

    private static SKPoint ToPoint(Vector2 point) => new(point.X * Magnification, point.Y * Magnification);

    private static Shape Build(Action<SKPathBuilder> trace)
    {
        using var builder = new SKPathBuilder();
        trace(builder);
        return new Shape(builder.Detach());
    }
}
