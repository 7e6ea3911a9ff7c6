/*
 * Lays out one mission slot in a full or a compact form, with a mission group and a cooldown group
 * sharing one panel. It starts on the mission group, and CountDown switches it to the clock. From
 * then on OnUpdate rewrites the remaining time about four times a second while the slot is on
 * cooldown.
 */
namespace FloppyFray.Client;

/// <summary>One mission slot: its goal, progress and reward, or the time until it has a mission again.</summary>
public sealed class MissionDrawer : WidgetComponent
{
    private const float RareTickSeconds = 0.25f;

    public readonly Label missionText;
    public readonly Label rewardText;
    public readonly Meter progressBarRootT;

    /// <summary>Null on the home page, where a click opens the missions instead.</summary>
    public readonly MButton? claimRewardButton;

    public readonly Image icon;

    private readonly Panel backgroundImage = new(Theme.Tile);
    private readonly Label cooldownText = new("", Theme.Heading);
    private readonly Widget missionGroup;
    private readonly Widget cooldownGroup;
    private MissionSlot? slot;
    private float rareTickTimer;

    /// <param name="isCompact">Small enough for the home page, and without a claim button.</param>
    public MissionDrawer(bool isCompact = false)
    {
        icon = new Image(size: isCompact ? 48 : 72);
        missionText = new Label("", (isCompact ? Theme.Small : Theme.Strong).Left());
        rewardText = new Label("", isCompact ? Theme.Small : Theme.Heading);
        progressBarRootT = new Meter(Theme.Green, isCompact ? 20 : 28);
        if (isCompact)
        {
            missionGroup = new Row(spacing: 8)
            {
                icon,
                new Column(spacing: 4) { missionText, new Row(spacing: 8) { progressBarRootT.Growing(), rewardText } }
                    .Growing(),
            };
            backgroundImage.Padding = new Insets(12, 4);
        }
        else
        {
            claimRewardButton = new MButton(L.Text("button:claim"), Theme.Yellow).Sized(168);
            missionGroup = new Row(spacing: 20)
            {
                icon,
                new Column(spacing: 8) { missionText, progressBarRootT }.Growing(),
                rewardText.Sized(120),
                claimRewardButton,
            };
        }

        cooldownGroup = new Row(spacing: 16, justify: Align.Center)
        {
            Theme.Icon("time", 48),
            new Label(L.Text("mission:next_in"), Theme.Body, Theme.Muted),
            cooldownText.Sized(128),
        }.Hidden();
        backgroundImage.Add(new Widget { missionGroup, cooldownGroup });
        Widget.Add(backgroundImage);
    }

    /// <summary>
    /// Chooses the format by total hours: 59 min 30 s passes "59" and "30", while 1 h 5 min 9 s
    /// passes "01", "05" and "09". Fractions of a second are dropped, not rounded.
    /// </summary>
    public static string Countdown(TimeSpan left) => left.TotalHours < 1
        ? L.Text("timer_ms", $"{left.Minutes:D2}", $"{left.Seconds:D2}")
        : L.Text("timer_hms", $"{left.Hours:D2}", $"{left.Minutes:D2}", $"{left.Seconds:D2}");

    public void SetProgressPercent(float t) => progressBarRootT.Value = t;

    /// <summary>Turns the drawer into the clock of a slot that has no mission.</summary>
    public void CountDown(MissionSlot emptySlot)
    {
        // Kept so that OnUpdate can read the remaining time again. Nothing in this class switches
        // back to the mission group; MissionUI.Draw makes new drawers instead.
        slot = emptySlot;
        (missionGroup.Active, cooldownGroup.Active) = (false, true);
        (backgroundImage.Style, backgroundImage.Color) = (Theme.Well, Theme.Well.Color);
        // Drawn at once, so that the clock is not blank until the next tick.
        DrawCooldown();
    }

    protected override void OnUpdate()
    {
        // Unscaled time keeps the clock ticking even when game time is slowed or stopped.
        if (Time.UnscaledNow <= rareTickTimer)
            return;

        rareTickTimer = Time.UnscaledNow + RareTickSeconds;
        DrawCooldown();
    }

    private void DrawCooldown()
    {
        // The slot is null unless CountDown was called, so a drawer with a mission does nothing
        // here. When the cooldown ends, the last text stays until the drawer is replaced.
        if (slot is { isOnCooldown: true })
            cooldownText.Text = Countdown(slot.timeUntilNewMission);
    }
}
