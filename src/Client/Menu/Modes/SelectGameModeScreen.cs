/*
 * Gets one pooled GameModeGroupDrawer per group in Init, parents it to a row that scrolls
 * sideways, and redraws them all in OnShow. VemoDB's groups are read in Init alone, so a change
 * inside a group appears at the next show, but a new group gets no column.
 */
namespace FloppyFray.Client;

/// <summary>The page on which the mode that Play starts is chosen, a column for each group of modes.</summary>
public sealed class SelectGameModeScreen : MScreen
{
    private readonly Row containerT = new(spacing: 32, Align.Center, justify: Align.Center);
    private readonly Dictionary<SO_GameModeGroup, GameModeGroupDrawer> groups = [];
    private readonly MScrollRect gameModeScroll;

    public SelectGameModeScreen()
    {
        gameModeScroll = new MScrollRect(containerT, Axis2D.X);
        closeOnBackgroundClick = false;
        SetFrame(ScreenFrame.Page(L.Text("title:select_mode"), gameModeScroll.Widget));
    }

    protected override void Init()
    {
        base.Init();
        foreach (var group in VemoDB.gameModeGroups)
            groups[group] = Pool.Get<GameModeGroupDrawer>(parent: containerT)!;
    }

    protected override void OnShow()
    {
        base.OnShow();
        foreach (var (group, drawer) in groups)
            drawer.Draw(group);
    }
}
