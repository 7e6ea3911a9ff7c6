/*
 * Builds the end screen for one game mode and fills it in two steps. OnShow looks up the mode's
 * icon and name and starts a white flash that fades, while Announce sets the outcome and plays its
 * sound. The winner and reward labels are public and start empty, for other code to fill. The next
 * button leads back to the menu.
 */
namespace FloppyFray.Client;

/// <summary>What lies over the posed fighters at the end of a match: the mode, the outcome and the way on.</summary>
public sealed class GameFinishScreen : SimpleScreen
{
    private const float FlashSeconds = 0.35f;

    public readonly Label winnerText = new("", Theme.Heading);
    public readonly Label rewardText = new("", Theme.Title);
    public readonly MButton nextButton = new MButton(L.Text("next"), Theme.Yellow, height: 72).WithKey(Key.Enter);

    private readonly GameModeType gameModeType;
    private readonly Label outcomeText = new("", Theme.Banner);
    private readonly Image modeIcon = new(size: 36);
    private readonly Label modeText = new("", Theme.Strong);
    private readonly Panel flash = new(Color.White) { TakesInput = false };

    public GameFinishScreen(GameModeType type)
    {
        gameModeType = type;
        root.Add(showable.rectT = new Widget
        {
            new Panel(Theme.Pill) { new Row(spacing: 12) { modeIcon, modeText } }
                .Padded(new Insets(16, 0, 24, 0)).Sized(height: 52).At(Anchor.TopLeft),
            new Column(spacing: 0, Align.Center) { outcomeText, winnerText }.AtMost(width: 720).At(Anchor.Top),
            rewardText.At(Anchor.Bottom, y: 8),
            nextButton.Sized(width: 208).At(Anchor.BottomRight),
        }.Padded(Theme.ScreenMargin));
        // Added after the content so that it covers it. It takes no input, so the next button can
        // be clicked through it, even once it has faded.
        root.Add(flash);
    }

    /// <summary>Says and sounds how the match went for the player; null if they only watched.</summary>
    public void Announce(bool? didWin)
    {
        // A null result leaves the line empty, as a watcher has neither won nor lost.
        outcomeText.Text = didWin is { } won ? L.Text(won ? "outcome:win" : "outcome:loss") : "";
        outcomeText.Color = didWin == true ? Theme.Yellow : VemoDB.Color("text_red");
        MSound.Play(didWin == true ? "win_0" : "lose_0");
    }

    protected override void Init()
    {
        Log.Info("Init GameFinishScreen");
        nextButton.OnClickSet(Game.GoToMenuFromMatch);
    }

    protected override void OnShow()
    {
        base.OnShow();
        // The mode must be known to VemoDB, since a missing one would throw on the next line.
        var mode = VemoDB.FindGameMode(gameModeType)!;
        (modeIcon.Sprite, modeText.Text) = (mode.miniIcon, mode.nameLocalized);
        StartRoutine(CoroutineUtils.Lerp01(
            FlashSeconds, realtime: true, t => flash.Color = Color.White.WithAlpha(1 - t)));
    }
}
