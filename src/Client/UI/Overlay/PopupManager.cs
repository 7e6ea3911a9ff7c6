namespace FloppyFray.Client;

/// <summary>
/// Shows toasts: short notes that go by themselves. They rise from the bottom of the screen, since titles, the logo
/// and a match's scores all stand at the top.
/// </summary>
public sealed class PopupManager : WidgetComponent
{
    private const float ToastSeconds = 3;

    /// <summary>From the bottom edge of the screen, in UI units: low, so that two toasts stay clear of the stage.</summary>
    private const float BottomGap = 8;

    private static readonly HostLocal<PopupManager?> instance = new();

    private readonly Column containerT = new(align: Align.Center);

    public PopupManager()
    {
        Widget.TakesInput = false;
        Widget.Add(containerT.At(Anchor.Bottom, y: BottomGap).AtMost(width: 760));
    }

    public static PopupManager inst
    {
        get => instance.Value!;
        private set => instance.Value = value;
    }

    public void Init() => inst = this;

    public void Popup(string text)
    {
        var toast = Pool.Get<PopupDrawer>(parent: containerT)!;
        toast.text.Text = text;
        this.Wait_Realtime(toast.Push, ToastSeconds);
        MSound.Play("toast_0");
    }
}

/// <summary>One toast.</summary>
public sealed class PopupDrawer : PoolObject
{
    private static readonly PanelStyle paper =
        Theme.Tile with { Color = Color.Hex("#F4F5FF"), Padding = new Insets(24, 12), Shadow = 5 };

    public readonly Label text = new("", Theme.Body with { Weight = FontWeight.Bold, Color = Theme.Ink });

    protected override Node CreateNode() => new Panel(paper) { text, new PopIn() };

    [Registers]
    private static void Register() => Pool.Register(() => new PopupDrawer());
}
