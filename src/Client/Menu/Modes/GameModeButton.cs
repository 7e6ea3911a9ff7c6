/*
 * Draws one game mode as a clickable card and applies the choice when it is clicked. The
 * constructor builds the layout once, and Draw fills it for a given mode, so a card from the pool
 * can serve one mode after another. A click stores the mode in the profile, closes the selection
 * screen and lets MenuUI bring home back.
 */
namespace FloppyFray.Client;

/// <summary>A mode's card: its picture, what it is about, who plays, and what a win pays.</summary>
public sealed class GameModeButton : PoolObject
{
    private readonly Image previewImage = new() { Mode = ImageMode.Cover, CornerRadius = 16 };
    private readonly Image gameModeIcon = new(size: 44);
    private readonly Image selectedIcon = Theme.Icon("ready", 48);
    private readonly Label gameModeNameText = new("", Theme.Heading.Left());
    private readonly Label descriptionText = new("", Theme.Caption.Left() with { Size = 18 }, Color.White);
    private readonly Label playersText = new("", Theme.Small);
    private readonly Label rewardText = new("", Theme.Small);
    private readonly Label blockText = new("", Theme.Strong.Wrapped());
    private readonly Widget blockedGroup;
    private readonly MButton button;

    public GameModeButton()
    {
        // Covers the whole card and is added after the other content, so that the lock and its
        // reason lie over the picture and texts.
        blockedGroup = new Panel(Theme.Dim.WithAlpha(0.85f), Theme.Card.Radius)
        {
            new Column(spacing: 8, Align.Center, Align.Center) { Theme.Icon("lock", 64), blockText },
        }.Floating(Anchor.Fill);
        button = new MButton(new Panel(Theme.Card)
        {
            new Row(spacing: 16, Align.Stretch)
            {
                previewImage.Sized(280),
                new Column(spacing: 8)
                {
                    new Row(spacing: 8) { gameModeIcon, gameModeNameText },
                    descriptionText.Growing(),
                    new Row(spacing: 8) { Chip(playersText), Chip(rewardText) },
                }.Padded(new Insets(0, 4)).Growing(),
            },
            selectedIcon.Floating(Anchor.TopLeft, 20, -20),
            blockedGroup,
        }.Padded(12));
    }

    /// <summary>
    /// Sets each mode-dependent part both ways, selected or not and blocked or not, because a
    /// reused card may still carry the state of another mode. Selection and party size are read
    /// here only, so a later change to either needs another call.
    /// </summary>
    public void Draw(SO_GameModeInfo mode)
    {
        var isSelected = mode.gameModeType == Game.data.selectedGameMode;
        var isBlocked = PartyManager.inst.IsTooLargeFor(mode);
        (previewImage.Sprite, gameModeIcon.Sprite, selectedIcon.Active) = (mode.icon, mode.miniIcon, isSelected);
        (gameModeNameText.Text, descriptionText.Text) = (mode.nameLocalized, mode.DescriptionLocalized);
        playersText.Text = L.Text("menu:mode_players", mode.playersToStartGame);
        rewardText.Text = L.Text("menu:mode_reward", MFormat.Money(mode.rewardWinRange.x));
        // The label's parent is the pill that Chip put round it; hiding the label alone would
        // leave an empty pill. A minimum win reward of 0 hides it.
        rewardText.Parent!.Active = mode.rewardWinRange.x > 0;
        (blockedGroup.Active, blockText.Text) = (isBlocked, L.Text("party:gamemode_block:TooManyPlayers"));
        button.SetBackgroundColor(isSelected ? Theme.Blue.Darken(0.2f) : Theme.Tile.Color);
        // A blocked card gets no handler, which also drops the one from an earlier Draw.
        button.OnClickSet(isBlocked ? null : () => Select(mode.gameModeType));
    }

    protected override Node CreateNode() => new Widget("Mode") { button };

    [Registers]
    private static void Register() => Pool.Register(() => new GameModeButton());

    private static Panel Chip(Label text) =>
        new Panel(Theme.Pill with { Outline = 0 }) { text }.Padded(new Insets(12, 8));

    private static void Select(GameModeType mode)
    {
        // Stored before the menu is told, because OnGameModeSelectionClose redraws the home page
        // from this value and would else show the previous mode.
        Game.data.selectedGameMode = mode;
        MenuUI.inst.selectGameModeScreen.Show(false);
        MenuUI.inst.OnGameModeSelectionClose();
        MFirebase.inst.LogEquipContent(MFirebase.SelectContentType.GameMode, $"{mode}");
    }
}
