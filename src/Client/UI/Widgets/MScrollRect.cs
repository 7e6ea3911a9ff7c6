namespace FloppyFray.Client;

/// <summary>The direction in which a view scrolls.</summary>
public enum Axis2D
{
    X,
    Y,
}

/// <summary>How far a press on a scroll view has come.</summary>
public enum ScrollRectState
{
    None,
    BeforeDragging,
    Dragging,
}

/// <summary>A view that scrolls its content along one axis: by dragging, by the wheel or by its bar.</summary>
public sealed class MScrollRect : WidgetComponent
{
    private const float BarThickness = 12;
    private const float BarGap = 6;
    private const float WheelStep = 96;
    private const float WheelEasingPerSecond = 20;

    public readonly Axis2D axis;
    public readonly Widget viewT = new("View") { ClipsChildren = true };
    public readonly Widget contentT;
    public readonly Panel scrollbarT = new(Theme.Ink.WithAlpha(0.6f), BarThickness) { Active = false };
    public readonly Panel scrollbarFillT = new(Theme.Grey.Lighten(0.3f), BarThickness);
    public float dragThresholdScreenMaxDimensionPercent = 0.01f;

    private float offset;
    private float wheelLeft;

    /// <summary>Takes all the room it is given. The content is a column, a row or a grid.</summary>
    public MScrollRect(Widget content, Axis2D axis = Axis2D.Y, float contentAutoSizeMargin = 10)
    {
        (contentT, this.axis) = (content, axis);
        var vertical = axis == Axis2D.Y;
        content.Padding = vertical ? new Insets(0, contentAutoSizeMargin) : new Insets(contentAutoSizeMargin, 0);
        viewT.Add(content.Floating(vertical ? Anchor.TopEdge : Anchor.LeftEdge));
        scrollbarT.Add(scrollbarFillT);
        Widget.Add(vertical
            ? new Row(BarGap, Align.Stretch) { viewT, scrollbarT.Sized(width: BarThickness).Spaced(new(0, 8)) }
            : new Column(BarGap) { viewT, scrollbarT.Sized(height: BarThickness).Spaced(new(8, 0)) });
        Widget.Grow = viewT.Grow = 1;

        viewT.Dragged += DragContent;
        scrollbarT.Dragged += DragBar;
        Widget.Scrolled += notches => wheelLeft += (notches.X - notches.Y) * WheelStep;
    }

    public ScrollRectState state { get; private set; }

    /// <summary>How far the content is scrolled from its top or left end; any value is brought into range.</summary>
    public float Offset
    {
        get => offset;
        set
        {
            offset = Math.Clamp(value, 0, Overflow);
            contentT.AnchoredPosition = Forward * offset;
        }
    }

    private float Overflow => Math.Max(contentT.Size[(int)axis] - viewT.Size[(int)axis], 0);

    /// <summary>The way the content moves as later parts of it come into view.</summary>
    private Vector2 Forward => axis == Axis2D.Y ? Vector2.UnitY : -Vector2.UnitX;

    /// <summary>Catches up with a change of the content now, rather than at the end of the frame.</summary>
    public void RecalculateContentSize()
    {
        scrollbarT.Active = Overflow > 0.5f;
        Offset = offset;

        var length = viewT.Size[(int)axis] + Overflow;
        var (start, end) = length > 0 ? (offset / length, (offset + length - Overflow) / length) : (0, 1);
        scrollbarFillT.Anchor = axis == Axis2D.Y
            ? Anchor.Between(0, 1 - end, 1, 1 - start)
            : Anchor.Between(start, 0, end, 1);
    }

    protected override void OnLateUpdate()
    {
        var step = Math.Abs(wheelLeft) < 1
            ? wheelLeft
            : wheelLeft * FloatMath.Clamp01(Time.UnscaledDelta * WheelEasingPerSecond);
        (offset, wheelLeft) = (offset + step, wheelLeft - step);
        RecalculateContentSize();
    }

    protected override void OnDisable() => (state, wheelLeft) = (ScrollRectState.None, 0);

    private void DragContent(PointerEvent e)
    {
        if (e.Phase != DragPhase.Moved)
        {
            state = e.Phase == DragPhase.Began && Overflow > 0 ? ScrollRectState.BeforeDragging : ScrollRectState.None;
            return;
        }

        var threshold = dragThresholdScreenMaxDimensionPercent * UIUtils.ScreenMaxDimension;
        if (state == ScrollRectState.Dragging)
            Offset += Travel(e);
        else if (state == ScrollRectState.BeforeDragging && Vector2.Distance(e.Position, e.PressPosition) > threshold)
            state = ScrollRectState.Dragging;
    }

    private void DragBar(PointerEvent e) =>
        Offset -= Travel(e) * contentT.Size[(int)axis] / Math.Max(scrollbarT.Size[(int)axis], 1);

    private float Travel(PointerEvent e) =>
        Vector2.Dot(viewT.ScreenToLocal(e.Position) - viewT.ScreenToLocal(e.Position - e.Delta), Forward);
}
