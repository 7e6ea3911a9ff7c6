namespace FloppyFray.Client;

public sealed partial class Backend
{
    private bool didAskForUsername;
    private string? serverUsername;

    public event Action? OnLoggedIn;

    /// <summary>The master server's word on a name that was asked for, whoever asked.</summary>
    public event Action<SM_SetUsernameResult>? OnUsernameAnswer;

    /// <summary>The connection that was logged in is gone, and with it whatever the server kept only for it.</summary>
    public event Action? OnLoggedOut;

    public bool isLoggingIn { get; private set; }

    public bool IsLoggedIn { get; private set; }

    /// <summary>Whether the server knows the account by a name yet.</summary>
    public bool HasUsername => !string.IsNullOrEmpty(serverUsername);

    /// <summary>The name by which others can find the player. The profile's may be one for this run only.</summary>
    public string AccountName => HasUsername ? serverUsername! : Game.data.username;

    private static string GuestSecret => Game.serverConfig.TryGetProfile()?.deviceGUID ?? EngineHost.Current.DeviceId;

    /// <summary>The join answer and the code may come in either order; whichever is last sends the login.</summary>
    public void TryLoginWithGoogle()
    {
        Log.Info($"TryLoginWithGoogle isLoggingIn:{isLoggingIn} serverJoinResponse:{serverJoinResponse}");
        if (isLoggingIn
            || serverJoinResponse != SM_JoinResponse.ResponseType.Success
            || MGooglePlayGames.inst.googleServerAuthCode is not { } code)
            return;

        isLoggingIn = true;
        masterTransport.Send(new CM_LoginWithGoogle(code));
    }

    /// <summary>Opens the name window, which checks the name with the server whenever there is one to ask.</summary>
    public void AskForUsername(Action<string>? onFinish = null) => WindowManager.Open(new W_EnterUsernameData
    {
        startUsername = Game.data.username,
        trySendToServer = name =>
        {
            if (IsLoggedIn)
                SendMessage_SetUsername(name);
            return IsLoggedIn;
        },
        OnFinish = ApplyUsername + onFinish,
    });

    /// <summary>Puts a name in the profile and wherever it shows. The master server is not told.</summary>
    public static void ApplyUsername(string name)
    {
        Game.data.username = name;
        RelayManager.inst.TrySetUsername(name);
        MenuUI.inst.DrawUI();
        MenuUI.inst.DrawStick();
    }

    private void OnMessage_JoinResponse(SM_JoinResponse answer)
    {
        Log.Info($"Join response {answer.response} on {Environment.OSVersion.Platform}");
        serverJoinResponse = answer.response;
        isLoggingIn = false;
        if (answer.response != SM_JoinResponse.ResponseType.Success)
            return;

        if (OperatingSystem.IsAndroid())
        {
            TryLoginWithGoogle();
            return;
        }

        isLoggingIn = true;
        masterTransport.Send(new CM_LoginAsGuest(GuestSecret));

        // The account would be lost with this run, so the player had better know.
        if (Game.serverConfig.TryGetProfile() is null && !EngineHost.Current.IsDeviceIdStored)
            GameData.TellUnsaved();
    }

    private void OnMessage_LoginResult(SM_LoginResult result)
    {
        Log.Info($"Login Result: {result.DumpPropsFields()}");
        isLoggingIn = false;
        if (!result.success)
        {
            // Such as when the server's disk is full: otherwise the player would wait for nothing.
            PopupManager.inst.Popup(L.Text("msg:login_failed"));
            return;
        }

        var user = result.user!;
        IsLoggedIn = true;
        Game.data.profileIcon = user.profileIcon;
        Game.data.accountID = user.accountID;
        didAskForUsername = false;
        serverUsername = user.username;
        if (HasUsername)
            ApplyUsername(user.username!);
        MenuUI.inst.DrawMenuProfile();

        RelayManager.inst.ConnectToMaster(
            new RelayConnectArgs(NetworkUtils.AccountIdToRelayUserId(user.accountID), GuestSecret));
        Send(new CM_GetRewards());
        if (Game.gameMode is { isPlay: true })
            SendMessage_UpdateOnlineStatus(PlayerOnlineStatus.InGame);

        // Later updates carry only what changed, so a party would not know the rest.
        Send_UpdateInventory(new PlayerInventory
        {
            heroID = (int)Game.data.selectedHero,
            weaponID = (int)Game.data.selectedWeapon,
        });
        OnLoggedIn?.Invoke();
    }

    private void OnMessage_SetUsernameResult(SM_SetUsernameResult answer)
    {
        // Whichever screen asked, the account now has that name, and the profile must not keep another.
        if (answer is { result: SM_SetUsernameResult.ResultEnum.Success, username: { } name })
        {
            serverUsername = name;
            ApplyUsername(name);
        }

        W_EnterUsername.inst?.OnServerResponse(answer);
        OnUsernameAnswer?.Invoke(answer);
    }

    /// <summary>
    /// Asks an account without a name for one, but only in the menu: the tutorial asks for a name itself.
    /// Links wait for the name, so that the friend sees who is asking.
    /// </summary>
    private void AttendToNewcomer()
    {
        if (!HasUsername && !didAskForUsername && W_EnterUsername.inst is null)
        {
            didAskForUsername = true;
            AskForUsername();
        }

        while (HasUsername && PlatformsManager.inst.TryGetDeepLink(out var link))
        {
            if (FriendLink.TryRead(link.url, out var friendName))
                SendMessage_FriendAdd(friendName);
        }
    }

    private void EndLogin()
    {
        isLoggingIn = false;
        if (!IsLoggedIn)
            return;

        IsLoggedIn = false;
        OnLoggedOut?.Invoke();
    }
}
