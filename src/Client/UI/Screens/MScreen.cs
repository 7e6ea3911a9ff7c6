namespace FloppyFray.Client;

/// <summary>A screen that is switched on and off at once, and closed by its button or by a click beside it.</summary>
public class MScreen : WidgetComponent
{
    public readonly Widget contentRootT = new Widget("Content").Hidden();
    public bool startEnabled;

    /// <summary>Whether a background that lies outside the content is switched along with it.</summary>
    public bool lerpBackgroundImage;

    public Graphic? backgroundImage;
    public bool closeOnBackgroundClick = true;
    public MButton? closeButton;

    private bool didInit;

    public MScreen() => Widget.Add(contentRootT);

    public event Action<bool>? OnShowEvent;

    public event Action? OnCloseButtonClick;

    public bool isShown => contentRootT.IsActiveInTree;

    /// <summary>Every call runs the callbacks, whether or not anything changes.</summary>
    public void Show(bool show)
    {
        contentRootT.Active = show;
        if (show && !didInit)
        {
            didInit = true;
            Init();
        }

        if (lerpBackgroundImage)
            backgroundImage?.Visible = show;
        if (show)
            OnShow();
        else
            OnHide();
    }

    /// <summary>Makes a frame the screen's content, background and close button.</summary>
    protected void SetFrame(ScreenFrame frame)
    {
        (backgroundImage, closeButton) = (frame.backgroundImage, frame.closeButton);
        frame.windowT.Attach(new PopIn());
        contentRootT.Add(frame);
    }

    protected sealed override void OnCreate() => OnObjectCreated();

    protected virtual void OnObjectCreated() => Show(startEnabled);

    /// <summary>Runs once, when the screen is first shown.</summary>
    protected virtual void Init()
    {
        closeButton?.OnClickSet(() =>
        {
            OnCloseButtonClick?.Invoke();
            Show(false);
        });
        if (closeOnBackgroundClick && backgroundImage?.Get<UIEventsListener>() is { } listener)
            listener.OnClickEvent += _ => Show(false);
    }

    protected virtual void OnShow() => OnShowEvent?.Invoke(true);

    protected virtual void OnHide() => OnShowEvent?.Invoke(false);
}
