namespace FloppyFray.Engine;

// Each kind of event goes to the nearest widget that listens for it, from the one under the pointer outwards.
public partial class Widget
{
    private Dictionary<Key, Action>? shortcuts;

    /// <summary>Any mouse button or a finger went down on the widget.</summary>
    public event Action<PointerEvent>? PointerDown;

    /// <summary>A press that began here ended, anywhere, or was cut off by a loss of focus.</summary>
    public event Action<PointerEvent>? PointerUp;

    /// <summary>The left button or a finger went down and up on the widget.</summary>
    public event Action<PointerEvent>? Clicked;

    /// <summary>Follows a press of the left button or a finger from its start to its end.</summary>
    public event Action<PointerEvent>? Dragged;

    public event Action<bool>? HoverChanged;

    /// <summary>The wheel turned by so many notches.</summary>
    public event Action<Vector2>? Scrolled;

    /// <summary>When off, the pointer and the keys pass through the widget and all inside it.</summary>
    public bool TakesInput { get; set; } = true;

    /// <summary>Stops the pointer even without listening for it, as panels do.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>Keeps keys from whatever lies behind the widget.</summary>
    public bool BlocksKeys { get; set; }

    public CursorShape Cursor { get; set; }

    internal bool HearsPresses => PointerDown is not null || PointerUp is not null || Clicked is not null;
    internal bool HearsDrags => Dragged is not null;
    internal bool HearsHover => HoverChanged is not null;
    internal bool HearsWheel => Scrolled is not null;
    internal bool StopsPointer => BlocksPointer || HearsPresses || HearsDrags || HearsHover || HearsWheel;

    /// <summary>Runs an action when a key goes down and no widget in front of this one claims it.</summary>
    public void BindKey(Key key, Action action) => (shortcuts ??= [])[key] = action;

    /// <summary>A point of the screen in the widget's own space.</summary>
    public Vector2 ScreenToLocal(Vector2 screenPoint) => ToLocal(Canvas?.ScreenToWorld(screenPoint) ?? screenPoint);

    internal Action? ShortcutFor(Key key) => shortcuts?.GetValueOrDefault(key);

    internal Widget? Nearest(Func<Widget, bool> matches) => matches(this) ? this : (Parent as Widget)?.Nearest(matches);

    internal void RaisePointerDown(PointerEvent e) => Raise(PointerDown, e);

    internal void RaisePointerUp(PointerEvent e) => Raise(PointerUp, e);

    internal void RaiseClicked(PointerEvent e) => Raise(Clicked, e);

    internal void RaiseDragged(PointerEvent e) => Raise(Dragged, e);

    internal void RaiseHoverChanged(bool hovered) => Raise(HoverChanged, hovered);

    internal void RaiseScrolled(Vector2 notches) => Raise(Scrolled, notches);

    private protected void Raise<T>(Action<T>? listeners, T argument)
    {
        try
        {
            if (!IsDestroyed)
                listeners?.Invoke(argument);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
    }
}
