namespace FloppyFray.Client;

/// <summary>A floating stick: its disc jumps to a press, and the drag from there is its value.</summary>
public sealed class Joystick : WidgetComponent
{
    /// <summary>In UI units.</summary>
    private const float DiscSize = 128, DotSize = 56;

    private const float RestingAlpha = 0.55f;

    private static readonly PanelStyle DiscStyle = new()
    {
        Color = Theme.Ink.WithAlpha(0.35f),
        Radius = DiscSize,
        Outline = 4,
        OutlineColor = Color.White.WithAlpha(0.8f),
    };

    private static readonly PanelStyle DotStyle = new()
    {
        Color = Color.White,
        Radius = DotSize,
        Outline = 3,
        OutlineColor = Theme.Ink,
        Lip = 4,
    };

    public readonly Panel disc = new Panel(DiscStyle).Sized(DiscSize, DiscSize);
    public readonly Panel dot = new Panel(DotStyle).Sized(DotSize, DotSize).At(Anchor.Center);

    private readonly StickReading reading = new();
    private readonly Vector2 startAnchoredPosition;
    private readonly bool isGauge;
    private PointerEvent? press;

    /// <param name="gauge">Shown in place of the knob while it rests. Such a stick is always on show.</param>
    public Joystick(Anchor restingCorner, Vector2 restingOffset, Widget? gauge = null)
    {
        (startAnchoredPosition, isGauge) = (restingOffset, gauge is not null);
        if (gauge is not null)
            disc.Add(gauge);
        disc.Add(dot);
        disc.TakesInput = false;
        rootT.Add(disc.At(restingCorner.Centered(), restingOffset.X, restingOffset.Y));
    }

    /// <summary>The part of the screen in which a finger finds this stick.</summary>
    public Widget rootT => Widget;

    public bool isPressed => press is not null;

    public bool isInteractable { get; private set; } = true;

    /// <summary>At most 1 long; zero while the stick is not pressed.</summary>
    public Vector2 value => press is { } held ? ValueAt(held, PointerPosition(held)) : Vector2.Zero;

    private float Radius => disc.WorldRect.Width / 2;

    /// <summary>A press that is under way goes on.</summary>
    public void SetInteractable(bool interactable) => isInteractable = interactable;

    public void Show(bool show)
    {
        Node.Active = show;
        reading.Reset();
    }

    public bool Covers(Vector2 screenPoint) => IsRunning && isInteractable && rootT.WorldRect.Contains(screenPoint);

    public void OnPointerDown(PointerEvent pointer)
    {
        if (!IsRunning || !isInteractable || isPressed)
            return;

        press = pointer;
        disc.Position = pointer.Position;
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (press is not { } held || held.FingerId != pointer.FingerId || held.Button != pointer.Button)
            return;

        reading.Release(ValueAt(held, pointer.Position));
        ResetPosition();
    }

    /// <summary>The value for the next tick; to be asked once a tick.</summary>
    public Vector2 Read() => reading.Next(value);

    protected override void OnUpdate()
    {
        // Resting sticks tell thumbs where to go; to a mouse they would only be clutter.
        var isOnShow = isPressed || isGauge || MInput.inputType == InputType.Touch;
        disc.Alpha = !isOnShow ? 0 : isPressed || isGauge ? 1 : RestingAlpha;
        dot.Visible = isPressed || !isGauge;
        dot.AnchoredPosition = value * (DiscSize / 2);
    }

    protected override void OnDisable()
    {
        reading.Reset();
        ResetPosition();
    }

    private static Vector2 PointerPosition(PointerEvent held) => held.FingerId is not { } finger
        ? Input.MousePosition
        : MInput.GetTouchByFingerId(finger, out var touch) ? touch.Position : held.PressPosition;

    private Vector2 ValueAt(PointerEvent held, Vector2 point) => ((point - held.PressPosition) / Radius).ClampLength(1);

    private void ResetPosition() => (press, disc.AnchoredPosition) = (null, startAnchoredPosition);
}
