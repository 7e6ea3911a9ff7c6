/*
 * Tests rooms on the relay: who is admitted, which room a search finds, who receives events, and
 * what happens when members leave or stay idle. Accounts come from the master server, and Dial
 * connects a relay client with an account's id and secret. Relay clients do nothing until
 * serviced, so every wait goes through ServiceUntil, which services all dialled clients together.
 * Enter wraps creating or joining a room and tells whether the client ended up in one.
 */
namespace FloppyFray.Server.Tests;

public sealed class RoomTests : LiveServerTest
{
    private static readonly RelayProperty[] Duel = [new("gm", "1")];

    /// <summary>
    /// Filled by Dial. All are serviced in turn, because one client's progress often depends on
    /// another's messages.
    /// </summary>
    private readonly List<RelayClient> relays = [];

    [Fact]
    public void A_user_id_is_admitted_only_with_its_own_secret()
    {
        var (anna, thief) = (LogIn("Anna"), LogIn("Thief"));

        Assert.Equal(RelayStage.Disconnected, Dial(anna.ID, thief.Secret).Stage);
        Assert.Equal(RelayStage.Disconnected, Dial(anna.ID, "").Stage);
        Assert.Equal(RelayStage.InLobby, Dial(anna.ID, anna.Secret).Stage);
    }

    [Fact]
    public void A_search_finds_only_an_open_room_of_its_kind_with_a_free_seat()
    {
        var (anna, bert, carl) = (User("Anna"), User("Bert"), User("Carl"));
        var newer = User("Newer", new GameVersion("9.0"));
        Assert.True(Enter(anna, anna.CreateRoom(new RoomSetup(2, true, Duel, null), [])));

        // The room has a free seat during the first three searches, so each fails for one reason:
        // another property, another size, another version. Carl's search then fits in kind, but
        // Bert has taken the last seat.
        Assert.False(Enter(bert, bert.JoinAnyRoom(2, [new("gm", "2")], [])));
        Assert.False(Enter(bert, bert.JoinAnyRoom(4, Duel, [])));
        Assert.False(Enter(newer, newer.JoinAnyRoom(2, Duel, [])));
        Assert.True(Enter(bert, bert.JoinAnyRoom(2, Duel, [])));
        Assert.False(Enter(carl, carl.JoinAnyRoom(2, Duel, [])));
        Assert.Equal(["Anna", "Bert"], bert.Room!.Members.Select(member => member.nickname));

        bert.LeaveRoom();
        anna.SetRoomFlags(isOpen: false, isVisible: true);
        // Waits until Anna sees both changes. Carl is then refused because the room is closed, not
        // for want of a seat, and knowing its name does not help.
        ServiceUntil(() => anna.Room is { IsOpen: false, Members.Count: 1 });
        Assert.False(Enter(carl, carl.JoinRoom(anna.Room!.Name, [])));
    }

    [Fact]
    public void A_seat_is_kept_for_an_expected_user()
    {
        var (anna, bert, carl) = (User("Anna"), User("Bert"), User("Carl"));
        // One of the two seats is held for Bert, so Carl finds the room full although Anna is
        // alone in it.
        Enter(anna, anna.CreateRoom(new RoomSetup(2, true, Duel, [bert.UserID!]), []));

        Assert.False(Enter(carl, carl.JoinRoom(anna.Room!.Name, [])));
        Assert.True(Enter(bert, bert.JoinRoom(anna.Room.Name, [])));
    }

    [Fact]
    public void Events_reach_their_receivers_stamped_with_the_true_sender()
    {
        var (anna, bert) = Pair();
        var (annaHeard, bertHeard) = (new List<SR_Event>(), new List<SR_Event>());
        anna.EventReceived += annaHeard.Add;
        bert.EventReceived += bertHeard.Add;

        // Bert is not the master client, so this must have no effect. It is sent before the
        // events, so it has been handled by the time they arrive and the last check means
        // something.
        bert.SetRoomFlags(isOpen: false, isVisible: false);
        // The first event names its receiver and reaches Anna alone. The second names none and
        // goes to everyone, its sender included. Both carry 2, Bert's number in the room.
        bert.SendEvent(4, "private", [anna.Room!.LocalNumber]);
        bert.SendEvent(2, null);
        ServiceUntil(() => annaHeard.Count == 2 && bertHeard.Count > 0);

        Assert.Equal([new(4, "private", 2), new(2, null, 2)], annaHeard);
        Assert.Equal([new(2, null, 2)], bertHeard);
        Assert.True(anna.Room.IsOpen);
    }

    [Fact]
    public void When_the_master_client_leaves_the_next_one_s_configuration_counts()
    {
        var (anna, bert) = Pair();
        // Anna never offers a configuration, so Bert's offer stays unused until he becomes the
        // master client.
        var match = bert.JoinMatch([2])!;

        anna.LeaveRoom();
        ServiceUntil(() => match.Configuration is not null && anna.Stage == RelayStage.InLobby);

        Assert.True(bert.Room!.IsMasterClient);
        Assert.Equal([2], match.Configuration);
    }

    [Fact]
    public void Whoever_leaves_with_the_master_client_hears_nothing_more_of_the_room()
    {
        var (anna, bert) = Pair();
        var masterChanges = 0;
        // Anna's leaving causes both events for Bert. He leaves during the first, so the second
        // must not be raised any more.
        bert.MemberLeft += _ => bert.LeaveRoom();
        bert.MasterChanged += () => masterChanges++;

        anna.LeaveRoom();
        ServiceUntil(() => bert.Stage == RelayStage.InLobby);

        Assert.Equal(0, masterChanges);
    }

    [Fact]
    public void A_second_connection_of_an_account_takes_the_first_out_of_its_room()
    {
        var account = LogIn("Anna");
        var (stale, bert) = (Dial(account.ID, account.Secret), User("Bert"));
        Enter(stale, stale.CreateRoom(new RoomSetup(2, true, Duel, null), []));
        Enter(bert, bert.JoinRoom(stale.Room!.Name, []));

        var fresh = Dial(account.ID, account.Secret);
        // Bert takes over as master client only when the old connection has lost its seat. The
        // room holds two, so the new connection could not get in otherwise.
        ServiceUntil(() => stale.Stage == RelayStage.Disconnected && bert.Room!.IsMasterClient);

        Assert.True(Enter(fresh, fresh.JoinRoom(bert.Room!.Name, [])));
    }

    [Fact]
    public void Rooms_show_the_name_that_the_master_server_knows_whatever_the_client_claims()
    {
        var anna = LogIn("Anna");
        var relay = Dial(anna.ID, anna.Secret, name: "Bert");
        Enter(relay, relay.CreateRoom(new RoomSetup(2, true, Duel, null), []));
        Assert.Equal("Anna", relay.Room!.Members[0].nickname);

        relay.LeaveRoom();
        anna.Ask<CM_SetUsername, SM_SetUsernameResult>(new("Annabel"));
        // The client claims the false name again before the new room, which must show the name
        // just set on the master server.
        relay.Nickname = "Bert";
        ServiceUntil(() => relay.Stage == RelayStage.InLobby);
        Enter(relay, relay.CreateRoom(new RoomSetup(2, true, Duel, null), []));

        Assert.Equal("Annabel", relay.Room!.Members[0].nickname);
    }

    [Fact]
    public void The_relay_starts_a_room_whose_master_client_has_not_in_time()
    {
        var (squatter, bert) = Pair();
        var heard = new List<SR_Event>();
        bert.EventReceived += heard.Add;
        // Bert sends himself an event and gets only that back, which shows that the room is still
        // waiting before the clock moves.
        bert.SendEvent(4, "still waiting", [bert.Room!.LocalNumber]);
        ServiceUntil(() => heard.Count == 1);

        Calendar.Skip(TimeSpan.FromMinutes(1));
        ServiceUntil(() => heard.Count == 2 && bert.Room is { IsOpen: false, IsVisible: false });

        // The relay sends the start in the master client's name, so members handle it like an
        // ordinary one. The room is also closed and hidden, so Carl's search fails despite two
        // free seats.
        Assert.Equal(new SR_Event(2, null, squatter.Room!.MasterNumber), heard[1]);
        var carl = User("Carl");
        Assert.False(Enter(carl, carl.JoinAnyRoom(4, Duel, [])));
    }

    [Fact]
    public void Leaving_a_match_lets_the_master_server_count_what_it_allows()
    {
        var master = LogIn("Anna");
        var (anna, bert) = (Dial(master.ID, master.Secret, "Anna"), User("Bert"));
        Enter(anna, anna.CreateRoom(new RoomSetup(2, true, Duel, null), []));
        Enter(bert, bert.JoinRoom(anna.Room!.Name, []));
        var seats = new[] { anna.JoinMatch([2])!, bert.JoinMatch([2])! };
        var ticked = new bool[seats.Length];
        // Both peers must have received a tick, so that a match has really run. A later poll may
        // bring none, hence the flags keep what was once true.
        ServiceUntil(() =>
        {
            relays.ForEach(relay => relay.Flush());
            for (var i = 0; i < seats.Length; i++)
                ticked[i] |= seats[i].TryReceiveTick(out _, out _);
            return ticked.All(hasTicked => hasTicked);
        });

        master.Send(new CM_ReportStat(ServerPlayerStat.Kills, 100));
        master.Settle();
        // Leaving makes the relay report the match to the master server, and only then do the
        // waiting kills count. The second Settle lets that finish before the table is read.
        anna.LeaveRoom();
        ServiceUntil(() => anna.Stage == RelayStage.InLobby);
        master.Settle();

        // Its one rival can have died only a few times in a match of seconds.
        var kills = master.Ask<CM_GetSeasonLeaderboard, SM_SeasonLeaderboard>(new()).stats![0];
        Assert.Equal(ServerPlayerStat.Kills, kills.stat);
        Assert.InRange(kills.yourValue, 1, 10);
    }

    /// <summary>
    /// Four seats leave room for others. Anna enters first and is therefore the master client with
    /// number 1, and Bert has number 2.
    /// </summary>
    private (RelayClient Master, RelayClient Other) Pair()
    {
        var (anna, bert) = (User("Anna"), User("Bert"));
        Enter(anna, anna.CreateRoom(new RoomSetup(4, true, Duel, null), []));
        Enter(bert, bert.JoinRoom(anna.Room!.Name, []));
        return (anna, bert);
    }

    /// <summary>
    /// The request is sent while the argument is evaluated, so this only waits for its outcome. A
    /// refusal is returned as false, while a request that was not sent fails the test.
    /// </summary>
    private bool Enter(RelayClient relay, bool wasSent)
    {
        Assert.True(wasSent);
        ServiceUntil(() => relay.Stage != RelayStage.EnteringRoom);
        return relay.Room is not null;
    }

    private RelayClient User(string name, GameVersion version = default)
    {
        var account = LogIn(name);
        return Dial(account.ID, account.Secret, name, version);
    }

    /// <summary>
    /// Returns when the attempt is over, even if it failed, so callers that expect a refusal check
    /// the stage themselves.
    /// </summary>
    private RelayClient Dial(int accountID, string secret, string? name = null, GameVersion version = default)
    {
        var relay = Own(new RelayClient { Nickname = name, PeerTimeout = BusyMachine.Timeout });
        // Must come before the wait below, which services only the clients in this list.
        relays.Add(relay);
        relay.Connect(new RelaySettings($"{Address}", version), $"{accountID}", secret);
        ServiceUntil(() => relay.Stage != RelayStage.Connecting);
        return relay;
    }

    /// <summary>
    /// Services the clients before each look at the condition, since their state changes only then.
    /// The limit is in real time and does not follow the calendar.
    /// </summary>
    private void ServiceUntil(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(
        () =>
        {
            relays.ForEach(relay => relay.Service());
            return condition();
        },
        TimeSpan.FromSeconds(20)));
}
