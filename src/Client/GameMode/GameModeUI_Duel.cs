/*
 * Holds the widgets of a duel's score: a row of round pips for each team, and a banner for the end
 * of a round. The duel's view drives them. It calls ResetUI when the match appears, fills the pips
 * and raises the banner after a round, and hides the pips when the duel ends.
 */
namespace FloppyFray.Client;

/// <summary>The rounds that each side of a duel has won.</summary>
public sealed class GameModeUI_Duel : GameModeUI
{
    private const float AnnouncementSeconds = 2;

    /// <summary>
    /// Index 0 belongs to team 1 and index 1 to team 2.
    /// </summary>
    public readonly DuelTeamInfoDrawer[] teamInfoDrawers = [new(team: 1), new(team: 2)];
    public readonly Label roundFinishedText = new(L.Text("round_finished"), Theme.Banner);

    public GameModeUI_Duel() : base(GameModeType.Duel)
    {
        AddScoreboard(teamInfoDrawers[0], Theme.Icon("mode_duel", 44), teamInfoDrawers[1]);
        mainGroup.Add(roundFinishedText.At(Anchor.Top, y: -136));
    }

    /// <summary>
    /// Brings back the pips, which the end of a duel hides, and gives each bar as many as the wins
    /// needed.
    /// </summary>
    public void ResetUI(int winsToFinish)
    {
        ShowTeamsInfo(true);
        foreach (var drawer in teamInfoDrawers)
            drawer.progressBar.Init(winsToFinish);
        roundFinishedText.Active = false;
    }

    public void ShowTeamsInfo(bool show)
    {
        foreach (var drawer in teamInfoDrawers)
            drawer.Active = show;
    }

    public void AnnounceRoundFinish()
    {
        roundFinishedText.Active = true;
        VemoTween.inst.Punch(roundFinishedText, duration: 0.2f, strength: 1);
        // Counts real seconds, so the game's own clock does not decide how long the banner stays.
        this.Wait_Realtime(() => roundFinishedText.Active = false, AnnouncementSeconds);
    }
}

/// <summary>A pip for each round that a team needs, lit in its colour once it is won.</summary>
public sealed class DuelTeamInfoDrawer : Widget
{
    public readonly UIProgressBar progressBar;

    public DuelTeamInfoDrawer(int team)
    {
        var color = MFormat.TeamColor(team);
        var pip = Theme.Bead with { OutlineColor = color.Lighten(0.2f), Lip = 0 };
        // The template is a function so that each pip gets a panel of its own.
        Add(progressBar = new UIProgressBar
        {
            enabledColor = color,
            disabledColor = Theme.Ink,
            elementTemplate = () => new UIProgressBarElement(new Panel(pip).Sized(32, 32)),
            containerT = { Spacing = 8 },
        });
    }
}
