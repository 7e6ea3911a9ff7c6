/*
 * Links the game to the master server over one transport. Init publishes the instance and binds a
 * handler to each incoming message type; from then on Tick has to be called regularly to drive the
 * transport. Outgoing messages pass through Send, which drops them unless the login half of the
 * class has set IsLoggedIn. The login requests themselves go straight to masterTransport, because
 * that flag is still false then. Incoming answers mostly end in a menu screen or a toast.
 */
namespace FloppyFray.Client;

/// <summary>The game's line to the master server: what others send through it, and what comes back unasked.</summary>
public sealed partial class Backend : Component
{
    private static readonly HostLocal<Backend?> instance = new();

    /// <summary>
    /// Null until Init has run, despite the non-nullable type.
    /// </summary>
    public static Backend inst
    {
        get => instance.Value!;
        private set => instance.Value = value;
    }

    /// <summary>
    /// FriendLink puts "friend/" directly behind this without adding a separator.
    /// </summary>
    public static string apiLink => Game.serverConfig.apiLink;

    public ENetTransport<IMasterMessage> masterTransport { get; } = new();

    public RewardPresenter rewards { get; } = new();

    /// <summary>
    /// MenuUI.inst and NetworkManager.inst must exist by now, as both are used here. Call it once,
    /// since a second call would subscribe the event handlers again.
    /// </summary>
    public void Init()
    {
        inst = this;
        Node.Add(rewards.Node);
        // The presenter holds its queue until this delegate is set.
        rewards.Draw = MenuUI.inst.rewardScreen.Draw;
        masterTransport.Init();
        masterTransport.OnPeerConnect += MasterTransport_OnPeerConnect;
        masterTransport.OnPeerDisconnect += MasterTransport_OnPeerDisconnect;
        masterTransport.OnConnectTimeout += MasterTransport_OnConnectTimeout;

        var router = masterTransport.router;
        router.Register<SM_JoinResponse>(OnMessage_JoinResponse);
        router.Register<SM_LoginResult>(OnMessage_LoginResult);
        router.Register<SM_SetUsernameResult>(OnMessage_SetUsernameResult);
        router.Register<SM_FriendsList>(OnMessage_FriendsList);
        RegisterInMenu<SM_FriendAddAnswer>(OnMessage_FriendAddAnswer);
        RegisterInMenu<SM_FriendRemoveAnswer>(OnMessage_FriendRemoveAnswer);
        RegisterInMenu<SM_FriendRequestOnline>(OnMessage_FriendRequestOnline);
        RegisterInMenu<SM_FriendAnswerOnline>(OnMessage_FriendAnswerOnline);
        RegisterInMenu<SM_FriendRemovedOnline>(OnMessage_FriendRemovedOnline);
        router.Register<SM_UserProfileInfo>(OnMessage_UserProfileInfo);
        router.Register<SM_SeasonLeaderboard>(OnMessage_SeasonLeaderboard);
        // Taken during a match too: the presenter queues rewards and waits for the menu itself, so
        // dropping the list here would leave them unshown.
        router.Register<SM_Rewards>(OnMessage_Rewards);

        NetworkManager.OnInternetConnectionEvent += OnInternetConnectionEvent;
        NetworkManager.inst.OnCheckSucceeded += FetchGameInfo;
    }

    public void Tick()
    {
        masterTransport.Tick();
        // AttendToNewcomer is what takes links out of PlatformsManager here, so one that arrives
        // during a match stays there until the player is back in the menu.
        if (IsLoggedIn && Game.isInMenu && !Game.config.localSimulation)
            AttendToNewcomer();
    }

    public void OnAppExit() => masterTransport.Stop();

    /// <summary>For a message that means nothing outside the menu, and is dropped there.</summary>
    public void RegisterInMenu<K>(Action<K> handler) where K : struct, IMasterMessage =>
        masterTransport.router.Register<K>(message =>
        {
            // Tested when the message arrives, not when the handler is registered, and nothing is
            // kept for later.
            if (Game.isInMenu)
                handler(message);
        });

    /// <summary>
    /// Dropped unless logged in, since the server would not listen and there may never have been one.
    /// </summary>
    public void Send<K>(K message) where K : struct, IMasterMessage
    {
        if (IsLoggedIn)
            masterTransport.Send(message);
    }

    /// <summary>For what the player has just asked for: if it cannot be sent, a toast says so.</summary>
    public bool SendOrTell<K>(K message) where K : struct, IMasterMessage
    {
        Send(message);
        // Reads the same flag as Send, so true means that the message was handed to the transport,
        // not that the server has received it.
        return IsLoggedInOrTell();
    }

    /// <summary>
    /// Also guards RewardPresenter.TryClaim, which must not pay out while the claim cannot be sent.
    /// </summary>
    public bool IsLoggedInOrTell()
    {
        if (!IsLoggedIn)
            PopupManager.inst.Popup(L.Text("msg:offline"));
        return IsLoggedIn;
    }

    public void LogStat(ServerPlayerStat stat, int value) => Send(new CM_ReportStat(stat, value));

    public void SendMessage_FriendAdd(string friendName) => SendOrTell(new CM_FriendAdd(friendName));

    /// <summary>
    /// Needs no toast, because AskForUsername checks IsLoggedIn itself and passes the result to the
    /// name window.
    /// </summary>
    public void SendMessage_SetUsername(string name) => Send(new CM_SetUsername(name));

    public void SendMessage_RequestUserProfile(int accountID) => SendOrTell(new CM_RequestUserProfile(accountID));

    public void SendMessage_UpdateOnlineStatus(PlayerOnlineStatus status) => Send(new CM_UpdateOnlineStatus(status));

    public void Send_UpdateInventory(PlayerInventory inventory)
    {
        // Logged before Send decides, so this line alone does not prove that the update went out.
        Log.Info($"Send_UpdateInventory {inventory}");
        Send(new CM_UpdateInventory(inventory));
    }

    public void SendFriendRequestAnswer(int friendAccountID, string? friendName, RequestAnswer answer)
    {
        // When sending fails, SendOrTell has already shown the offline toast, and a second one
        // would contradict it.
        if (SendOrTell(new CM_FriendRequestAnswer(friendAccountID, answer)))
            PlayerToast.Show(answer == RequestAnswer.Accept ? "msg:friend_accept" : "msg:friend_reject", friendName);
    }

    private static void OnMessage_FriendsList(SM_FriendsList list)
    {
        // A missing list counts as empty, so the screens are still redrawn and show no stale
        // friends.
        foreach (var friend in list.friends ?? [])
            Log.Info($"Friend '{friend.username}' ID:{friend.accountID}");

        MenuUI.inst.friendScreen.DrawFriends(list.friends ?? [], list.requests ?? []);
        MenuUI.inst.friendInviteScreen.TryDraw(list.friends ?? []);
    }

    private static void OnMessage_UserProfileInfo(SM_UserProfileInfo info)
    {
        // An answer without a user draws nothing. The account ID compared here is the one that the
        // login result stored.
        if (info.user is { } user)
            MenuUI.inst.profileScreen.Draw(user, isMine: user.accountID == Game.data.accountID);
    }

    private static void OnMessage_SeasonLeaderboard(SM_SeasonLeaderboard season) =>
        MenuUI.inst.topScreen.DrawLeaderboard(season.stats, season.finishTime);

    /// <summary>
    /// The result becomes part of the text key, so a new result value needs a text of its own.
    /// </summary>
    private static void OnMessage_FriendAddAnswer(SM_FriendAddAnswer answer) =>
        PlayerToast.Show($"add_friend_result:{answer.result}", answer.friendUsername);

    private static void OnMessage_FriendRemoveAnswer(SM_FriendRemoveAnswer answer) =>
        PlayerToast.Show(answer.success ? "msg:friend_removed" : "msg:friend_remove_failed", answer.friendUsername);

    private static void OnMessage_FriendAnswerOnline(SM_FriendAnswerOnline news)
    {
        // Any other answer passes without a toast.
        if (news.answer == RequestAnswer.Accept)
            PlayerToast.Show("msg:friend_answer:accept", news.fromUser?.username);
        else if (news.answer == RequestAnswer.Reject)
            PlayerToast.Show("msg:friend_answer:reject", news.fromUser?.username);
    }

    private static void OnMessage_FriendRemovedOnline(SM_FriendRemovedOnline news) =>
        PlayerToast.Show("msg:removed_you_as_friend", news.fromUser?.username);

    private void OnMessage_FriendRequestOnline(SM_FriendRequestOnline request)
    {
        // Without a sender there is no account ID to address the answer to.
        if (request.fromUser is not { } sender)
            return;

        // The callback may run after the login has ended; SendFriendRequestAnswer then shows the
        // offline toast instead of a confirmation.
        OverlayUI.inst.timedRequestPopup.Show(new TimedRequestArgs(
            sender,
            L.Text("text:friend_request_popup"),
            answer => SendFriendRequestAnswer(sender.accountID, sender.username, answer)));
    }

    private void OnMessage_Rewards(SM_Rewards message)
    {
        Log.Info($"OnMessage_Rewards {message.rewards?.Count}");
        // An empty list still matters: Enqueue takes it to mean that nothing is outstanding and
        // forgets this server's paid receipts.
        rewards.Enqueue(message.rewards ?? []);
    }
}
