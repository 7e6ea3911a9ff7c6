/*
 * Shows one player's picture, name and account number, for the player or for somebody else. Draw
 * is the way in: it opens the screen and fills every field from the given user, and isMine decides
 * the title and whether the edit button is offered. That button leads to the screen for choosing a
 * picture.
 */
namespace FloppyFray.Client;

/// <summary>A player's picture, name and account number; one's own picture can be changed from here.</summary>
public sealed class ProfileScreen : MScreen
{
    private readonly ProfileDrawer currentProfile = new(size: 168);
    private readonly MButton editProfileButton = new(L.Text("button:edit_profile"), Theme.Yellow, "edit");
    private readonly Label usernameText = new("", Theme.Title);
    private readonly Label accountIDText = new("", Theme.Small with { Size = 18 }, Theme.Muted);
    private readonly Label titleText;

    public ProfileScreen()
    {
        var portrait = new Panel(Theme.Well)
        {
            new Sunburst(size: 640, Theme.Purple.WithAlpha(0.45f)),
            currentProfile.Node,
        }.Sized(height: 224);
        // The sunburst is 640 across and the panel only 224 high, so without clipping the rays
        // would run over the name below.
        portrait.ClipsChildren = true;

        var frame = ScreenFrame.Sheet("", new Column(spacing: 12)
        {
            portrait,
            usernameText.Sized(height: 48),
            new Row(justify: Align.Center) { new Panel(Theme.Pill) { accountIDText }.Padded(new Insets(20, 6)) },
            editProfileButton.Sized(340).Spaced(new Insets(0, 8, 0, 0)),
        }, width: 720);
        titleText = frame.titleText;
        SetFrame(frame);
    }

    public void Draw(PlayerInfo user, bool isMine)
    {
        Show(true);
        currentProfile.Draw(user.profileIcon);
        usernameText.Text = RichText.Escape(user.username);
        // Short numbers are filled up with zeros to six digits, so 42 reads 000042; longer ones
        // are shown whole.
        accountIDText.Text = $"{L.Text("text:id")}{user.accountID:D6}";
        // The label's text is used again because the name in it is already escaped for rich text.
        titleText.Text = isMine ? L.Text("title:profile_mine") : L.Text("title:profile_other", usernameText.Text);
        editProfileButton.Enable(isMine);
    }

    protected override void Init()
    {
        base.Init();
        editProfileButton.OnClickSet(() => MenuUI.inst.profileShopScreen.Show(true));
    }
}
