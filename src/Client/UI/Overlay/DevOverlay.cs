namespace FloppyFray.Client;

/// <summary>For developers: a floating button to their screen, and a gesture that hides their tools.</summary>
public sealed class DevOverlay : WidgetComponent
{
    private const float ToggleHoldSeconds = 3;
    private const int FingersToToggle = 4;

    public readonly MButton devScreenButton = MButton.Icon("mode_dev", Theme.Purple, 56).At(Anchor.Center);

    /// <summary>Counts its clicks in the profile, as a quick check of saving. The developer screen shows it.</summary>
    public readonly MButton clickCountButton = new("", Theme.Grey, height: MButton.SmallHeight);

    public readonly DevScreen devScreen;

    private readonly UIDragable dragable;
    private float toggleDevTimer;
    private bool devUIIsEnabled = true;

    public DevOverlay()
    {
        devScreen = new DevScreen(clickCountButton);
        dragable = devScreenButton.Node.Attach(new UIDragable());
        Widget.Add(devScreenButton.Hidden());
    }

    /// <summary>Where the button is in screen pixels, while it is on show.</summary>
    public Vector2? ButtonPosition => devScreenButton.IsRunning ? devScreenButton.Node.Position : null;

    private static bool IsGestureHeld => MInput.inputType == InputType.Touch
        ? Input.Touches.Length >= FingersToToggle
        : Input.IsHeld(MouseButton.Middle);

    public void Init()
    {
        devScreenButton.OnClickSet(() => devScreen.Show(true)).Enable(Game.isDevMode);
        dragable.SetPositionPercentAndSnap(
            Game.data.devModeButtonPositionPercent.X, Game.data.devModeButtonPositionPercent.Y);

        clickCountButton.OnClickSet(() => Game.data.clicks.Value++);
        var clicksCountText = clickCountButton.contentText!;
        Game.data.clicks.Subscribe((_, count) => clicksCountText.Text = $"Clicks: {count}", callOnSubscribe: true);
    }

    public void Tick()
    {
        toggleDevTimer = Game.isDevMode && IsGestureHeld ? toggleDevTimer + Time.UnscaledDelta : 0;
        if (toggleDevTimer < ToggleHoldSeconds)
            return;

        (toggleDevTimer, devUIIsEnabled) = (0, !devUIIsEnabled);
        devScreenButton.Enable(devUIIsEnabled);
        DevUtils.inst.debugConsole.Active = devUIIsEnabled;
    }
}
