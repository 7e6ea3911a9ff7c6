/*
 * Lays out the search screen and redraws it from what it is told, without asking the relay itself.
 * RelayManager pushes the data: at the start of a search it sets startMatchmakingTime and calls
 * DrawMap and Draw, then calls them again as members come and go or the master client names
 * another arena. Only the clock runs by itself, through OnUpdate. The close button leaves the
 * search untouched.
 */
namespace FloppyFray.Client;

/// <summary>Shows what will be played, who has come so far, and how long the search has taken.</summary>
public sealed class LoadingGameScreen : SimpleScreen
{
    private const float PreviewWidth = 480;
    private const float PreviewHeight = 300;
    private const float SeatSize = 40;

    public readonly MButton closeButton;
    public DateTime startMatchmakingTime;

    private readonly Label waitingForPlayersText = new("", Theme.Strong);
    private readonly Label timerText = new("", Theme.Title);
    private readonly Label mapNameText = new("", Theme.Title);
    private readonly Label gameModeNameText = new("", Theme.Heading, Theme.Yellow);
    private readonly Image mapPreviewImage = new() { Mode = ImageMode.Cover, CornerRadius = 14 };
    private readonly Row seats = new(spacing: 4, Align.Center, justify: Align.Center);
    /// <summary>
    /// Minus one differs from the 0 seconds of a fresh search, so the first update writes the
    /// timer.
    /// </summary>
    private int shownSeconds = -1;

    public LoadingGameScreen()
    {
        var frame = ScreenFrame.Sheet(L.Text("title:finding_match"), new Row(spacing: 24)
        {
            new Panel(Theme.Well) { Theme.Icon("search", 96, Theme.Grey), mapPreviewImage }
                .Sized(PreviewWidth, PreviewHeight),
            new Column(spacing: 8)
            {
                gameModeNameText.Sized(height: 32),
                mapNameText.Sized(height: 48),
                new Spacer(),
                seats.Sized(height: SeatSize),
                waitingForPlayersText.Sized(height: 28),
                new Spacer(),
                new Row(spacing: 16, Align.Center, justify: Align.Center) { new Spinner(40), timerText.Sized(128) },
                new Label(L.Text("text:bots_fill_seats"), Theme.Caption),
            }.Sized(height: PreviewHeight).Growing(),
        }, width: 928);
        SetFrame(frame);
        closeButton = frame.closeButton.OnClickSet(() =>
        {
            // Only the menu is reset here and RelayManager is not told, so a match can still start
            // after the screen is closed.
            MenuUI.inst.ResetUI();
            PopupManager.inst.Popup(L.Text("msg:search_goes_on"));
        });
    }

    public void Draw(int current, int maximum)
    {
        waitingForPlayersText.Text = L.Text("text:waiting_for_players", current, maximum);
        // Icons are added but never removed, since the screen serves one search after another.
        // Draw(1, 2) after Draw(3, 6) keeps six icons: the first yellow, the second grey, the
        // other four inactive.
        while (seats.Children.Count < maximum)
            seats.Add(Theme.Icon("profile", SeatSize));
        foreach (var (index, seat) in seats.Children.Cast<Image>().Index())
            (seat.Active, seat.Color) = (index < maximum, index < current ? Theme.Yellow : Theme.Grey);
    }

    /// <summary>Either may be null while it is not known.</summary>
    public void DrawMap(SO_MapInfo? map, SO_GameModeInfo? mode)
    {
        (mapPreviewImage.Sprite, mapPreviewImage.Visible) = (map?.icon, map?.icon is not null);
        mapNameText.Text = map?.localizedName ?? "";
        gameModeNameText.Text = mode?.nameLocalized ?? "";
    }

    protected override void OnUpdate()
    {
        var seconds = (int)(Time.UtcNow - startMatchmakingTime).TotalSeconds;
        // The text is formatted once a second rather than on each update.
        if (seconds != shownSeconds)
            timerText.Text = MFormat.TimeMinutesSeconds(shownSeconds = seconds);
    }
}
