/*
 * Plays or forces matches to their end and checks what is booked: money, mission reports, kills
 * and the saved result. Some matches are played by the Autopilot through keys and mouse, others
 * are ended at once with LetWin, and one test draws the closing stage without a match.
 * RecordPayments and RecordMissionReports attach listeners before the match starts, so a booking
 * made twice or too early shows up in their lists.
 */
using static FloppyFray.Client.BasicMatchMission;

namespace FloppyFray.Client.Tests;

public sealed class MatchEndTests
{
    [Theory]
    [InlineData("Rooftops", 2)]
    [InlineData("Foundry", 4)]
    [InlineData("Mine", 6)]
    [InlineData("Stadium", 4)]
    public void A_match_played_with_keys_and_mouse_is_booked_once_and_leads_to_the_menu(string arena, int fighters)
    {
        using var game = new GameDriver(Offline);
        var (payments, reports) = (RecordPayments(), RecordMissionReports());
        game.StartMatch(arena);
        var finishes = 0;
        SimulationManager.game!.Events.SubscribeVerified<EventOnGameFinish>(this, _ => finishes++);

        new Autopilot(game).PlayToTheEnd();
        game.Advance(5);

        Assert.Equal((1, fighters), (finishes, Stage.sticks.Count));
        Assert.False(PlayUI.inst.inGameGroup.Active);
        Assert.Empty(UIQuery.Audit());
        var isDeathmatch = SimulationManager.inst.gameModeType == GameModeType.Deathmatch;
        // Read while the outcome is still on the screen, since the click on Next takes it away. A
        // deathmatch pays only its winner; other modes pay the losers as well.
        var isPaid = !isDeathmatch || game.Shows(L.Text("outcome:win"));

        game.Click("Next");
        game.WaitUntil("the menu is back", () => Game.isInMenu);
        game.Advance(3);

        Assert.Empty(Stage.sticks);
        Assert.Equal(isPaid ? 1 : 0, payments.Count);
        Assert.Equal(isDeathmatch ? 0 : 1, reports.Count(report => report == ConditionType.Play));
        // The sum of the payments is the whole balance, so nothing was credited without being
        // announced.
        Assert.Equal(MFormat.Money(payments.Sum()), OverlayUI.inst.moneyText.Text);
    }

    [Theory]
    [InlineData("Rooftops", true)]
    [InlineData("Rooftops", false)]
    [InlineData("Mine", true)]
    [InlineData("Stadium", false)]
    public void A_team_match_pays_by_its_outcome_even_if_the_game_is_closed_at_once(string arena, bool wins)
    {
        // The saved result starts as the opposite of what is expected, so the last check can only
        // pass if the match wrote it.
        using var game = new GameDriver(new GameSetup { IsOffline = true, Profile = p => p.latestGameIsWin = !wins });
        var reports = RecordMissionReports();
        game.StartMatch(arena);
        var (own, mode) = (game.LocalTeam, VemoDB.FindGameMode(SimulationManager.inst.gameModeType)!);
        // Teams are numbered 1 and 2, so 3 - own is the other one: 3 - 1 = 2 and 3 - 2 = 1.
        var winner = wins ? own : 3 - own;

        game.LetWin(winner);

        // The money is read before anything is clicked, as it has to be booked the moment the
        // match ends. The restart below then shows that it was saved by then too.
        var reward = Money;
        // This works in both directions: a winner gets at least the lower end of the winning
        // range, and a loser must stay below it.
        Assert.Equal(wins, reward >= mode.rewardWinRange.x);
        Assert.True(reward >= mode.rewardLoseRange.x);
        Assert.Equal(MFormat.Money(reward), Stage.teamDrawConfigs[own - 1].rewardText.Text);
        Assert.Equal(L.Text("victory"), Stage.teamDrawConfigs[winner - 1].victoryText.Text);
        Assert.True(game.Shows(L.Text(wins ? "outcome:win" : "outcome:loss")));
        Assert.Equal(wins ? [ConditionType.Win, ConditionType.Play] : [ConditionType.Play], reports);

        game.Restart();
        Assert.Equal((reward, wins), (Money, Game.data.latestGameIsWin));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    public void The_reward_stands_under_the_local_players_name_wherever_they_are_seated(int team, int seat)
    {
        using var game = new GameDriver(Offline);
        // Two teams of three are drawn directly, each fighter named after team and seat, such as
        // "1/0". That lets the local player sit on any seat, which a real match would not offer.
        Stage.DrawTeams([.. Enumerable.Range(1, 2).Select(side => new AnimatedTeamInfo
        {
            teamIndex = side,
            sticks = [.. Enumerable.Range(0, 3).Select(i => new AnimatedStickmanInfo
            {
                username = $"{side}/{i}",
                isLocalPlayer = (side, i) == (team, seat),
            })],
        })]);
        Stage.SetWinnerTeamInfo(winner: team, reward: 25, localTeam: team);
        game.Advance(0.1f);

        var name = Stage.sticks.Single(stick => stick.usernameText.Text.Contains($"{team}/{seat}")).usernameText;
        var reward = Stage.teamDrawConfigs[team - 1].rewardText;
        // The reward shares the local player's column, and it must hang clearly below every name,
        // whatever the heights of the fighters.
        Assert.Equal(name.Position.X, reward.Position.X, 3);
        Assert.All(Stage.sticks, stick => Assert.True(stick.usernameText.Position.Y - reward.Position.Y > 0.3f));
    }

    [Theory]
    [InlineData(new[] { 5, 5, 3, 0 }, 0)]
    [InlineData(new[] { 3, 5, 5, 0 }, 1)]
    public void The_first_with_the_most_kills_wins_a_deathmatch_and_nobody_else_is_paid(int[] kills, int winner)
    {
        using var game = new GameDriver(Offline);
        game.StartMatch("Foundry");
        var (f, players) = (SimulationManager.frame, PlayerInfoData.All(SimulationManager.game!));
        // The kills are set by hand, 5 becoming 50, so the few scored while the match is being
        // ended do not matter. In the second case players 1 and 2 both have 50, and the earlier
        // one wins.
        foreach (var (player, count) in players.Zip(kills))
            f.Get<PlayerData_Deathmatch>(player.actorRef).kills = count * 10;

        // The match is ended in favour of the last player, who has the fewest kills, so a win for
        // the other shows that the count decides.
        game.LetWin(players[^1].team);

        Assert.Contains(UIQuery.Labels, label => label.Text == L.Text("text:winner_player", players[winner].username));
        Assert.True(game.Shows(L.Text(winner == 0 ? "outcome:win" : "outcome:loss")));
        Assert.Equal(winner == 0, players[winner].isLocal);
        Assert.Equal(winner == 0, Money > 0);
    }

    [Fact]
    public void The_kill_that_ends_a_match_is_still_counted()
    {
        using var game = new GameDriver(Offline);
        game.StartMatch("Rooftops");

        game.LetWin(game.LocalTeam);

        // One less would mean that the final kill was lost as the match closed.
        Assert.Equal(2, Game.data.totalKills);
    }

    [Fact]
    public void Leaving_asks_first_and_books_nothing()
    {
        using var game = new GameDriver(Offline);
        var (payments, reports) = (RecordPayments(), RecordMissionReports());
        game.StartMatch("Rooftops");

        // The question is reached in two ways, by the button and by Escape. After the cancel the
        // match must still be running; only the yes leaves it.
        game.Click("Exit match");
        game.Click(L.CANCEL);
        game.Advance(0.5f);
        Assert.True(SimulationManager.inst.IsRunning);

        game.Press(Key.Escape);
        game.Click(L.YES);
        game.WaitUntil("the menu is back", () => Game.isInMenu);
        Assert.Equal((0, 0), (payments.Count, reports.Count));
    }

    /// <summary>
    /// Collects every change of the balance as a difference. Events that leave the amount as it was
    /// are skipped, so the length of the list is the number of actual bookings, and spending would
    /// appear as a negative number.
    /// </summary>
    private static List<int> RecordPayments()
    {
        var payments = new List<int>();
        Economy.OnCurrencyChanged += (_, old, now) =>
        {
            if (now.amount != old.amount)
                payments.Add(now.amount - old.amount);
        };
        return payments;
    }

    /// <summary>
    /// Keeps the reports in the order in which they arrive, which the team test relies on when it
    /// expects Win before Play.
    /// </summary>
    private List<ConditionType> RecordMissionReports()
    {
        var reports = new List<ConditionType>();
        MEvent.Subscribe<GameEvent_MatchMission>(this, report => reports.Add(report.conditionType));
        return reports;
    }
}
