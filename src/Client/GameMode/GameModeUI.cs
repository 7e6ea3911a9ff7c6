namespace FloppyFray.Client;

/// <summary>One mode's part of the heads-up display: what it shows during play, and its end screen.</summary>
public abstract class GameModeUI : WidgetComponent
{
    public readonly GameModeType gameModeType;
    public readonly GameFinishScreen finishGroup;

    /// <summary>Shown during play. It takes no input, so that presses on it reach the sticks.</summary>
    protected readonly Widget mainGroup = new("Main") { TakesInput = false };

    private bool didInit;

    protected GameModeUI(GameModeType type)
    {
        gameModeType = type;
        finishGroup = new GameFinishScreen(type);
        rootT.Hidden().Add(mainGroup);
        rootT.Add(finishGroup);
    }

    public Widget rootT => Widget;

    public virtual void Show(bool show)
    {
        rootT.Active = show;
        if (!didInit)
        {
            didInit = true;
            Init();
        }

        mainGroup.Active = true;
        finishGroup.root.Active = false;
    }

    public virtual void OnGameEnd()
    {
        mainGroup.Active = false;
        finishGroup.Show(true);
        PlayUI.inst.OnGameEnd();
    }

    /// <summary>Runs once, when the panel is first shown or hidden.</summary>
    protected virtual void Init() { }

    /// <summary>Puts the two teams' standings at the top of the screen, either side of a sign.</summary>
    protected void AddScoreboard(Widget firstTeam, Widget sign, Widget secondTeam) => mainGroup.Add(
        new Panel(Theme.Pill with { Radius = 28 }) { new Row(spacing: 16) { firstTeam, sign, secondTeam } }
            .Padded(new Insets(16, 0)).Sized(height: 56).At(Anchor.Top, y: -Theme.ScreenMargin));
}
