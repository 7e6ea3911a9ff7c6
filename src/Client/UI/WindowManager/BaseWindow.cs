namespace FloppyFray.Client;

/// <summary>A window opens over one of a lower priority, and waits for any other.</summary>
public enum WindowPriority
{
    None,
    Message,
}

/// <summary>A moment in a window's life.</summary>
public enum WindowEventType
{
    None,
    Init,
    BeforeOpen,
    AfterOpen,
    BeforeClose,
    AfterClose,
    OnDestroy,
}

/// <summary>What a window tells its manager.</summary>
public readonly record struct WindowEvent(WindowEventType type);

/// <summary>What a window is to show. Its type picks the window.</summary>
public abstract class WindowData;

/// <summary>A modal window, as the <see cref="WindowManager"/> sees it.</summary>
public abstract class BaseWindow : WidgetComponent
{
    public virtual WindowPriority priority => WindowPriority.None;

    public abstract Type dataType { get; }

    public abstract void Open(bool open);

    /// <summary>Runs every frame while this is the top window.</summary>
    public virtual void Tick() { }
}

/// <summary>A modal window that shows one kind of data and scales open and closed.</summary>
public abstract class BaseWindow<T> : BaseWindow where T : WindowData
{
    protected const float CardWidth = 600;

    private const float AnimationSeconds = 0.1f;

    private Action<WindowEvent>? OnWindowEvent;
    private Routine? animationHandle;

    protected BaseWindow() => Widget.Anchor = Anchor.Center;

    public T data { get; private set; } = null!;

    public override Type dataType => typeof(T);

    public bool IsClosing { get; private set; }

    /// <summary>Called once, whether the window opens at once or has to wait.</summary>
    public void Init(T windowData, Action<WindowEvent> onWindowEvent)
    {
        (data, OnWindowEvent) = (windowData, onWindowEvent);
        OnInit();
    }

    public override void Open(bool open)
    {
        // A closing window takes no input, or a second click could pay a reward twice.
        (IsClosing, Widget.TakesInput) = (!open, open);

        var curve = open ? VemoTween.inst.defaultWindowOpenCurve : VemoTween.inst.defaultWindowCloseCurve;
        animationHandle?.Stop();
        animationHandle = StartRoutine(CoroutineUtils.Lerp01(
            AnimationSeconds, realtime: true, t => Widget.LocalScale = curve.Evaluate(t), open ? null : FinishClosing));
        if (open)
            OnOpen();
    }

    public void CloseWindow() => Open(false);

    protected virtual void OnInit() { }

    protected virtual void OnOpen() { }

    protected virtual void OnClosed() { }

    /// <summary>Gives the window the standard card around its content, without a close button at first.</summary>
    protected WindowCard AddCard(Widget content)
    {
        var card = new WindowCard("", content).Sized(CardWidth).AtMost(height: 672);
        card.closeButton.OnClickSet(CloseWindow).Enable(false);
        Widget.Add(card);
        return card;
    }

    private void FinishClosing()
    {
        OnClosed();
        OnWindowEvent?.Invoke(new WindowEvent(WindowEventType.AfterClose));
    }
}
