/*
 * Checks who may invite, join, ready up, start and leave in a party, using several logged-in
 * clients on one live server. Pair and BringIn build a party through the real path: befriend,
 * invite, accept. They drain the host and the newcomer afterwards, so a test can compare the exact
 * messages that its own steps cause. Refusals mostly have no reply, so they are checked as an
 * empty Settle.
 */
using static FloppyFray.Server.Shared.SM_InviteToPartyAnswer;

namespace FloppyFray.Server.Tests;

public sealed class PartyTests : LiveServerTest
{
    [Fact]
    public void An_entrant_learns_the_party_then_its_members_then_owner_and_ready_flags()
    {
        var (anna, bert) = Pair();
        // Updates merge field by field: the second leaves the hero at 4, and the third is dropped
        // for its negative id. Carl must later see Anna with (4, 2).
        anna.Send(new CM_UpdateInventory(new() { heroID = 4 }));
        anna.Send(new CM_UpdateInventory(new() { weaponID = 2 }));
        anna.Send(new CM_UpdateInventory(new() { heroID = -5 }));
        Assert.Equal(4, anna.Receive<SM_UpdateInventory>().inventory!.heroID);
        Assert.Equal(new(bert.ID, true), bert.Ask<CM_PartyReady, SM_OnPartyPlayerReady>(new(true)));

        var carl = FriendOf(anna, "Carl");
        // The invitation is made while the argument is evaluated, so Anna asks and Carl receives
        // it before his answer goes out.
        carl.Send(new CM_PartyInviteAnswer(Invite(anna, carl), RequestAnswer.Accept));

        var told = carl.Settle();
        // Index 0 is the party itself, 1 to 3 are the members in joining order with Carl last, and
        // the rest are the owner and the ready flags. A client can thus apply flags to members it
        // already knows.
        var members = told[1..4].Cast<SM_PartyPlayerJoin>().Select(join => join.player).ToList();
        Assert.IsType<SM_OnPartyJoin>(told[0]);
        Assert.Equal(["Anna", "Bert", "Carl"], members.Select(member => member.player!.username));
        Assert.Equal((4, 2), (members[0].inventory!.heroID, members[0].inventory!.weaponID));
        Assert.Equal([new SM_PartySetOwner(anna.ID), new SM_OnPartyPlayerReady(bert.ID, true)], told[4..]);
        Assert.Equal(carl.ID, bert.Receive<SM_PartyPlayerJoin>().player.player!.accountID);
    }

    [Fact]
    public void Only_the_owner_starts_leads_and_ends_a_match_and_only_when_all_are_ready()
    {
        var (anna, bert) = Pair();
        Assert.Equal(PartyMessage.PlayersNotReady, anna.Ask<CM_PartyStartGame, SM_OnPartyMessage>(new()).message);
        bert.Send(new CM_PartyReady(true));
        bert.Settle();
        // Bert is ready but not the owner, so his start is ignored without a reply.
        bert.Send(new CM_PartyStartGame());
        Assert.Empty(bert.Settle());

        var start = anna.Ask<CM_PartyStartGame, SM_OnPartyStartGame>(new());
        // Only the other members are listed, not the owner who starts.
        Assert.Equal([$"{bert.ID}"], start.memberRelayIds);
        bert.Send(new CM_PartyOwnerFoundMatch("trap"));
        bert.Send(new CM_PartyMatchEnd());
        // The start is all Bert has received, so neither his room name nor his match end had any
        // effect.
        Assert.IsType<SM_OnPartyStartGame>(Assert.Single(bert.Settle()));

        anna.Settle();
        anna.Send(new CM_PartyOwnerFoundMatch("room"));
        anna.Send(new CM_PartyMatchEnd());
        // The room name goes to the other members only, since the owner sent it, while the end of
        // the match goes to both.
        Assert.Equal([new SM_PartyMatchEnd()], anna.Settle());
        Assert.Equal([new SM_PartyMatchInfo("room"), new SM_PartyMatchEnd()], bert.Settle());
        // The end of the match clears readiness, so the same start now brings a message instead of
        // a start.
        anna.Ask<CM_PartyStartGame, SM_OnPartyMessage>(new());
    }

    [Fact]
    public void A_start_that_comes_to_nothing_is_called_off()
    {
        var (anna, bert) = Pair();
        bert.Ask<CM_PartyReady, SM_OnPartyPlayerReady>(new(true));
        anna.Ask<CM_PartyStartGame, SM_OnPartyStartGame>(new());

        // No room is announced within the minute, so the server ends the start by itself and the
        // members are not left waiting.
        Calendar.Skip(TimeSpan.FromMinutes(1));

        bert.Receive<SM_PartyMatchEnd>();
    }

    [Fact]
    public void Ownership_passes_on_and_a_party_of_one_dissolves()
    {
        var (anna, bert) = Pair();
        var carl = BringIn(anna, "Carl");

        // Dropping the connection counts as leaving. Bert joined before Carl, so he becomes the
        // owner.
        anna.Dispose();
        Assert.Equal(anna.ID, carl.Receive<SM_PartyPlayerLeft>().player!.accountID);
        Assert.Equal(bert.ID, carl.Receive<SM_PartySetOwner>().newOwnerID);

        // Carl's exit leaves Bert alone, and the server then takes him out as well.
        carl.Ask<CM_PartyExit, SM_OnPartyLeave>(new());
        bert.Receive<SM_OnPartyLeave>();
    }

    [Fact]
    public void Only_an_owner_invites_and_only_friends_who_are_online()
    {
        var (anna, bert) = Pair();
        var (stranger, bertsFriend, absent) = (LogIn("Stranger"), FriendOf(bert, "Carl"), FriendOf(anna, "Dora"));
        absent.Dispose();

        Assert.Equal(Result.None, Ask(anna, stranger));
        Assert.Equal(Result.None, Ask(bert, bertsFriend));
        // The server may notice the dropped connection late, so the question is repeated until the
        // answer turns to offline.
        anna.WaitUntil(() => Ask(anna, absent) == Result.PlayerIsOffline, "offline answer");
        Assert.All([stranger, bertsFriend], client => Assert.Empty(client.Settle()));
    }

    [Fact]
    public void An_invitation_is_good_once_for_its_guest_for_a_while()
    {
        var anna = LogIn("Anna");
        var (bert, thief) = (FriendOf(anna, "Bert"), FriendOf(anna, "Thief"));

        var invitation = Invite(anna, bert);
        // A try by the wrong guest must not use the invitation up: Bert's rejection below still
        // reaches Anna. That rejection does use it up, so his later acceptance fails.
        AssertRefused(thief, invitation);
        AssertRefused(bert, Guid.NewGuid());
        bert.Send(new CM_PartyInviteAnswer(invitation, RequestAnswer.Reject));
        Assert.Equal(RequestAnswer.Reject, anna.Receive<SM_PartyInvitationAnswer>().answer);
        AssertRefused(bert, invitation);

        invitation = Invite(anna, bert);
        Calendar.Skip(TimeSpan.FromMinutes(1));
        AssertRefused(bert, invitation);
    }

    [Fact]
    public void A_fifth_finds_no_room_even_with_an_invitation()
    {
        var (anna, _) = Pair();
        var late = FriendOf(anna, "Late");
        // An invitation reserves no seat. Anna, Bert, Carl and Dora make four before Late accepts.
        var invitation = Invite(anna, late);
        BringIn(anna, "Carl");
        BringIn(anna, "Dora");

        AssertRefused(late, invitation);
    }

    private static Result Ask(ScriptedClient host, ScriptedClient guest) =>
        host.Ask<CM_InviteToParty, SM_InviteToPartyAnswer>(new(guest.ID, guest.Account.username)).result;

    /// <summary>
    /// Returns the id that the guest must send back to accept; it arrives in the field partyID.
    /// </summary>
    private static Guid Invite(ScriptedClient host, ScriptedClient guest)
    {
        Assert.Equal(Result.SentRequest, Ask(host, guest));
        return guest.Receive<SM_InviteToPartyRequest>().partyID;
    }

    /// <summary>
    /// Nothing else may be pending for the guest, since a leftover message would look like a reply
    /// to the acceptance.
    /// </summary>
    private static void AssertRefused(ScriptedClient guest, Guid invitation)
    {
        guest.Send(new CM_PartyInviteAnswer(invitation, RequestAnswer.Accept));
        Assert.Empty(guest.Settle());
    }

    private ScriptedClient FriendOf(ScriptedClient client, string name)
    {
        var friend = LogIn(name);
        Befriend(client, friend);
        return friend;
    }

    /// <summary>
    /// Only the guest and the host are drained. Members who were there before still have the
    /// newcomer's join message unread.
    /// </summary>
    private ScriptedClient BringIn(ScriptedClient host, string name)
    {
        var guest = FriendOf(host, name);
        guest.Ask<CM_PartyInviteAnswer, SM_OnPartyJoin>(new(Invite(host, guest), RequestAnswer.Accept));
        guest.Settle();
        host.Settle();
        return guest;
    }

    private (ScriptedClient Owner, ScriptedClient Guest) Pair()
    {
        var anna = LogIn("Anna");
        return (anna, BringIn(anna, "Bert"));
    }
}
