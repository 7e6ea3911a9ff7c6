/*
 * Drives friend requests, answers and removals over real client connections to a server that the
 * base class runs. A test logs players in, sends messages as they would, and reads what the server
 * pushes to either side. Ask sends a message and returns its reply, Receive takes one message of a
 * type, and Settle drains what has arrived, so an empty Settle shows that the server stayed
 * silent. The calendar moves by hand to pass rate limits.
 */
using static FloppyFray.Server.Shared.SM_FriendAddAnswer;

namespace FloppyFray.Server.Tests;

public sealed class FriendTests : LiveServerTest
{
    [Theory]
    [InlineData(RequestAnswer.Accept, 1)]
    [InlineData(RequestAnswer.Reject, 0)]
    public void A_request_and_its_answer_reach_both_sides(RequestAnswer answer, int friends)
    {
        var (anna, bert) = (LogIn("Anna"), LogIn("Bert"));

        // The lower-case name must still find Bert, so the lookup ignores case.
        Assert.Equal(FriendAddResult.Success, Add(anna, "bert"));
        Assert.Equal("Anna", bert.Receive<SM_FriendRequestOnline>().fromUser!.username);
        Assert.Equal(1, bert.Receive<SM_FriendsList>().RequestsNotificationValue);
        // Drains what Anna has been sent so far, so the friends list read below is one that
        // followed the answer.
        anna.Settle();

        bert.Send(new CM_FriendRequestAnswer(anna.ID, answer));

        Assert.Equal(answer, anna.Receive<SM_FriendAnswerOnline>().answer);
        Assert.All([anna.Receive<SM_FriendsList>(), bert.Receive<SM_FriendsList>()], list =>
            Assert.Equal((friends, 0), (list.friends!.Count, list.requests!.Count)));
    }

    [Fact]
    public void Each_request_gets_the_fitting_result()
    {
        var (anna, bert) = (LogIn("Anna"), LogIn("Bert"));

        // The order matters, since each result depends on the requests before it. Bert's request
        // crosses the one Anna has waiting and so makes them friends, which is why her last try
        // gives AlreadyFriends and not AlreadySent.
        Assert.Equal(FriendAddResult.FriendNotFound, Add(anna, "Nobody"));
        Assert.Equal(FriendAddResult.FriendNotFound, Add(anna, null));
        Assert.Equal(FriendAddResult.CantFriendYourself, Add(anna, "ANNA"));
        Assert.Equal(FriendAddResult.Success, Add(anna, "Bert"));
        Assert.Equal(FriendAddResult.AlreadySent, Add(anna, "Bert"));
        Assert.Equal(FriendAddResult.Success, Add(bert, "Anna"));
        Assert.Equal(FriendAddResult.AlreadyFriends, Add(anna, "Bert"));
    }

    [Fact]
    public void An_answer_needs_a_request_that_waits_for_it()
    {
        var (anna, bert, carl) = (LogIn("Anna"), LogIn("Bert"), LogIn("Carl"));
        Add(anna, "Bert");
        anna.Settle();
        bert.Settle();

        // Three answers that must change nothing: Anna answers Bert, who never asked her, Carl
        // answers a request not meant for him, and Bert sends a value outside the enum.
        anna.Send(new CM_FriendRequestAnswer(bert.ID, RequestAnswer.Accept));
        carl.Send(new CM_FriendRequestAnswer(anna.ID, RequestAnswer.Accept));
        bert.Send(new CM_FriendRequestAnswer(anna.ID, (RequestAnswer)7));

        Assert.All([anna, bert, carl], client => Assert.Empty(client.Settle()));
    }

    [Fact]
    public void A_request_waits_for_a_player_who_is_away()
    {
        var bert = LogIn("Bert");
        bert.Dispose();
        Add(LogIn("Anna"), "Bert");

        // The secret identifies the account, so a new connection logs in as the same Bert and gets
        // the waiting request without asking.
        var list = Connect(bert.Secret).LogIn().Receive<SM_FriendsList>();

        Assert.Equal("Anna", Assert.Single(list.requests!).username);
    }

    [Fact]
    public void A_friendship_ends_for_both_and_only_once()
    {
        var (anna, bert) = (LogIn("Anna"), LogIn("Bert"));
        Befriend(anna, bert);

        Assert.True(anna.Ask<CM_FriendRemove, SM_FriendRemoveAnswer>(new(bert.ID, "Bert")).success);
        Assert.Equal(anna.ID, bert.Receive<SM_FriendRemovedOnline>().fromUser!.accountID);
        Assert.All([anna, bert], client => Assert.Empty(client.Receive<SM_FriendsList>().friends!));
        Assert.False(anna.Ask<CM_FriendRemove, SM_FriendRemoveAnswer>(new(bert.ID, "Bert")).success);
        // The failed second removal must not notify Bert again.
        Assert.Empty(bert.Settle());
    }

    [Fact]
    public void An_address_sends_only_so_many_requests_a_minute()
    {
        var limit = Host.Options.FriendRequestsPerMinute;
        var anna = LogIn("Anna");
        var names = Enumerable.Range(0, limit + 1).Select(number =>
        {
            // Accounts too are few a minute.
            Calendar.Skip(TimeSpan.FromSeconds(10));
            return LogIn($"Friend{number}").Account.username!;
        }).ToList();
        Calendar.Skip(TimeSpan.FromMinutes(1));

        Assert.All(names[..limit], name => Assert.Equal(FriendAddResult.Success, Add(anna, name)));
        Assert.Equal(FriendAddResult.None, Add(anna, names[^1]));
        Calendar.Skip(TimeSpan.FromMinutes(1));
        // Success here also shows that the refused request was not stored, or this retry would
        // give AlreadySent.
        Assert.Equal(FriendAddResult.Success, Add(anna, names[^1]));
    }

    private static FriendAddResult Add(ScriptedClient client, string? name) =>
        client.Ask<CM_FriendAdd, SM_FriendAddAnswer>(new(name)).result;
}
