using FloppyFray.Server.Relay;

namespace FloppyFray.Client.Tests;

/// <summary>What a match through the relay leaves in the profile, the missions and the server's tables.</summary>
public sealed class OnlineBookingTests() : GameTest(new GameSetup
{
    Profile = profile => profile.missionSlots = [SlotWith(KillMission), new(), new()],
})
{
    private const string KillMission = "BasicStatMission_KillEnemy";

    private static RelayManager Relay => RelayManager.inst;

    private static SimulationSession Session => SimulationManager.game!;

    private static float MissionKills => ((BasicStatMission)Game.data.missionSlots[0].runtimeMission!).data.value;

    [Fact]
    public void A_kill_that_was_only_guessed_books_nothing_and_a_real_one_is_booked_once()
    {
        using var robin = new OtherPlayer(game);
        var seat = StartDuelWith(robin);
        var victim = GM_Play.inst.entityViewUpdater.GetView<StickView>(game.FighterOf(3 - game.LocalTeam))!;
        var killsHeardOf = 0;
        Session.Events.Subscribe<EventMissionEvent_OnKill>(this, _ => killsHeardOf++);

        new Autopilot(game).Repeat("guess at a death", () => victim.IsDead, () =>
        {
            Doom(Session.Predicted, victim);
            game.Host.Step();
        });
        ForceRollback(seat, FixedVector2.Up);
        game.Advance(0.5f);
        Assert.Equal((false, 1), (victim.IsDead, killsHeardOf));
        Assert.Equal((0, 0), (Game.data.totalKills, MissionKills));

        Doom(Session.Predicted, victim);
        Doom(Session.Verified, victim);
        ForceRollback(seat, FixedVector2.Zero);
        game.WaitUntil("the kill is certain", () => Game.data.totalKills > 0);
        game.Advance(0.5f);
        Assert.Equal((1, 1), (Game.data.totalKills, MissionKills));
        Assert.Equal(1, ScoreOnServer(robin, ServerPlayerStat.Kills));
    }

    [Fact]
    public void A_win_reaches_the_server_once_and_ends_the_missions_tracking()
    {
        using var robin = new OtherPlayer(game);
        StartDuel();

        // A rigged win comes sooner than a match can end, and the relay would say so; the server hears of a long one.
        EndMatchOnServer(Game.data.accountID);
        game.LetWin(game.LocalTeam);

        Assert.Equal((1, 2), (ScoreOnServer(robin, ServerPlayerStat.Wins), MissionKills));
        AssertNotTracked();
    }

    [Fact]
    public void After_a_drop_missions_rest_until_the_next_match_and_then_count_once()
    {
        StartDuel();
        game.DropFromRelay();

        AssertNotTracked();
        game.WaitInRealTime("the relay is back", () => Relay.isReadyToFindGame);
        StartDuel();
        game.KnockOut(3 - game.LocalTeam, by: game.LocalTeam);
        Assert.Equal(1, MissionKills);
    }

    private static void AssertNotTracked()
    {
        var before = MissionKills;
        GameEvent_MissionStat.Report(MissionStat.KillEnemy);
        Assert.Equal(before, MissionKills);
    }

    /// <summary>The fighter dies by the player's hand in the next tick that this frame takes.</summary>
    private void Doom(Frame f, StickView victim)
    {
        var fighter = victim.view.entity;
        var allButASliver = AttributeSystem.GetValue(f, fighter, AttributeType.Health) - (FixedPoint)0.01m;
        Attributes.TryDamage(f, fighter, DamageType.Effect, EntityHandle.None, allButASliver);
        Effects.Add(f, fighter, EffectType.Burn, 1);
        f.Get<Stickman>(fighter).lastActorThatDamaged = f.Get<Stickman>(game.LocalFighter.view.entity).actorRef;
    }

    private void ForceRollback(RelayMatch seat, FixedVector2 arm)
    {
        seat.SetInput(Session.Predicted.Number, new MyInput { armInput = arm }.Bits);
        game.WaitInRealTime("a guess is corrected", () => Session.DidRollBack);
    }

    private void StartDuel(Action? whileWaiting = null)
    {
        Relay.FindGame(new FindMatchArgs { gameMode = GameModeType.Duel, mapName = "Rooftops" });
        game.WaitUntil("a room is found", () => Relay.state == RelayClientState.InRoom);
        whileWaiting?.Invoke();
        game.WaitUntil("both fighters are there", () => Relay.session?.Verified.Count<Stickman>() == 2, maxSeconds: 30);
        game.Advance(1);
    }

    /// <summary>The other player runs no session, and so never objects to a rigged frame.</summary>
    private RelayMatch StartDuelWith(OtherPlayer other)
    {
        RelayMatch seat = null!;
        Relay.secondsInMatchmakingToFillBots = 1000;
        StartDuel(() =>
        {
            other.Relay.JoinRoom(Relay.client.Room!.Name, []);
            game.WaitInRealTime("the game has its seat", () => Relay.session is not null);
            seat = other.Relay.JoinMatch([])!;
            game.WaitInRealTime("the other has theirs", () => seat.Configuration is not null);
            var player = new RuntimePlayer { playerPrototype = SimulationManager.inst.gameConfig.heroPrototype };
            seat.SendPlayerData(RuntimePlayer.ToByteArray(player));

            // Asking for a tick is what tells the relay that a seat is ready.
            seat.TryReceiveTick(out _, out _);
        });
        return seat;
    }

    private int ScoreOnServer(OtherPlayer witness, ServerPlayerStat stat)
    {
        // The server counts reports once the relay tells of the match's end, which this match has not reached.
        EndMatchOnServer(Game.data.accountID);

        // Once a message sent after them has come through, the server has had the game's reports.
        Backend.inst.SendMessage_FriendAdd(witness.Master.Account.username!);
        witness.Receive<SM_FriendRequestOnline>();
        var season = witness.Master.Ask<CM_GetSeasonLeaderboard, SM_SeasonLeaderboard>(new());
        return season.stats!.Single(table => table.stat == stat).items!.Sum(row => row.value);
    }
}
