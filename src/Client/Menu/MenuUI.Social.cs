namespace FloppyFray.Client;

public sealed partial class MenuUI
{
    public readonly FriendsScreen friendScreen = new();
    public readonly FriendInviteScreen friendInviteScreen = new();
    public readonly TopScreen topScreen = new();
    public readonly ChatScreen chatScreen = new();
    public readonly ProfileScreen profileScreen = new();
    public readonly ProfileShopScreen profileShopScreen = new();
    public readonly RewardScreen rewardScreen = new();

    /// <summary>The screens about other players that the player opens, from back to front.</summary>
    private MScreen[] SocialScreens =>
        [friendScreen, friendInviteScreen, topScreen, chatScreen, profileScreen, profileShopScreen];

    private void WireSocialButtons()
    {
        profileButton.OnClickSet(() => Backend.inst.SendMessage_RequestUserProfile(Game.data.accountID));
        friendsButton.OnClickSet(() => friendScreen.Show(true));
        topButton.OnClickSet(() => topScreen.Show(true));
        globalChatButton.OnClickSet(() => chatScreen.Show(true));
        menuStickDrawer.OnInvite += mayInvite =>
        {
            friendInviteScreen.Show(mayInvite);
            if (!mayInvite)
                PopupManager.inst.Popup(L.Text("party:only_owner_invites"));
        };
    }

    /// <summary>
    /// The party's owner can start a match at any moment, and the scanner's camera must not run on through it.
    /// </summary>
    private void CloseSocialScreens()
    {
        OptionsPopupManager.inst.Show(false);
        foreach (var screen in SocialScreens)
            screen.Show(false);
    }
}
