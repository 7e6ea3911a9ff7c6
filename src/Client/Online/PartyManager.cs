/*
 * Keeps a local copy of the party and changes it as the master server's messages arrive. Init
 * registers a handler for each message; the handlers update the members, owner and flags, then
 * have the menu's seats and PartyUI redraw. When a match starts, the owner alone searches through
 * RelayManager, and the other members join the owner's room by name once SM_PartyMatchInfo brings
 * it. RelayManager calls back into ReportMatchEnd when a search or match comes to nothing. Backend
 * and its transport must exist before Init runs.
 */
namespace FloppyFray.Client;

/// <summary>Mirrors what the master server says of the player's party, and follows it into its matches.</summary>
public sealed class PartyManager : Component
{
    /// <summary>
    /// Stands in ownerAccountID from a reset until SM_PartySetOwner names somebody.
    /// </summary>
    private const int NoOwner = -2;

    private static readonly HostLocal<PartyManager?> instance = new();

    public static PartyManager inst
    {
        get => instance.Value!;
        private set => instance.Value = value;
    }

    public bool isInParty { get; private set; }

    /// <summary>As last set here; the ticks that the menu shows come from the server's echo.</summary>
    public bool isReady { get; private set; }

    public int ownerAccountID { get; private set; } = NoOwner;

    /// <summary>From the start of the party's match until the owner is back from it.</summary>
    public bool isStartingGame { get; private set; }

    public Guid partyGUID { get; private set; }

    /// <summary>The local player included.</summary>
    public List<PlayerInfo> partyPlayers { get; } = [];

    /// <summary>
    /// Worked out anew on each read, so it follows both the owner and the local account. It does
    /// not look at isInParty, which is why ReportMatchEnd and RelayManager test the two together.
    /// </summary>
    public bool isOwner => ownerAccountID == Game.data.accountID;

    private static MenuStickDrawer Seats => MenuUI.inst.menuStickDrawer;

    public void Init()
    {
        inst = this;
        var router = Backend.inst.masterTransport.router;
        router.Register<SM_InviteToPartyAnswer>(OnMessage_InviteToPartyAnswer);
        Backend.inst.RegisterInMenu<SM_InviteToPartyRequest>(OnMessage_InviteToPartyRequest);
        router.Register<SM_PartyInvitationAnswer>(OnMessage_PartyInvitationAnswer);
        router.Register<SM_PartyData>(OnMessage_PartyData);
        router.Register<SM_UpdateInventory>(OnMessage_UpdateInventory);
        router.Register<SM_PartySetOwner>(OnMessage_PartySetOwner);
        router.Register<SM_PartyPlayerLeft>(OnMessage_PartyPlayerLeft);
        router.Register<SM_PartyPlayerJoin>(OnMessage_PartyPlayerJoin);
        router.Register<SM_OnPartyJoin>(OnMessage_OnPartyJoin);
        router.Register<SM_OnPartyLeave>(_ => OnMessage_OnPartyLeave());
        router.Register<SM_OnPartyPlayerReady>(OnMessage_OnPartyPlayerReady);
        router.Register<SM_OnPartyMessage>(OnMessage_OnPartyMessage);
        router.Register<SM_OnPartyStartGame>(OnMessage_OnPartyStartGame);
        router.Register<SM_PartyMatchInfo>(OnMessage_PartyMatchInfo);
        router.Register<SM_PartyMatchEnd>(_ => OnMessage_PartyMatchEnd());

        // The server takes a player whose connection ends out of the party, but cannot say so any more.
        Backend.inst.OnLoggedOut += () =>
        {
            // Without this test, a logout outside a party would also reset the party and redraw
            // the seats.
            if (isInParty)
                OnMessage_OnPartyLeave();
        };
    }

    /// <summary>
    /// Clears the local copy and hides the party's UI, but sends nothing to the server and leaves
    /// the seats as they are. Both callers redraw the seats themselves afterwards.
    /// </summary>
    public void ResetParty()
    {
        (isInParty, isReady, isStartingGame) = (false, false, false);
        ownerAccountID = NoOwner;
        partyPlayers.Clear();
        partyGUID = Guid.Empty;
        PartyUI.inst.Show(false);
    }

    /// <summary>
    /// A party that exactly fills the mode still fits: with playersToStartGame at 2, two members
    /// give false and three give true. Outside a party the answer is false.
    /// </summary>
    public bool IsTooLargeFor(SO_GameModeInfo mode) => isInParty && partyPlayers.Count > mode.playersToStartGame;

    public void ToggleIsReady()
    {
        // Once the party's match is starting, readiness stays as it is until SM_PartyMatchEnd or a
        // reset clears both flags.
        if (isStartingGame)
            return;

        isReady = !isReady;
        Backend.inst.Send(new CM_PartyReady(isReady));
    }

    /// <summary>Tells the server that the party's match is over or came to nothing, if that is ours to tell.</summary>
    public void ReportMatchEnd()
    {
        // Does nothing for a plain member or outside a party, so RelayManager can call it on any
        // failed search without checking the player's role.
        if (isInParty && isOwner)
            Backend.inst.Send(new CM_PartyMatchEnd());
    }

    private static void OnMessage_InviteToPartyAnswer(SM_InviteToPartyAnswer answer)
    {
        // None passes silently. Any other result is named in the text key, so a new enum value
        // needs a text of its own under invite_to_party.
        if (answer.result != SM_InviteToPartyAnswer.Result.None)
            PlayerToast.Show($"invite_to_party:{answer.result}", answer.friendUsername);
    }

    private static void OnMessage_InviteToPartyRequest(SM_InviteToPartyRequest request)
    {
        if (request.fromFriend is not { } friend)
            return;

        // The callback holds on to this request's partyID, so the answer goes to the party that
        // asked, even if another invitation has arrived since.
        OverlayUI.inst.timedRequestPopup.Show(new TimedRequestArgs(
            friend,
            L.Text("text:party_invite_request"),
            answer => Backend.inst.Send(new CM_PartyInviteAnswer(request.partyID, answer))));
    }

    private static void OnMessage_PartyInvitationAnswer(SM_PartyInvitationAnswer reply)
    {
        // Only a refusal is shown here; a player who joins is announced by SM_PartyPlayerJoin.
        if (reply.answer == RequestAnswer.Reject)
            PlayerToast.Show("party:invite_rejected", reply.player?.username);
    }

    // The party is built up member by member; a summary of it adds nothing.
    private static void OnMessage_PartyData(SM_PartyData summary) { }

    private static void OnMessage_OnPartyMessage(SM_OnPartyMessage notice) =>
        PopupManager.inst.Popup(L.Text($"party:message:{notice.message}"));

    private static void OnMessage_PartyMatchInfo(SM_PartyMatchInfo info)
    {
        Log.Info($"OnMessage_PartyMatchInfo {info.roomName}");
        // A missing name is passed on as an empty one. If this client cannot search at the moment,
        // JoinRoomByName turns the request down and shows the error itself.
        RelayManager.inst.JoinRoomByName(info.roomName ?? "");
    }

    private static void OnMessage_OnPartyPlayerReady(SM_OnPartyPlayerReady flag) =>
        Seats.DrawReady(flag.accountID, flag.isReady);

    private void OnMessage_UpdateInventory(SM_UpdateInventory update)
    {
        Log.Info($"UpdateInventory {update.accountID}");
        if (isInParty)
            Seats.UpdatePartyStick(update.accountID, update.inventory);
    }

    private void OnMessage_PartySetOwner(SM_PartySetOwner change)
    {
        // Has to be set before the two draws, because isOwner is derived from it.
        ownerAccountID = change.newOwnerID;
        PartyUI.inst.SetIsOwner(isOwner);
        Seats.DrawPartyOwner(ownerAccountID);
    }

    private void OnMessage_PartyPlayerLeft(SM_PartyPlayerLeft left)
    {
        if (left.player is not { } player)
            return;

        // A player who is not in the list does not end the handler: the seat is still cleared and
        // the toast still shown.
        if (partyPlayers.Find(member => member.accountID == player.accountID) is { } member)
            partyPlayers.Remove(member);
        Seats.RemovePartyPlayer(player.accountID);
        PlayerToast.Show("party:player_left", player.username);
        LogMembers();
    }

    private void OnMessage_PartyPlayerJoin(SM_PartyPlayerJoin join)
    {
        if (join.player.player is not { } player)
            return;

        partyPlayers.Add(player);
        // The inventory goes only to the seat; partyPlayers keeps just the player. Later changes
        // reach the seat through SM_UpdateInventory.
        Seats.AddPartyPlayer(player, join.player.inventory);
        LogMembers();
    }

    private void OnMessage_OnPartyJoin(SM_OnPartyJoin join)
    {
        Log.Info("OnPartyJoin");
        // Logged before the reset as well as after it, so that the log shows which members were
        // dropped.
        LogMembers();
        // Must come first: it sets isInParty to false, empties partyGUID and hides PartyUI, and
        // would undo the lines below. The list stays empty until SM_PartyPlayerJoin adds the
        // members one by one.
        ResetParty();
        isInParty = true;
        partyGUID = join.partyGUID;
        Seats.ClearForParty();
        PartyUI.inst.Show(true);
        LogMembers();
    }

    private void OnMessage_OnPartyLeave()
    {
        Log.Info("OnPartyLeave");
        ResetParty();
        Seats.DrawOne();
    }

    private void OnMessage_OnPartyStartGame(SM_OnPartyStartGame start)
    {
        // Set for every member, not just the owner, so that ToggleIsReady is locked for all of
        // them while the owner searches.
        isStartingGame = true;
        if (!isOwner)
            return;

        // No mapName is given, so FindGame draws an arena from the owner's selected mode. The
        // members' relay ids become the expected users of a room that this search creates; null
        // means that no seats are kept.
        RelayManager.inst.FindGame(new FindMatchArgs
        {
            gameMode = Game.data.selectedGameMode,
            expectedUsers = start.memberRelayIds?.ToArray(),
        });
    }

    /// <summary>
    /// Unlike ResetParty, this keeps the members, the owner and partyGUID, so the same party can
    /// get ready for another match.
    /// </summary>
    private void OnMessage_PartyMatchEnd()
    {
        (isReady, isStartingGame) = (false, false);
        Seats.ResetAllPlayersReady();
        Seats.DrawPartyOwner(ownerAccountID);
        if (!isOwner)
            PartyUI.inst.DrawReadyButton();
    }

    private void LogMembers() =>
        Log.Info($"Party Players: {string.Join(',', partyPlayers.Select(one => $"{one.accountID} {one.username}"))}");
}
