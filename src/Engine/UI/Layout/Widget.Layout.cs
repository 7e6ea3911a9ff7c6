namespace FloppyFray.Engine;

// Layout has two passes: Measure asks how large a widget wants to be at a given width, Arrange gives it its
// rectangle. Both are remembered until something inside changes, so a steady screen costs nothing.
public partial class Widget
{
    private bool needsLayout = true;
    private float measuredAt = float.NaN;
    private Vector2 measured;
    private Vector2 anchorPoint;

    public Anchor Anchor { get; set => Change(ref field, value); } = Anchor.Fill;

    /// <summary>How far the widget is moved from where its anchor puts it. Changing this lays nothing out.</summary>
    public Vector2 AnchoredPosition
    {
        get => LocalPosition - anchorPoint;
        set => LocalPosition = anchorPoint + value;
    }

    /// <summary>A fixed width. Without one the widget stretches where it may, and else fits its content.</summary>
    public float? Width { get; set => Change(ref field, value); }

    /// <summary>A fixed height. Without one the widget stretches where it may, and else fits its content.</summary>
    public float? Height { get; set => Change(ref field, value); }

    public Vector2 MinSize { get; set => Change(ref field, value); }
    public Vector2 MaxSize { get; set => Change(ref field, value); } = new(float.PositiveInfinity);
    public Insets Margin { get; set => Change(ref field, value); }
    public Insets Padding { get; set => Change(ref field, value); }

    /// <summary>In a row or column, the widget's share of the room that the others leave.</summary>
    public float Grow { get; set => Change(ref field, value); }

    /// <summary>Placed by its anchor even in a row, column or grid, and not counted in its parent's size.</summary>
    public bool Floats { get; set => Change(ref field, value); }

    /// <summary>The length along its row or column, margins included; scratch space of the parent.</summary>
    internal float SlotLength { get; set; }

    /// <summary>The size that the widget asks for, without margins, given the width there is.</summary>
    public Vector2 Measure(float maxWidth = float.PositiveInfinity)
    {
        if (measuredAt == maxWidth)
            return measured;

        var limit = Width ?? Math.Min(maxWidth, MaxSize.X);
        var content = MeasureContent(Math.Max(limit - Padding.Size.X, 0)) + Padding.Size;
        measuredAt = maxWidth;
        return measured = Constrain(content with { X = Math.Min(content.X, limit) });
    }

    /// <summary>Applies the fixed sizes and the limits.</summary>
    internal Vector2 Constrain(Vector2 size)
    {
        size = Vector2.Max(Vector2.Min(size, MaxSize), MinSize);
        return new Vector2(Width ?? size.X, Height ?? size.Y);
    }

    /// <summary>Puts the widget at a rectangle of its parent's space, dropping any earlier move.</summary>
    internal void PlaceAt(Rect place)
    {
        LocalPosition = anchorPoint = place.Min + place.Size * Anchor.Pivot;
        Arrange(place.Size);
    }

    internal void Arrange(Vector2 size)
    {
        if (!needsLayout && size == rect.Size)
            return;

        needsLayout = false;
        rect = new Rect(-size.X * Anchor.Pivot.X, -size.Y * Anchor.Pivot.Y, size.X, size.Y);
        ArrangeContent(Padding.Shrink(rect));
        for (var i = 0; i < Children.Count; i++)
        {
            if (ShownChild(i) is { Floats: true } child)
                child.AnchorIn(rect);
        }
    }

    /// <summary>The child at an index if this widget's layout is to place it.</summary>
    internal Widget? FlowChild(int index) => ShownChild(index) is { Floats: false } child ? child : null;

    protected virtual Vector2 MeasureContent(float maxWidth)
    {
        var size = Vector2.Zero;
        for (var i = 0; i < Children.Count; i++)
        {
            if (FlowChild(i) is { } child)
                size = Vector2.Max(size, child.Measure(maxWidth - child.Margin.Size.X) + child.Margin.Size);
        }

        return size;
    }

    protected virtual void ArrangeContent(Rect inner)
    {
        for (var i = 0; i < Children.Count; i++)
            FlowChild(i)?.AnchorIn(inner);
    }

    protected override void OnChildrenChanged() => InvalidateLayout();

    protected override void OnParentChanged() => (LocalPosition, anchorPoint) = (AnchoredPosition, Vector2.Zero);

    /// <summary>Sets a field that layout depends on.</summary>
    protected void Change<T>(ref T current, T value)
    {
        if (EqualityComparer<T>.Default.Equals(current, value))
            return;

        current = value;
        InvalidateLayout();
    }

    protected void InvalidateLayout()
    {
        for (var widget = this; widget is not null; widget = widget.Parent as Widget)
            (widget.needsLayout, widget.measuredAt) = (true, float.NaN);
    }

    private void AnchorIn(Rect parent)
    {
        var low = parent.Min + parent.Size * Anchor.Min + new Vector2(Margin.Left, Margin.Bottom);
        var high = parent.Min + parent.Size * Anchor.Max - new Vector2(Margin.Right, Margin.Top);
        var span = Vector2.Max(high - low, Vector2.Zero);

        // A parent without a size, such as a world canvas, is a mere point to hang things on.
        var inBox = parent.Size != Vector2.Zero;
        bool stretchX = inBox && Anchor.Min.X != Anchor.Max.X, stretchY = inBox && Anchor.Min.Y != Anchor.Max.Y;
        var room = inBox && !Floats ? Math.Max(parent.Width - Margin.Size.X, 0) : float.PositiveInfinity;
        var wanted = stretchX && stretchY ? span : Measure(stretchX ? span.X : room);

        var point = low + (high - low) * Anchor.Pivot;
        LocalPosition += point - anchorPoint;
        anchorPoint = point;
        Arrange(Constrain(new Vector2(stretchX ? span.X : wanted.X, stretchY ? span.Y : wanted.Y)));
    }
}
