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

    internal Outline Outline => field ??= new Outline(Path);

    public static Shape Box(Vector2 size, float cornerRadius = 0) => Build(path =>
    {
        var radius = Math.Min(cornerRadius, Math.Min(size.X, size.Y) / 2) * Magnification;
        path.AddRoundRect(Rect.Centered(Vector2.Zero, size * Magnification).ToSkia(), radius, radius);
    });

    public static Shape Circle(float radius) => Build(path => path.AddCircle(0, 0, radius * Magnification));

    /// <summary>A corner is rounded from up to the given distance along each of its edges.</summary>
    public static Shape Polygon(IReadOnlyList<Vector2> points, float cornerRadius = 0) =>
        Build(path => Trace(path, points, cornerRadius, isRounded: _ => true));

    /// <summary>The corners of each of the shape's outlines and holes. A curve counts as its chord.</summary>
    public List<List<Vector2>> Contours()
    {
        List<List<Vector2>> contours = [];
        Span<SKPoint> points = stackalloc SKPoint[4];
        using var steps = Path.CreateRawIterator();
        for (SKPathVerb verb; (verb = steps.Next(points)) != SKPathVerb.Done;)
        {
            if (verb == SKPathVerb.Move)
                contours.Add([]);
            var end = points[verb switch { SKPathVerb.Move => 0, SKPathVerb.Line => 1, SKPathVerb.Cubic => 3, _ => 2 }];
            var corner = new Vector2(end.X, end.Y) / Magnification;
            if (verb != SKPathVerb.Close && (contours[^1] is not [var first, ..] || first != corner))
                contours[^1].Add(corner);
        }

        return contours;
    }

    /// <summary>A straight-edged shape with the corners that jut out rounded off; hollow ones stay sharp.</summary>
    public Shape Rounded(float cornerRadius) => Build(path =>
    {
        path.FillType = SKPathFillType.EvenOdd;
        foreach (var contour in Contours())
            Trace(path, contour, cornerRadius, isRounded: Contains);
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

    /// <summary>Whether a corner is rounded is asked with the middle of the chord that would cut it off.</summary>
    private static void Trace(
        SKPathBuilder path, IReadOnlyList<Vector2> points, float cornerRadius, Func<Vector2, bool> isRounded)
    {
        for (var i = 0; i < points.Count; i++)
        {
            var corner = points[i];
            var enter = Towards(corner, points[(i + points.Count - 1) % points.Count]);
            var leave = Towards(corner, points[(i + 1) % points.Count]);
            var isCut = cornerRadius > 0 && isRounded((enter + leave) / 2);
            if (i == 0)
                path.MoveTo(ToPoint(isCut ? enter : corner));
            else
                path.LineTo(ToPoint(isCut ? enter : corner));
            if (isCut)
                path.QuadTo(ToPoint(corner), ToPoint(leave));
        }

        path.Close();

        Vector2 Towards(Vector2 from, Vector2 to) => from + ((to - from) / 2).ClampLength(cornerRadius);
    }

    private static Shape Build(Action<SKPathBuilder> trace)
    {
        using var builder = new SKPathBuilder();
        trace(builder);
        return new Shape(builder.Detach());
    }
}
