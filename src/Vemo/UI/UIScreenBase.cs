namespace FloppyFray.Vemo;

/// <summary>A screen that is open while its root is active. Its own widget stays active throughout.</summary>
public abstract class UIScreenBase : WidgetComponent
{
    public readonly Widget root = new Widget("Root").Hidden();
    public bool startEnabled;

    private bool didInit;

    protected UIScreenBase() => Widget.Add(root);

    public bool isOpened => root.IsActiveInTree;

    public abstract void Show(bool show);

    public abstract void Toggle();

    /// <summary>Returns the screen, and on request those inside it, to how it starts.</summary>
    public abstract void ResetState(bool recursive);

    protected virtual void Init() { }

    protected virtual void OnScreenDestroy() { }

    protected sealed override void OnDestroy() => OnScreenDestroy();

    protected override void OnEnable()
    {
        if (didInit)
            return;

        didInit = true;
        root.Active = startEnabled;
    }
}
