using System.Net;

namespace FloppyFray.Server.Host;

/// <summary>An account that is logged in, with what the server remembers only while it is.</summary>
internal sealed class Player(ENetTransport<IMasterMessage> transport, uint peerID, IPAddress address, PlayerInfo info)
{
    public uint PeerID => peerID;

    public IPAddress Address => address;

    public int AccountID => info.accountID;

    public PlayerInfo Info => info;

    public PlayerInventory Inventory { get; } = new();

    public Party? Party { get; set; }

    public void Send<K>(K message) where K : struct, IMasterMessage => transport.Send(peerID, message);
}

/// <summary>
/// Who is logged in. Requests come through here, so their sender is the connection's account and no other.
/// </summary>
internal sealed class Players(
    ENetTransport<IMasterMessage> transport, TimeProvider clock, Func<int, int, bool> areFriends)
{
    private readonly Dictionary<uint, Player> byPeer = [];
    private readonly Dictionary<int, Player> byAccount = [];

    public event Action<Player>? Arrived;

    public event Action<Player>? Left;

    public DateTime Now => clock.GetUtcNow().UtcDateTime;

    /// <summary>
    /// Handles a request, and drops it if its sender is not logged in. A change that the store cannot take is
    /// told in one line; handlers that answer catch it first, so that the sender hears of it.
    /// </summary>
    public void On<K>(Action<Player, K> handler) where K : struct, IMasterMessage =>
        transport.router.Register<K>((peerID, message) =>
        {
            if (OnPeer(peerID) is not { } sender)
                return;

            try
            {
                handler(sender, message);
            }
            catch (StoreException failure)
            {
                StoreGuard.Tell(typeof(K).Name, failure);
            }
        });

    public Player? Find(int accountID) => byAccount.GetValueOrDefault(accountID);

    public Player? OnPeer(uint peerID) => byPeer.GetValueOrDefault(peerID);

    /// <summary>The account as others should see it at this moment.</summary>
    public PlayerInfo WithPresence(PlayerInfo account)
    {
        if (Find(account.accountID) is not { } player)
            return account;

        player.Info.lastOnline = Now;
        return player.Info;
    }

    /// <summary>
    /// The account as the reader may see it: whether and when it is online is for itself and its friends only.
    /// </summary>
    public PlayerInfo SeenBy(PlayerInfo account, Player reader)
    {
        if (MaySeePresence(account.accountID, reader))
            return WithPresence(account);

        var stranger = account.Copy();
        stranger.lastOnline = default;
        stranger.onlineStatus = PlayerOnlineStatus.None;
        return stranger;
    }

    public bool MaySeePresence(int accountID, Player reader) =>
        accountID == reader.AccountID || areFriends(reader.AccountID, accountID);

    public void Add(Player player)
    {
        byPeer.Add(player.PeerID, player);
        byAccount.Add(player.AccountID, player);
        Arrived?.Invoke(player);
    }

    public void Remove(Player player)
    {
        byPeer.Remove(player.PeerID);
        byAccount.Remove(player.AccountID);
        Left?.Invoke(player);
    }
}
