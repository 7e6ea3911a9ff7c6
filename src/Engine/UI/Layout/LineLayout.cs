namespace FloppyFray.Engine;

/// <summary>Its children from left to right.</summary>
public class Row(float spacing = 8, Align align = Align.Center, Align justify = Align.Start)
    : LineLayout(axis: 0, spacing, align, justify);

/// <summary>Its children from top to bottom.</summary>
public class Column(float spacing = 8, Align align = Align.Stretch, Align justify = Align.Start)
    : LineLayout(axis: 1, spacing, align, justify);

/// <summary>Empty room in a row or column: all that is left over, or a fixed amount.</summary>
public sealed class Spacer : Widget
{
    public Spacer() => Grow = 1;

    public Spacer(float length) => (Width, Height) = (length, length);
}

/// <summary>
/// Lines its children up. Spare room goes to those that grow; where room is short, those without a fixed size give.
/// </summary>
public abstract class LineLayout(int axis, float spacing, Align align, Align justify) : Widget
{
    public float Spacing { get; set => Change(ref field, value); } = spacing;

    /// <summary>Where each child sits across the line.</summary>
    public Align Align { get; set => Change(ref field, value); } = align;

    /// <summary>Where the children sit along the line; stretched, they all get the same length.</summary>
    public Align Justify { get; set => Change(ref field, value); } = justify;

    private bool IsRow => axis == 0;

    protected override Vector2 MeasureContent(float maxWidth)
    {
        var size = Vector2.Zero;
        size[axis] = Distribute(float.PositiveInfinity, maxWidth);
        if (IsRow && float.IsFinite(maxWidth))
            Distribute(maxWidth, maxWidth);

        for (var i = 0; i < Children.Count; i++)
        {
            if (FlowChild(i) is { } child)
                size[1 - axis] = Math.Max(size[1 - axis], Outer(child, IsRow ? child.SlotLength : maxWidth)[1 - axis]);
        }

        return size;
    }

    protected override void ArrangeContent(Rect inner)
    {
        var cross = 1 - axis;
        var along = (inner.Size[axis] - Distribute(inner.Size[axis], inner.Width)) * Justify.Share();
        for (var i = 0; i < Children.Count; i++)
        {
            if (FlowChild(i) is not { } child)
                continue;

            var slot = inner.Size;
            slot[axis] = child.SlotLength;
            var room = Vector2.Max(slot - child.Margin.Size, Vector2.Zero);
            var size = room;
            if (Align != Align.Stretch)
                size[cross] = Math.Min(child.Measure(room.X)[cross], room[cross]);
            size = child.Constrain(size);

            var fromTopLeft = (room - size) / 2;
            fromTopLeft[axis] += along;
            if (Align != Align.Stretch)
                fromTopLeft[cross] = (room - size)[cross] * Align.Share();

            var top = inner.Max.Y - child.Margin.Top - fromTopLeft.Y;
            child.PlaceAt(new Rect(inner.X + child.Margin.Left + fromTopLeft.X, top - size.Y, size.X, size.Y));
            along += child.SlotLength + Spacing;
        }
    }

    private static Vector2 Outer(Widget child, float width) =>
        child.Measure(Math.Max(width - child.Margin.Size.X, 0)) + child.Margin.Size;

    /// <summary>Gives each child its <see cref="Widget.SlotLength"/> and returns the length of the line.</summary>
    private float Distribute(float length, float width)
    {
        float taken = -Spacing, yielding = 0, weights = 0, perWeight = 0;
        for (var i = 0; i < Children.Count; i++)
        {
            if (FlowChild(i) is not { } child)
                continue;

            child.SlotLength = Outer(child, width)[axis];
            var weight = Weight(child);
            taken += Spacing + (weight > 0 ? 0 : child.SlotLength);
            yielding += weight > 0 ? 0 : Give(child);
            weights += weight;
            perWeight = weight > 0 ? Math.Max(perWeight, child.SlotLength / weight) : perWeight;
        }

        // With no limit, those that grow get enough for the neediest of them.
        if (float.IsFinite(length))
            perWeight = weights > 0 ? Math.Max(length - taken, 0) / weights : 0;
        var squeeze = yielding > 0 ? Math.Clamp((taken - length) / yielding, 0, 1) : 0;
        for (var i = 0; i < Children.Count; i++)
        {
            if (FlowChild(i) is not { } child)
                continue;

            var weight = Weight(child);
            child.SlotLength = weight > 0 ? weight * perWeight : child.SlotLength - Give(child) * squeeze;
        }

        return Math.Max(taken - yielding * squeeze + weights * perWeight, 0);
    }

    private float Weight(Widget child) => Justify == Align.Stretch && child.Grow == 0 ? 1 : child.Grow;

    private float Give(Widget child) => (IsRow ? child.Width : child.Height) is null
        ? Math.Max(child.SlotLength - child.Margin.Size[axis] - child.MinSize[axis], 0)
        : 0;
}
