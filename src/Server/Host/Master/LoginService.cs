using System.Net;

namespace FloppyFray.Server.Host;

/// <summary>Takes a connection from its join through its login to its end.</summary>
internal sealed class LoginService(
    ENetTransport<IMasterMessage> transport, Players players, AccountStore accounts, ServiceOptions options)
{
    private const int MaxSecretLength = 256;

    private readonly HashSet<uint> joined = [];
    private readonly Dictionary<uint, IPAddress> addresses = [];
    private readonly AddressQuota newAccounts = new(options.NewAccountsPerMinute, () => players.Now);

    // An account is online once. Throwing the first connection out would start a tug of war, because clients
    // reconnect at once; so a second one waits, as after a crash it must for only a few seconds.
    private readonly Dictionary<uint, int> waitingForAccount = [];

    public void Register()
    {
        transport.router.Register<CM_JoinInfo>(Join);
        transport.router.Register<CM_LoginAsGuest>(LogInAsGuest);
        transport.router.Register<CM_LoginWithGoogle>(LogInWithGamesService);
        transport.OnPeerConnect += peer => addresses[peer.ID] = peer.IP;
        transport.OnPeerDisconnect += peer => LogOut(peer.ID);
    }

    private void Join(uint peerID, CM_JoinInfo join)
    {
        if (join.masterServerAPIVersion != NetworkConfig.MASTER_API_VERSION || join.clientVersion < options.LatestRelease)
        {
            transport.Send(peerID, new SM_JoinResponse(SM_JoinResponse.ResponseType.OutdatedClientVersion));
            return;
        }

        joined.Add(peerID);
        transport.Send(peerID, new SM_JoinResponse(SM_JoinResponse.ResponseType.Success));
    }

    private bool MayLogIn(uint peerID) =>
        joined.Contains(peerID) && players.OnPeer(peerID) is null && !waitingForAccount.ContainsKey(peerID);

    private void LogInWithGamesService(uint peerID, CM_LoginWithGoogle login)
    {
        if (MayLogIn(peerID))
            transport.Send(peerID, new SM_LoginResult(null, SM_LoginResult.LoginMessage.GoogleAuthError));
    }

    private void LogInAsGuest(uint peerID, CM_LoginAsGuest login)
    {
        if (!MayLogIn(peerID))
            return;
        if (login.deviceGUID is not { Length: > 0 and <= MaxSecretLength } secret)
        {
            transport.Send(peerID, new SM_LoginResult(null, SM_LoginResult.LoginMessage.None));
            return;
        }

        if (!accounts.Knows(secret) && !newAccounts.TryUse(addresses.GetValueOrDefault(peerID, IPAddress.None)))
        {
            Refuse(peerID);
            return;
        }

        // On a full disk an account that exists can still come in; only a new one has nowhere to go.
        var account = StoreGuard.Unless(() => accounts.LogIn(secret, players.Now), null, "a login")
            ?? accounts.FindBySecret(secret);
        if (account is null)
        {
            Refuse(peerID);
            return;
        }

        transport.MarkAdmitted(peerID);
        if (players.Find(account.accountID) is null)
            Welcome(peerID, account);
        else
            waitingForAccount.Add(peerID, account.accountID);
    }

    /// <summary>The client tells its player, and tries again when it next connects.</summary>
    private void Refuse(uint peerID) =>
        transport.Send(peerID, new SM_LoginResult(null, SM_LoginResult.LoginMessage.None));

    private void Welcome(uint peerID, PlayerInfo account)
    {
        transport.Send(peerID, new SM_LoginResult(account, SM_LoginResult.LoginMessage.None));
        players.Add(new Player(transport, peerID, addresses.GetValueOrDefault(peerID, IPAddress.None), account));
    }

    private void LogOut(uint peerID)
    {
        joined.Remove(peerID);
        addresses.Remove(peerID);
        waitingForAccount.Remove(peerID);
        if (players.OnPeer(peerID) is not { } player)
            return;

        players.Remove(player);
        StoreGuard.Stored(() => accounts.SetLastOnline(player.AccountID, players.Now), "a logout");

        if (!waitingForAccount.ContainsValue(player.AccountID))
            return;

        var next = waitingForAccount.First(waiting => waiting.Value == player.AccountID).Key;
        waitingForAccount.Remove(next);
        if (accounts.Find(player.AccountID) is { } account)
            Welcome(next, account);
        else
            Refuse(next);
    }
}
