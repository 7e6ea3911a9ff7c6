/*
 * Draws a team's gem count as a bar that eases towards its target. Init empties the bar and lays
 * the separators anew, SetGemsCount moves just the target, and OnUpdate brings the drawn fill
 * there over the following frames.
 */
namespace FloppyFray.Client;

/// <summary>A team's gems as a bar with a cell for each that it needs.</summary>
public sealed class GemRushTeamInfoDrawer : WidgetComponent
{
    /// <summary>In seconds.</summary>
    private const float fillSmoothTime = 0.2f;

    /// <summary>In UI units.</summary>
    private const float SeparatorWidth = 3;

    private readonly Func<Panel> progressSeparatorTemplate = () => new Panel(Theme.Ink).Sized(width: SeparatorWidth);
    private readonly Image track = Bar();
    private readonly Image progressBarFill = Bar();
    private readonly Widget separators = new("Separators");
    private float targetFill, fillVelocity;

    public float fill => progressBarFill.FillAmount;

    public IReadOnlyList<Node> separatorsList => separators.Children;

    public void Init(int maxValue)
    {
        progressBarFill.FillAmount = targetFill = fillVelocity = 0;
        // Reads the last child afresh on each pass, so the loop ends because DestroyNow takes the
        // node out of Children at once.
        while (separatorsList is [.., var last])
            last.DestroyNow();
        // Starts at 1 because just the inner borders get a line: a maxValue of 10 gives nine, at
        // 0.1 to 0.9 of the width, and 1 gives none.
        for (var i = 1; i < maxValue; i++)
        {
            var x = (float)i / maxValue;
            separators.Add(progressSeparatorTemplate().At(Anchor.Between(x, 0, x, 1)));
        }
    }

    public void SetTeam(int team)
    {
        progressBarFill.Color = QUtils.GetTeamColor(team);
        track.Color = progressBarFill.Color.WithAlpha(0.25f);
    }

    /// <summary>
    /// The cast keeps the division from truncating: 3 of 10 gives 0.3, and 12 of 10 stays at a full
    /// bar.
    /// </summary>
    public void SetGemsCount(int gems, int gemsToWin) => targetFill = FloatMath.Clamp01((float)gems / gemsToWin);

    protected override Node CreateNode() => new Widget("Gems") { track, progressBarFill, separators }.Sized(140, 28);

    protected override void OnUpdate() => progressBarFill.FillAmount =
        FloatMath.SmoothDamp(fill, targetFill, ref fillVelocity, fillSmoothTime, Time.Delta);

    private static Image Bar() => new(Sprite.White) { Mode = ImageMode.Stretch, CornerRadius = 12 };
}
