namespace FloppyFray.Engine;

/// <summary>
/// A node with a rectangle: what all UI is made of. On its own it is an invisible box whose children lie on top of
/// each other, each placed by its <see cref="Anchor"/>.
/// </summary>
public partial class Widget(string name = "Widget") : Node(name), IPlaceable
{
    private Rect rect;

    Widget IPlaceable.Widget => this;

    /// <summary>The rectangle in the widget's own space, whose origin is its pivot.</summary>
    public Rect Rect
    {
        get
        {
            Canvas?.UpdateLayout();
            return rect;
        }
    }

    public Vector2 Size => Rect.Size;

    /// <summary>The upright box around the widget: screen pixels on a screen canvas, else world units.</summary>
    public Rect WorldRect => Bounds(Rect, WorldMatrix);

    public Canvas? Canvas => this as Canvas ?? (Parent as Widget)?.Canvas;

    /// <summary>Fades the widget and all inside it as one picture.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Multiplied into the colours of the widget and all inside it.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Hides, also from the pointer, whatever of its children lies outside the rectangle.</summary>
    public bool ClipsChildren { get; set; }

    /// <summary>The rectangle as last laid out, for code that runs during or right after layout.</summary>
    internal Rect LaidOutRect => rect;

    internal static Rect Bounds(Rect local, Matrix3x2 matrix)
    {
        var center = Vector2.Transform(local.Center, matrix);
        var across = Vector2.Abs(Vector2.TransformNormal(new Vector2(local.Width, 0), matrix));
        var upward = Vector2.Abs(Vector2.TransformNormal(new Vector2(0, local.Height), matrix));
        return Rect.Centered(center, across + upward);
    }

    /// <summary>Draws the widget itself, in its own space, before its children.</summary>
    internal virtual void Draw(Painter painter, Color tint)
    {
    }

    /// <summary>The child at an index if it is an active widget; nothing else takes part in UI.</summary>
    internal Widget? ShownChild(int index) => Children[index] is Widget { Active: true } child ? child : null;
}
