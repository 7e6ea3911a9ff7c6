namespace FloppyFray.Client;

/// <summary>The three sticks: hands each press to the right one, and turns them and the keys into input.</summary>
public sealed class UIPlayerInput : WidgetComponent
{
    /// <summary>In UI units.</summary>
    private const float UltimateAreaSize = 176;

    public readonly Joystick walkJoystick = new(Anchor.BottomLeft, new Vector2(168, 144));
    public readonly Joystick armJoystick = new(Anchor.BottomRight, new Vector2(-280, 144));
    public readonly Joystick ultimateJoystick;
    public readonly UltimateGauge ultimateGauge = new();

    private readonly ControlHints hints = new();
    private GameInputLayout layout;

    public UIPlayerInput()
    {
        ultimateJoystick = new Joystick(Anchor.Center, Vector2.Zero, ultimateGauge.Widget);
        rectT.Add(hints.At(Anchor.BottomLeft, Theme.ScreenMargin, Theme.ScreenMargin).Widget);
        rectT.Add(walkJoystick.rootT);
        rectT.Add(armJoystick.At(Anchor.Between(0.5f, 0, 1, 1)).rootT);
        rectT.Add(ultimateJoystick.Sized(UltimateAreaSize, UltimateAreaSize).At(Anchor.BottomRight, -8, 8).rootT);
        rectT.PointerDown += pointer => StickFor(pointer)?.OnPointerDown(pointer);
        rectT.PointerUp += OnPointerUp;
    }

    public Widget rectT => Widget;

    /// <summary>Sets the sticks up for a match, in the layout that the profile asks for.</summary>
    public void Init()
    {
        layout = Game.data.inputLayout;
        walkJoystick.rootT.Anchor = HasArmStick ? Anchor.Between(0, 0, 0.5f, 1) : Anchor.Fill;
        walkJoystick.Show(true);
        armJoystick.Show(HasArmStick);
        ultimateJoystick.Show(true);
        hints.Widget.Active = true;
        ultimateGauge.SetHero(Game.data.selectedHero);
        SetUltimateCharge(0);
    }

    /// <summary>Leaves only the sticks that the tutorial has taught so far, and the hinting to the tutorial.</summary>
    public void ShowLessons(bool arm, bool ultimate)
    {
        armJoystick.Show(arm && HasArmStick);
        ultimateJoystick.Show(ultimate);
        hints.Widget.Active = false;
    }

    public void SetUltimateCharge(float charge, bool canUse = true)
    {
        ultimateGauge.SetCharge(charge, canUse);
        ultimateJoystick.SetInteractable(ultimateGauge.IsFull);
    }

    /// <summary>To be asked once a tick.</summary>
    public MyInput GetInput()
    {
        var (walk, arm) = (walkJoystick.Read(), armJoystick.Read());
        (walk, arm) = layout switch
        {
            GameInputLayout.TwoJoysticks => (MInput.inputType == InputType.Touch ? walk : Keys, arm),
            GameInputLayout.OneJoystick => (walk == Vector2.Zero ? Keys : walk, walk),
            _ => default,
        };

        hints.Observe(walk, arm);
        return new MyInput
        {
            moveInput = walk.Normalized().ToFixed(),
            armInput = arm.Normalized().ToFixed(),
            ultimateInput = ultimateJoystick.Read().ToFixed(),
        };
    }

    private bool HasArmStick => layout != GameInputLayout.OneJoystick;

    private Vector2 Keys => IsRunning ? Input.Axes : Vector2.Zero;

    private Joystick? StickFor(PointerEvent pointer)
    {
        if (pointer.Button == MouseButton.Right || (pointer.IsPrimary && ultimateJoystick.Covers(pointer.Position)))
            return ultimateJoystick;
        if (!pointer.IsPrimary)
            return null;

        // One mouse stands in for both thumbs, and the keys do the walking.
        var isForArm = pointer.FingerId is null ? HasArmStick : armJoystick.Covers(pointer.Position);
        return isForArm ? armJoystick : walkJoystick;
    }

    private void OnPointerUp(PointerEvent pointer)
    {
        walkJoystick.OnPointerUp(pointer);
        armJoystick.OnPointerUp(pointer);
        ultimateJoystick.OnPointerUp(pointer);
    }
}
