namespace FloppyFray.Client;

/// <summary>How far a press on a stick has come.</summary>
public enum JoystickEvent
{
    None,
    Start,
    Update,
    End,
}

/// <summary>A floating stick: its disc jumps to a press, and the drag from there is its value.</summary>
public sealed class Joystick : WidgetComponent
{
    /// <summary>In UI units.</summary>
    private const float DiscSize = 128, DotSize = 56;

    private const float RestingAlpha = 0.55f;

    /// <summary>A mouse drags in the middle of the fight, which has to show through.</summary>
    private const float MouseDragAlpha = 0.4f;

    private static readonly PanelStyle discStyle = new()
    {
        Color = Theme.Ink.WithAlpha(0.35f),
        Radius = DiscSize,
        Outline = 4,
        OutlineColor = Color.White.WithAlpha(0.8f),
    };

    private static readonly PanelStyle dotStyle = new()
    {
        Color = Color.White,
        Radius = DotSize,
        Outline = 3,
        OutlineColor = Theme.Ink,
        Lip = 4,
    };

    public readonly Panel disc = new Panel(discStyle).Sized(DiscSize, DiscSize);
    public readonly Panel dot = new Panel(dotStyle).Sized(DotSize, DotSize).At(Anchor.Center);

    private readonly StickReading reading = new();
    private readonly Vector2 startAnchoredPosition;
    private readonly bool isGauge;
    private Vector2 pressWorldPos;
    private MouseButton pressButton;

    /// <summary>The finger that holds the stick; null for the mouse.</summary>
    private long? trackedTouch;

    private bool isPressed;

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

    /// <summary>Tells of a press with its value; the end carries the value at which the stick was let go.</summary>
    public event Action<JoystickEvent, Vector2>? OnEvent;

    /// <summary>The part of the screen in which a finger finds this stick.</summary>
    public Widget rootT => Widget;

    public bool hasInput => isPressed;

    public bool IsInteractable { get; private set; } = true;

    /// <summary>At most 1 long; zero while the stick is not pressed.</summary>
    public Vector2 value => isPressed ? ValueAt(PointerPosition) : Vector2.Zero;

    private static bool isTouchBased => MInput.inputType == InputType.Touch;

    private float Radius => disc.WorldRect.Width / 2;

    private Vector2 PointerPosition => trackedTouch is not { } finger
        ? Input.MousePosition
        : MInput.GetTouchByFingerId(finger, out var touch) ? touch.Position : pressWorldPos;

    /// <summary>A press that is under way goes on.</summary>
    public void SetInteractable(bool interactable) => IsInteractable = interactable;

    public void Show(bool show)
    {
        Node.Active = show;
        reading.Reset();
    }

    public bool Covers(Vector2 screenPoint) => IsRunning && IsInteractable && rootT.WorldRect.Contains(screenPoint);

    public void OnPointerDown(PointerEvent pointer)
    {
        if (!IsRunning || !IsInteractable || isPressed)
            return;

        (isPressed, trackedTouch, pressButton) = (true, pointer.FingerId, pointer.Button);
        disc.Position = pressWorldPos = pointer.Position;
        OnEvent?.Invoke(JoystickEvent.Start, Vector2.Zero);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (!isPressed || pointer.FingerId != trackedTouch || pointer.Button != pressButton)
            return;

        var last = ValueAt(pointer.Position);
        reading.Release(last);
        ResetPosition();
        OnEvent?.Invoke(JoystickEvent.End, last);
    }

    /// <summary>The value for the next tick; to be asked once a tick.</summary>
    public Vector2 Read() => reading.Next(value);

    protected override void OnUpdate()
    {
        // Resting sticks tell thumbs where to go; to a mouse they would only be clutter.
        disc.Alpha = (isPressed, isTouchBased) switch
        {
            (true, false) => MouseDragAlpha,
            (false, _) when !isGauge => isTouchBased ? RestingAlpha : 0,
            _ => 1,
        };
        dot.Visible = isPressed || !isGauge;
        dot.AnchoredPosition = value * (DiscSize / 2);
        if (isPressed)
            OnEvent?.Invoke(JoystickEvent.Update, value);
    }

    protected override void OnDisable()
    {
        reading.Reset();
        ResetPosition();
    }

    private Vector2 ValueAt(Vector2 point) => ((point - pressWorldPos) / Radius).ClampLength(1);

    private void ResetPosition() => (isPressed, disc.AnchoredPosition) = (false, startAnchoredPosition);
}
