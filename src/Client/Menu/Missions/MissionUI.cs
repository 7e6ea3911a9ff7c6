/*
 * Shows all the mission slots on a screen of their own and the leading mission, or a countdown, on
 * the home page. Draw rebuilds the screen's rows, and DrawInMenu refreshes the home widget and its
 * badge. While the menu is shown, OnUpdate pulses the widget and twice a second calls
 * UpdateCooldown, which asks for new missions and redraws both views if any came.
 */
namespace FloppyFray.Client;

/// <summary>The missions screen, and the widget on the home page that shows the mission nearest its goal.</summary>
public sealed class MissionUI : MScreen
{
    private const float RareTickSeconds = 0.5f;
    private const float RowHeight = 112;

    public readonly UINotification missionsNotification = new();

    /// <summary>The widget, for the home page to place. A click on it opens the screen.</summary>
    public readonly MButton currentMissionDrawerEventListener;

    /// <summary>In pulses a second.</summary>
    public float currentMissionBounceSpeed = 2;

    public float currentMissionBounceScale = 0.02f;

    private readonly Column missionsContainer = new(spacing: 12);
    private readonly MissionDrawer currentMissionDrawer = new(isCompact: true);
    private readonly Label missionsCountText = new("", Theme.Small);
    private readonly Label missionCooldownText = new("", Theme.Heading.Left());
    private readonly Widget missionsCooldownRectT;
    /// <summary>
    /// The rows now in missionsContainer, kept so that Draw can destroy them before it adds new
    /// ones.
    /// </summary>
    private readonly List<MissionDrawer> drawers = [];
    private float rareTickTimer;

    public MissionUI()
    {
        SetFrame(ScreenFrame.Sheet(L.Text("title:missions"), new Column(spacing: 16)
        {
            missionsContainer,
            new Label(L.Text("mission:hint"), Theme.Caption),
        }));
        missionsCooldownRectT = new Panel(Theme.Tile, Theme.Card.Color)
        {
            new Row(spacing: 12)
            {
                Theme.Icon("time", 48),
                new Column(spacing: 0)
                {
                    new Label(L.Text("mission:next_in"), Theme.Caption.Left()),
                    missionCooldownText,
                }.Growing(),
            },
        }.Padded(new Insets(12, 4));
        currentMissionDrawer.Widget.Add(new Panel(Theme.Pill) { missionsCountText }
            .Padded(new Insets(10, 2)).Floating(Anchor.TopRight, x: -16, y: 14));
        // The mission and the countdown share one button, and DrawInMenu activates just one of
        // them, so a click opens the screen in either state.
        currentMissionDrawerEventListener = new MButton(new Widget { currentMissionDrawer, missionsCooldownRectT })
            .OnClickSet(() => Show(true)).Sized(384, MButton.LargeHeight).Named("Current mission");
    }

    private static MissionManagerSO Missions => MissionManagerSO.inst;

    public void Draw()
    {
        foreach (var drawer in drawers)
            drawer.Node.DestroyNow();
        drawers.Clear();

        foreach (var slot in Missions.GetMissionsCooldownedAndInProgressOrder())
        {
            var drawer = new MissionDrawer().Sized(height: RowHeight);
            // A slot without a mission gets a clock in its row, so each slot returned has a row.
            if (slot.runtimeMission is { } mission)
                mission.Draw(drawer);
            else
                drawer.CountDown(slot);
            missionsContainer.Add(drawer);
            drawers.Add(drawer);
        }
    }

    public void DrawInMenu()
    {
        var live = Missions.GetMissionsOrderByMostProgress();
        var (slots, claimable) = (Missions.missionSlotsCount, Missions.GetClaimableMissionsCount());
        (missionsCooldownRectT.Active, currentMissionDrawer.Widget.Active) = (live.Count == 0, live.Count > 0);
        // Counts the slots without a live mission: with 3 slots and 2 live missions it reads
        // "1/3". With none live the text is emptied.
        missionsCountText.Text = live.Count > 0 ? $"{slots - live.Count}/{slots}" : "";
        missionsNotification.ShowCount(claimable);
        // The list is ordered by most progress, so its first entry is the one to show. With no
        // live mission, UpdateCooldown may generate some and call back into this method; that ends
        // once a mission is live or none can be generated.
        if (live.Count > 0)
            live[0].runtimeMission!.Draw(currentMissionDrawer);
        else
            UpdateCooldown();
    }

    protected override void OnShow()
    {
        base.OnShow();
        Draw();
    }

    protected override void OnUpdate()
    {
        // The screen's object also updates while the menu is hidden, and then neither the pulse
        // nor the generation of missions should run.
        if (!MenuUI.inst.isShown)
            return;

        // The absolute sine peaks currentMissionBounceSpeed times a second: at speed 2, time 0
        // gives 0 and a scale of 0.98, and time 0.25 gives 1 and full size.
        var pulse = MathF.Abs(MathF.Sin(Time.Now * MathF.PI * currentMissionBounceSpeed));
        currentMissionDrawer.Widget.LocalScale = new Vector2(1 - currentMissionBounceScale * (1 - pulse));
        if (Time.UnscaledNow <= rareTickTimer)
            return;

        rareTickTimer = Time.UnscaledNow + RareTickSeconds;
        UpdateCooldown();
    }

    private void UpdateCooldown()
    {
        if (Missions.TryGenerateMissions())
        {
            // The rows are rebuilt only when the screen is open, since OnShow draws them anyway.
            if (isShown)
                Draw();
            DrawInMenu();
        }

        // Takes the slot that will be free soonest. With none on cooldown, the text is left as it
        // was.
        if (Missions.GetMissionCooldownOrderByTimeToReset().Find(slot => slot.isOnCooldown) is { } next)
            missionCooldownText.Text = MissionDrawer.Countdown(next.timeUntilNewMission);
    }
}
