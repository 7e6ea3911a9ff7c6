/*
 * Shows both teams' gem counts either side of an icon, with a countdown label below that stays
 * empty until the mode's view fills it.
 */
namespace FloppyFray.Client;

/// <summary>Each team's gems, and the countdown of the team that has enough.</summary>
public sealed class GameModeUI_GemRush : GameModeUI
{
    public readonly GemRushTeamInfoDrawer[] teamInfoDrawers = [new(), new()];
    public readonly Label countdownText = new("", Theme.Banner with { Size = 104, Outline = 7 });

    public GameModeUI_GemRush() : base(GameModeType.GemRush)
    {
        AddScoreboard(teamInfoDrawers[0].Widget, Theme.Icon("gem", 44), teamInfoDrawers[1].Widget);
        mainGroup.Add(countdownText.At(Anchor.Top, y: -88));
    }

    public void ResetUI(int gemsToWin)
    {
        countdownText.Text = "";
        foreach (var (index, drawer) in teamInfoDrawers.Index())
        {
            drawer.Init(gemsToWin);
            // Team numbers start at 1, so the drawer at index 0 shows team 1.
            drawer.SetTeam(index + 1);
        }
    }
}
