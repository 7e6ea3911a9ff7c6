namespace FloppyFray.Client;

/// <summary>A card that acts out, over and over, what a lesson asks of the hands on the device in use.</summary>
public sealed class StickHint : WidgetComponent
{
    private const float LoopSeconds = 2.4f;

    private readonly KeysDemo keys = new();
    private readonly DragDemo drag = new();
    private readonly Label caption = new("", Theme.Body.Left());
    private InputType device;
    private float startTime;

    public StickHint()
    {
        Widget.Add(new Panel(Theme.Pill)
        {
            new Row(spacing: 16) { new Widget { keys, drag }.Sized(232, 136), caption.Growing() },
        }.Padded(new Insets(12, 12, 24, 12)).Sized(width: 496));
        Widget.Hidden().Attach(new PopIn());
    }

    public TutorialStage lesson { get; private set; }

    /// <summary>Hides the card for a stage that teaches no control.</summary>
    public void Play(TutorialStage stage)
    {
        (lesson, device, startTime) = (stage, MInput.inputType, Time.UnscaledNow);
        Widget.Active = stage is >= TutorialStage.Walk and <= TutorialStage.Ultimate;
        if (!Widget.Active)
            return;

        keys.Active = device == InputType.KeyboardMouse && stage <= TutorialStage.Jump;
        drag.Active = !keys.Active;
        var mouse = stage == TutorialStage.Ultimate ? "mouse_right" : "mouse_left";
        drag.SetPointer(device == InputType.Touch ? "hand" : mouse);
        caption.Text = TutorialText.For($"tutorial:hint:{stage}");
    }

    protected override void OnLateUpdate()
    {
        if (device != MInput.inputType)
            Play(lesson);

        var t = FloatMath.Repeat((Time.UnscaledNow - startTime) / LoopSeconds, 1);
        if (keys.Active)
            keys.Pose(lesson, t);
        else
            drag.Pose(lesson, t);
    }
}
