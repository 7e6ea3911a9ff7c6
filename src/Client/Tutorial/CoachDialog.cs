namespace FloppyFray.Client;

/// <summary>
/// The coach and the box with his line. A tap on the arena goes on to the next line; the press itself passes through to
/// the sticks, so that what he asks for can be tried while he speaks.
/// </summary>
public sealed class CoachDialog : WidgetComponent
{
    /// <summary>In seconds of real time. A player who is still swinging must not click a line away unread.</summary>
    private const float LeastReadingTime = 1;

    /// <summary>As a share of the screen's longer side; a press that moves further is a swing.</summary>
    private const float MaxTapTravel = 0.03f;

    private const float TalkSeconds = 1.6f, SyllableSeconds = 0.14f;

    private const string NormalAnimation = "mrstick_normal_0";

    private static readonly Dictionary<string, string> poseOfAnimation = new()
    {
        [NormalAnimation] = "coach/idle",
        ["mrstick_point_0"] = "coach/point",
        ["mrstick_cheer_0"] = "coach/cheer",
    };

    public readonly Label dialogText = new("", Theme.Body.Left() with { Size = 24 });

    private readonly Image stickmanImage = new Image("coach/idle").Sized(212, 200);
    private readonly Label dialogHeroText = new(L.Text("tutorial:coach:name"), Theme.Strong, Theme.Yellow);
    private readonly Label promptText = new("", Theme.Small, Theme.Muted);
    private readonly UIEventsListener clickMask = new();
    private readonly Row prompt;
    private readonly Widget dialogRootT;
    private readonly Sprite? mouthOpen = Sprite.Load("coach/talk");
    private Sprite? pose;
    private bool movesMouth;
    private float nextDialogSkipTime;

    public CoachDialog()
    {
        prompt = new Row(spacing: 6) { promptText, Theme.Icon("chevron_right", 20, Theme.Yellow) };
        dialogRootT = new Widget("Coach")
        {
            new Panel(Theme.Card)
            {
                new Column(spacing: 4)
                {
                    new Row { dialogHeroText, new Spacer(), prompt },
                    dialogText.Growing(),
                },
            }.Padded(new Insets(232, 18, 28, 12)),
            stickmanImage.Floating(Anchor.BottomLeft, 8, 12),
        }.Sized(896, 160).At(Anchor.Bottom, y: Theme.ScreenMargin);
        dialogRootT.TakesInput = false;
        dialogRootT.Attach(new PopIn());

        Widget.Hidden().Add(dialogRootT);
        Widget.BindKey(Key.Space, OnTap);
        Widget.BindKey(Key.Enter, OnTap);
    }

    /// <summary>The player has read the line and wants to go on.</summary>
    public event Action? Dismissed;

    public bool CanBeDismissed => IsRunning && Age >= LeastReadingTime;

    private float Age => Time.UnscaledNow - nextDialogSkipTime;

    public void ShowDialog(DialogReplica line)
    {
        (Widget.Active, nextDialogSkipTime) = (true, Time.UnscaledNow);
        dialogText.Text = line.GetText();
        promptText.Text = TutorialText.For("tutorial:continue");
        var animation = line.heroAnimation == "" ? NormalAnimation : line.heroAnimation;
        (pose, movesMouth) = (Sprite.Load(poseOfAnimation[animation]), animation == NormalAnimation);
        VemoTween.inst.Punch(stickmanImage, duration: 0.25f, strength: 0.25f);
        if (line.sound != "")
            MSound.Play(line.sound);
    }

    public void HideDialog() => Widget.Active = false;

    /// <summary>Takes the taps on this area behind the coach, which keeps its own use of every press.</summary>
    public void ListenForTapsOn(Widget area) => area.Attach(clickMask).OnClickEvent += OnClick;

    protected override void OnLateUpdate()
    {
        var isMouthOpen = movesMouth && Age < TalkSeconds && (int)(Age / SyllableSeconds) % 2 == 0;
        stickmanImage.Sprite = isMouthOpen ? mouthOpen : pose;
        prompt.Alpha = CanBeDismissed ? 1 : 0;
    }

    private void OnClick(PointerEvent click)
    {
        if (Vector2.Distance(click.Position, click.PressPosition) <= MaxTapTravel * UIUtils.ScreenMaxDimension)
            OnTap();
    }

    private void OnTap()
    {
        if (CanBeDismissed)
            Dismissed?.Invoke();
    }
}
