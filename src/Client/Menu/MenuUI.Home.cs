/*
 * Builds the menu's home page and keeps its pictures, names and badges in step with the profile.
 * The MenuUI constructor calls BuildHome, after the field initialisers have run, so it can place
 * widgets such as missionUi and partyUI. BuildHome only lays things out: the profile's values
 * arrive with DrawUI, which OnInit, ResetUI, the shops' close buttons and currency changes call.
 * Click handlers are attached in OnInit.
 */
namespace FloppyFray.Client;

public sealed partial class MenuUI
{
    private const float ShopTileWidth = 168;
    private const float ShopTileHeight = 160;
    private const float ShortcutSize = 88;
    private const float ModeButtonWidth = 296;
    /// <summary>
    /// One term of StartButtonsWidth: 296 for the mode, 16 between and 256 for Play make 568, so
    /// changing any of them changes that total too.
    /// </summary>
    private const float PlayButtonWidth = 256;

    /// <summary>Between the buttons at the bottom right: leaving a party, the mode, Play.</summary>
    public const float StartButtonsSpacing = 16;

    /// <summary>What the mode and Play take together, and a party member's ready switch in their place.</summary>
    public const float StartButtonsWidth = ModeButtonWidth + StartButtonsSpacing + PlayButtonWidth;

    public readonly MButton playButton =
        new MButton(L.Text("button:play"), Theme.Yellow, "play", MButton.LargeHeight).Sized(PlayButtonWidth);

    public readonly MButton friendsButton = Shortcut("friends", L.Text("menu:friends"));
    public readonly MButton topButton = Shortcut("trophy", L.Text("menu:top"));
    public readonly MButton globalChatButton = Shortcut("chat", L.Text("menu:chat"));
    public readonly MButton settingsButton = Shortcut("settings", L.Text("menu:settings"));
    public readonly MButton missionButton = Shortcut("missions", L.Text("menu:missions"), MButton.LargeHeight);
    public readonly UINotification friendsNotification = new();
    public readonly UINotification heroShopNotification = new();
    public readonly UINotification weaponShopNotification = new();

    private readonly ProfileDrawer menuProfileDrawer = new(size: 60);
    private readonly Label menuUsernameText = new("", Theme.Strong.Left() with { MinScale = 0.5f });
    private readonly Image gameModeIcon = new(size: 64);
    private readonly Image heroIcon = new();
    private readonly Image weaponIcon = new();

    /// <summary>
    /// Null until BuildHome assigns it, as are the mode, skin and shop buttons below, so none of
    /// these four may be wired or restyled before that.
    /// </summary>
    public MButton profileButton { get; private set; } = null!;

    public MButton gameModeButton { get; private set; } = null!;

    public MButton skinButton { get; private set; } = null!;

    public MButton shopButton { get; private set; } = null!;

    /// <summary>
    /// Looked up afresh on each read, so it follows a new selection at once. The selected type must
    /// exist in VemoDB: DrawUI would throw on a missing mode, whereas an unknown hero or weapon
    /// only leaves its icon null.
    /// </summary>
    private static SO_GameModeInfo SelectedMode => VemoDB.FindGameMode(Game.data.selectedGameMode)!;

    /// <summary>Brings the home page up to date with the profile.</summary>
    public void DrawUI()
    {
        var profile = Game.data;
        DrawMenuProfile();
        gameModeIcon.Sprite = SelectedMode.miniIcon;
        gameModeButton.SetText(SelectedMode.nameLocalized);
        heroIcon.Sprite = VemoDB.FindHero(profile.selectedHero)?.icon;
        weaponIcon.Sprite = VemoDB.FindWeapon(profile.selectedWeapon)?.icon;

        // Counts what the player has not unlocked but could pay for now: with four weapons locked
        // and two of them affordable, the badge gets 2. The result depends on the balance, hence
        // the redraw on OnCurrencyChanged.
        weaponShopNotification.ShowCount(VemoDB.weaponInfos.Count(weapon =>
            !profile.GetWeaponData(weapon.weaponType).unlocked && Economy.inst.CanBuy(weapon.price)));
        heroShopNotification.ShowCount(VemoDB.heroInfos.Count(hero =>
            !profile.GetHeroData(hero.heroType).unlocked && Economy.inst.CanBuy(hero.price)));
    }

    public void DrawMenuProfile()
    {
        menuProfileDrawer.Draw(Game.data.profileIcon);
        // The name is free text, so it is escaped to keep characters in it from being read as rich
        // text markup.
        menuUsernameText.Text = RichText.Escape(Game.data.username);
    }

    /// <summary>
    /// The icon takes half the tile's side, 44 at the default of 88. The mission button passes
    /// MButton.LargeHeight instead, the height that Play has.
    /// </summary>
    private static MButton Shortcut(string icon, string caption, float size = ShortcutSize) => new MButton(
        new Panel(Theme.Button, Theme.Tile.Color)
        {
            new Column(spacing: 0, Align.Center, Align.Center)
            {
                Theme.Icon(icon, size / 2),
                new Label(caption, Theme.Small with { Size = 15 }),
            },
        }.Padded(4)).Sized(size, size);

    /// <summary>
    /// The badge is handed in because DrawUI needs to keep hold of it to set its count.
    /// </summary>
    private static MButton ShopTile(Image picture, string caption, Color color, UINotification badge) => new MButton(
        new Panel(Theme.Button with { Radius = 24, Lip = 9 }, color)
        {
            new Image("fx/rays", color: Color.White.WithAlpha(0.3f)).Floating(Anchor.Center, y: 14).Sized(136, 136),
            new Column(spacing: 0) { picture.Sized(height: 100), new Label(caption, Theme.Heading with { Size = 24 }) },
            badge,
        }.Padded(8)).Sized(ShopTileWidth, ShopTileHeight);

    private Widget BuildHome()
    {
        // Badges sit inside the buttons they mark, so they move and hide with them. The missions
        // badge belongs to missionUi, which sets its count in DrawInMenu.
        friendsButton.rootT.Add(friendsNotification);
        missionButton.rootT.Add(missionUi.missionsNotification);
        profileButton = new MButton(new Panel(Theme.Button with { Radius = 24, Gloss = 0.06f }, Theme.Tile.Color)
        {
            // The name takes the width that the picture leaves, while the whole button stays
            // between 224 and 400 wide.
            new Row(spacing: 12) { menuProfileDrawer.Node, menuUsernameText.Growing() },
        }.Padded(new Insets(8, 6, 20, 6))).Sized(height: 84).AtLeast(width: 224).AtMost(width: 400).Named("Profile");
        gameModeButton = new MButton(new Panel(Theme.Button with { Radius = 27, Lip = 10 })
        {
            new Row(spacing: 12)
            {
                gameModeIcon,
                new Column(spacing: 0, justify: Align.Center)
                {
                    new Label("", Theme.Heading.Left() with { Size = 26 }),
                    new Label(L.Text("menu:change_mode"), Theme.Caption.Left(), Color.White.WithAlpha(0.85f)),
                }.Growing(),
            },
        }.Padded(new Insets(16, 4))).Sized(ModeButtonWidth, MButton.LargeHeight);
        skinButton = ShopTile(heroIcon, L.Text("title:heroes"), Theme.Purple, heroShopNotification);
        shopButton = ShopTile(weaponIcon, L.Text("title:weapons"), Theme.Green, weaponShopNotification);

        return new Widget("Home")
        {
            new Image("icons/logo").Sized(252, 132).At(Anchor.Top, y: 12),
            profileButton.At(Anchor.TopLeft),
            new Column(spacing: 16) { skinButton, shopButton }.At(Anchor.Left, y: 8),
            new Column(spacing: 12) { friendsButton, topButton, globalChatButton, settingsButton }
                .At(Anchor.Right, y: 20),
            new Row(spacing: 8) { missionButton, missionUi.currentMissionDrawerEventListener }.At(Anchor.BottomLeft),
            new Row(spacing: StartButtonsSpacing) { partyUI, gameModeButton, playButton }.At(Anchor.BottomRight),
        }.Padded(Theme.ScreenMargin);
    }
}
