/*
 * Lays out everything drawn over a match and resets it between matches. The constructor builds one
 * hidden in-game group and adds the panels of the game modes beside it. ResetOnGameStart shows the
 * group with everything in its starting state, EnableGameModeUI picks the mode's panel, and
 * OnGameEnd hides the group again. The emote window lives in the same group.
 */
namespace FloppyFray.Client;

/// <summary>The canvas of a match: the sticks, and the heads-up display over them.</summary>
public sealed partial class PlayUI : UICanvas<PlayUI>
{
    private const float ButtonSize = 56;

    public readonly UIPlayerInput playerInput = new();
    public readonly MButton exitMatchButton = MButton.Icon("exit", Theme.Red, ButtonSize).WithKey(Key.Escape);
    public readonly GamePopupManager popupManager = new();
    public readonly MapEventBanner mapEventBanner = new();
    public readonly RoundFinishScreen roundFinishScreen = new();
    public readonly Label reviveTimerText = new("", Theme.Title);

    public readonly GameModeUI[] gameModeUIs =
    [
        new GameModeUI_Deathmatch(),
        new GameModeUI_Duel(),
        new GameModeUI_GemRush(),
        new GameModeUI_Soccer(),
        new GameModeUI_Tutorial(),
        new GameModeUI_Dev(),
    ];

    /// <summary>Everything that is hidden when the game ends.</summary>
    public readonly Widget inGameGroup;

    /// <summary>
    /// The number now written in the label. Null before the first call, so that the first number
    /// always counts as a change and gets its text.
    /// </summary>
    private int? reviveSecondsShown;

    public PlayUI()
    {
        canvas.Add(inGameGroup = new Widget("In game")
        {
            playerInput,
            popupManager.At(Anchor.TopRight).Spaced(Theme.ScreenMargin),
            reviveTimerText.At(Anchor.Bottom, y: 144),
            mapEventBanner.At(Anchor.Top, y: -96),
            roundFinishScreen,
            new Column(spacing: 12, Align.Start)
            {
                new Row(spacing: 12) { exitMatchButton.Named("Exit match"), chatButton.Named("Emotes") },
                chatWindowRootT,
            }.At(Anchor.TopLeft).Spaced(Theme.ScreenMargin),
        }.Hidden());

        chatWindowRootT.Add(emotesContainerT);
        chatWindowRootT.Attach(new PopIn());
        // These hang on the canvas and not on inGameGroup, so hiding that group leaves them as
        // they are.
        foreach (var panel in gameModeUIs)
            canvas.Add(panel);
    }

    /// <summary>
    /// Passes the frame on to the kill feed, whose entries would otherwise never fade.
    /// </summary>
    public override void Tick() => popupManager.Tick();

    public override void Show(bool show)
    {
        base.Show(show);
        if (show)
            OverlayUI.inst.ShowCurrencies(false);
    }

    public void ResetOnGameStart()
    {
        Log.Info("PlayUI ResetOnGameStart");
        inGameGroup.Active = true;
        // Zero hides the revive label, which may still be up from the last match.
        SetReviveTime(0);
        roundFinishScreen.root.Active = false;
        mapEventBanner.Active = false;
        // Entries of the last match could otherwise still be fading in the new one.
        popupManager.Clear();
        exitMatchButton.Enable(false);
        chatButton.Enable(true);
        // Drawn anew for each match, so that a change to the equipped emotes is picked up.
        DrawEmotes();
        EnableChatWindow(false);
        playerInput.Init();
    }

    /// <summary>Shows one mode's panel, or none, and hides the others.</summary>
    public void EnableGameModeUI(GameModeUI? shown)
    {
        // Null equals no panel, so passing it hides them all.
        foreach (var panel in gameModeUIs)
            panel.Show(panel == shown);
    }

    public void OnGameEnd() => inGameGroup.Active = false;

    /// <summary>A fighter that is down keeps its charge, but cannot use it until it is back.</summary>
    public void SetUltimateCharge(float charge, bool canUse = true) => playerInput.SetUltimateCharge(charge, canUse);

    public void SetReviveTime(float secondsLeft)
    {
        reviveTimerText.Active = secondsLeft > 0;
        // Halves round up, so 2.5 shows 3 where the default rounding to even would give 2. Below
        // half a second the label reads 0 but stays visible until the time has run out.
        var seconds = (int)MathF.Round(secondsLeft, MidpointRounding.AwayFromZero);
        // Meant to be called often: the text is looked up and set only when the whole second
        // changes.
        if (seconds != reviveSecondsShown)
            reviveTimerText.Text = L.Text("reviving", seconds);
        reviveSecondsShown = seconds;
    }

    protected override void OnInit() => chatButton.OnClickSet(() => EnableChatWindow(!chatWindowEnabled));
}
