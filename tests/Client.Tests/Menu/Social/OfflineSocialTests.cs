/*
 * Runs the menu with no server to talk to and checks that the social lists say they are offline,
 * and that a reward whose claim cannot be sent stays on screen unpaid.
 */
namespace FloppyFray.Client.Tests;

public sealed class OfflineSocialTests
{
    [Fact]
    public void Without_a_server_each_list_says_so_and_Escape_closes_it()
    {
        using var game = new GameDriver(Offline);
        foreach (var button in (string[])["Friends", "Ranking", "Invite"])
        {
            game.Click(button);
            game.WaitUntil($"{button} says why it is empty", () => game.Shows(L.Text("text:list_offline")));
            game.Press(Key.Escape);
            Assert.False(game.Shows(L.Text("text:list_offline")));
        }
    }

    [Fact]
    public void A_prize_is_not_paid_while_its_claim_cannot_be_sent()
    {
        using var game = new GameDriver(Offline);
        // The reward goes straight into the queue, since no server is there to grant one.
        Backend.inst.rewards.Enqueue([new ServerReward { type = ServerReward.Type.Money, amount = 500 }]);
        game.WaitUntil("the prize shows", () => MenuUI.inst.rewardScreen.isShown);

        game.Click("Claim");

        Assert.Equal(0, Money);
        Assert.True(game.Shows(L.Text("msg:offline")) && MenuUI.inst.rewardScreen.isShown);
    }
}
