/*
 * Holds one banner, which stays hidden until the mode's view calls AnnounceGoal. That colours it
 * for the scoring team, punches it and hides it again after a delay.
 */
namespace FloppyFray.Client;

/// <summary>The shout that follows a goal. The score itself hangs in the arena.</summary>
public sealed class GameModeUI_Soccer : GameModeUI
{
    private const float AnnouncementSeconds = 1.6f;

    private readonly Label goalText = new(L.Text("goal"), Theme.Banner with { Size = 104, Outline = 7 });

    public GameModeUI_Soccer() : base(GameModeType.Soccer) => mainGroup.Add(goalText.At(Anchor.Top, y: -40));

    public override void Show(bool show)
    {
        base.Show(show);
        // Done for showing and hiding alike, so that a banner cut short does not reappear with the
        // rest of the group.
        goalText.Active = false;
    }

    public override void OnGameEnd()
    {
        Log.Info("GameModeUI_Soccer OnGameEnd");
        base.OnGameEnd();
    }

    public void AnnounceGoal(int team)
    {
        (goalText.Active, goalText.Color) = (true, QUtils.GetTeamColor(team));
        VemoTween.inst.Punch(goalText, duration: 0.4f, strength: 1.5f);
        this.Wait_Realtime(() => goalText.Active = false, AnnouncementSeconds);
    }

    protected override void Init() => Log.Info("GameModeUI_Soccer Init");
}
