namespace FloppyFray.Client;

/// <summary>
/// The party's buttons on the home page: a way out for everyone, and for a member the ready switch. The way out
/// stands where nothing stands outside a party, left of the mode and Play or of the ready switch that takes their
/// place, so that a click meant for another button never ends up leaving the party.
/// </summary>
public sealed class PartyUI : WidgetComponent
{
    private static readonly HostLocal<PartyUI?> instance = new();

    private readonly Widget rootT = new Widget("Party").Hidden();
    private readonly MButton readyButton =
        new MButton("", icon: "check", height: MButton.LargeHeight).Sized(MenuUI.StartButtonsWidth);
    private readonly MButton ownerExitButton = ExitButton();
    private readonly MButton memeberExitButton = ExitButton();
    private readonly Widget ownerGroup;
    private readonly Widget memberGroup;

    public PartyUI()
    {
        ownerGroup = new Row { ownerExitButton }.Hidden();
        memberGroup = new Row(spacing: MenuUI.StartButtonsSpacing) { memeberExitButton, readyButton };
        rootT.Add(new Row { ownerGroup, memberGroup });
        Widget.Add(rootT);
    }

    public static PartyUI inst
    {
        get => instance.Value!;
        private set => instance.Value = value;
    }

    public bool shown { get; private set; }

    public void Init()
    {
        inst = this;
        readyButton.OnClickSet(() =>
        {
            if (PartyManager.inst.isStartingGame)
                PopupManager.inst.Popup(L.Text("party:owner_not_back"));
            PartyManager.inst.ToggleIsReady();
            DrawReadyButton();
        });
    }

    public void Show(bool show)
    {
        rootT.Active = shown = show;
        EnableStartButtons(!show);
        if (show)
            DrawReadyButton();
    }

    public void SetIsOwner(bool isOwner)
    {
        if (!shown)
            return;

        EnableStartButtons(isOwner);
        (ownerGroup.Active, memberGroup.Active) = (isOwner, !isOwner);
    }

    public void DrawReadyButton()
    {
        var isReady = PartyManager.inst.isReady;
        readyButton.SetText(L.Text(isReady ? "button:ready" : "button:not_ready"));
        readyButton.SetBackgroundColor(isReady ? Theme.Green : Theme.Grey);
        readyButton.iconImage!.Active = isReady;
    }

    private static MButton ExitButton() => MButton.Icon("exit", Theme.Red, MButton.LargeHeight)
        .OnClickSet(() => Backend.inst.Send(new CM_PartyExit()));

    private static void EnableStartButtons(bool enable)
    {
        MenuUI.inst.playButton.Enable(enable);
        MenuUI.inst.gameModeButton.Enable(enable);
    }
}
