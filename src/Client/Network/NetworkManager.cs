namespace FloppyFray.Client;

/// <summary>Which way the connectivity changed.</summary>
public enum InternetConnectionEventType
{
    None,
    Connected,
    Disconnected,
}

/// <summary>The gateway has come within reach, or gone out of it.</summary>
public readonly record struct InternetConnectionEvent(InternetConnectionEventType type);

/// <summary>Asks the gateway every few seconds whether it can be reached.</summary>
public sealed class NetworkManager : Component
{
    private const float CheckPeriodSeconds = 4;
    private const int CheckTimeoutSeconds = 2;

    private static readonly HostLocal<Action<InternetConnectionEvent>?> onInternetConnectionEventHandlers = new();
    private static readonly HostLocal<NetworkManager?> instance = new();

    public readonly MTimer internetCheckTimer = new(CheckPeriodSeconds);

    /// <summary>Raised only when the answer changes.</summary>
    public static event Action<InternetConnectionEvent>? OnInternetConnectionEvent
    {
        add => onInternetConnectionEventHandlers.Value += value;
        remove => onInternetConnectionEventHandlers.Value -= value;
    }

    /// <summary>Raised after every check that succeeds, for those who have something to try again.</summary>
    public event Action? OnCheckSucceeded;

    public static NetworkManager inst
    {
        get => instance.Value!;
        private set => instance.Value = value;
    }

    public bool isInternetConnected { get; private set; }

    public void Init()
    {
        inst = this;
        OnInternetConnectionEvent += change => Log.Info($"OnInternetConnectionEvent {change.type}");
        EngineHost.AtShutdown(() => onInternetConnectionEventHandlers.Value = null);
        Check();
    }

    public void Tick()
    {
        if (internetCheckTimer.Tick())
            Check();
    }

    public void Check() => StartRoutine(CoroutineUtils.GetWebRequest(
        LocalServices.inst.GatewayUrl + NetworkConfig.CONNECTION_CHECK_PATH,
        result => OnChecked(isAvailable: !result.isError),
        CheckTimeoutSeconds));

    private void OnChecked(bool isAvailable)
    {
        if (isAvailable != isInternetConnected)
        {
            onInternetConnectionEventHandlers.Value?.Invoke(new InternetConnectionEvent(
                isAvailable ? InternetConnectionEventType.Connected : InternetConnectionEventType.Disconnected));
        }

        isInternetConnected = isAvailable;
        OverlayUI.inst.noInternetConnectionGroup.Active = !isAvailable;
        if (isAvailable)
            OnCheckSucceeded?.Invoke();
    }
}
