namespace FloppyFray.Engine;

/// <summary>
/// Ties a widget to its parent, in shares of the parent's size from its bottom-left corner. Where the two corners
/// differ the widget stretches between them. The pivot is the widget's own point that is placed, turned and scaled.
/// </summary>
public readonly record struct Anchor(Vector2 Min, Vector2 Max, Vector2 Pivot)
{
    public static readonly Anchor Fill = Between(0, 0, 1, 1);
    public static readonly Anchor Center = Point(0.5f, 0.5f);
    public static readonly Anchor Left = Point(0, 0.5f);
    public static readonly Anchor Right = Point(1, 0.5f);
    public static readonly Anchor Top = Point(0.5f, 1);
    public static readonly Anchor Bottom = Point(0.5f, 0);
    public static readonly Anchor TopLeft = Point(0, 1);
    public static readonly Anchor TopRight = Point(1, 1);
    public static readonly Anchor BottomLeft = Point(0, 0);
    public static readonly Anchor BottomRight = Point(1, 0);
    public static readonly Anchor LeftEdge = Between(0, 0, 0, 1) with { Pivot = Left.Pivot };
    public static readonly Anchor TopEdge = Between(0, 1, 1, 1) with { Pivot = Top.Pivot };
    public static readonly Anchor BottomEdge = Between(0, 0, 1, 0) with { Pivot = Bottom.Pivot };

    /// <summary>The same point with the widget's middle on it, as for a badge on a corner.</summary>
    public Anchor Centered() => this with { Pivot = new Vector2(0.5f) };

    public static Anchor Point(float x, float y) => new(new Vector2(x, y), new Vector2(x, y), new Vector2(x, y));

    public static Anchor Between(float minX, float minY, float maxX, float maxY) =>
        new(new Vector2(minX, minY), new Vector2(maxX, maxY), new Vector2(0.5f));
}
