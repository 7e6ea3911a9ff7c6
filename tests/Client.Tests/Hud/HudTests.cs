/*
 * Forces events in offline matches and reads back what the HUD shows of them. Matches start by
 * arena name, and the arena settles which mode panel is there to test. Knock-outs, gems and goals
 * come from the driver or are written into the frame, so no test depends on skilful play. Record
 * gathers mission reports from the moment it is called, so it has to come before the action that
 * it measures.
 */
namespace FloppyFray.Client.Tests;

public sealed class HudTests() : GameTest(Offline)
{
    /// <summary>
    /// Looked up on each use, so a test that starts a second match reads the HUD of that moment.
    /// </summary>
    private static PlayUI Hud => PlayUI.inst;

    [Fact]
    public void An_emote_shows_and_counts_once_and_then_cools_down()
    {
        game.StartMatch("Stadium");
        // Leaving and starting again lets the single report below also prove that a second match
        // does not count an emote twice.
        game.LeaveMatch();
        game.StartMatch("Stadium");
        game.Advance(1);
        var sent = Record(MissionStat.EmotesSend);
        var picker = Hud.emoteButtons[0].Node.Parent!;
        Assert.Equal(["Angry_0", "Happy_0", "Sad_0"], picker.Children.Select(each => each.Name));

        game.Click("Emotes");
        game.Click("Sad_0");
        game.Advance(1);
        // This second try comes about a second after the first and is still refused, so one emote
        // and one report remain. After another 1.2 seconds the same button works again.
        game.Click("Emotes");
        game.Click("Happy_0");
        game.Advance(0.1f);
        Assert.Single(Scenes.FindAll<WorldUIEmote>());
        Assert.Single(sent);

        game.Advance(1.2f);
        Assert.Empty(Scenes.FindAll<WorldUIEmote>());
        game.Click("Happy_0");
        game.Advance(0.1f);
        Assert.Equal(2, sent.Count);

        game.ExpectErrors("Emote '77' not found!", () =>
        {
            // The command goes past the picker, which offers no such emote, and three steps let
            // the simulation reach it and log the error that is expected here.
            SimulationManager.inst.SendCommand(new Command_SendEmote { emoteID = 77 });
            game.Host.Step(3);
        });
    }

    [Fact]
    public void A_deathmatch_round_fills_the_feed_newest_first_and_ranks_the_players_until_the_next()
    {
        game.StartMatch("Foundry");
        var f = SimulationManager.frame;
        // The ref locals write into the frame itself; on a copy the changes would be lost. The
        // markup in the name has to come out as plain characters in the feed and the ranking.
        ref var stranger = ref f.Get<Actor>(f.Get<Stickman>(game.FighterOf(3)).actorRef).info;
        (stranger.heroType, stranger.weaponType) = ((HeroType)99, (WeaponType)99);
        stranger.playerName = QString34.Cut("<i>x");
        var names = PlayerInfoData.All(SimulationManager.game!).ToDictionary(each => each.team, each => each.username);

        game.KnockOut(1, by: 3);
        game.KnockOut(2, by: 3);
        game.KnockOut(3, by: 4);

        // Each knock-out adds two labels, the winner's name and then the victim's, with the latest
        // pair in front. The last one, 3 by 4, therefore opens the list.
        Assert.Equal([names[4], "<i>x", "<i>x", names[2], "<i>x", names[1]], TextsIn(Hud.popupManager));
        // The slice skips the first label and takes two rows of name and score: two knock-outs for
        // team 3, one for team 4.
        Assert.Equal(["<i>x", "2", names[4], "1"], TextsIn(Hud.roundFinishScreen)[1..5]);

        game.Advance(2.3f);
        Assert.Empty(TextsIn(Hud.popupManager));
        Assert.False(Hud.roundFinishScreen.isOpened);
    }

    [Fact]
    public void The_player_is_told_how_long_they_stay_down()
    {
        game.StartMatch("Mine");
        // The teams are 1 and 2, so 3 minus one of them gives the other.
        game.KnockOut(game.LocalTeam, by: 3 - game.LocalTeam);
        game.Advance(0.3f);
        Assert.True(game.Shows("Back in 3"));

        game.WaitUntil("the player is back", () => !game.LocalFighter.IsDead);
        Assert.False(Hud.reviveTimerText.Active);
    }

    [Fact]
    public void A_charged_ultimate_is_not_ready_while_its_fighter_is_down()
    {
        game.StartMatch("Mine");
        var (f, fighter) = (SimulationManager.frame, game.LocalFighter.view.entity);
        f.Get<Stickman>(fighter).SetUltimateCharge(f, fighter, FixedPoint.One);
        game.Advance(0.2f);
        var input = Hud.playerInput;
        Assert.True(input.ultimateGauge.IsFull && input.ultimateJoystick.IsInteractable);

        game.KnockOut(game.LocalTeam, by: 3 - game.LocalTeam);
        game.Advance(0.3f);
        Assert.False(input.ultimateGauge.IsFull || input.ultimateJoystick.IsInteractable);
        // The charge itself is kept while the fighter is down: the image stays full although the
        // gauge does not report itself as full.
        Assert.Equal(1, input.ultimateGauge.ultimateChargeImage.FillAmount);

        game.WaitUntil("the player is back", () => !game.LocalFighter.IsDead);
        game.Advance(0.1f);
        Assert.True(input.ultimateGauge.IsFull);
    }

    [Fact]
    public void A_duel_lights_a_pip_for_a_round_won()
    {
        game.StartMatch("Rooftops");
        game.KnockOut(1, by: 2);

        var lit = Panel<GameModeUI_Duel>().teamInfoDrawers.Select(
            drawer => drawer.progressBar.elements.Select(pip => pip.image.Color == drawer.progressBar.enabledColor));
        // One row for each team with two pips each; team 2 won the round. The query is lazy, so
        // the colours are read here.
        Assert.Equal([[false, false], [true, false]], lit);
        Assert.True(game.Shows(L.Text("round_finished")));
        game.Advance(2.1f);
        Assert.False(game.Shows(L.Text("round_finished")));
    }

    [Fact]
    public void Gem_bars_start_afresh_and_the_countdown_runs_at_half_speed_while_the_lead_holds()
    {
        game.StartMatch("Mine");
        game.LeaveMatch();
        game.StartMatch("Mine");
        var panel = Panel<GameModeUI_GemRush>();
        // Separators left over from the first match would push this count above nine.
        Assert.Equal(9, panel.teamInfoDrawers[0].separatorsList.Count);

        game.GiveGems(2, 10);
        game.Advance(1);
        Assert.Equal(("4", MFormat.TeamColor(2)), (panel.countdownText.Text, panel.countdownText.Color));
        Assert.Equal([0, 1], panel.teamInfoDrawers.Select(drawer => MathF.Round(drawer.fill, 1)));

        game.GiveGems(2, 5);
        game.Advance(0.2f);
        Assert.Equal("", panel.countdownText.Text);
    }

    [Fact]
    public void Every_goal_changes_the_score_but_an_own_goal_counts_for_no_mission()
    {
        game.StartMatch("Stadium");
        var (goals, player) = (Record(MissionStat.SoccerGoals), game.LocalFighter.view.entity);

        // The first argument is the team that the goal counts for. The same player scores both,
        // first for the other side and then for their own, which gives 1 : 1 but a single report.
        game.ScoreGoal(3 - game.LocalTeam, player);
        Assert.Empty(goals);
        game.ScoreGoal(game.LocalTeam, player);
        Assert.Single(goals);

        Assert.Equal("1 : 1", RichText.Strip(Scenes.FindFirst<GameModeView_Soccer>()!.scoreWorldText.Text));
    }

    private static T Panel<T>() => Hud.gameModeUIs.OfType<T>().Single();

    private static string[] TextsIn(WidgetComponent part) =>
    [
        .. UIQuery.Labels.Where(label => IsWithin(label, part.Node)).Select(label => label.PlainText),
    ];

    /// <summary>
    /// Climbs from parent to parent until it meets the outer node or runs out at the root. A node
    /// counts as within itself.
    /// </summary>
    private static bool IsWithin(Node? node, Node outer) =>
        node is not null && (node == outer || IsWithin(node.Parent, outer));

    /// <summary>
    /// The returned list is live: the handler goes on adding to it after this method returns. Its
    /// count is the number of reports, not the sum of their values.
    /// </summary>
    private List<float> Record(MissionStat stat)
    {
        var values = new List<float>();
        MEvent.Subscribe<GameEvent_MissionStat>(this, report =>
        {
            if (report.stat == stat)
                values.Add(report.value);
        });
        return values;
    }
}
