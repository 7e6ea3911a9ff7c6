namespace FloppyFray.Client;

/// <summary>A platform's player accounts, which can vouch for a player to our master server.</summary>
public interface IGamesService
{
    /// <summary>Calls back with whether the player is signed in.</summary>
    void Authenticate(Action<bool> done);

    /// <summary>Calls back with a one-time code for the master server.</summary>
    void RequestServerSideAccess(Action<string> done);
}

/// <summary>
/// Signs in to the games service whenever the network is back. A desktop has none; its guest login serves.
/// </summary>
public sealed class MGooglePlayGames(IGamesService? service = null) : Component
{
    private static readonly HostLocal<MGooglePlayGames?> instance = new();

    public enum LoginState
    {
        None,
        LoggingIn,
        Success,
        Failed,
    }

    public static MGooglePlayGames inst
    {
        get => instance.Value!;
        private set => instance.Value = value;
    }

    public LoginState state { get; private set; }

    /// <summary>A credential: never logged.</summary>
    public string? googleServerAuthCode { get; private set; }

    public void Init()
    {
        inst = this;
        NetworkManager.OnInternetConnectionEvent += OnInternetConnectionEvent;
    }

    private void OnInternetConnectionEvent(InternetConnectionEvent change)
    {
        if (change.type == InternetConnectionEventType.Disconnected)
            state = LoginState.None;
        else if (state != LoginState.Success)
            SignIn();
    }

    private void SignIn()
    {
        if (service is null)
        {
            Log.Info("The games service is unavailable here.");
            state = LoginState.Failed;
            return;
        }

        state = LoginState.LoggingIn;
        service.Authenticate(isSignedIn =>
        {
            state = isSignedIn ? LoginState.Success : LoginState.Failed;
            if (isSignedIn)
                service.RequestServerSideAccess(OnServerAuthCode);
        });
    }

    private void OnServerAuthCode(string code)
    {
        Log.Info("A server authorisation code arrived.");
        googleServerAuthCode = code;
        Backend.inst.TryLoginWithGoogle();
    }
}
