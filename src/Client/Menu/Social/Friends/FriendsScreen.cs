/*
 * Shows the friends and the incoming requests on two tabs, beside the player's own card and the
 * buttons for sharing, showing a code and adding a friend. Each opening redraws the card and asks
 * the server for the lists; DrawFriends receives them, updates the menu's badge and fills both
 * lists. Answers to requests and new friend requests go straight to the server, and the rows
 * change only when lists are drawn again or cleared at logout. The QR sheets are built here in the
 * constructor and closed whenever the screen hides.
 */
namespace FloppyFray.Client;

/// <summary>The player's friends, those who ask to be, and the ways of finding more.</summary>
public sealed partial class FriendsScreen : MScreen
{
    private const float OptionsGap = 30;

    private readonly MButton addFriendButton = new(L.Text("button:add_friend"), Theme.Yellow, "add_friend");
    private readonly MButton shareButton = new(L.Text("button:share"), icon: "share", height: 56);
    private readonly MButton generateQRButton = new(L.Text("button:my_qr"), icon: "qr", height: 56);
    private readonly TabBar tabs = new(L.Text("button:friends", 0), L.Text("button:requests"));
    private readonly UINotification requestsNotification = new();
    private readonly Widget noFriendsYetText = Theme.EmptyNote("friends", L.Text("text:no_friends"));
    private readonly Widget noFriendRequestsText = Theme.EmptyNote("add_friend", L.Text("text:no_requests"));
    private readonly ServerList<FriendEntryDrawer> friendDrawers;
    private readonly ServerList<FriendEntryDrawer> requestsDrawers;
    private readonly ProfileDrawer myProfile = new(size: 96);
    private readonly Label myNameText = new("", Theme.Strong with { MinScale = 0.5f });
    /// <summary>
    /// Set once by Init and not reset, so after the first opening the lists are also kept up to
    /// date while the screen is hidden.
    /// </summary>
    private bool wasShown;

    public FriendsScreen()
    {
        (friendDrawers, requestsDrawers) = (new(noFriendsYetText), new(noFriendRequestsText));
        // The badge hangs on the tab's own button, so it can be seen while the other tab is
        // selected.
        TabButton(TabType.Requests).rootT.Add(requestsNotification);
        SetFrame(ScreenFrame.Sheet(L.Text("title:friends"), new Row(spacing: 20, Align.Stretch)
        {
            new Column(spacing: 8) { tabs, friendDrawers, requestsDrawers }.Growing(),
            new Column(spacing: 10)
            {
                new Panel(Theme.Well)
                {
                    new Column(spacing: 8, justify: Align.Center)
                    {
                        myProfile.Node,
                        myNameText,
                        new Label(L.Text("text:how_to_add_me"), Theme.Caption),
                    },
                }.Padded(12).Growing(),
                shareButton,
                generateQRButton,
                addFriendButton,
            }.Sized(320),
        }, width: 1016, height: 600));
        // The fields are readonly, so both sheets have to be built inside this constructor.
        contentRootT.Add(generateQRGroup = BuildCodeView());
        contentRootT.Add(scanQRGroup = BuildScannerView());
    }

    /// <summary>
    /// The order matters, because tab positions are reckoned from FriendsList: Requests is 2,
    /// FriendsList is 1, so Requests is the tab at position 1. None would give -1 and has no tab.
    /// </summary>
    public enum TabType
    {
        None,
        FriendsList,
        Requests,
    }

    public TabType selectedTab => TabType.FriendsList + tabs.Selected;

    /// <summary>
    /// The tab bar holds the selection; the visibility of both lists is then read back from it
    /// through selectedTab, so that exactly one of them shows.
    /// </summary>
    public void EnableTab(TabType type)
    {
        tabs.Selected = type - TabType.FriendsList;
        friendDrawers.Widget.Active = selectedTab == TabType.FriendsList;
        requestsDrawers.Widget.Active = selectedTab == TabType.Requests;
    }

    /// <summary>Until the screen has been opened, only the menu's badge is drawn.</summary>
    public void DrawFriends(List<PlayerInfo> friends, List<PlayerInfo> requests)
    {
        // The message is built only for its count of requests to notify about, so the menu's badge
        // follows the same rule as the message itself.
        var pending = new SM_FriendsList(friends, requests).RequestsNotificationValue;
        MenuUI.inst.friendsNotification.ShowCount(pending);
        if (!wasShown)
            return;

        TabButton(TabType.FriendsList).SetText(L.Text("button:friends", friends.Count));
        // The friends seen most recently come first. The sort makes a new sequence and leaves the
        // caller's list in its order.
        friendDrawers.Draw(
            friends.OrderByDescending(friend => friend.lastOnline),
            (row, friend) => row.Draw(friend, FriendEntryDrawer.DrawType.FriendList));
        DrawRequests(requests);
    }

    public void AddFriendByName() => WindowManager.Open(new W_InputFormData
    {
        title = L.Text("text:enter_friend_name"),
        closeButtonEnabled = true,
        validator = (name, errorText) =>
        {
            // The name is checked for its format only; whether such a player exists is not asked
            // here. The fault's own name completes the text key, so each value of
            // UsernameFormatError other than None needs a text under "username:".
            var fault = NetworkUtils.CheckUsernameFormat(name);
            var isWellFormed = fault == UsernameFormatError.None;
            errorText.Text = isWellFormed ? "" : L.Text($"username:{fault}").Color(VemoDB.Color("text_red"));
            return isWellFormed ? ValidateResult.Succes : ValidateResult.None;
        },
        OnValue = name =>
        {
            Log.Info($"Find friend {name}");
            Backend.inst.SendMessage_FriendAdd(name);
        },
    });

    protected override void Init()
    {
        base.Init();
        // From here on DrawFriends fills the lists and not just the badge.
        wasShown = true;
        tabs.OnSelect += index => EnableTab(TabType.FriendsList + index);
        EnableTab(TabType.FriendsList);
        addFriendButton.OnClickSet(OfferWaysToAdd);
        shareButton.OnClickSet(Share);
        generateQRButton.OnClickSet(() => OpenGenerateQR(true));
        closeGenerateQRGroupButton.OnClickSet(() => OpenGenerateQR(false));
        closeScanQRGroupButton.OnClickSet(() => OpenScanQR(false));
        QRCode.inst.OnQRCode += OnQRCode;
        Backend.inst.OnLoggedIn += Refresh;
        // Clearing also makes each list forget that it had an answer, so it shows the offline note
        // or the spinner instead of claiming to be empty. The refresh at login then brings new
        // rows.
        Backend.inst.OnLoggedOut += friendDrawers.Clear;
        Backend.inst.OnLoggedOut += requestsDrawers.Clear;
    }

    protected override void OnShow()
    {
        base.OnShow();
        // The picture and the name are drawn at every opening, since either may have changed since
        // the last one.
        myProfile.Draw(Game.data.profileIcon);
        myNameText.Text = RichText.Escape(Backend.inst.AccountName);
        Refresh();
    }

    protected override void OnHide()
    {
        base.OnHide();
        // Without this the camera could stay on, and the currencies stay hidden, after the screen
        // has gone.
        CloseQRViews();
    }

    private static void Refresh() => Backend.inst.Send(new CM_GetFriendsList());

    private static void Share()
    {
        var name = Backend.inst.AccountName;
        VemoNative.inst.Share(
            new ShareArgs(L.Text("share:subject"), L.Text("share:message", name, FriendLink.For(name))));
    }

    /// <summary>
    /// Takes FriendsList or Requests; None would give the index -1.
    /// </summary>
    private MButton TabButton(TabType type) => tabs.tabs[type - TabType.FriendsList];

    private void DrawRequests(List<PlayerInfo> requests)
    {
        // This badge counts every request in the list, while the menu's badge takes its number
        // from the message.
        requestsNotification.ShowCount(requests.Count);
        requestsDrawers.Draw(requests, (row, sender) =>
        {
            row.Draw(sender, FriendEntryDrawer.DrawType.Request);
            // The buttons are bound at each drawing, to the sender that the row shows now.
            row.acceptButton.OnClickSet(() => Answer(sender, RequestAnswer.Accept));
            row.rejectButton.OnClickSet(() => Answer(sender, RequestAnswer.Reject));
        });

        static void Answer(PlayerInfo sender, RequestAnswer answer) =>
            Backend.inst.SendFriendRequestAnswer(sender.accountID, sender.username, answer);
    }

    /// <summary>
    /// Offers the scanner or typing a name, in a popup placed above the add button. Both ways end
    /// in the same friend request to the server.
    /// </summary>
    private void OfferWaysToAdd() => OptionsPopupManager.inst.Draw(
        OptionsPopupManager.Above(addFriendButton.Widget, OptionsGap),
        [
            PopupOption.Closing("button:add_friend:scanQR", "button_grey", "scanQR", () => OpenScanQR(true)),
            PopupOption.Closing("button:add_friend:byName", "button_grey", "profile_badge", AddFriendByName),
        ]);
}
