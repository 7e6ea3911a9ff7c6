/*
 * Covers the friends screen: adding by name, link or scanned code, answering requests, the order
 * of the list and invitations to a party. The other side is an OtherPlayer with a connection of
 * its own, whose received messages show what really went through the server. OpenFriends leads
 * into the screen and OpenScanner and TypeName go on from there, while WaitForText waits in real
 * time for answers. Some tests hand made-up friends straight to DrawFriends, so that only the
 * drawing is tested.
 */
namespace FloppyFray.Client.Tests;

public sealed class FriendsTests : GameTest
{
    [Fact]
    public void A_friend_is_added_by_name_kept_over_a_restart_and_removed()
    {
        // The block ends Robin's connection before the restart, so the friendship has to come back
        // while the friend is away.
        using (var robin = new OtherPlayer(game))
        {
            OpenFriends();
            game.Click("Add friend");
            game.Click("Type a name");
            TypeName("Rob");
            WaitForText("username:TooShort");
            // The short name is refused with a message, and no request may reach Robin.
            Assert.DoesNotContain(robin.Master.Settle(), message => message is SM_FriendRequestOnline);

            TypeName("Robin");
            var asker = robin.Receive<SM_FriendRequestOnline>().fromUser!;
            robin.Master.Send(new CM_FriendRequestAnswer(asker.accountID, RequestAnswer.Accept));
            WaitForText("button:friends", 1);
            Assert.True(game.Shows(L.Text("text:online")));
        }

        game.Restart();
        game.Click("Friends");
        WaitForText("button:friends", 1);
        game.Click("Robin");
        game.Click("View profile");
        game.WaitInRealTime("the profile shows", () => game.Shows("ID 000002"));
        Assert.False(game.Shows("Change picture"));

        game.Press(Key.Escape);
        game.Click("Robin");
        game.Click("Remove friend");
        WaitForText("text:no_friends");
        game.Press(Key.Escape);
        Assert.False(MenuUI.inst.friendScreen.isShown);
    }

    /// <summary>
    /// The last value is the number of friends expected after the answer: an accepted request adds
    /// one, a rejected one none.
    /// </summary>
    [Theory]
    [InlineData("Accept", RequestAnswer.Accept, 1)]
    [InlineData("Reject", RequestAnswer.Reject, 0)]
    public void A_request_that_was_let_go_waits_under_a_badge(string button, RequestAnswer answer, int friends)
    {
        using var robin = new OtherPlayer(game);
        var badge = MenuUI.inst.friendsNotification;
        robin.Master.Send(new CM_FriendAdd(Game.data.username));
        game.WaitInRealTime("the badge shows", () => badge is { rootT.Active: true, text.Text: "1" });
        // The popup is left to go by itself, so the request is still open and has to be answered
        // from the list of requests.
        game.WaitUntil("the popup has gone", () => !game.Shows(L.Text("text:friend_request_popup")));

        OpenFriends();
        game.Click("Requests");
        game.Click(button);

        Assert.Equal(answer, robin.Receive<SM_FriendAnswerOnline>().answer);
        WaitForText("text:no_requests");
        Assert.True(game.Shows(L.Text("button:friends", friends)));
        Assert.False(badge.rootT.Active);
    }

    [Fact]
    public void Friends_are_listed_by_when_they_were_last_seen_and_their_names_are_no_markup()
    {
        OpenFriends();
        PlayerInfo Seen(string name, int secondsAgo) => new()
        {
            username = name,
            lastOnline = DateTime.UtcNow.AddSeconds(-secondsAgo),
            onlineStatus = PlayerOnlineStatus.InGame,
        };

        // Passed out of order to show the sorting. All three are marked as in a match, but only
        // the one seen 0 seconds ago reads so: 70 seconds give 1m ago and 90,000 seconds, or 25
        // hours, give 1d ago.
        MenuUI.inst.friendScreen.DrawFriends([Seen("Dawn", 90_000), Seen("<i>Now</i>", 0), Seen("Mina", 70)], []);

        // The rows begin after the "Requests" text, with a name and a status for each friend,
        // hence six texts for three. The tags around "Now" must come out as plain characters.
        Assert.Equal(
            ["<i>Now</i>", "In a match", "Mina", "Last seen 1m ago", "Dawn", "Last seen 1d ago"],
            UIQuery.Texts.SkipWhile(text => text != "Requests").Skip(1).Take(6));
    }

    [Fact]
    public void The_shared_link_and_the_shown_code_name_the_account_and_not_a_passing_name()
    {
        var account = Game.data.username;
        // Changes only the name in the local profile. The link and the code must go on using the
        // account's name, or they would lead to nobody.
        Game.data.username = "Passing";
        OpenFriends();

        game.Click("Copy my link");
        game.Click("Show my QR code");
        game.Advance(4);

        Assert.True(FriendLink.TryRead(game.Host.Clipboard, out var shared));
        Assert.Equal(account, shared);
        // Decodes a picture of the screen, so it passes only if the code is really drawn and can
        // be read.
        Assert.Equal(FriendLink.For(account), QRCodec.Decode(game.Host.Capture()));
        Assert.False(OverlayUI.inst.currenciesGroupT.Active);
        game.Press(Key.Escape);
        Assert.True(OverlayUI.inst.currenciesGroupT.Active && MenuUI.inst.friendScreen.isShown);
    }

    [Fact]
    public void A_friend_s_options_stand_beside_the_row_and_toasts_leave_the_title_and_the_logo_alone()
    {
        OpenFriends();
        // A single friend puts the row at the top of the list, close to the title that the options
        // must not cover.
        MenuUI.inst.friendScreen.DrawFriends([new PlayerInfo { accountID = 7, username = "Uppermost" }], []);
        var title = UIQuery.ScreenRect(UIQuery.Get(L.Text("title:friends")));

        game.Click("Uppermost");
        var options = UIQuery.ScreenRect(OptionsPopupManager.inst.popupRectT);
        Assert.False(options.Overlaps(title) || options.Overlaps(UIQuery.ScreenRect(UIQuery.Get("Uppermost"))));
        game.Press(Key.Escape);

        game.Click("Copy my link");
        Assert.False(UIQuery.ScreenRect(UIQuery.Get(L.Text("share:copied"))).Overlaps(title));
        game.Press(Key.Escape);
        PopupManager.inst.Popup("Toasted");
        var logo = UIQuery.All.OfType<Image>().Single(image => image.Sprite?.Name == "icons/logo");
        Assert.False(UIQuery.ScreenRect(UIQuery.Get("Toasted")).Overlaps(UIQuery.ScreenRect(logo)));
    }

    [Fact]
    public void The_scanner_goes_on_until_it_sees_a_well_formed_link()
    {
        using var robin = new OtherPlayer(game);
        OpenScanner();

        Scan(FriendLink.For("<b>Robin</b>"));
        // The scanner has read the code but stays open, because a name with markup does not make a
        // well-formed link.
        Assert.True(QRCode.inst.isOpen);
        Scan(FriendLink.For("Robin"));

        Assert.False(QRCode.inst.isOpen || game.Shows(L.Text("title:scan_qr")));
        Assert.Equal(Game.data.username, robin.Receive<SM_FriendRequestOnline>().fromUser!.username);
    }

    [Fact]
    public void A_search_that_begins_meanwhile_switches_the_scanner_off()
    {
        OpenScanner();
        // Starts the search directly while the scanner is still open, so nothing but the search
        // can have closed it.
        GameLauncher.inst.FindGame(new FindMatchArgs { gameMode = GameModeType.Duel });

        Assert.False(QRCode.inst.isOpen || MenuUI.inst.friendScreen.isShown);
    }

    [Fact]
    public void Only_a_friend_who_is_free_can_be_invited()
    {
        // Three friends of different standing: Busy is in a match, Member already belongs to the
        // party and Robin is free. The invite list puts Robin first.
        using var busy = new OtherPlayer(game, "Busy");
        using var member = new OtherPlayer(game, "Member");
        using var robin = new OtherPlayer(game);
        busy.Master.Send(new CM_UpdateOnlineStatus(PlayerOnlineStatus.InGame));
        busy.Befriend();
        member.JoinParty();
        robin.Befriend();
        game.Advance(4);

        game.Click("Invite");
        WaitForText("text:online_ingame");
        var rows = MenuUI.inst.friendInviteScreen.Node.GetAllInChildren<FriendEntryDrawer>();
        Assert.Equal(["Robin", "Busy", "Member"], rows.Select(row => row.friend.username));
        foreach (var row in rows.Skip(1))
        {
            // Clicks the place on the screen where the row lies, and Enter would confirm anything
            // that opened. Neither may lead to an invitation.
            game.Host.Click(UIQuery.ScreenRect((Widget)row.Node).Center);
            game.Press(Key.Enter);
        }

        game.Click("Robin");
        game.Click("Send invitation");

        // Robin's invitation is the last one asked for, so once it has arrived, one wrongly sent
        // to Busy would have gone out before it.
        robin.Receive<SM_InviteToPartyRequest>();
        Assert.False(MenuUI.inst.friendInviteScreen.isShown);
        Assert.DoesNotContain(busy.Master.Settle(), message => message is SM_InviteToPartyRequest);
    }

    private void WaitForText(string key, params object[] arguments) =>
        game.WaitInRealTime($"'{key}' shows", () => game.Shows(L.Text(key, arguments)));

    /// <summary>
    /// Needs an account without friends, since it waits for the text of the empty list. With
    /// friends in the list, a test has to click "Friends" itself and wait for something else.
    /// </summary>
    private void OpenFriends()
    {
        game.Click("Friends");
        WaitForText("text:no_friends");
    }

    private void OpenScanner()
    {
        OpenFriends();
        game.Click("Add friend");
        game.Click("Scan a QR code");
    }

    private void TypeName(string name)
    {
        game.Advance(0.5f);
        // Several input boxes can exist at once; the last one is taken as the field that was just
        // opened.
        game.Host.Type(UIQuery.All.OfType<InputBox>().Last(), name);
        game.Press(Key.Enter);
    }

    /// <summary>
    /// Draws the text as a code, drops the picture on the host and waits until exactly this text is
    /// reported. The event also comes for links that are refused, so a test can check afterwards
    /// that the scanner is still open.
    /// </summary>
    private void Scan(string text)
    {
        var isRead = false;
        // Subscribed before the file is dropped, so the reading cannot be missed.
        QRCode.inst.OnQRCode += read => isRead |= read == text;
        var path = Path.Combine(game.DataFolder, "code.png");
        QRCodec.Encode(text).SavePng(path);
        game.Host.DropFile(path);
        game.WaitInRealTime("the code is read", () => isRead);
    }
}
