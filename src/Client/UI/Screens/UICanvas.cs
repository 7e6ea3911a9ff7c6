namespace FloppyFray.Client;

/// <summary>One of the canvases that <see cref="GameUI"/> shows in turn.</summary>
public abstract class UICanvasBase : Component
{
    private bool didInit;
    private bool didSetup;

    public void Setup()
    {
        if (didSetup)
            return;

        didSetup = true;
        SetupInstance();
    }

    public void Init()
    {
        if (didInit)
            return;

        didInit = true;
        OnInit();
    }

    /// <summary>Runs every frame while this is the current canvas.</summary>
    public virtual void Tick() { }

    public virtual void Show(bool show)
    {
        Setup();
        if (show)
            Init();
    }

    protected virtual void SetupInstance() { }

    /// <summary>Runs once, when the canvas is first shown.</summary>
    protected virtual void OnInit() { }
}

/// <summary>A canvas of which there is one. Hidden, it neither draws nor takes input, but still runs.</summary>
public abstract class UICanvas<T> : UICanvasBase where T : UICanvas<T>
{
    private static readonly HostLocal<T?> instance = new();

    public readonly ScreenCanvas canvas = new(typeof(T).Name) { Enabled = false };

    protected UICanvas() => canvas.Attach(this);

    /// <summary>Published the first time that the canvas is shown or hidden.</summary>
    public static T inst
    {
        get => instance.Value!;
        private set => instance.Value = value;
    }

    public bool isShown => canvas.Enabled;

    public override void Show(bool show)
    {
        base.Show(show);
        canvas.Enabled = show;
    }

    protected override void SetupInstance() => inst = (T)this;
}
