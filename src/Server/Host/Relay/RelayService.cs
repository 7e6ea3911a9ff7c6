/*
 * Runs on calls to Tick, which lets the transport deliver messages, starts overdue rooms and then
 * beats the running matches as often as the clock demands. Admit turns a peer into a user on
 * CR_Hello. Other messages pass through On, which drops those of unknown peers, and mostly act on
 * the user's room or seat. Enter and Leave are the ways into and out of a room, and Dismiss also
 * forgets the user.
 */
namespace FloppyFray.Server.Host;

/// <summary>Admits users, brings them together in rooms, and beats the time of their matches.</summary>
internal sealed class RelayService
{
    private const int IdleWaitMilliseconds = 20;

    /// <summary>After a longer pause than this, such as the machine's sleep, the rest of the time is let go.</summary>
    private const int MaxBeatsAtOnce = RelayProtocol.TicksPerSecond / 2;

    private readonly ENetTransport<IRelayMessage> transport;
    private readonly AccountStore accounts;
    private readonly TimeProvider clock;
    private readonly IMatchLedger ledger;
    private readonly long startTimestamp;
    private readonly Dictionary<uint, RelayUser> users = [];
    private readonly List<Room> rooms = [];
    private long beats;

    public RelayService(
        ENetTransport<IRelayMessage> transport, AccountStore accounts, TimeProvider clock, IMatchLedger ledger)
    {
        (this.transport, this.accounts, this.clock, this.ledger) = (transport, accounts, clock, ledger);
        startTimestamp = clock.GetTimestamp();

        transport.OnPeerDisconnect += peer => Dismiss(peer.ID);
        // Registered without On, because the sender of a first hello is not in users yet.
        transport.router.Register<CR_Hello>(Admit);
        // The client's word only says that its name has changed: others see the name that the master server knows.
        On<CR_SetNickname>((user, _) => user.Nickname = accounts.Find(user.AccountID)?.username);
        On<CR_JoinAnyRoom>((user, search) =>
            Enter(user, rooms.Where(room => room.Fits(search)), RoomRequest.JoinRandom, search.properties));
        On<CR_JoinRoom>((user, join) =>
            Enter(user, rooms.Where(room => room.Name == join.roomName), RoomRequest.JoinByName, join.properties));
        On<CR_CreateRoom>(Create);
        On<CR_LeaveRoom>((user, _) =>
        {
            Leave(user);
            user.Send(new SR_InLobby());
        });
        On<CR_SetRoomFlags>((user, flags) => user.Room?.SetFlags(user, flags));
        On<CR_Event>((user, raised) => user.Room?.Raise(user, raised));
        On<CR_JoinMatch>((user, request) => user.Room?.JoinMatch(user, request));
        On<CR_Input>((user, input) => user.Seat?.Receive(input, user.Room!.Match!.Tick));
        On<CR_Command>((user, command) => user.Seat?.Receive(command));
        On<CR_PlayerData>((user, data) => user.Seat?.Receive(data));
        On<CR_Checksum>(ShareChecksum);
    }

    private double BeatsElapsed => clock.GetElapsedTime(startTimestamp).TotalSeconds * RelayProtocol.TicksPerSecond;

    public void Tick()
    {
        // The time until the next beat: with 10 beats made and 10.4 elapsed, 0.6 of a beat is
        // left. The clamp turns a beat that is already late into a wait of 0.
        var millisecondsToBeat = (beats + 1 - BeatsElapsed) * 1000 / RelayProtocol.TicksPerSecond;
        transport.Tick((int)Math.Clamp(Math.Ceiling(millisecondsToBeat), 0, IdleWaitMilliseconds));
        transport.HandleQueuedEvents();

        foreach (var room in rooms)
            room.StartIfOverdue(clock.GetUtcNow());

        var due = (long)BeatsElapsed;
        // With beats at 100 and due at 1000, the loop resumes at 1000 - MaxBeatsAtOnce, and the
        // beats between are skipped for every match. Afterwards beats equals due.
        for (beats = Math.Max(beats, due - MaxBeatsAtOnce); beats < due; beats++)
        {
            foreach (var room in rooms)
                room.Match?.Beat();
        }
    }

    private void On<K>(Action<RelayUser, K> handler) where K : struct, IRelayMessage =>
        transport.router.Register<K>((peerID, message) =>
        {
            if (users.TryGetValue(peerID, out var sender))
                handler(sender, message);
        });

    private void Admit(uint peerID, CR_Hello hello)
    {
        if (users.ContainsKey(peerID))
            return;
        // The secret alone is not enough: the user ID must be the one that belongs to the secret's
        // account.
        if (accounts.FindBySecret(hello.secret ?? "") is not { } account
            || hello.userID != NetworkUtils.AccountIdToRelayUserId(account.accountID))
        {
            transport.Disconnect(peerID);
            return;
        }

        // The master server lets an account in once, so an earlier connection is what a crash left behind.
        if (users.Values.FirstOrDefault(user => user.UserID == hello.userID) is { } stale)
        {
            // Dismissing first makes the old user give up its room before the new one is stored.
            // If the disconnect then raises its event, Dismiss runs again and finds nothing to
            // remove.
            Dismiss(stale.PeerID);
            stale.Disconnect();
        }

        transport.MarkAdmitted(peerID);
        users[peerID] = new RelayUser(transport, peerID, account.accountID, hello.userID, hello.version)
        {
            Nickname = account.username,
        };
        users[peerID].Send(new SR_InLobby());
    }

    private void Dismiss(uint peerID)
    {
        if (users.Remove(peerID, out var user))
            Leave(user);
    }

    private void Create(RelayUser user, CR_CreateRoom request)
    {
        var room = new Room(request.setup, user.Version, clock.GetUtcNow());
        Room[] candidates = request.setup.maxPlayers is > 0 and <= RelayProtocol.MaxSeats ? [room] : [];
        Enter(user, candidates, RoomRequest.Create, request.properties);
        // The room joins the list after its creator has got in. If Enter refused, for instance
        // because of maxPlayers or because the user is already in a room, the new room is dropped.
        if (user.Room == room)
            rooms.Add(room);
    }

    /// <summary>Rooms are kept oldest first, so those who have waited longest get company first.</summary>
    private static void Enter(
        RelayUser user, IEnumerable<Room> candidates, RoomRequest request, RelayProperty[]? properties)
    {
        if (user.Room is null && candidates.FirstOrDefault(candidate => candidate.HasSeatFor(user)) is { } room)
            room.Add(user, request, properties);
        else
            user.Send(new SR_RoomRefused(request));
    }

    /// <summary>Whoever is out of step with most of the match leaves it, and the others play on.</summary>
    private void ShareChecksum(RelayUser user, CR_Checksum checksum)
    {
        // The match returns a finished list, so Leave may vacate seats while it is walked. The
        // sender can be in it too.
        foreach (var parted in user.Room?.Match?.ShareChecksum(user, checksum) ?? [])
        {
            Log.Info($"The relay releases {parted.UserID}, whose checksum differs from most of its match's.");
            Leave(parted);
            parted.Send(new SR_InLobby());
        }
    }

    private void Leave(RelayUser user)
    {
        if (user.Room is not { } room)
            return;

        // Comes before Remove, while the seat and the match's tick can still be read.
        if (user.Seat is not null)
            ledger.SatOut(user.UserID, room.Name, room.MaxPlayers, room.Match!.Tick);
        room.Remove(user);
        // An empty room is taken out of the list, so its match gets no more beats.
        if (room.Members.Count == 0)
            rooms.Remove(room);
    }
}
