/*
 * Drives online play through the relay, from the search for a room to a running match and back to
 * the menu, with OtherPlayer as a second client. Search lets the game find or open a room, while
 * JoinRoomOfAnother has robin open it first, which makes robin the master client. Raise sends room
 * events as robin, and Play starts the match and runs robin's own simulation of it. After a match
 * or a left room, WaitForMenu has to pass before the next search, because the relay must be ready
 * again.
 */
using FloppyFray.Netplay;
using FloppyFray.Server.Relay;

namespace FloppyFray.Client.Tests;

public sealed class MatchmakingTests
{
    private static RelayManager Relay => RelayManager.inst;

    [Fact]
    public void Alone_one_waits_three_seconds_plays_against_bots_and_can_play_again()
    {
        using var game = new GameDriver();
        // The second round shows that nothing of the first is left over, such as its waiting time.
        for (var match = 0; match < 2; match++)
        {
            Search(game, GameModeType.Duel, "Rooftops");
            game.WaitUntil("the wait shows", () => game.Shows(L.Text("text:waiting_for_players", 1, 2)));
            Assert.Empty(UIQuery.Audit());
            game.WaitUntil("the wait is over", () => Relay.state != RelayClientState.InRoom);
            Assert.InRange(Relay.timeInMatchmaking.TotalSeconds, 3, 3.1);
            // Verified ticks show that the match really runs, not just that the wait has ended.
            WaitForTick(game, 120);
            Assert.False(Relay.client.Room!.IsOpen);

            Relay.session!.Shutdown();
            Game.GoToMenuFromMatch();
            WaitForMenu(game);
        }
    }

    [Fact]
    public void A_newcomer_plays_the_master_client_s_map_and_seed_and_outlasts_it()
    {
        using var game = new GameDriver();
        using var robin = JoinRoomOfAnother(game);

        Raise(robin, VemoRelayEvent.MatchInfo, """{"mapName":"Rooftops","gameMode":""" + (int)GameModeType.Duel + "}");
        // Neither an unknown map nor broken JSON may replace the valid choice sent before, so
        // Rooftops is still expected below.
        Raise(robin, VemoRelayEvent.MatchInfo, """{"mapName":"../Nowhere","gameMode":1}""");
        Raise(robin, VemoRelayEvent.MatchInfo, "{");
        Play(game, robin, seed: 1234);
        WaitForTick(game, 130);
        Assert.Equal(("Rooftops", 1234), (RelayManager.selectedMapType, Relay.session!.Verified.RuntimeConfig.Seed));

        robin.Relay.LeaveRoom();
        game.WaitUntil("a toast says so", () => game.Shows(L.Text("msg:player_left", "Robin")));
        // Another 120 ticks have to be verified with the master client gone.
        WaitForTick(game, Relay.session.Verified.Number + 120);
    }

    [Fact]
    public void Only_the_master_client_says_what_is_played_and_when()
    {
        using var game = new GameDriver();
        using var robin = new OtherPlayer(game);
        // Keeps bots from filling the room, so that it stays open for the whole test.
        Relay.secondsInMatchmakingToFillBots = 1000;
        Search(game, GameModeType.Deathmatch, "Foundry");
        robin.Relay.JoinRoom(Relay.client.Room!.Name, []);
        string? told = null;
        robin.Relay.EventReceived += received => told = received.content;
        game.WaitInRealTime("the newcomer is told", () => told is not null);
        Assert.Equal($$"""{"mapName":"Foundry","gameMode":{{(int)GameModeType.Deathmatch}}}""", told);

        // Robin is not the master client here, so the game must ignore both the changed map and
        // the start.
        Raise(robin, VemoRelayEvent.MatchInfo, told!.Replace("Foundry", "Orbit"));
        Raise(robin, VemoRelayEvent.StartGame);
        robin.Relay.LeaveRoom();
        // Robin leaves after sending, so once the departure is seen the two events have had their
        // turn.
        game.WaitInRealTime("the newcomer has left", () => Relay.client.Room.Members.Count == 1);

        Assert.Equal((RelayClientState.InRoom, "Foundry"), (Relay.state, RelayManager.selectedMapType));
    }

    [Fact]
    public void A_start_that_times_out_returns_to_the_menu()
    {
        using var game = new GameDriver();
        using var robin = JoinRoomOfAnother(game);

        // Robin announces a start but never joins a match, so the game waits in vain and has to
        // give up.
        Raise(robin, VemoRelayEvent.StartGame);
        game.WaitUntil("the error shows", () => game.Shows(L.Text("msg:match_start_failed")), maxSeconds: 20);

        WaitForMenu(game);
    }

    [Fact]
    public void A_desync_ends_the_match_with_a_message_and_leaves_the_frame_in_the_logs()
    {
        using var game = new GameDriver();
        using var robin = JoinRoomOfAnother(game);
        Play(game, robin, seed: 1);
        // Drawing a number moves the random state of robin's verified frame only, so the two
        // simulations no longer agree.
        robin.Session!.Verified.Rng.Next(0, 10);

        game.ExpectErrors("Desync at tick 60", () =>
            game.WaitUntil("it shows", () => game.Shows(L.Text("msg:desync"))));

        WaitForMenu(game);
        Assert.Single(Directory.GetFiles(game.Host.LogFolder, "desync-*"));
    }

    [Fact]
    public void A_failed_join_by_name_is_reported_and_makes_no_room()
    {
        using var game = new GameDriver();
        Search(game, GameModeType.Duel, "Rooftops");
        // A search is made and left first, so that a failed join has something old it could
        // wrongly fall back on.
        Relay.client.LeaveRoom();
        WaitForMenu(game);

        Relay.JoinRoomByName("gone");
        game.WaitInRealTime("the error shows", () => game.Shows(L.Text("title:error")));
        // Leaves time for a new search to show itself, if the failed join had begun one.
        game.Advance(1);

        Assert.True(Relay.isReadyToFindGame);
        Assert.False(game.Shows(L.Text("title:finding_match")));
    }

    [Fact]
    public void One_who_joins_by_name_keeps_nothing_of_an_earlier_search()
    {
        using var game = new GameDriver();
        using var robin = new OtherPlayer(game);
        Search(game, GameModeType.Duel, "Rooftops");
        Relay.client.LeaveRoom();
        WaitForMenu(game);
        // A waiting time carried over from the earlier search would now be above the limit of 11
        // seconds checked below.
        game.Advance(20);

        robin.OpenRoom(GameModeType.Soccer);
        Relay.JoinRoomByName(robin.Relay.Room!.Name);
        game.WaitUntil("the room is entered", () => Relay.state == RelayClientState.InRoom);

        // The mode comes from robin's room and not from the Duel searched for before.
        Assert.Equal(GameModeType.Soccer, Relay.currentGameMode!.gameModeType);
        Assert.InRange(Relay.timeInMatchmaking.TotalSeconds, 0, 11);
    }

    [Fact]
    public void A_party_follows_its_owner_into_a_room_and_a_drop_frees_it_again()
    {
        using var game = new GameDriver(new GameSetup { Profile = profile => profile.selectedHero = HeroType.Pirate });
        using var robin = new OtherPlayer(game);
        robin.JoinParty();
        Assert.Equal((int)HeroType.Pirate, robin.Receive<SM_PartyPlayerJoin>().player.inventory!.heroID);

        // Ask waits for the answer, so the server knows that robin is ready before the game asks
        // to start.
        robin.Master.Ask<CM_PartyReady, SM_OnPartyPlayerReady>(new(true));
        Backend.inst.Send(new CM_PartyStartGame());
        robin.Relay.JoinRoom(robin.Receive<SM_PartyMatchInfo>().roomName!, []);
        WaitForTick(game, 10);
        Assert.True(PartyManager.inst.isStartingGame);
        // The first property of the room's first member carries the party's ID.
        Assert.Equal($"{PartyManager.inst.partyGUID}", robin.Relay.Room!.Members[0].properties![0].value);

        game.DropFromRelay();

        robin.Receive<SM_PartyMatchEnd>();
        WaitForMenu(game);
        // The drop ends the match for the party but does not break the party up.
        game.WaitInRealTime("the party is idle", () => PartyManager.inst is { isInParty: true, isStartingGame: false });
    }

    private static void Search(GameDriver game, GameModeType mode, string? map = null)
    {
        Relay.FindGame(new FindMatchArgs { gameMode = mode, mapName = map });
        game.WaitUntil("a room is found", () => Relay.state == RelayClientState.InRoom);
    }

    private static OtherPlayer JoinRoomOfAnother(GameDriver game)
    {
        var robin = new OtherPlayer(game);
        robin.OpenRoom(GameModeType.Duel);
        Search(game, GameModeType.Duel);
        game.WaitInRealTime("both are in", () => robin.Relay.Room!.Members.Count == 2);
        return robin;
    }

    /// <summary>
    /// Fails at once if the relay client refuses to send, rather than in a later wait.
    /// </summary>
    private static void Raise(OtherPlayer sender, VemoRelayEvent code, string? content = null) =>
        Assert.True(sender.Relay.SendEvent((byte)code, content));

    private static void Play(GameDriver game, OtherPlayer master, int seed)
    {
        // The same config goes to the relay and to robin's simulation; a different seed or map
        // would make them drift apart.
        var config = GameContent.Shipped.CreateConfig("Rooftops", seed, playersCount: 2);
        Raise(master, VemoRelayEvent.StartGame);
        var match = master.Relay.JoinMatch(RuntimeConfig.ToByteArray(config))!;
        // The seat number used for the player data below is known only once the configuration has
        // come.
        game.WaitInRealTime("the master client has a seat", () => match.Configuration is not null);
        var simulation = new MatchSimulation(GameContent.Shipped, config);
        master.Session = new OnlineSession(simulation, new RelaySessionLink(match));
        master.Session.SendPlayerData(match.Seat, RuntimePlayer.ToByteArray(new RuntimePlayer()));
    }

    /// <summary>
    /// While there is no session the comparison with null is false, so this also waits for the
    /// match to begin.
    /// </summary>
    private static void WaitForTick(GameDriver game, int tick) =>
        game.WaitUntil($"tick {tick} is verified", () => Relay.session?.Verified.Number >= tick, maxSeconds: 30);

    private static void WaitForMenu(GameDriver game) =>
        game.WaitInRealTime("the menu is back and ready", () => Game.isInMenu && Relay.isReadyToFindGame);
}
