/*
 * Plays the client against a game server, with a second player where one is needed, to check
 * friend links, friend requests and rewards. Replies arrive in real time, so the tests wait with
 * WaitInRealTime for something to show, while popups and pauses between rewards run on game time
 * and are moved on with Advance.
 */
using FloppyFray.Server.Host;

namespace FloppyFray.Client.Tests;

public sealed class BackendTests
{
    [Fact]
    public void Only_a_well_formed_name_after_the_prefix_is_a_friend_link()
    {
        using var game = new GameDriver();
        (string Text, string? Name)[] cases =
        [
            (FriendLink.For("Nova"), "Nova"),
            ($"Play with me! {FriendLink.For("Nova")}\n", "Nova"),
            (FriendLink.For("%C3%9Cnal"), "Ünal"),
            (FriendLink.For("<b>x</b>"), null),
            (FriendLink.For(""), null),
            ("Nova", null),
        ];

        // The name is percent-decoded, %C3%9C being Ü in UTF-8, and may be followed by a line
        // break; markup, an empty name or a missing prefix gives null.
        Assert.All(cases, one => Assert.Equal(one.Name, FriendLink.TryRead(one.Text, out var name) ? name : null));
    }

    [Fact]
    public void A_link_dropped_on_the_window_sends_a_friend_request()
    {
        using var game = new GameDriver();
        using var robin = new OtherPlayer(game);

        // An ordinary link goes first and must not get in the way of the friend link after it.
        game.Host.DropText("https://example.org/");
        game.Host.DropText(FriendLink.For("Robin"));

        Assert.Equal(Game.data.username, robin.Receive<SM_FriendRequestOnline>().fromUser!.username);
        game.WaitInRealTime("a toast says so", () => game.Shows(L.Text("add_friend_result:Success", "Robin")));
    }

    [Fact]
    public void A_request_is_answered_once_and_only_by_a_click()
    {
        using var game = new GameDriver();
        var answers = new List<RequestAnswer>();
        var request = new TimedRequestArgs(new PlayerInfo { username = "Robin" }, "asks", answers.Add);
        var popup = OverlayUI.inst.timedRequestPopup;

        popup.Show(request);
        // Lets the first showing run out, which must give no answer; the same request is then
        // shown again.
        game.Advance(popup.secondsToAnswer + 0.1f);
        popup.Show(request);
        game.Advance(1);
        Assert.Empty(UIQuery.Audit());
        game.Host.Click(popup.rejectButton);
        // The request was already rejected by the click before, so this one must add nothing to
        // the answers.
        game.Host.Click(popup.acceptButton);
        game.Advance(1);

        Assert.Equal([RequestAnswer.Reject], answers);
        Assert.False(game.Shows("asks"));
    }

    [Fact]
    public void Accepting_the_popup_makes_a_friend_and_a_failed_removal_says_that_it_failed()
    {
        using var game = new GameDriver();
        using var robin = new OtherPlayer(game);

        // The two are not friends yet, so the removal is bound to fail.
        Backend.inst.Send(new CM_FriendRemove(robin.Master.ID, "Robin"));
        game.WaitInRealTime("the failure shows", () => game.Shows(L.Text("msg:friend_remove_failed", "Robin")));
        robin.Master.Send(new CM_FriendAdd(Game.data.username));
        game.WaitInRealTime("the request shows", () => game.Shows(L.Text("text:friend_request_popup")));
        game.Click("Accept");

        Assert.Equal(RequestAnswer.Accept, robin.Receive<SM_FriendAnswerOnline>().answer);
    }

    [Fact]
    public void Rewards_come_one_at_a_time_and_each_is_paid_once()
    {
        using var game = new GameDriver();
        var presenter = Backend.inst.rewards;
        var shown = new List<(ServerReward Reward, Action Close)>();
        presenter.Draw = (reward, close) => shown.Add((reward, close));
        Backend.inst.LogStat(ServerPlayerStat.Kills, 1);
        Backend.inst.LogStat(ServerPlayerStat.Wins, 1);
        // Sent after both stats, so the reply about the unknown name serves as the sign that they
        // have been handled.
        Backend.inst.SendMessage_FriendAdd("Nobody");
        game.WaitInRealTime("both are claimed", () => game.Shows(L.Text("add_friend_result:FriendNotFound", "Nobody")));

        EndMatchOnServer(Game.data.accountID);

        // Moves the host's clock on by one season, after which the rewards come in.
        game.Host.Epoch += SeasonRules.Length;
        game.WaitInRealTime("the first shows", () => shown.Count == 1);
        // Queues the reward that is on screen a second time; it must not show twice.
        presenter.Enqueue([shown[0].Reward]);
        game.Advance(2);
        Assert.True(presenter.TryClaim(Assert.Single(shown).Reward, pay: () => { }));
        // The first claim has used the reward up, so this one returns false without calling pay.
        Assert.False(presenter.TryClaim(shown[0].Reward, pay: () => Assert.Fail("It was paid again.")));

        shown[0].Close();
        // The next reward waits a moment after a close: at 0.4 seconds it must not be there yet.
        game.Advance(0.4f);
        Assert.Single(shown);
        game.WaitUntil("the second shows", () => shown.Count == 2);
        shown[1].Close();
        // Already claimed and closed, so it must not come back; the counts below stay at two.
        presenter.Enqueue([shown[0].Reward]);
        game.Advance(2);

        Assert.Equal(2, shown.Select(one => one.Reward.rewardID).Distinct().Count());
        Assert.Equal(2, shown.Count);
    }
}
