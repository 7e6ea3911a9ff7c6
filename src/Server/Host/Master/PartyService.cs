/*
 * Keeps the parties of logged-in players and passes messages between their members. Register ties
 * client requests to handlers, and those about the match go through OnOwner, which drops them
 * unless the sender owns its party. A party goes from Idle to FindingRoom in StartMatch, to
 * Playing in ForwardRoom and back to Idle in EndMatch, which follows from the owner's word, a
 * missed deadline seen by Tick, or the owner's departure. Enter and Leave keep Members,
 * player.Party and the parties set in step, so membership has to change through them.
 */
namespace FloppyFray.Server.Host;

/// <summary>
/// Membership, readiness and the match start of parties, which last only while their members are online.
/// </summary>
internal sealed class PartyService(Players players)
{
    private const int MaxRoomNameLength = 64;
    private const int MaxItemID = 9999;

    private static readonly TimeSpan TimeToFindRoom = TimeSpan.FromSeconds(15);

    /// <summary>
    /// Holds the parties for Tick to look through. Enter adds to it, and Leave takes a party out
    /// when its last member goes.
    /// </summary>
    private readonly HashSet<Party> parties = [];

    public void Register()
    {
        players.On<CM_PartyExit>((player, _) => Leave(player));
        players.On<CM_PartyReady>(SetReady);
        players.On<CM_UpdateInventory>(UpdateInventory);
        OnOwner<CM_PartyStartGame>((party, _) => StartMatch(party));
        OnOwner<CM_PartyOwnerFoundMatch>(ForwardRoom);
        OnOwner<CM_PartyMatchEnd>((party, _) => EndMatch(party));
        players.Left += Leave;
    }

    public void Tick()
    {
        foreach (var party in parties)
        {
            if (party.Progress == Party.Stage.FindingRoom && party.RoomDeadline < players.Now)
                EndMatch(party);
        }
    }

    /// <summary>Moves the guest into the host's party, which is made if there is none.</summary>
    public void BringIn(Player host, Player guest)
    {
        // Leaving comes before the look at host.Party because it can change it: if the two already
        // share a party of two, the guest's exit dissolves it, and the host needs a new one.
        Leave(guest);
        if (host.Party is null)
            Enter(new Party(Guid.NewGuid()), host);
        Enter(host.Party!, guest);
    }

    private static void SetReady(Player player, CM_PartyReady request)
    {
        if (player.Party is not { Progress: Party.Stage.Idle } party)
            return;

        if (request.isReady)
            party.Ready.Add(player);
        else
            party.Ready.Remove(player);
        party.Send(new SM_OnPartyPlayerReady(player.AccountID, request.isReady));
    }

    private static void UpdateInventory(Player player, CM_UpdateInventory update)
    {
        // A null ID passes this test, being neither below 0 nor above MaxItemID, and keeps the
        // held value below. One ID out of range drops the whole update: heroID 5 with weaponID
        // 10000 changes nothing.
        if (update.inventory is not { } change
            || new[] { change.heroID, change.heroSkinID, change.weaponID, change.weaponSkinID }
                .Any(id => id is < 0 or > MaxItemID))
            return;

        var held = player.Inventory;
        held.heroID = change.heroID ?? held.heroID;
        held.heroSkinID = change.heroSkinID ?? held.heroSkinID;
        held.weaponID = change.weaponID ?? held.weaponID;
        held.weaponSkinID = change.weaponSkinID ?? held.weaponSkinID;
        player.Party?.Send(new SM_UpdateInventory(player.AccountID, change));
    }

    private static void ForwardRoom(Party party, CM_PartyOwnerFoundMatch found)
    {
        if (party.Progress != Party.Stage.FindingRoom || found.roomName is not { Length: > 0 and <= MaxRoomNameLength })
            return;

        party.Progress = Party.Stage.Playing;
        foreach (var guest in party.Guests)
            guest.Send(new SM_PartyMatchInfo(found.roomName));
    }

    private static void EndMatch(Party party)
    {
        if (party.Progress == Party.Stage.Idle)
            return;

        party.Progress = Party.Stage.Idle;
        party.Ready.Clear();
        party.Send(new SM_PartyMatchEnd());
    }

    // A client draws the crown by wiping every icon, so the ticks have to follow it.
    private static void SendOwnerAndReadyFlags(Party party, Player receiver)
    {
        receiver.Send(new SM_PartySetOwner(party.Owner.AccountID));
        foreach (var ready in party.Guests.Where(party.Ready.Contains))
            receiver.Send(new SM_OnPartyPlayerReady(ready.AccountID, isReady: true));
    }

    private void OnOwner<K>(Action<Party, K> handler) where K : struct, IMasterMessage =>
        players.On<K>((player, message) =>
        {
            if (player.Party?.Owner == player)
                handler(player.Party, message);
        });

    private void StartMatch(Party party)
    {
        if (party.Progress != Party.Stage.Idle)
            return;
        // The owner need not be in Ready: its request is enough once every guest is.
        if (!party.Guests.All(party.Ready.Contains))
        {
            party.Send(new SM_OnPartyMessage(PartyMessage.PlayersNotReady));
            return;
        }

        party.Progress = Party.Stage.FindingRoom;
        party.RoomDeadline = players.Now + TimeToFindRoom;
        party.Send(new SM_OnPartyStartGame(
            [.. party.Guests.Select(guest => NetworkUtils.AccountIdToRelayUserId(guest.AccountID))],
            NetworkUtils.AccountIdToRelayUserId(party.Owner.AccountID)));
    }

    private void Enter(Party party, Player entrant)
    {
        // Sent before the entrant joins Members, so that it goes to the others alone. The entrant
        // gets the full list, itself included, after SM_OnPartyJoin.
        party.Send(Introduce(entrant));
        party.Members.Add(entrant);
        entrant.Party = party;
        parties.Add(party);

        entrant.Send(new SM_OnPartyJoin(party.ID));
        foreach (var member in party.Members)
            entrant.Send(Introduce(member));
        SendOwnerAndReadyFlags(party, entrant);
    }

    private SM_PartyPlayerJoin Introduce(Player member) =>
        new(new PartyPlayerInfo(players.WithPresence(member.Info), member.Inventory));

    private void Leave(Player player)
    {
        if (player.Party is not { } party)
            return;

        // Owner is Members[0], so this must be read before the removal shifts the list.
        var wasOwner = party.Owner == player;
        party.Members.Remove(player);
        party.Ready.Remove(player);
        player.Party = null;
        player.Send(new SM_OnPartyLeave(party.ID));
        party.Send(new SM_PartyPlayerLeft(player.Info));

        // A party of one is dissolved: Leave calls itself for the last member, and that inner call
        // finds no members left and drops the party from the set. When an owner leaves a party of
        // three, two remain and HandOver runs instead.
        if (party.Members.Count == 0)
            parties.Remove(party);
        else if (party.Members.Count == 1)
            Leave(party.Owner);
        else if (wasOwner)
            HandOver(party);
    }

    private static void HandOver(Party party)
    {
        // Only the old owner knew where the match stood.
        EndMatch(party);
        // EndMatch does nothing to an idle party, so its guests' ready marks survive the change of
        // owner and are sent again here.
        foreach (var member in party.Members)
            SendOwnerAndReadyFlags(party, member);
    }
}
