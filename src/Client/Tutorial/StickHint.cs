/*
 * Loops a small animation of keys or of a dragged stick, with a caption, for the lesson at hand.
 * Play stores the stage and the device; Animation turns the stage into a name that decides whether
 * the card shows, which demo runs and how it moves. OnLateUpdate then gives the active demo its
 * place in the loop, and calls Play again when the input device changes.
 */
namespace FloppyFray.Client;

/// <summary>A card that acts out, over and over, what a lesson asks of the hands on the device in use.</summary>
public sealed class StickHint : WidgetComponent
{
    /// <summary>
    /// KeysDemo and DragDemo compare against these names too, and the switch patterns need them to
    /// be constants.
    /// </summary>
    public const string Idle = "idle_0", Move = "move_joystick_0", Jump = "jump_joystick_0";
    public const string Attack = "attack_joystick_0", Special = "special_joystick_0", Ultimate = "ultimate_joystick_0";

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

    public TutorialStage Lesson { get; private set; }

    private string Animation => Lesson switch
    {
        TutorialStage.Walk => Move,
        TutorialStage.Jump => Jump,
        TutorialStage.WeaponBasics => Attack,
        TutorialStage.WeaponSpecial => Special,
        TutorialStage.Ultimate => Ultimate,
        _ => Idle,
    };

    /// <summary>Hides the card for a stage that teaches no control.</summary>
    public void Play(TutorialStage stage)
    {
        (Lesson, device, startTime) = (stage, MInput.inputType, Time.UnscaledNow);
        // Animation is worked out from Lesson, so Lesson must already hold the new stage here.
        Widget.Active = Animation != Idle;
        if (!Widget.Active)
            return;

        // The "or" joins only the two patterns, so moving and jumping both need keyboard and mouse
        // to show keys; other cases show the drag.
        keys.Active = device == InputType.KeyboardMouse && Animation is Move or Jump;
        drag.Active = !keys.Active;
        var mouse = Animation == Ultimate ? "mouse_right" : "mouse_left";
        drag.SetPointer(device == InputType.Touch ? "hand" : mouse);
        caption.Text = TutorialText.For($"tutorial:hint:{stage}");
    }

    protected override void OnLateUpdate()
    {
        // Demo, pointer and caption depend on the device, so a switch sets the card up again and
        // restarts its loop.
        if (device != MInput.inputType)
            Play(Lesson);

        // Three seconds after the start, 3 / 2.4 = 1.25 wraps to 0.25.
        var t = FloatMath.Repeat((Time.UnscaledNow - startTime) / LoopSeconds, 1);
        if (keys.Active)
            keys.Pose(Animation, t);
        else
            drag.Pose(Animation, t);
    }
}
