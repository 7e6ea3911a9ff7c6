namespace FloppyFray.Client;

/// <summary>One button of the context popup. Its action hides the popup itself, if it wants to.</summary>
public sealed class PopupOption
{
    public string text = "";
    public Color buttonColor = Theme.Blue;
    public Color textColor = Color.White;
    public Sprite? icon;
    public Action? OnClick;

    /// <summary>An option that hides the popup. Its text, colour and icon are given by their names.</summary>
    public static PopupOption Closing(string textKey, string colorName, string iconName, Action action) => new()
    {
        text = L.Text(textKey),
        buttonColor = VemoDB.Color(colorName),
        icon = VemoDB.Sprite(iconName),
        OnClick = action + (() => OptionsPopupManager.inst.Show(false)),
    };
}

/// <summary>A column of buttons that stands on a point of the screen until a click beside it, or Escape.</summary>
public sealed class OptionsPopupManager : WidgetComponent
{
    private const float ButtonHeight = 56;

    /// <summary>Between a widget and the options that stand beside it, in UI units.</summary>
    private const float BesideGap = 8;

    private static readonly HostLocal<OptionsPopupManager?> instance = new();

    public readonly Panel popupRectT = new(Theme.Card with { Radius = 24, Padding = 12, Lip = 6 });

    private readonly Func<MButton> optionButtonTemplate = () => new("", icon: "check", height: ButtonHeight);
    private readonly Widget rootT = new Widget("Options") { BlocksKeys = true }.Hidden();
    private readonly Column optionsContainer = new();
    private readonly UIEventsListener bgListener = new();
    private readonly List<MButton> buttons = [];

    public OptionsPopupManager()
    {
        popupRectT.Add(optionsContainer);
        popupRectT.Attach(new PopIn());
        rootT.Add(new Panel(Theme.Dim.WithAlpha(0.35f)) { bgListener });
        rootT.Add(popupRectT.Sized(300).At(Anchor.Center));
        Widget.Add(rootT);
    }

    public static OptionsPopupManager inst
    {
        get => instance.Value!;
        private set => instance.Value = value;
    }

    public bool isShown => rootT.Active;

    /// <summary>The point of the screen that lies this many UI units above the middle of a widget's top edge.</summary>
    public static Vector2 Above(Widget widget, float gap = 0) =>
        new(widget.WorldRect.Center.X, widget.WorldRect.Max.Y + gap * ScreenCanvas.PixelsPerUnit);

    public void Init()
    {
        inst = this;
        bgListener.OnClickEvent += _ => Show(false);
        rootT.BindKey(Key.Escape, () => Show(false));
    }

    public void Show(bool show) => rootT.Active = show;

    private Vector2 HalfSize => popupRectT.Size * ScreenCanvas.PixelsPerUnit / 2;

    /// <summary>Shows the options above a point in screen pixels, moved as far as it takes to stay on screen.</summary>
    public void Draw(Vector2 point, IEnumerable<PopupOption> options)
    {
        Fill(options);
        PlaceCentre(point + new Vector2(0, HalfSize.Y));
    }

    /// <summary>
    /// Shows the options level with a widget, on its right or, where there is no room, on its left: the menu of
    /// that widget, which covers neither it nor what lies above it.
    /// </summary>
    public void DrawBeside(Widget widget, IEnumerable<PopupOption> options)
    {
        Fill(options);
        var (rect, half, gap) = (widget.WorldRect, HalfSize, BesideGap * ScreenCanvas.PixelsPerUnit);
        var right = rect.Max.X + gap + half.X;
        var x = right + half.X <= Display.Size.X ? right : rect.Min.X - gap - half.X;
        PlaceCentre(new Vector2(x, rect.Center.Y));
    }

    private void Fill(IEnumerable<PopupOption> options)
    {
        Show(true);
        foreach (var button in buttons)
            button.Node.DestroyNow();
        buttons.Clear();

        foreach (var option in options)
        {
            var button = optionButtonTemplate().OnClickSet(option.OnClick);
            button.SetBackgroundColor(option.buttonColor);
            button.SetText(option.text, option.textColor);
            button.SetIcon(option.icon);
            buttons.Add(button);
            optionsContainer.Add(button);
        }
    }

    private void PlaceCentre(Vector2 centre) =>
        popupRectT.Position = Vector2.Max(HalfSize, Vector2.Min(centre, Display.Size - HalfSize));
}
