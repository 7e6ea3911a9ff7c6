/*
 * Lets the player choose a profile picture from all those in the database. The grid is rebuilt at
 * each opening, which moves the mark to the picture now in use. A click sends the choice first and
 * changes the local data only if it could be sent, then closes the screen and redraws the menu's
 * profile.
 */
namespace FloppyFray.Client;

/// <summary>The choice of one's own profile picture.</summary>
public sealed class ProfileShopScreen : MScreen
{
    private const float RefreshDelaySeconds = 0.1f;

    private readonly DrawerList<ProfileDrawer> drawers;

    public ProfileShopScreen()
    {
        const float Cell = ProfileDrawer.DefaultSize;
        // The cells match the default size at which pooled drawers are made. Four of them with
        // three gaps take 4 × 112 + 3 × 24 = 520 of the width.
        var containerT = new Grid(Cell, Cell, spacing: 24, columns: 4, Align.Center);
        drawers = new DrawerList<ProfileDrawer>(containerT);
        SetFrame(ScreenFrame.Sheet(
            L.Text("title:profile_shop"), new Panel(Theme.Well) { containerT }.Padded(24), width: 720));
    }

    protected override void OnShow()
    {
        base.OnShow();
        drawers.Clear();
        foreach (var icon in VemoDB.profileIcons)
        {
            var drawer = drawers.New();
            drawer.Node.Name = $"Picture {icon.id}";
            drawer.Draw(icon);
            drawer.SetChosen(icon.id == Game.data.profileIcon);
            drawer.OnClickEvent = () => Choose(icon);
        }
    }

    private void Choose(ProfileIconSO icon)
    {
        // The server's word counts at every login, so a choice that it never heard of would be undone.
        if (!Backend.inst.SendOrTell(new CM_SetProfileIcon(icon.id)))
            return;

        Game.data.profileIcon = icon.id;
        MSound.Play("shop_equip_item_0");
        Show(false);
        MenuUI.inst.DrawMenuProfile();
        // The profile is asked for again a moment after the choice was sent, in real time, so a
        // changed game speed does not stretch the delay.
        this.Wait_Realtime(() => Backend.inst.SendMessage_RequestUserProfile(Game.data.accountID), RefreshDelaySeconds);
    }
}
