/*
 * Shows the season's ranking for one category at a time, with the player's own place, the prizes
 * and a countdown. The server's answer holds the tables of all categories and is kept in data, so
 * SetCategory only redraws from it and fetches nothing. FetchIfDue limits how often the server is
 * asked, on opening and at login, while DrawLeaderboard takes the answer. OnUpdate does nothing
 * but renew the countdown.
 */
using static System.FormattableString;

namespace FloppyFray.Client;

/// <summary>A statistic that the season ranks, and the picture that follows its values.</summary>
public sealed record LeaderboardCategory(ServerPlayerStat stat, IconType textIcon);

/// <summary>The season's tables, the player's place in each, the prizes and the time that is left.</summary>
public sealed class TopScreen : MScreen
{
    private const float FetchIntervalSeconds = 30;
    private const float CountdownIntervalSeconds = 0.5f;
    private const float SecondsBetweenRules = 0.1f;

    /// <summary>
    /// The order is that of the tabs, whose index is used to look up the category here.
    /// </summary>
    private static readonly LeaderboardCategory[] categories =
        [new(ServerPlayerStat.Kills, IconType.Kill), new(ServerPlayerStat.Wins, IconType.Trophy)];

    private static readonly Color normalTextColor = Color.White;
    private static readonly Color normalBgColor = Theme.Tile.Color;
    private static readonly Color yourTextColor = Theme.Yellow;
    private static readonly Color yourBgColor = Theme.Purple;

    private readonly TabBar buttons = new([.. categories.Select(each => L.Text($"top:category:{each.stat}"))]);
    private readonly ServerList<LeaderboardEntry> drawers = new(Theme.EmptyNote("trophy", L.Text("top:empty")));
    private readonly LeaderboardEntry myEntry = new();
    private readonly Label timeLeftText = new("", Theme.Heading, VemoDB.Color("time"));
    private readonly Label percentileText = new("", Theme.Strong with { Size = 20 });
    private readonly DrawerList<RewardRuleDrawer> ruleDrawers;
    private readonly Widget rewardsWindowT;
    private LeaderboardCategory current = categories[0];
    /// <summary>
    /// Null until the first answer; afterwards the last answer stays and is shown at once on the
    /// next opening.
    /// </summary>
    private SM_SeasonLeaderboard? data;
    /// <summary>
    /// Like the timer below, this holds the moment from which the next run is allowed, not the time
    /// that remains.
    /// </summary>
    private float fetchLeaderboardDataTimer;
    private float updateTimeLeftTimer;

    public TopScreen()
    {
        var rulesContainerT = new Column(spacing: 6);
        ruleDrawers = new DrawerList<RewardRuleDrawer>(rulesContainerT);
        rewardsWindowT = new Column(spacing: 8)
        {
            new Panel(Theme.Well)
            {
                new Column(spacing: 0, justify: Align.Center)
                {
                    new Label(L.Text("top:ends_in"), Theme.Caption),
                    timeLeftText.Sized(height: 34),
                },
            }.Sized(height: 76),
            Theme.Section(new Label(L.Text("top:prizes"), Theme.Small, Theme.Muted)),
            rulesContainerT.Growing(),
            new Panel(Theme.Pill) { percentileText }.Padded(new Insets(16, 0)).Sized(height: 56),
        }.Sized(312);
        // The player's own row is always in these colours, so they are set once, and Draw changes
        // only its content.
        myEntry.SetColor(yourTextColor, yourBgColor);

        SetFrame(ScreenFrame.Sheet(L.Text("title:top"), new Row(spacing: 20, Align.Stretch)
        {
            new Column(spacing: 8) { buttons, drawers, myEntry.Node }.Growing(),
            rewardsWindowT,
        }, width: 1096, height: 600));
    }

    /// <summary>
    /// The stats may be null. The answer still counts as one, so the list then shows its empty note
    /// rather than the spinner.
    /// </summary>
    public void DrawLeaderboard(List<LeaderboardStatInfo>? stats, DateTime finishTime)
    {
        data = new SM_SeasonLeaderboard(stats, finishTime);
        Draw();
    }

    public void SetCategory(LeaderboardCategory category)
    {
        current = category;
        buttons.Selected = Array.IndexOf(categories, category);
        // Another table starts from its first place, not from where the previous one was scrolled
        // to.
        drawers.ScrollToTop();
        Draw();
    }

    protected override void Init()
    {
        base.Init();
        buttons.OnSelect += index => SetCategory(categories[index]);
        Backend.inst.OnLoggedIn += FetchIfDue;
    }

    protected override void OnShow()
    {
        base.OnShow();
        FetchIfDue();
        // Draws what is already known without waiting for the answer, which will draw again.
        Draw();
    }

    protected override void OnUpdate()
    {
        // Unscaled time keeps the countdown going when the game is slowed or paused. The text is
        // renewed about twice a second, not at every frame.
        if (!isShown || data is not { } season || Time.UnscaledNow <= updateTimeLeftTimer)
            return;

        updateTimeLeftTimer = Time.UnscaledNow + CountdownIntervalSeconds;
        timeLeftText.Text = MFormat.TimeDHMS(season.finishTime - Time.UtcNow);
    }

    private void FetchIfDue()
    {
        // A fetch at second 10 sets the timer to 40: opening the screen again at 25 sends nothing,
        // at 40 it asks anew. The timer moves only when a request is sent, so being offline does
        // not use up the interval.
        if (!isShown || !Backend.inst.IsLoggedIn || Time.UnscaledNow < fetchLeaderboardDataTimer)
            return;

        fetchLeaderboardDataTimer = Time.UnscaledNow + FetchIntervalSeconds;
        Backend.inst.Send(new CM_GetSeasonLeaderboard());
    }

    /// <summary>
    /// There are three cases. Without any answer the list is left alone and shows its spinner or
    /// offline note; with an answer but no table for this category it is drawn empty, and the
    /// player's row and the prizes are hidden; with a table everything is drawn.
    /// </summary>
    private void Draw()
    {
        var table = data?.stats?.Find(each => each.stat == current.stat);
        myEntry.Node.Active = rewardsWindowT.Active = table is not null;
        // Index counts from 0 and places from 1, hence the added one.
        if (data is not null)
            drawers.Draw((table?.items ?? []).Index(), (row, each) => DrawRow(row, each.Index + 1, each.Item));
        if (table is null)
            return;

        var name = $"{RichText.Escape(Game.data.username)} ({L.Text("you")})";
        myEntry.Draw(table.yourPlace, Game.data.profileIcon, name, table.yourValue, current.textIcon);
        // The percentile is a fraction, so 0.125 becomes 12.50%. The invariant format keeps the
        // decimal point whatever the device's language.
        percentileText.Text = L.Text("top_percentile", Invariant($"{table.percentile * 100:F2}%"));
        DrawRules(table.statConfig?.rewardRules ?? []);
    }

    private void DrawRow(LeaderboardEntry row, int place, LeaderboardItem item)
    {
        // An item without a player is drawn from a blank PlayerInfo, so the row keeps its place
        // and value.
        var player = item.player ?? new PlayerInfo();
        var isMine = player.accountID == Game.data.accountID;
        row.Draw(place, player.profileIcon, RichText.Escape(player.username), item.value, current.textIcon);
        // Both cases set the colours, so a row that was the player's own does not keep them when
        // it shows someone else.
        row.SetColor(isMine ? yourTextColor : normalTextColor, isMine ? yourBgColor : normalBgColor);
    }

    /// <summary>
    /// Each rule's row gives a short punch, 0.1 seconds after the one before: the first at 0, the
    /// third at 0.2. As a punch lasts 0.2 seconds, neighbours overlap and the movement runs down
    /// the list. It plays again whenever the table is redrawn.
    /// </summary>
    private void DrawRules(List<LeaderboardRewardRule> rules) => ruleDrawers.Draw(rules.Count, (index, drawer) =>
    {
        drawer.Draw(rules[index]);
        this.Wait_Realtime(
            () => VemoTween.inst.Punch(drawer.Node, duration: 0.2f, strength: 0.25f), index * SecondsBetweenRules);
    });
}
