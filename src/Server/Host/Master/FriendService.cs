/*
 * Handles the friend messages of logged-in players: asking, answering, removing and listing.
 * Register binds the handlers, which check a request against the stores, change them, and then
 * call Announce to tell both sides. Work that writes goes through StoreGuard, so that a failed
 * write turns into a refusal sent to the player. Lists are built from the stores each time, so a
 * change must be stored before it is announced.
 */
using static FloppyFray.Server.Shared.SM_FriendAddAnswer;

namespace FloppyFray.Server.Host;

/// <summary>Friend requests and friendships. After each change both sides get a fresh list.</summary>
internal sealed class FriendService(
    Players players, AccountStore accounts, FriendStore friendships, AddressQuota requests)
{
    private const int MaxFriends = 100;
    private const int MaxOpenRequests = 100;

    public void Register()
    {
        players.On<CM_GetFriendsList>((player, _) => SendList(player));
        // None stands in for the result if storing fails, so the player gets an answer either way.
        players.On<CM_FriendAdd>((player, request) => player.Send(new SM_FriendAddAnswer(
            request.friendUsername,
            StoreGuard.Unless(() => Add(player, request.friendUsername), FriendAddResult.None, "a friend request"))));
        players.On<CM_FriendRequestAnswer>((player, reply) =>
        {
            if (StoreGuard.Stored(() => Answer(player, reply), "a friend's answer"))
                return;

            // The same toast as for a request that did not go through.
            player.Send(new SM_FriendAddAnswer(accounts.Find(reply.otherUserID)?.username, FriendAddResult.None));
        });
        players.On<CM_FriendRemove>((player, request) =>
        {
            if (!StoreGuard.Stored(() => Remove(player, request), "an end of a friendship"))
                player.Send(new SM_FriendRemoveAnswer(request.friendUsername, success: false));
        });

        // The menu's badge shows the requests that came while the player was away.
        players.Arrived += player =>
        {
            if (friendships.RequestsTo(player.AccountID).Count > 0)
                SendList(player);
        };
    }

    /// <summary>
    /// The first check that fails decides the answer. The address quota comes last because TryUse
    /// counts a use when it succeeds, and a request refused for another reason should not cost one.
    /// </summary>
    private FriendAddResult Add(Player player, string? name)
    {
        if (NetworkUtils.CheckUsernameFormat(name) != UsernameFormatError.None
            || accounts.FindByName(name!) is not { accountID: var other })
            return FriendAddResult.FriendNotFound;
        if (other == player.AccountID)
            return FriendAddResult.CantFriendYourself;
        if (friendships.AreFriends(player.AccountID, other))
            return FriendAddResult.AlreadyFriends;
        if (friendships.HasRequest(sender: player.AccountID, receiver: other))
            return FriendAddResult.AlreadySent;
        // Room is needed on both sides already when asking. A receiver with 99 open requests can
        // get one more; with 100 it gets none, even from someone it has asked itself.
        if (!HaveRoom(player.AccountID, other) || friendships.RequestsTo(other).Count >= MaxOpenRequests)
            return FriendAddResult.TooManyFriends;
        // Answering a request by sending one back is free of the quota, since it adds no open
        // request.
        if (!friendships.HasRequest(sender: other, receiver: player.AccountID) && !requests.TryUse(player.Address))
            return FriendAddResult.None;

        // Two who ask each other have both said yes.
        if (friendships.HasRequest(sender: other, receiver: player.AccountID))
        {
            // The request exists and HaveRoom has just passed, so Answer takes its accepting path
            // and Success holds.
            Answer(player, new CM_FriendRequestAnswer(other, RequestAnswer.Accept));
            return FriendAddResult.Success;
        }

        friendships.AddRequest(sender: player.AccountID, receiver: other);
        Announce(player, other, reader => new SM_FriendRequestOnline(players.SeenBy(player.Info, reader)));
        return FriendAddResult.Success;
    }

    private void Answer(Player player, CM_FriendRequestAnswer reply)
    {
        var (sender, answer) = reply;
        // The sender's ID comes from the client, so only a request that is really open to this
        // player can be answered. Anything else is dropped without a reply.
        if (answer is not (RequestAnswer.Accept or RequestAnswer.Reject)
            || !friendships.HasRequest(sender, receiver: player.AccountID))
            return;
        // Only accepting needs room. The request stays open when there is none, so the player can
        // remove a friend and accept it later.
        if (answer == RequestAnswer.Accept && !HaveRoom(player.AccountID, sender))
        {
            player.Send(new SM_FriendAddAnswer(accounts.Find(sender)?.username, FriendAddResult.TooManyFriends));
            return;
        }

        if (answer == RequestAnswer.Accept)
            friendships.AcceptRequest(sender, receiver: player.AccountID);
        else
            friendships.RemoveRequest(sender, receiver: player.AccountID);
        Announce(player, sender, reader => new SM_FriendAnswerOnline(players.SeenBy(player.Info, reader), answer));
    }

    /// <summary>
    /// The ID alone decides who is removed; the username is merely echoed back. If the two were not
    /// friends, the answer says so and nobody else is told.
    /// </summary>
    private void Remove(Player player, CM_FriendRemove request)
    {
        var wereFriends = friendships.RemoveFriendship(player.AccountID, request.friendID);
        player.Send(new SM_FriendRemoveAnswer(request.friendUsername, wereFriends));
        if (wereFriends)
            Announce(player, request.friendID, reader => new SM_FriendRemovedOnline(players.SeenBy(player.Info, reader)));
    }

    /// <summary>
    /// Both counts must be below the limit before the friendship is added: 99 passes and becomes
    /// 100, while 100 fails.
    /// </summary>
    private bool HaveRoom(int one, int other) =>
        friendships.FriendsOf(one).Count < MaxFriends && friendships.FriendsOf(other).Count < MaxFriends;

    /// <summary>
    /// The actor's list goes out even if the other is offline. The news is built by a function of
    /// its reader, because SeenBy depends on who is looking. An offline player finds the stored
    /// change in its next list.
    /// </summary>
    private void Announce<K>(Player actor, int otherAccountID, Func<Player, K> news) where K : struct, IMasterMessage
    {
        SendList(actor);
        if (players.Find(otherAccountID) is not { } other)
            return;

        other.Send(news(other));
        SendList(other);
    }

    private void SendList(Player player) => player.Send(new SM_FriendsList(
        friendships.FriendsOf(player.AccountID).ConvertAll(players.WithPresence),
        friendships.RequestsTo(player.AccountID).ConvertAll(sender => players.SeenBy(sender, player))));
}
