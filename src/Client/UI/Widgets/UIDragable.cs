namespace FloppyFray.Client;

/// <summary>How far a press on a floating control has come.</summary>
public enum DragableState
{
    None,
    Holding,
    Drag,
}

/// <summary>
/// Lets a long press drag the widget that it is attached to, which then glides to the nearest edge of the screen.
/// The widget's pivot must be its middle.
/// </summary>
public sealed class UIDragable : Component
{
    private const float HoldSeconds = 0.4f;
    private const float UnblockSeconds = 0.1f;
    private const float SecondSnapSeconds = 0.5f;
    private const float GlidePerSecond = 15;

    public bool snapToScreenEdge = true;

    /// <summary>The gap to the screen's edge, in UI units.</summary>
    public float snapMargin = 10;

    private float pointerDownTime;
    private Vector2 dragOffset;
    private Vector2 startClickPosition;
    private Vector2 pointerPosition;
    private Vector2 targetPositionPercent;

    public DragableState state { get; private set; }

    private Widget rectT => (Widget)Node;

    /// <summary>Sends the control to the edge nearest to a point given in shares of the screen.</summary>
    public void SetPositionPercentAndSnap(float x, float y) => Snap(new Vector2(x, y) * Display.Size);

    protected override void OnCreate()
    {
        rectT.Dragged += OnDrag;
        rectT.Canvas?.UpdateLayout();
        Snap(rectT.Position);
        this.Wait(() => Snap(rectT.Position), SecondSnapSeconds);
    }

    protected override void OnDisable() => (state, rectT.TakesInput) = (DragableState.None, true);

    protected override void OnUpdate()
    {
        if (state == DragableState.Holding && Time.UnscaledNow - pointerDownTime > HoldSeconds)
        {
            // Without input the release cannot click the control.
            (state, rectT.TakesInput) = (DragableState.Drag, false);
            dragOffset = rectT.Position - startClickPosition;
        }

        rectT.Position = state == DragableState.Drag
            ? pointerPosition + dragOffset
            : Vector2.Lerp(rectT.Position, RestingPosition(), FloatMath.Clamp01(Time.Delta * GlidePerSecond));
    }

    /// <summary>0 where a side of the screen is nearest, 1 where the top or bottom is.</summary>
    private static int AxisToNearestEdge(Vector2 point)
    {
        var distance = Vector2.Min(point, Display.Size - point);
        return distance.X > distance.Y ? 1 : 0;
    }

    private void OnDrag(PointerEvent e)
    {
        pointerPosition = e.Position;
        if (e.Phase == DragPhase.Began)
            (state, pointerDownTime, startClickPosition) = (DragableState.Holding, Time.UnscaledNow, e.Position);
        if (e.Phase != DragPhase.Ended)
            return;

        if (state == DragableState.Drag)
        {
            this.Wait(() => rectT.TakesInput = true, UnblockSeconds);
            if (snapToScreenEdge)
                Snap(e.Position);
        }

        state = DragableState.None;
    }

    private void Snap(Vector2 point)
    {
        var axis = AxisToNearestEdge(point);
        targetPositionPercent = point / Vector2.Max(Display.Size, Vector2.One);
        targetPositionPercent[axis] = targetPositionPercent[axis] > 0.5f ? 1 : 0;
    }

    private Vector2 RestingPosition()
    {
        var inset = rectT.WorldRect.Size / 2 + new Vector2(snapMargin * ScreenCanvas.PixelsPerUnit);
        return Vector2.Max(inset, Vector2.Min(targetPositionPercent * Display.Size, Display.Size - inset));
    }
}
