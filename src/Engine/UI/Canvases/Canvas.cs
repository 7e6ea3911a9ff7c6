namespace FloppyFray.Engine;

/// <summary>The root of a tree of widgets.</summary>
public abstract class Canvas(string name) : Widget(name)
{
    private bool isLayingOut;

    /// <summary>When off, the canvas neither draws nor takes input, though its components keep running.</summary>
    public bool Enabled
    {
        get => Drawer.Enabled;
        set => Drawer.Enabled = value;
    }

    /// <summary>Canvases of a greater depth lie in front and get input first.</summary>
    internal abstract long Depth { get; }

    private protected abstract Component Drawer { get; }

    public abstract Vector2 ScreenToWorld(Vector2 screenPoint);

    public abstract Vector2 WorldToScreen(Vector2 worldPoint);

    /// <summary>Lays out whatever changed. The engine does so every frame and whenever a rectangle is read.</summary>
    public void UpdateLayout()
    {
        if (isLayingOut)
            return;

        isLayingOut = true;
        try
        {
            Arrange(FitToView());
        }
        finally
        {
            isLayingOut = false;
        }
    }

    /// <summary>Brings the canvas's own transform up to date and returns its size.</summary>
    private protected abstract Vector2 FitToView();
}
