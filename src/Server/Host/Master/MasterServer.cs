/*
 * Builds the stores and services of the master server around one transport and drives them from
 * Tick. The constructor registers the message handlers, so it must finish before the first Tick.
 * The services share one Players object, which also supplies the clock for the quota and the
 * ledger.
 */
namespace FloppyFray.Server.Host;

/// <summary>Accounts, friends, parties and seasons, served from one thread.</summary>
internal sealed class MasterServer
{
    private const int IdleWaitMilliseconds = 20;

    private readonly ENetTransport<IMasterMessage> transport;
    private readonly PartyService parties;
    private readonly SeasonService seasons;

    public MasterServer(ENetTransport<IMasterMessage> transport, Database database, ServiceOptions options)
    {
        this.transport = transport;
        var accounts = new AccountStore(database);
        var friendships = new FriendStore(database);
        var players = new Players(transport, options.Calendar, friendships.AreFriends);
        parties = new PartyService(players);
        var seasonStore = new SeasonStore(database);
        // The ledger must exist before SeasonService, which receives this same instance.
        Ledger = new MatchLedger(seasonStore, () => players.Now);
        seasons = new SeasonService(players, seasonStore, Ledger);

        new LoginService(transport, players, accounts, options).Register();
        new ProfileService(players, accounts).Register();
        new FriendService(players, accounts, friendships, new AddressQuota(options.FriendRequestsPerMinute, () => players.Now))
            .Register();
        new InvitationService(players, friendships, parties).Register();
        parties.Register();
        seasons.Register();

        Ignore<CM_GlobalChatMessage>();
        Ignore<CM_Debug_RewardAllPlayers>();
        Ignore<CM_ReportGame>();
        Ignore<CM_PartyCreate>();
        Ignore<CM_PartyUpdateMe>();
        Ignore<CM_Register>();
        Ignore<CM_ChatMessage>();
        Ignore<CM_QuitGame>();
    }

    /// <summary>
    /// SatOut only adds to a concurrent queue, so another thread may call it. The ledger's other
    /// state is in plain dictionaries and belongs to the thread that runs Tick.
    /// </summary>
    public MatchLedger Ledger { get; }

    public void Tick()
    {
        transport.Tick(IdleWaitMilliseconds);
        parties.Tick();
        seasons.Tick();
    }

    /// <summary>
    /// Gives the message type a handler that does nothing, so its arrival has no effect here.
    /// </summary>
    private void Ignore<K>() where K : struct, IMasterMessage => transport.router.Register<K>(_ => { });
}
