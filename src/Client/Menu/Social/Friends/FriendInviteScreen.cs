/*
 * Lets the player pick one friend and sends that friend a party invitation. Showing the screen
 * clears the rows and asks the server for the friends list; the answer comes in through TryDraw,
 * which rebuilds the rows and routes their clicks to Choose. Choose keeps the chosen friend, the
 * button and the highlighted row in step, so the choice should change only through it. Invite then
 * sends the message and hides the screen.
 */
namespace FloppyFray.Client;

/// <summary>The choice of a friend to invite into the party.</summary>
public sealed class FriendInviteScreen : MScreen
{
    private readonly MButton inviteButton =
        new MButton(L.Text("button:invite"), Theme.Yellow, "party").WithKey(Key.Enter);

    private readonly ServerList<FriendEntryDrawer> drawers =
        new(Theme.EmptyNote("friends", L.Text("text:nobody_to_invite")));

    private PlayerInfo? chosen;

    public FriendInviteScreen() => SetFrame(ScreenFrame.Sheet(L.Text("title:invite"), new Column(spacing: 12)
    {
        drawers,
        new Row(spacing: 24)
        {
            new Label(L.Text("text:invite_hint"), Theme.Caption.Left()).Spaced(new Insets(8, 0)).Growing(),
            inviteButton.Sized(328),
        },
    }, width: 760, height: 600));

    /// <summary>A list that comes while the screen is open replaces the rows, and keeps the choice if it can.</summary>
    public void TryDraw(List<PlayerInfo> friends)
    {
        if (!isShown)
            return;

        // False sorts before true, so descending order puts the friends who can be invited first;
        // the sort is stable and keeps the incoming order within each group.
        drawers.Draw(friends.OrderByDescending(CanInvite), (row, friend) =>
        {
            row.Draw(friend, FriendEntryDrawer.DrawType.FriendInvite);
            row.SetAvailable(CanInvite(friend));
            row.OnClickEvent = () => Choose(friend);
        });
        // The new list is searched by account number, and a friend who went offline or joined the
        // party no longer matches. With nothing chosen, the number is compared with null, nothing
        // is found and the button is disabled.
        Choose(friends.Find(friend => friend.accountID == chosen?.accountID && CanInvite(friend)));
    }

    protected override void Init()
    {
        base.Init();
        inviteButton.OnClickSet(Invite);
        Backend.inst.OnLoggedOut += Clear;
        Backend.inst.OnLoggedIn += Refresh;
    }

    protected override void OnShow()
    {
        base.OnShow();
        Clear();
        Refresh();
    }

    private static bool CanInvite(PlayerInfo friend) =>
        friend is { isOnline: true, onlineStatus: PlayerOnlineStatus.None }
        && !PartyManager.inst.partyPlayers.Exists(member => member.accountID == friend.accountID);

    private void Clear()
    {
        drawers.Clear();
        Choose(null);
    }

    private void Refresh()
    {
        if (isShown)
            Backend.inst.Send(new CM_GetFriendsList());
    }

    private void Choose(PlayerInfo? friend)
    {
        chosen = friend;
        inviteButton.SetInteractable(friend is not null);
        foreach (var row in drawers.Rows)
            row.SetHighlighted(row.friend == friend);
    }

    private void Invite()
    {
        if (chosen is null)
            return;

        Backend.inst.Send(new CM_InviteToParty(chosen.accountID, chosen.username));
        Show(false);
    }
}
