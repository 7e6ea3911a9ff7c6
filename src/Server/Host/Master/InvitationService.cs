/*
 * Keeps open party invitations in memory and turns an accepted one into membership through
 * PartyService. Invite checks friendship, presence and the host's party before it stores an
 * invitation and sends it. Answer finds it again by guest and party ID, and checks the party once
 * more.
 */
using static FloppyFray.Server.Shared.SM_InviteToPartyAnswer;

namespace FloppyFray.Server.Host;

/// <summary>Invitations to a party. The first one that is accepted makes the party.</summary>
internal sealed class InvitationService(Players players, FriendStore friendships, PartyService parties)
{
    private static readonly TimeSpan Lifetime = TimeSpan.FromSeconds(15);

    private readonly List<Invitation> invitations = [];

    public void Register()
    {
        players.On<CM_InviteToParty>((player, request) =>
            player.Send(new SM_InviteToPartyAnswer(request.friendUsername, Invite(player, request.friendAccountID))));
        players.On<CM_PartyInviteAnswer>(Answer);
        // Invitations hold Player objects, so those of a player who leaves must go with it.
        players.Left += player => invitations.RemoveAll(open => open.Host == player || open.Guest == player);
    }

    /// <summary>
    /// A host without a party may invite; otherwise it must own the party, which must be open and
    /// not already contain the guest.
    /// </summary>
    private static bool MayBringIn(Player host, Player guest) =>
        host.Party is not { } party || (party.Owner == host && party.IsOpen && guest.Party != party);

    private Result Invite(Player host, int friendID)
    {
        if (!friendships.AreFriends(host.AccountID, friendID))
            return Result.None;
        if (players.Find(friendID) is not { } guest)
            return Result.PlayerIsOffline;
        if (!MayBringIn(host, guest))
            return Result.None;

        // Without a party a new Guid serves to match the answer to this invitation; BringIn is not
        // given it.
        var invitation = new Invitation(host.Party?.ID ?? Guid.NewGuid(), host, guest, players.Now + Lifetime);
        // A repeated invitation replaces the earlier one, which leaves one per pair and restarts
        // the 15 seconds.
        invitations.RemoveAll(open => open.Host == host && open.Guest == guest);
        invitations.Add(invitation);
        guest.Send(new SM_InviteToPartyRequest(players.WithPresence(host.Info), invitation.PartyID));
        return Result.SentRequest;
    }

    private void Answer(Player guest, CM_PartyInviteAnswer reply)
    {
        invitations.RemoveAll(open => open.Expiry < players.Now);
        var invitation = invitations.Find(open => open.Guest == guest && open.PartyID == reply.partyID);
        if (invitation is null || reply.answer is not (RequestAnswer.Accept or RequestAnswer.Reject))
            return;

        // Removed before the outcome is known, so an invitation can be answered once. The party
        // may have changed since it was sent, hence the second check.
        invitations.Remove(invitation);
        if (!MayBringIn(invitation.Host, guest))
            return;

        invitation.Host.Send(new SM_PartyInvitationAnswer(players.WithPresence(guest.Info), reply.answer));
        if (reply.answer == RequestAnswer.Accept)
            parties.BringIn(invitation.Host, guest);
    }

    private sealed record Invitation(Guid PartyID, Player Host, Player Guest, DateTime Expiry);
}
