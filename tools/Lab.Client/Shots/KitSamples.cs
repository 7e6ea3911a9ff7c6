/*
 * Builds sample screens out of the game's own widgets, for KitShots to photograph. Page gathers
 * buttons, controls and texts on three cards, and Sheet shows a tab bar over a filled list and an
 * empty one. Both only build a frame; Show puts it on a canvas and spawns it. Some labels are
 * looked up by the shots, so changing them here can break a stage there.
 */
namespace FloppyFray.Lab.Client;

/// <summary>Made-up screens that show each widget once.</summary>
internal static class KitSamples
{
    private const int AboveMenus = 5;

    /// <summary>
    /// Hands nothing back, so a caller cannot take the canvas down again through this method.
    /// </summary>
    public static void Show(ScreenFrame frame) => new ScreenCanvas("Sample", AboveMenus) { frame }.Spawn();

    public static ScreenFrame Page() => ScreenFrame.Page("Widgets", new Row(spacing: 24, Align.Stretch, Align.Stretch)
    {
        new Panel(Theme.Card) { Buttons() },
        new Panel(Theme.Card) { Controls() },
        new Panel(Theme.Card) { Texts() },
    });

    /// <summary>
    /// The left well gets one row per profile icon in the game's data, so its length follows that
    /// data. The right well shows how a list looks when it has no entries.
    /// </summary>
    public static ScreenFrame Sheet() => ScreenFrame.Sheet("Friends", new Column(spacing: 16)
    {
        new TabBar("Friends", "Requests", "Add"),
        new Row(spacing: 16, Align.Stretch, Align.Stretch)
        {
            new Panel(Theme.Well) { new MScrollRect(new Column { VemoDB.profileIcons.Select(Player) }, Axis2D.Y, 4) },
            new Panel(Theme.Well) { Theme.EmptyNote("friends", "No requests yet.") },
        }.Growing(),
    }, height: 600);

    private static Widget Buttons()
    {
        // These are made ahead of the layout because they need calls that an initializer cannot
        // hold: one is switched off, another gets a badge added to its root.
        var (disabled, badged, badge) = (new MButton("Disabled"), MButton.Icon("shop"), new UINotification());
        disabled.SetInteractable(false);
        badged.rootT.Add(badge);
        badge.Show(true, "3");
        // KitShots finds the button labelled Hovered by that text and puts the pointer on it.
        return new Column(spacing: 16)
        {
            new MButton("PLAY", Theme.Yellow, "play", MButton.LargeHeight),
            new MButton("Missions", icon: "missions"),
            new Row(justify: Align.Stretch) { new MButton("Yes", Theme.Green), new MButton("No", Theme.Red) },
            new Row(justify: Align.Stretch) { new MButton("Hovered"), disabled },
            new MButton(MFormat.Money(2500), Theme.Purple, height: MButton.SmallHeight),
            new Row(spacing: 16, justify: Align.Center)
            {
                badged, MButton.Icon("settings", Theme.Grey), MButton.Icon("chat", Theme.Green), new Spinner(),
            },
        };
    }

    private static Widget Controls()
    {
        // Widgets that need a state are set up first. The toggle drawn as on stands beside a fresh
        // one, and the progress bar shows 2 of 3.
        var (slider, toggle, rounds) = (new MSlider(), new MToggle(), new UIProgressBar());
        var meter = new Meter(Theme.Green) { Value = 0.6f };
        slider.SetValue(0.7f);
        toggle.Draw(true);
        rounds.Init(3);
        rounds.Draw(2);
        // The text is set apart from the value, so the two have to be kept in step by hand: 0.6
        // goes with 6 / 10.
        meter.text.Text = "6 / 10";
        return new Column(spacing: 16)
        {
            slider,
            new Row(spacing: 12) { toggle, new MToggle(), new Spacer(), rounds },
            meter,
            new InputBox("Say something"),
            new UIDropdown(VemoDB.gameModeInfos.Select(mode =>
                new DropdownOption(mode.gameModeType.ToString(), mode, mode.miniIcon))),
        };
    }

    /// <summary>
    /// The wording is chosen to try the text drawing: a line with italics, colour and a money
    /// amount inside it, and a caption in Latin, Cyrillic, Chinese and Greek letters.
    /// </summary>
    private static Widget Texts() => new Column(spacing: 12)
    {
        new Label("Title", Theme.Title),
        Theme.Section(new Label("Heading", Theme.Heading)),
        new Label($"Body text wraps, in <i>italics</i> and {"colour".Color(Theme.Yellow)}, with {MFormat.Money(250)}.",
            Theme.Body.Left()),
        new Label("A caption: Привет, 世界, Γειά", Theme.Caption.Left()),
        new Spacer(),
        new Grid(96, 104, spacing: 12, columns: 3)
        {
            Item(new Image("weapons/icons/sword_0")),
            Item(new Image("weapons/icons/pan_0") { Grayscale = 1, Shine = new Shine(0.6f, 0.25f, 0.65f) }),
            Item(new Image("icons/ultimate") { Fill = ImageFill.Radial, FillAmount = 0.7f }),
        },
    };

    private static MButton Item(Image icon) => new(new Panel(Theme.Tile) { icon }.Padded(8));

    /// <summary>
    /// Ids are shown one higher, so the icon with id 0 belongs to Player 1.
    /// </summary>
    private static Widget Player(ProfileIconSO profile) => new Panel(Theme.Tile)
    {
        new Row(spacing: 12)
        {
            new Image(profile.icon, 48),
            new Label($"Player {profile.id + 1}", Theme.Strong.Left()).Growing(),
            new MButton("Invite", Theme.Green, height: MButton.SmallHeight),
        },
    };
}
