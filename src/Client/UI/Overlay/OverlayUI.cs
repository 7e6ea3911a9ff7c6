/*
 * Builds the shared top layer once and drives its parts. The constructor assembles the widgets,
 * Init publishes the instance and starts the managers, and Tick then updates the windows, the
 * developer tools and the offline icon. The money label has two writers: currency events set it
 * directly, and the coin particles count it up when an event asks for no visual update.
 */
namespace FloppyFray.Client;

/// <summary>The layer above every canvas: money, connection status, the loading cover, windows and toasts.</summary>
public sealed class OverlayUI : Component
{
    private const int CanvasOrder = 10;
    private const float LoadingFadeSeconds = 0.2f;

    /// <summary>The opacity about which the offline icon blinks once a second, and how far it strays.</summary>
    private const float BlinkMiddle = 0.7f, BlinkSwing = 0.3f;

    private static readonly HostLocal<OverlayUI?> instance = new();

    public readonly UIParticles currencyParticleManager;
    public readonly PopupManager popupManager = new();
    public readonly OptionsPopupManager optionsPopupManager = new();
    public readonly WindowManager windowManager = new();
    public readonly TimedRequestPopup timedRequestPopup = new();
    public readonly RateGameScreen rateGameScreen = new();
    public readonly DevOverlay devOverlay = new();
    public readonly Label moneyText = new("", Theme.Heading);
    public readonly Widget currenciesGroupT;
    public readonly Widget noInternetConnectionGroup;
    public readonly Widget connectingToServerGroup;
    public readonly Widget loadingScreenGroup;

    /// <summary>Holds the screens that can open over any canvas.</summary>
    public readonly Widget screensT = new("Screens");

    private readonly Image noInternetIcon = Theme.Icon("no_connection", 28);
    private readonly Widget connectingToServerLoadingCircle = new Spinner(28).Widget;
    private readonly Spinner loadingCircleT = new();
    private Routine? loadingScreenHandle;

    public OverlayUI()
    {
        // The particles use this label both as their default target and as the counter that they
        // rewrite on arrival.
        currencyParticleManager = new UIParticles(moneyText);
        currenciesGroupT = new Panel(Theme.Pill) { moneyText }.Sized(height: 52).AtLeast(width: 128).AtMost(width: 216);
        noInternetConnectionGroup = StatusPill(noInternetIcon, L.Text("status:no_internet"));
        connectingToServerGroup = StatusPill(connectingToServerLoadingCircle, L.Text("status:connecting"));
        loadingScreenGroup = new Backdrop
        {
            new Column(spacing: 32, Align.Center, Align.Center) { new Image("icons/logo").Sized(420), loadingCircleT },
        };
        loadingScreenGroup.BlocksKeys = true;

        screensT.Add(rateGameScreen);
        // The developer overlay creates this screen and opens it from its button, but does not add
        // it to its own widget, so it is placed here.
        screensT.Add(devOverlay.devScreen);

        var status = new Row { noInternetConnectionGroup, connectingToServerGroup };
        status.TakesInput = currenciesGroupT.TakesInput = false;
        new ScreenCanvas(nameof(OverlayUI), CanvasOrder)
        {
            status.At(Anchor.TopRight, x: -256, y: -30),
            screensT,
            timedRequestPopup,
            currenciesGroupT.At(Anchor.TopRight).Spaced(Theme.ScreenMargin).Hidden(),
            optionsPopupManager,
            loadingScreenGroup.Hidden(),
            windowManager,
            popupManager,
            currencyParticleManager,
            devOverlay,
        }.Attach(this);
    }

    public static OverlayUI inst
    {
        get => instance.Value!;
        private set => instance.Value = value;
    }

    public void Init()
    {
        // Published first, so that the code started below can already reach the overlay through
        // inst.
        inst = this;
        windowManager.Init();
        // Subscribed before the refresh, so that a change raised by it reaches the money label.
        Economy.OnCurrencyChanged += OnCurrencyChanged;
        GameUI.RefreshCurrencies();
        devOverlay.Init();
        currencyParticleManager.Init();
        popupManager.Init();
        optionsPopupManager.Init();
    }

    public void Tick()
    {
        windowManager.Tick();
        devOverlay.Tick();
        // A full turn of the sine takes one second, so the opacity moves between 0.7 - 0.3 = 0.4
        // and 0.7 + 0.3 = 1. Unscaled time keeps the blink going when game time is slowed.
        var blink = MathF.Sin(Time.UnscaledNow * MathF.Tau);
        if (noInternetConnectionGroup.Active)
            noInternetIcon.Color = Color.White.WithAlpha(BlinkMiddle + BlinkSwing * blink);
    }

    /// <summary>Fades the cover in or out. A fade that is still running is dropped, and its callback with it.</summary>
    public void ShowLoadingScreen(bool show, Action? onFinish = null)
    {
        // Two fades at once would both write the opacity. The new one starts from its own end of
        // the range, not from where the old one stopped: a fade out begins at 1 even if the fade
        // in had reached 0.5.
        loadingScreenHandle?.Stop();
        // Needed for a fade out as well, since the cover has to stay active until Finish switches
        // it off.
        loadingScreenGroup.Active = true;
        loadingScreenHandle = StartRoutine(CoroutineUtils.Lerp01(
            LoadingFadeSeconds, realtime: true, t => loadingScreenGroup.Alpha = show ? t : 1 - t, Finish));

        void Finish()
        {
            // Set before the callback, so that a callback which starts another fade does not have
            // its cover switched off again here.
            loadingScreenGroup.Active = show;
            onFinish?.Invoke();
        }
    }

    public void EnableConnectingToServer(bool enable) => connectingToServerGroup.Active = enable;

    public void ShowCurrencies(bool show) => currenciesGroupT.Active = show;

    /// <summary>
    /// The event is static and would otherwise go on holding and calling this overlay after its
    /// destruction.
    /// </summary>
    protected override void OnDestroy() => Economy.OnCurrencyChanged -= OnCurrencyChanged;

    private static Widget StatusPill(Widget icon, string text) =>
        new Panel(Theme.Pill) { new Row { icon, new Label(text, Theme.Small) } }.Padded(new Insets(14, 6)).Hidden();

    private void OnCurrencyChanged(CurrencyChangeArgs args, Currency before, Currency now)
    {
        // UIParticles.AddMoneyWithParticles grants money with updateVisuals off, so the label
        // keeps the old balance until coins land; writing it here would show the total too early.
        if (now.type == CurrencyType.Money && args.updateVisuals)
            moneyText.Text = MFormat.Money(now.amount);
    }
}
