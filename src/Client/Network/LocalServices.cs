using FloppyFray.Server.Host;

namespace FloppyFray.Client;

/// <summary>
/// With no gateway set, runs the online services inside the game. If another window on this machine already does,
/// this one uses that one's and takes over when it goes; all windows share one store, so nobody's friends are lost.
/// </summary>
public sealed class LocalServices : Component
{
    private const float SecondsBetweenAttempts = 0.5f;

    private static readonly HostLocal<LocalServices?> instance = new();

    private readonly MTimer attemptTimer = new(SecondsBetweenAttempts);
    private readonly ServiceOptions options = App.Launch.Services ?? new() { DataFolder = SharedFolder() };
    private ServiceHost? host;
    private string? lastRefusal;

    public static LocalServices inst
    {
        get => instance.Value!;
        private set => instance.Value = value;
    }

    /// <summary>Whether the services are on this machine, whichever window runs them.</summary>
    public static bool AreInUse => Game.serverConfig.gatewayUrl.Length == 0;

    public bool IsHosting => host is not null;

    /// <summary>Where this window's relay tells of its matches, while it hosts.</summary>
    public IMatchLedger? Matches => host?.Matches;

    public string GatewayUrl => AreInUse ? options.GatewayUrl : Game.serverConfig.gatewayUrl;

    public void Init()
    {
        inst = this;
        EngineHost.AtShutdown(() => host?.Dispose());
        if (AreInUse)
            TryHost();
    }

    protected override void OnUpdate()
    {
        var isServed = IsHosting || Backend.inst.masterConnectionState == Backend.ConnectionState.IsConnected;
        if (AreInUse && !isServed && attemptTimer.Tick() && TryHost())
            NetworkManager.inst.Check();
    }

    /// <summary>Where the user has no folder of their own, this window's will have to do.</summary>
    private static string SharedFolder()
    {
        try
        {
            return Directory.CreateDirectory(ServiceOptions.DefaultDataFolder).FullName;
        }
        catch (Exception failure) when (failure.IsFileFailure())
        {
            return Path.Combine(EngineHost.Current.DataFolder, "server");
        }
    }

    private bool TryHost()
    {
        try
        {
            host = ServiceHost.Start(options);
            Log.Info($"Hosting the online services at {options.GatewayUrl}");
        }
        catch (ServiceStartException refusal)
        {
            if (refusal.Message != lastRefusal)
                Log.Info($"Not hosting; another window may be. {refusal.Message}");
            lastRefusal = refusal.Message;
        }

        return IsHosting;
    }
}
