/*
 * Plays the ranking and the season prizes against a running server: stats are reported, the season
 * is ended by moving the host's clock, and prizes are claimed, dismissed or lost on the way. The
 * server counts a stat once the match has ended there, so Score reports it, waits, ends the match
 * and waits again. WaitForTheServer is the barrier to pass before looking at anything that hangs
 * on a reply. Restarting the game shows what the profile and the server really kept.
 */
using FloppyFray.Server.Host;

namespace FloppyFray.Client.Tests;

public sealed class SeasonTests : GameTest
{
    private const int FirstPrize = 1000;

    [Fact]
    public void A_kill_in_a_match_shows_in_the_ranking()
    {
        using var robin = new OtherPlayer(game);
        robin.Master.Send(new CM_ReportStat(ServerPlayerStat.Kills, 40));
        robin.Master.Settle();
        EndMatchOnServer(robin.Master.ID);
        game.StartMatch("Foundry");
        game.Advance(4);
        // Picks the other team: 1 gives 2, and 2 gives 1.
        game.KnockOut(team: game.LocalTeam % 2 + 1, by: game.LocalTeam);
        game.LeaveMatch();

        // A local match is not the relay's, so only the server can be told that it counts.
        EndMatchOnServer(Game.data.accountID);
        WaitForTheServer();

        OpenRanking();

        var me = Game.data.username;
        // Robin's 40 kills outrank the player's one. The player appears twice, as #2 in the list
        // and again in the own row, where "(you)" follows the name.
        Assert.Equal(["#1", "Robin", "40", "#2", me, "1", "#2", $"{me} (you)", "1"], Table());
        game.Click("Wins");
        game.WaitUntil("nobody has won", () => game.Shows(L.Text("top:empty")));
    }

    [Fact]
    public void The_ranking_is_fetched_at_most_every_half_minute()
    {
        OpenRanking();
        Score(ServerPlayerStat.Kills);
        game.Press(Key.Escape);
        OpenRanking();
        WaitForTheServer();
        // The kill has been counted by now, yet the empty list from the first opening is still
        // shown.
        Assert.True(game.Shows(L.Text("top:empty")));

        game.Press(Key.Escape);
        game.Advance(31);
        OpenRanking();
        game.WaitInRealTime("the kill shows", () => !game.Shows(L.Text("top:empty")));
    }

    [Fact]
    public void A_claimed_prize_is_saved_at_once_and_a_dismissed_one_comes_back()
    {
        // Two tables led by the player make two prizes of 1000 each, one to claim now and one to
        // dismiss.
        Score(ServerPlayerStat.Kills);
        Score(ServerPlayerStat.Wins);
        game.Host.Epoch += SeasonRules.Length;

        WaitForPrize();
        game.Click("Claim");
        // Nothing is awaited between the click and this read, so the payment must be on disk as
        // soon as it is made.
        Assert.Equal(FirstPrize, SavedProfile().currenciesList[0].amount);
        WaitForPrize();
        game.Press(Key.Escape);
        WaitForTheServer();
        Assert.Equal(FirstPrize, Money);

        game.Restart();
        WaitForPrize();
        // Enter claims the prize that Escape had only put off. The second restart then shows that
        // it does not come a third time.
        game.Press(Key.Enter);
        WaitForTheServer();
        game.Restart();
        WaitForTheServer();
        game.Advance(1);

        Assert.Equal(2 * FirstPrize, Money);
        Assert.False(MenuUI.inst.rewardScreen.isShown);
    }

    [Fact]
    public void A_prize_whose_claim_was_lost_just_before_quitting_is_not_paid_again()
    {
        // A record from another server, which must neither stand in for this server's prize nor be
        // cleared along with it.
        var elsewhere = new PaidReward { server = "203.0.113.1", rewardID = 1 };
        Game.data.paidRewards.Add(elsewhere);
        Score(ServerPlayerStat.Kills);
        game.Host.Epoch += SeasonRules.Length;
        WaitForPrize();

        // The line is dead, and the game has not noticed yet.
        Backend.inst.masterTransport.Stop();
        game.Click("Claim");
        game.Restart();
        WaitForTheServer();
        game.Advance(1);
        // The prize was paid once, and its own record beside the other one keeps it from being
        // shown again.
        Assert.Equal((FirstPrize, 2, false), (Money, Game.data.paidRewards.Count, MenuUI.inst.rewardScreen.isShown));

        WaitForTheServer();
        game.Restart();
        WaitForTheServer();
        // Once the server has dealt with the claim, the prize's own record is dropped and only the
        // foreign one stays.
        Assert.Equal([elsewhere], Game.data.paidRewards);
    }

    [Fact]
    public void A_chosen_picture_shows_in_the_profile_and_is_kept()
    {
        var fox = VemoDB.profileIcons[4];
        int Shown() => UIQuery.All.OfType<Image>().Count(image => image.Sprite == fox.icon);
        game.Click("Profile");
        game.WaitInRealTime("the profile shows", () => game.Shows("ID 000001"));

        game.Click("Change picture");
        game.Click($"Picture {fox.id}");
        game.WaitInRealTime("the menu and the profile show it", () => Shown() == 2);
        game.Restart();

        Assert.Equal(fox.id, Game.data.profileIcon);
    }

    /// <summary>The texts of the list and of the player's own row, without their pictures.</summary>
    private static IEnumerable<string> Table() => MenuUI.inst.topScreen.Node.GetAllInChildren<LeaderboardEntry>()
        .SelectMany(row => UIQuery.Labels.Where(label => label.GetInParents<LeaderboardEntry>() == row))
        .Select(label => label.Text.Split("<sprite")[0]);

    private void OpenRanking()
    {
        game.Click("Ranking");
        game.WaitInRealTime("the ranking shows", () => game.Shows(L.Text("top:prizes")));
    }

    private void WaitForPrize() => game.WaitInRealTime("a prize shows", () => MenuUI.inst.rewardScreen.isShown);

    private void Score(ServerPlayerStat stat)
    {
        Backend.inst.LogStat(stat, 1);
        WaitForTheServer();
        EndMatchOnServer(Game.data.accountID);
        WaitForTheServer();
    }

    /// <summary>The server answers in order, so after this it has seen to all that was sent before.</summary>
    private void WaitForTheServer()
    {
        // A fresh random name makes the answer unique, so the text of an earlier call cannot end
        // the wait too soon.
        var nobody = Guid.NewGuid().ToString()[..8];
        Backend.inst.SendMessage_FriendAdd(nobody);
        game.WaitInRealTime("the server answers", () => game.Shows(L.Text("add_friend_result:FriendNotFound", nobody)));
    }
}
